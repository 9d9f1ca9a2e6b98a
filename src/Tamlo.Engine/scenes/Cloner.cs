/*
 * Copies a tree in two passes that share one map from originals to copies. The first builds the
 * objects with blank components and enters them in the map; the second fills in the components'
 * stored members. Because the whole tree is mapped by then, a reference from one part of it to
 * another leads to the copy, whichever comes first.
 */
using System.Collections;

namespace Tamlo.Engine;

/// <summary>Copies an object tree. Assets, and objects outside the tree, are shared with the original.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Compared by identity, since two records with equal contents are still separate objects and
    /// need separate copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public SceneObject Clone(SceneObject root)
    {
        var copy = CopyStructure(root);
        foreach (var component in root.Tree.SelectMany(each => each.Components))
            CopyMembers(component, copies[component]);
        return copy;
    }

    private SceneObject CopyStructure(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsStatic = original.IsStatic,
            Active = original.Active,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!);
        foreach (var child in original.Children)
            copy.AddChild(CopyStructure(child));
        return copy;
    }

    private object CopyMembers(object original, object copy)
    {
        foreach (var member in StoredMember.Of(original.GetType()))
        {
            var value = member.Get(original);
            // Work under way and plain callbacks belong to the original; the copy keeps what its
            // own constructor set.
            if (value is not (Routine or Tween or Task or Delegate))
                member.Set(copy, Copy(value));
        }
        return copy;
    }

    /// <summary>
    /// The order of cases matters. The map is asked before scene objects and components are passed
    /// through, so only those outside the tree stay shared. Arrays come before lists because they
    /// are IList too, but have no parameterless constructor. A record is mapped before its members
    /// are copied, so one that leads back to itself does not recurse forever.
    /// </summary>
    private object? Copy(object? value) =>
        value switch
        {
            null or string or ValueType or Asset => value,
            _ when copies.TryGetValue(value, out var copy) => copy,
            SceneObject or Component => value,
            SignalBase signal => CopySignal(signal),
            Array array => CopyArray(array),
            IList list => CopyList(list),
            IDictionary table => CopyTable(table),
            _ when StoredMember.IsPlainRecord(value.GetType()) => CopyMembers(value, copies[value] = Blank(value)),
            _ => value,
        };

    private SignalBase CopySignal(SignalBase signal)
    {
        var copy = Blank(signal);
        foreach (var binding in signal.Bindings)
        {
            // If a button and the door it opens are both in the tree, the copied button opens the
            // copied door. Targets that are not destroyable, such as closures, keep their
            // delegate.
            var method = Copy(binding.Method.Target) is IDestroyable target
                ? Binding.To(target, binding.Method.Method).Method
                : binding.Method;
            copy.Bind(binding with { Method = method, Constant = Copy(binding.Constant) });
        }
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        if (!array.GetType().GetElementType()!.IsValueType)
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = Blank(list);
        foreach (var item in list)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyTable(IDictionary table)
    {
        var copy = Blank(table);
        // Keys are copied too, so a table keyed by the tree's components is keyed by their copies.
        foreach (DictionaryEntry entry in table)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }

    private static T Blank<T>(T like)
        where T : notnull => (T)Activator.CreateInstance(like.GetType())!;
}
