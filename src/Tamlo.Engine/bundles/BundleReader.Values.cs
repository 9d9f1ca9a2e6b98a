/*
 * Turns the value part of a bundle into settings on blank objects, with the declared type of each
 * member deciding how the next bytes are read. ReadMembers and ReadValue call each other through
 * the methods for structures, lists, tables, signals and references. The tables of texts, assets,
 * objects and components must be filled first, because references are stored as places in them.
 * Each method has to consume exactly what its counterpart in BundleWriter wrote, as no value
 * carries an end mark.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tamlo.Engine;

internal sealed partial class BundleReader
{
    /// <summary>
    /// Counts the records, structures and signals being read at the moment. Arrays, lists and
    /// tables are left out, since the member's type already bounds how far they nest.
    /// </summary>
    private int depth;

    private object ReadMembers(object subject)
    {
        RequireShallow(++depth);
        var members = StoredMember.Of(subject.GetType());
        for (int i = 0, count = ReadCount(1); i < count; i++)
        {
            var name = ReadText();
            // The writer follows the order of StoredMember, so the name at the same place is tried
            // first and the search runs only if the order differs. Members that the bundle leaves
            // out keep what Make gave them.
            var member = i < members.Length && members[i].Name == name ? members[i] : Named(members, name);
            if (member is null)
                throw new InvalidDataException($"{subject.GetType().Name} has no setting {name}.");
            var value = ReadValue(member.Type);
            if (value is null && member.IsRequired)
                throw new InvalidDataException($"{name} of {subject} is empty.");
            member.Set(subject, value);
        }
        depth--;
        return subject;
    }

    private static StoredMember? Named(StoredMember[] members, string name) =>
        Array.Find(members, member => member.Name == name);

    private object? ReadValue(Type type)
    {
        // Only reference and nullable types start with a presence byte: an int? of 5 is that byte
        // and four more, a plain int just the four.
        if ((!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) && !input.ReadBoolean())
            return null;
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (BundleFormat.IsRaw(type))
            return ReadRaw(type);
        if (type.IsValueType)
            return ReadStructure(type);
        if (type == typeof(string))
            return ReadText();
        if (BundleFormat.ItemTypeOf(type) is { } itemType)
            return ReadItems(type, itemType);
        if (BundleFormat.IsTable(type))
            return ReadTable(type);
        // This must come before the record test, which a signal class from a client assembly would
        // pass as well.
        if (type.IsSubclassOf(typeof(SignalBase)))
            return ReadSignal(type);
        if (BundleFormat.IsRecordType(type))
            return ReadReference(type);
        throw new InvalidDataException($"It cannot hold a {type.Name}.");
    }

    private object ReadStructure(Type type)
    {
        RequireShallow(++depth);
        // The structure stays boxed so that SetValue changes this one instance and not a copy.
        var structure = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in BundleFormat.FieldsOf(type))
            field.SetValue(structure, ReadValue(field.FieldType));
        depth--;
        return structure;
    }

    private object ReadItems(Type type, Type itemType)
    {
        Array items;
        // Raw items lie end to end and are read as one block, once ReadCount has checked their
        // full size against what is left.
        if (BundleFormat.IsRaw(itemType))
            items = ReadRaw(itemType, ReadCount(BundleFormat.SizeOf(itemType)));
        else
        {
            var values = ReadList(() => ReadValue(itemType));
            // The values arrive as objects. Array.Copy unboxes or casts each one, and throws if
            // one does not fit the item type.
            Array.Copy(values, items = Array.CreateInstance(itemType, values.Length), values.Length);
        }
        return type.IsArray ? items : Activator.CreateInstance(typeof(List<>).MakeGenericType(itemType), [items])!;
    }

    private IDictionary ReadTable(Type type)
    {
        var table = (IDictionary)Activator.CreateInstance(type)!;
        // Add throws on a null or repeated key, which fails the whole bundle.
        for (var left = ReadCount(1); left > 0; left--)
            table.Add(ReadValue(type.GenericTypeArguments[0])!, ReadValue(type.GenericTypeArguments[1]));
        return table;
    }

    private SignalBase ReadSignal(Type type)
    {
        RequireShallow(++depth);
        var signal = (SignalBase)Activator.CreateInstance(type)!;
        foreach (var binding in ReadList(() => ReadBinding(type.GenericTypeArguments.FirstOrDefault())))
            signal.Bind(binding);
        depth--;
        return signal;
    }

    private Binding ReadBinding(Type? raisedValue)
    {
        // A record cannot be the target: Find admits only IDestroyable classes here, and
        // ReadReference turns those away as records.
        var (target, signature) = (ReadReference(typeof(IDestroyable)), ReadText());
        // The signature is the method's own ToString, such as "Void Open(Single)", so overloads
        // are told apart.
        var method =
            Array.Find(target.GetType().GetMethods(), each => BundleFormat.CanBind(each) && $"{each}" == signature)
            ?? throw new InvalidDataException($"{target} has no {signature} to bind.");
        var binding = Binding.To(target, method);
        // SingleOrDefault throws for a method with more than one parameter, so such a method
        // cannot be bound.
        var parameter = method.GetParameters().SingleOrDefault()?.ParameterType;
        if (input.ReadBoolean())
            return binding with { HasConstant = true, Constant = ReadValue(parameter!) };
        // Without a constant the raised value is passed on, so its type must fit the parameter.
        // IsAssignableFrom is false for null, which also refuses a parameter on a signal that
        // raises nothing.
        return parameter is null || parameter.IsAssignableFrom(raisedValue)
            ? binding
            : throw new InvalidDataException($"{signature} does not fit its signal.");
    }

    private object ReadReference(Type expected)
    {
        // Objects, components and assets all exist by now, so a reference may point forwards or in
        // a circle. Records are made on the spot, and an object or asset posing as one falls
        // through to the last case.
        object value = (Reference)input.ReadByte() switch
        {
            Reference.Object => objects[ReadNumber()],
            Reference.Component => components[ReadNumber()],
            Reference.Asset => assets[ReadNumber()],
            Reference.SharedAsset => needs[ReadNumber()].Assets[ReadNumber()],
            Reference.Record when Make(expected) is not (IDestroyable or Asset) and var record => ReadMembers(record),
            _ => throw new InvalidDataException("It holds a reference of no known kind."),
        };
        // A place in a table says nothing about the type found there, so it is checked before the
        // value reaches a member.
        return expected.IsInstanceOfType(value)
            ? value
            : throw new InvalidDataException($"{value} is no {expected.Name}.");
    }
}
