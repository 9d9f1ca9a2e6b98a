/*
 * Lays out the members of components and assets in the form that BundleReader takes apart,
 * choosing the layout from each member's declared type. WriteMembers and WriteValue call each
 * other for nested records, while references to objects and assets become places in the writer's
 * tables. Following a reference can add templates, assets and needed bundles to those tables, so
 * this work has to precede the writing of the tables themselves. What cannot be packed is noted
 * through Refuse and the writing goes on, so that one run gathers many problems.
 */
using System.Collections;

namespace Tamlo.Engine;

internal sealed partial class BundleWriter
{
    /// <summary>
    /// Names the members from the owner down to the value being written. It serves both the problem
    /// texts and the limit on depth.
    /// </summary>
    private readonly Stack<string> memberPath = new();

    /// <summary>The component or asset being written.</summary>
    private object? owner;

    /// <summary>
    /// A stack yields its newest entry first, hence the Reverse: Clip within Sounds of a Door reads
    /// "Door, Sounds, Clip: ...". Output is not rolled back, so a bundle with problems may not be
    /// readable.
    /// </summary>
    private void Refuse(string reason) =>
        Problems.Add($"{string.Join(", ", [owner, .. memberPath.Reverse()])}: {reason}.");

    private void WriteMembers(object subject)
    {
        // This throws where other problems are only noted, because records in a circle would never
        // stop by themselves.
        if (memberPath.Count >= BundleFormat.MaxDepth)
            throw new ContentException($"{owner}: its records refer to each other in a circle.");
        WriteList(
            StoredMember.Of(subject.GetType()),
            member =>
            {
                // The name is pushed before any check, so that Refuse can report the full path.
                memberPath.Push(member.Name);
                var value = member.Get(subject);
                if (value is null && member.IsRequired)
                    Refuse("a required reference is empty");
                WriteText(member.Name);
                WriteValue(member.Type, value);
                memberPath.Pop();
            }
        );
    }

    private void WriteValue(Type type, object? value)
    {
        // Must mirror the test in ReadValue, or the two sides drift apart by a byte.
        if (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null)
            output.Write(value is not null);
        if (value is null)
            return;
        type = Nullable.GetUnderlyingType(type) ?? type;

        if (BundleFormat.IsRaw(type))
            WriteRaw(value);
        else if (type.IsValueType)
            foreach (var field in BundleFormat.FieldsOf(type))
                WriteValue(field.FieldType, field.GetValue(value));
        else if (type == typeof(string))
            WriteText((string)value);
        else if (BundleFormat.ItemTypeOf(type) is { } itemType)
            WriteItems(itemType, (IEnumerable)value);
        else if (BundleFormat.IsTable(type))
            WriteTable(type.GenericTypeArguments, (IDictionary)value);
        else if (value is SignalBase signal)
            WriteSignal(signal);
        else if (BundleFormat.IsRecordType(type))
            WriteReference(value);
        else
            Refuse(
                value is Delegate ? "a bundle carries no code" : $"{type.Name} cannot be packed; mark it [Transient]"
            );
    }

    private void WriteItems(Type itemType, IEnumerable items)
    {
        // Only arrays can be copied as a block. A raw List takes the other branch, item by item,
        // yet gives the same bytes, because raw items have no presence byte; the reader therefore
        // needs no distinction.
        if (BundleFormat.IsRaw(itemType) && items is Array raw)
        {
            WriteNumber(raw.Length);
            output.Write(BundleFormat.BytesOf(raw));
        }
        else
            WriteList([.. items.Cast<object?>()], item => WriteValue(itemType, item));
    }

    private void WriteTable(Type[] types, IDictionary table) =>
        WriteList(
            [.. table.Keys.Cast<object>()],
            key =>
            {
                WriteValue(types[0], key);
                WriteValue(types[1], table[key]);
            }
        );

    private void WriteSignal(SignalBase signal)
    {
        // Listeners are never written. Those declared in client assemblies are dropped without a
        // word, and one from elsewhere is reported.
        if (signal.Listeners.Any(listener => !BundleFormat.IsClientCode(listener.Method.DeclaringType)))
            Refuse("a listener is not packed; use Bind");
        WriteList([.. signal.Bindings], WriteBinding);
    }

    private void WriteBinding(Binding binding)
    {
        var method = binding.Method.Method;
        // A static method has no target, and a lambda is not a public method of a component, so
        // both end here.
        if (binding.Method.Target is not (Component or SceneObject) || !BundleFormat.CanBind(method))
        {
            Refuse("a binding must be a public method of a component or object, not a lambda");
            return;
        }
        WriteReference(binding.Method.Target);
        WriteText(method.ToString()!);
        output.Write(binding.HasConstant);
        // The constant is laid out by the parameter's declared type, which the reader finds again
        // from the signature.
        if (binding.HasConstant)
            WriteValue(method.GetParameters()[0].ParameterType, binding.Constant);
    }

    private void WriteReference(object value)
    {
        switch (value)
        {
            // The owner stays the asset while its nested records are written, so an object reached
            // through one of them is refused too.
            case SceneObject or Component when owner is Asset:
                Refuse("an asset cannot refer to an object");
                break;
            case Component { IsAttached: false }:
                Refuse($"the {value} it refers to is on no object");
                break;
            case SceneObject target:
                // The whole tree must be in the tables before Add is asked for a place. Otherwise
                // the object would be listed without its parents and its components would have no
                // numbers.
                IncludeIfTemplate(target);
                WriteReference(Reference.Object, objects.Add(target));
                break;
            case Component target:
                IncludeIfTemplate(target.Object);
                WriteReference(Reference.Component, components.Add(target));
                break;
            // Assets with a home come first, so that a shared asset is referred to and not packed
            // again.
            case Asset asset when homes.TryGetValue(asset, out var home):
                WriteReference(Reference.SharedAsset, needs.Add(home.Bundle));
                WriteNumber(home.Index);
                break;
            case Asset asset:
                // Add may append an asset not met before; WriteEach reaches it later.
                WriteReference(Reference.Asset, assets.Add(asset));
                break;
            // Records have no table. One that is referred to twice is written twice, and comes
            // back as two instances.
            default:
                output.Write((byte)Reference.Record);
                WriteTypeOf(value);
                WriteMembers(value);
                break;
        }
    }

    private void WriteReference(Reference kind, int place)
    {
        output.Write((byte)kind);
        WriteNumber(place);
    }

    /// <summary>A tree that is referred to without being among the roots is a template, and travels along, inert.</summary>
    private void IncludeIfTemplate(SceneObject target)
    {
        if (!objects.Contains(target))
            Include(target.Root);
    }
}

/// <summary>
/// The values are stored in bundles as bytes, so reordering them changes what existing bundles
/// mean.
/// </summary>
internal enum Reference : byte
{
    Object,
    Component,
    Asset,
    SharedAsset,
    Record,
}
