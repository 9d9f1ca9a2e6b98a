/*
 * Collects object trees and assets into numbered tables and writes them as four separate sections.
 * Write seeds the tables with what the caller passes in, then writes members, which may add more,
 * and only then the tables. All methods write to one shared output, which Section replaces, so
 * sections are produced one after another and never within each other. The places that the tables
 * hand out are the numbers by which the reader finds things, so items are never removed or moved.
 */
using System.Text;

namespace Tamlo.Engine;

/// <summary>Where a shared asset is: in which bundle, and at which place among its assets.</summary>
internal readonly record struct AssetHome(BundleFile Bundle, int Index);

/// <summary>Writes object trees and assets as one bundle, with whatever they refer to that has no other home.</summary>
internal sealed partial class BundleWriter(IReadOnlyDictionary<Asset, AssetHome> homes)
{
    private readonly Table<string> texts = new(StringComparer.Ordinal);
    private readonly Table<BundleFile> needs = new(EqualityComparer<BundleFile>.Default);
    /// <summary>
    /// Compares by reference, so two assets with equal contents remain two.
    /// </summary>
    private readonly Table<Asset> assets = new(ReferenceEqualityComparer.Instance);
    private readonly Table<SceneObject> objects = new(ReferenceEqualityComparer.Instance);
    private readonly Table<Component> components = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Points at the section being written; Section must set it before anything is kept.
    /// </summary>
    private BinaryWriter output = BinaryWriter.Null;

    /// <summary>Everything that cannot be packed, each with the path of its object.</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// An asset's place here is the index that other bundles use for it. The list is complete only
    /// after Write.
    /// </summary>
    public IReadOnlyList<Asset> Assets => assets.Items;

    /// <returns>The bundle's sections, to be compressed.</returns>
    public MemoryStream[] Write(IReadOnlyList<SceneObject> roots, IEnumerable<Asset> ownAssets)
    {
        // Roots go in before any template can, because the reader takes the first parentless
        // objects as roots.
        foreach (var root in roots)
            Include(root);
        foreach (var asset in ownAssets)
            assets.Add(asset);

        // Writing members finds further templates and assets, so the tables that list them are written last.
        var componentMembers = Section(() => WriteEach(components.Items));
        // Assets follow components, whose members may add to them. The reverse cannot happen, as
        // an asset is refused any reference to an object or component.
        var assetMembers = Section(() => WriteEach(assets.Items));
        var structure = Section(() => WriteStructure(roots.Count));
        // The texts come last of all, since the structure still adds names, tags and types.
        var textTable = Section(() => WriteList(texts.Items, output.Write));
        // This is the order in which they are read, not the one in which they were written.
        return [textTable, structure, assetMembers, componentMembers];
    }

    /// <summary>
    /// Safe to repeat for the same tree, because a table ignores what it already holds.
    /// </summary>
    private void Include(SceneObject root)
    {
        foreach (var each in root.Tree)
        {
            objects.Add(each);
            foreach (var component in each.Components)
                components.Add(component);
        }
    }

    private MemoryStream Section(Action write)
    {
        var section = new MemoryStream();
        output = new(section, new UTF8Encoding());
        write();
        return section;
    }

    private void WriteEach(IReadOnlyList<object> owners)
    {
        // The list can grow while its items are written, which a foreach would answer with an
        // exception. Checking Count each time also picks up the newcomers.
        for (var i = 0; i < owners.Count; i++)
        {
            owner = owners[i];
            WriteMembers(owner);
        }
    }

    private void WriteStructure(int rootCount)
    {
        WriteList(needs.Items, bundle => output.Write(bundle.Hash));
        WriteList(assets.Items, WriteTypeOfOwner);
        WriteList(objects.Items, WriteObject);
        WriteNumber(rootCount);
    }

    private void WriteObject(SceneObject each)
    {
        // Places are shifted by one so that 0 can mean no parent. The parent must already be
        // listed, as adding it here would change the list being enumerated.
        WriteNumber(each.Parent is null ? 0 : objects.Add(each.Parent) + 1);
        WriteText(each.Name);
        WriteText(each.Tag);
        WriteRaw(new Placing(each.LocalPosition, each.LocalRotation, each.LocalScale, each.Layer));
        output.Write(each.IsStatic);
        output.Write(each.Active);
        WriteList(each.Components, WriteTypeOfOwner);
    }

    private void WriteTypeOfOwner(object each)
    {
        // Sets the owner so that a refused type is reported under the right name.
        owner = each;
        WriteTypeOf(each);
    }

    private void WriteTypeOf(object value)
    {
        var name = BundleFormat.NameOf(value.GetType());
        // Asks the same Find that the reader uses, so a type it would reject is noticed while
        // packing.
        if (BundleFormat.Find(name, value.GetType()) is null)
            Refuse($"{value.GetType().Name} is not a public class of the client with a plain constructor");
        WriteText(name);
    }

    private void WriteList<T>(IReadOnlyCollection<T> items, Action<T> write)
    {
        WriteNumber(items.Count);
        foreach (var item in items)
            write(item);
    }

    private void WriteNumber(int number) => output.Write7BitEncodedInt(number);

    private void WriteText(string text) => WriteNumber(texts.Add(text));

    private void WriteRaw(object value)
    {
        // BytesOf works on arrays only, so a single value travels in an array of one, as in the
        // reader.
        var box = Array.CreateInstance(value.GetType(), 1);
        box.SetValue(value, 0);
        output.Write(BundleFormat.BytesOf(box));
    }

    /// <summary>Numbers things in the order they are first met.</summary>
    private sealed class Table<T>(IEqualityComparer<T> comparer)
        where T : notnull
    {
        private readonly Dictionary<T, int> places = new(comparer);

        public List<T> Items { get; } = [];

        public bool Contains(T item) => places.ContainsKey(item);

        public int Add(T item)
        {
            // Adding a, b and a again returns 0, 1 and 0.
            if (places.TryAdd(item, Items.Count))
                Items.Add(item);
            return places[item];
        }
    }
}
