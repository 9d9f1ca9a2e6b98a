using System.Reflection;

namespace Tamlo.Engine;

/// <summary>A call that is data: a target, one of its methods, and at most one constant.</summary>
internal sealed record Binding(Delegate Method)
{
    public bool HasConstant { get; init; }
    public object? Constant { get; init; }

    public static Binding To(object target, MethodInfo method)
    {
        var type = method.GetParameters() is [var only]
            ? typeof(Action<>).MakeGenericType(only.ParameterType)
            : typeof(Action);
        return new(method.CreateDelegate(type, target));
    }

    public void InvokeWithConstant() =>
        Method.Method.Invoke(Method.Target, BindingFlags.DoNotWrapExceptions, null, [Constant], null);
}
