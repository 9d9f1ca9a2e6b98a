using System.Collections.Concurrent;
using System.Reflection;

namespace Tamlo.Engine;

/// <summary>
/// Lets peers call a component's method through <see cref="NetworkView"/>. Its parameters may be any of the
/// <see cref="Values"/>, enumerations and colours; only those declared nullable take null.
/// </summary>
/// <param name="needs">Rights of which the sender must hold one, by the service's stamp.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(Rights needs = Rights.None) : Attribute
{
    public Rights Needs => needs;
}

internal sealed class RemoteMethod
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, RemoteMethod>> Known = new();

    private readonly MethodInfo method;
    private readonly (Type Type, bool TakesNull)[] parameters;

    private RemoteMethod(string name, MethodInfo method, Rights needs)
    {
        (Name, this.method, Needs) = (name, method, needs);
        var nullability = new NullabilityInfoContext();
        parameters = Array.ConvertAll(
            method.GetParameters(),
            each => (each.ParameterType, nullability.Create(each).WriteState == NullabilityState.Nullable)
        );
    }

    /// <summary>With the component's class in front, so that components of one object can't take each other's calls.</summary>
    public string Name { get; }

    public Rights Needs { get; }

    public static RemoteMethod? Find(Component target, string name) =>
        Known.GetOrAdd(target.GetType(), Discover).GetValueOrDefault(name);

    public static RemoteMethod? Of(Component target, MethodInfo method) =>
        Find(target, $"{target.GetType().Name}.{method.Name}");

    /// <summary>Throws for arguments that every receiver would turn down.</summary>
    public object?[] ToWire(object?[] arguments)
    {
        var values = Array.ConvertAll(
            arguments,
            argument =>
                argument switch
                {
                    Enum member => Convert.ToInt32(member),
                    Color color => new Vector4(color.R, color.G, color.B, color.A),
                    _ => argument,
                }
        );
        return FromWire(values) is null ? throw new ArgumentException($"These arguments don't suit {Name}.") : values;
    }

    /// <summary>Null unless each value has its parameter's type.</summary>
    public object?[]? FromWire(object?[] values)
    {
        if (values.Length != parameters.Length)
            return null;
        var arguments = new object?[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var (type, takesNull) = parameters[i];
            arguments[i] = values[i] switch
            {
                int number
                    when type.IsEnum && Enum.ToObject(type, number) is var member && Enum.IsDefined(type, member) =>
                    member,
                Vector4 v when type == typeof(Color) => new Color(v.X, v.Y, v.Z, v.W),
                var value => value,
            };
            if (arguments[i] is null ? !takesNull : !type.IsInstanceOfType(arguments[i]))
                return null;
        }
        return arguments;
    }

    public void Invoke(Component target, object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    private static Dictionary<string, RemoteMethod> Discover(Type type)
    {
        Dictionary<string, RemoteMethod> found = [];
        for (var level = type; level != typeof(Component); level = level.BaseType!)
            foreach (var method in level.GetMethods(Declared))
                if (
                    method.GetCustomAttribute<RemoteCallAttribute>() is { } mark
                    && $"{type.Name}.{method.Name}" is var name
                )
                    found.TryAdd(name, new(name, method, mark.Needs));
        return found;
    }
}
