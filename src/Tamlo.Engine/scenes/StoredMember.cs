using System.Collections.Concurrent;
using System.Reflection;

namespace Tamlo.Engine;

/// <summary>Marks a public member as run-time state: it is neither copied with its component nor packed.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>A setting of a component, asset or plain record: a public field, a settable property, or a signal.</summary>
internal sealed record StoredMember(
    string Name,
    Type Type,
    bool IsRequired,
    Func<object, object?> Get,
    Action<object, object?> Set
)
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
    private static readonly ConcurrentDictionary<Type, StoredMember[]> Known = new();

    public static StoredMember[] Of(Type type) => Known.GetOrAdd(type, static type => [.. Discover(type)]);

    /// <summary>Whether a type is a class of ours that is nothing but its stored members, and can be made again from them.</summary>
    public static bool IsPlainRecord(Type type) =>
        type.Assembly.GetName().Name!.StartsWith("Tamlo") && type.GetConstructor([]) is not null;

    private static IEnumerable<StoredMember> Discover(Type type)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.GetFields(Public).Where(IsKept))
        {
            var isRequired = nullability.Create(field).ReadState == NullabilityState.NotNull;
            yield return new(field.Name, field.FieldType, isRequired, field.GetValue, field.SetValue);
        }

        foreach (var property in type.GetProperties(Public).Where(IsKept))
        {
            if (property.GetIndexParameters().Length > 0 || SetterOf(property) is not { } set)
                continue;
            var isRequired = nullability.Create(property).ReadState == NullabilityState.NotNull;
            yield return new(property.Name, property.PropertyType, isRequired, property.GetValue, set);
        }
    }

    private static bool IsKept(MemberInfo member) => !Attribute.IsDefined(member, typeof(TransientAttribute));

    private static Action<object, object?>? SetterOf(PropertyInfo property)
    {
        if (property.SetMethod is { IsPublic: true })
            return property.SetValue;
        if (!property.PropertyType.IsSubclassOf(typeof(SignalBase)))
            return null;
        return (owner, signal) =>
        {
            foreach (var binding in ((SignalBase)signal!).Bindings)
                ((SignalBase)property.GetValue(owner)!).Bind(binding);
        };
    }
}
