/*
 * Builds a plan for one record type by reflection, once, and then writes and reads records of that
 * type through cached invokers. A shape holds one Field for each constructor parameter, and Write
 * and Read go through them in the same order, so position alone links an item on the wire to its
 * parameter. A Field passes plain values to Values, and records or arrays of records to a nested
 * shape.
 */
using System.Reflection;
using MessagePack;

namespace Tamlo.Wire;

/// <summary>
/// Writes a record as the list of its constructor's arguments, and reads one back only if each has its declared type.
/// Messages thus need no attributes, and whoever handles one need not look for nulls or unknown enumeration values.
/// </summary>
internal sealed class RecordShape
{
    private readonly ConstructorInvoker constructor;
    private readonly Field[] fields;

    public RecordShape(Type type)
    {
        // Single throws unless the type has exactly one public constructor. A positional record
        // meets this, as its copy constructor is not public.
        var declared = type.GetConstructors().Single();
        constructor = ConstructorInvoker.Create(declared);
        fields = Array.ConvertAll(declared.GetParameters(), parameter => new Field(type.GetProperty(parameter.Name!)!));
    }

    public void Write(ref MessagePackWriter writer, object record)
    {
        writer.WriteArrayHeader(fields.Length);
        foreach (var field in fields)
            field.Write(ref writer, record);
    }

    public object Read(ref MessagePackReader reader)
    {
        // A record with one argument more or fewer is refused, not filled up with defaults.
        if (reader.ReadArrayHeader() != fields.Length)
            throw new InvalidDataException();

        var arguments = new object?[fields.Length];
        for (var i = 0; i < fields.Length; i++)
            arguments[i] = fields[i].Read(ref reader);
        return constructor.Invoke(arguments.AsSpan());
    }

    private sealed class Field
    {
        private readonly MethodInvoker getter;
        private readonly Type type;
        private readonly bool optional;
        private readonly RecordShape? nested;

        public Field(PropertyInfo property)
        {
            getter = MethodInvoker.Create(property.GetMethod!);
            type = property.PropertyType;
            optional = new NullabilityInfoContext().Create(property).ReadState == NullabilityState.Nullable;
            var element = type.GetElementType() ?? type;
            // ValueTable is a class of this assembly too, but Values writes it as a map. A record
            // that held its own type would recurse here without end.
            if (element.IsClass && element.Assembly == typeof(RecordShape).Assembly && element != typeof(ValueTable))
                nested = new RecordShape(element);
        }

        public void Write(ref MessagePackWriter writer, object record)
        {
            var value = getter.Invoke(record);
            if (nested is null)
                Values.Write(ref writer, type.IsEnum ? (int)value! : value);
            else if (value is object[] items)
            {
                // The length goes first without a tag, since the declared type already says what
                // the items are.
                writer.WriteArrayHeader(items.Length);
                foreach (var item in items)
                    nested.Write(ref writer, item);
            }
            else
                nested.Write(ref writer, value!);
        }

        public object? Read(ref MessagePackReader reader)
        {
            if (nested is not null)
                return type.IsArray ? ReadList(ref reader, nested) : nested.Read(ref reader);

            var value = Values.Read(ref reader);
            // Rights is a set of flags, so 6 (SceneOwner | Promoted) must pass although IsDefined
            // knows no such member. An undefined number for another enumeration stays an int and
            // fails the type check below.
            if (type.IsEnum && value is int number && (type == typeof(Rights) || Enum.IsDefined(type, number)))
                return Enum.ToObject(type, number);
            return type.IsInstanceOfType(value) || (optional && value is null)
                ? value
                : throw new InvalidDataException();
        }

        private object[] ReadList(ref MessagePackReader reader, RecordShape shape)
        {
            // The constructor wants a ViewState[], say, and would not take a plain object[].
            var items = (object[])Array.CreateInstanceFromArrayType(type, reader.ReadArrayHeader());
            for (var i = 0; i < items.Length; i++)
                items[i] = shape.Read(ref reader);
            return items;
        }
    }
}
