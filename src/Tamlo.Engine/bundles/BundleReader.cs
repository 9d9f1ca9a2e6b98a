/*
 * Rebuilds the contents of one bundle in two passes over a single stream. The first fills the
 * tables of texts, needed bundles, blank assets, objects and blank components; the second fills in
 * members, which refer to those tables by place. Every read moves the same stream forward, so the
 * order of calls is the format itself and has to match the sections that BundleWriter returns. A
 * reader serves one bundle, and any failure leaves as a ContentException.
 */
namespace Tamlo.Engine;

/// <summary>What a bundle holds, made into real assets and inert objects.</summary>
internal sealed record Unpacked(IReadOnlyList<SceneObject> Roots, IReadOnlyList<Asset> Assets);

/// <summary>Reads a bundle that anyone may have written. It needs no app, so it can run off the main thread.</summary>
internal sealed partial class BundleReader
{
    private readonly BinaryReader input;
    private readonly List<SceneObject> objects = [];
    /// <summary>
    /// Runs parallel to objects: a root has depth 0, its children 1.
    /// </summary>
    private readonly List<int> depths = [];
    /// <summary>
    /// Holds the components object by object, in the order in which the writer numbered them.
    /// </summary>
    private readonly List<Component> components = [];
    private string[] texts = [];
    private Unpacked[] needs = [];
    private Asset[] assets = [];

    private BundleReader(Stream content) => input = new(content);

    /// <param name="loaded">The bundles that it may need, by hash.</param>
    public static Unpacked Read(byte[] file, IReadOnlyDictionary<string, Unpacked> loaded)
    {
        try
        {
            return new BundleReader(BundleFormat.Expand(file)).Read(loaded);
        }
        // Besides our own checks, any index, cast, constructor or setter may object to what a damaged bundle says.
        catch (Exception exception)
        {
            // Activator wraps what a constructor throws, so the message is taken from the
            // innermost exception.
            throw new ContentException($"The bundle cannot be read. {exception.GetBaseException().Message}", exception);
        }
    }

    private Unpacked Read(IReadOnlyDictionary<string, Unpacked> loaded)
    {
        texts = ReadList(input.ReadString);
        // A needed bundle that the caller has not loaded makes the lookup throw.
        needs = ReadList(() => loaded[input.ReadString()]);
        assets = ReadList(() => (Asset)Make(typeof(Asset)));
        ReadList(ReadObject);
        // The writer puts the roots before any templates, so the first parentless objects are the
        // roots. With two roots and one template, three have no parent and the stored count of 2
        // leaves the template out.
        var roots = objects.Where(each => each.Parent is null).Take(ReadNumber()).ToArray();

        // Members carry no count of owners; the tables just filled say how many follow.
        foreach (var asset in assets)
            ReadMembers(asset);
        foreach (var component in components)
            ReadMembers(component);
        return new(roots, assets);
    }

    private SceneObject ReadObject()
    {
        // Zero stands for no parent, and 1 for the object at place 0.
        var parent = ReadNumber() - 1;
        var each = new SceneObject(ReadText()) { Tag = ReadText() };
        (each.LocalPosition, each.LocalRotation, each.LocalScale, each.Layer) = (Placing)ReadRaw(typeof(Placing));
        (each.IsStatic, each.Active) = (input.ReadBoolean(), input.ReadBoolean());
        components.AddRange(ReadList(() => each.Add((Component)Make(typeof(Component)))));

        // A parent must come earlier in the list, since looking up the depth of a later one
        // throws.
        depths.Add(parent < 0 ? 0 : RequireShallow(depths[parent] + 1));
        if (parent >= 0)
            objects[parent].AddChild(each);
        objects.Add(each);
        return each;
    }

    private object Make(Type expected)
    {
        var name = ReadText();
        return BundleFormat.Make(
            BundleFormat.Find(name, expected) ?? throw new InvalidDataException($"{name} is not a {expected.Name}.")
        );
    }

    private static int RequireShallow(int depth) =>
        depth <= BundleFormat.MaxDepth ? depth : throw new InvalidDataException("It nests too deeply.");

    private T[] ReadList<T>(Func<T> read)
    {
        List<T> items = [];
        // The list grows as items are really read, so a large count alone reserves no memory.
        for (var left = ReadCount(1); left > 0; left--)
            items.Add(read());
        return [.. items];
    }

    /// <summary>A count is believed only if that many items could follow.</summary>
    private int ReadCount(int itemSize)
    {
        var count = ReadNumber();
        // The product is a long because 268,435,456 items of 16 bytes would wrap to 0 in an int
        // and pass.
        return count >= 0 && (long)count * itemSize <= input.BaseStream.Length - input.BaseStream.Position
            ? count
            : throw new InvalidDataException("It ends too early.");
    }

    private int ReadNumber() => input.Read7BitEncodedInt();

    private string ReadText() => texts[ReadNumber()];

    private object ReadRaw(Type type) => ReadRaw(type, 1).GetValue(0)!;

    private Array ReadRaw(Type type, int count)
    {
        var items = Array.CreateInstance(type, count);
        // Going past the BinaryReader to its stream works because it does not read ahead of the
        // values asked of it.
        input.BaseStream.ReadExactly(BundleFormat.BytesOf(items));
        return items;
    }
}
