using System.Collections.Concurrent;
using System.IO.Compression;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamlo.Engine;

/// <summary>
/// What the writer and the reader agree on. After its mark a bundle is compressed, and holds in order: its texts, the
/// bundles it needs, its assets' types, its objects with their components' types, then the assets' members and the
/// components'. A value is laid out by the type of the member that holds it, so a bundle cannot choose what is made.
/// </summary>
internal static class BundleFormat
{
    /// <summary>How deep objects, and values within values, may nest.</summary>
    public const int MaxDepth = 128;

    private const int MaxUnpackedSize = 512 << 20;

    private static readonly ConcurrentDictionary<string, Dictionary<string, Type>> TypesByAssembly = new();
    private static readonly ConcurrentDictionary<Type, bool> RawTypes = new();

    private static ReadOnlySpan<byte> Mark => "TAMLO BUNDLE 1\n"u8;

    public static byte[] Compress(params ReadOnlySpan<MemoryStream> sections)
    {
        var file = new MemoryStream();
        file.Write(Mark);
        using (var packed = new ZLibStream(file, new ZLibCompressionOptions { CompressionLevel = 3 }))
            foreach (var section in sections)
                section.WriteTo(packed);
        return file.ToArray();
    }

    public static MemoryStream Expand(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Mark))
            throw new InvalidDataException("It is not a bundle of this version.");
        using var packed = new ZLibStream(new MemoryStream(file[Mark.Length..]), CompressionMode.Decompress);
        var (content, buffer) = (new MemoryStream(), new byte[64 << 10]);
        while (packed.Read(buffer) is > 0 and var count)
        {
            if (content.Length + count > MaxUnpackedSize)
                throw new InvalidDataException("It is too large.");
            content.Write(buffer, 0, count);
        }
        content.Position = 0;
        return content;
    }

    public static string NameOf(Type type) => $"{type.Assembly.GetName().Name}:{type.FullName}";

    /// <summary>The class of that name, if it is the client's own and a kind of <paramref name="expected"/>.</summary>
    public static Type? Find(string name, Type expected) =>
        name.Split(':') is [var assembly, var fullName]
        && IsClientAssembly(assembly)
        && TypesByAssembly.GetOrAdd(assembly, ClassesOf).GetValueOrDefault(fullName) is { } type
        && type.IsAssignableTo(expected)
            ? type
            : null;

    public static bool IsClientCode(Type? type) => type is not null && IsClientAssembly(type.Assembly.GetName().Name!);

    /// <summary>Whether a member's type says enough about its value for that to be a plain record.</summary>
    public static bool IsRecordType(Type type) => IsClientCode(type) && !type.IsValueType;

    /// <summary>Whether a blank one can be made and filled: it has a plain constructor, or is a positional record.</summary>
    public static bool CanMake(Type type) =>
        (type.GetConstructor([]) ?? (object?)type.GetMethod("<Clone>$")) is not null;

    public static object Make(Type type) =>
        type.GetConstructor([]) is null ? RuntimeHelpers.GetUninitializedObject(type) : Activator.CreateInstance(type)!;

    /// <summary>Whether values of a type are nothing but their bytes: numbers, enumerations, vectors, colours.</summary>
    public static bool IsRaw(Type type) =>
        RawTypes.GetOrAdd(
            type,
            static type =>
                type.IsPrimitive
                || (type.IsValueType && Nullable.GetUnderlyingType(type) is null && FieldsOf(type).All(IsRawField))
        );

    public static FieldInfo[] FieldsOf(Type structure) =>
        structure.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);

    public static int SizeOf(Type raw) => RuntimeHelpers.SizeOf(raw.TypeHandle);

    public static Span<byte> BytesOf(Array raw) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference(raw),
            raw.Length * SizeOf(raw.GetType().GetElementType()!)
        );

    /// <summary>The type of the items, if a member of this type can hold an array or a list.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.GenericTypeArguments is [var item] && typeof(List<>).MakeGenericType(item).IsAssignableTo(type) ? item
        : null;

    public static bool IsTable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    /// <summary>Whether a binding may name a method.</summary>
    public static bool CanBind(MethodInfo method) =>
        method is { IsPublic: true, IsStatic: false, IsGenericMethod: false }
        && method.ReturnType == typeof(void)
        && IsClientCode(method.DeclaringType);

    private static bool IsRawField(FieldInfo field) => IsRaw(field.FieldType);

    /// <summary>The tests are listed so that they can pack components of their own; no client has that assembly.</summary>
    private static bool IsClientAssembly(string name) => name is "Tamlo.Engine" or "Tamlo.Client" or "Tamlo.Tests";

    private static Dictionary<string, Type> ClassesOf(string assembly) =>
        Assembly
            .Load(assembly)
            .GetExportedTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false } && CanMake(type))
            .ToDictionary(type => type.FullName!);
}

/// <summary>The part of a packed object that is plain numbers.</summary>
internal readonly record struct Placing(Vector3 Position, Quaternion Rotation, Vector3 Scale, Layer Layer);
