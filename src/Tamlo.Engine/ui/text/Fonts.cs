/*
 * Finds the face that has a character: the shipped one of the asked style, else the first
 * installed font that has it. ShapedText calls For while it cuts a text into runs. The machine's
 * folders are searched once, when a shipped face first lacks a character, and what is found is
 * kept per character.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Text.Json;

namespace Tamlo.Engine;

/// <summary>Inter and the icons, which lie beside the program, and the machine's own fonts for what Inter lacks.</summary>
internal static class Fonts
{
    private static readonly FontFace Regular = new(Shipped("Inter_400Regular.ttf"));
    private static readonly FontFace Italic = new(Shipped("Inter_400Regular_Italic.ttf"));
    private static readonly FontFace Bold = new(Shipped("Inter_600SemiBold.ttf"));
    private static readonly FontFace BoldItalic = new(Shipped("Inter_600SemiBold_Italic.ttf"));
    /// <summary>
    /// Lazy twice over: the outer one puts off the search of the folders, the inner ones open a
    /// file only when a lookup reaches it.
    /// </summary>
    private static readonly Lazy<Lazy<FontFace>[]> Installed = new(FindInstalled);
    private static readonly ConcurrentDictionary<int, FontFace?> Fallbacks = new();

    public static FontFace Icons { get; } = new(Shipped("lucide.ttf"));

    public static FrozenDictionary<string, int> IconCodes { get; } =
        JsonSerializer
            .Deserialize<Dictionary<string, int>>(File.ReadAllText(Shipped("codepoints.json")))!
            .ToFrozenDictionary();

    public static FontFace For(int codePoint, TextStyle style)
    {
        var inter = style.IsBold ? (style.IsItalic ? BoldItalic : Bold) : (style.IsItalic ? Italic : Regular);
        // A failed lookup is kept too, as null, and gives the shipped face. The key is the
        // character alone, so a fallback is the same face for bold and italic.
        return inter.Has(codePoint) ? inter : Fallbacks.GetOrAdd(codePoint, FindFallback) ?? inter;
    }

    /// <summary>
    /// Hands the name back unchanged, so a wrong one fails where it is given.
    /// </summary>
    public static string KnownIcon(string name) =>
        IconCodes.ContainsKey(name) ? name : throw new ArgumentException($"There is no icon '{name}'.");

    private static string Shipped(string file) => Path.Combine(AppContext.BaseDirectory, "fonts", file);

    private static FontFace? FindFallback(int codePoint) =>
        Installed.Value.Select(face => face.Value).FirstOrDefault(face => face.Has(codePoint));

    // Our build of Skia has no font manager on Linux, so the folders are searched here. Plain faces have the shortest names.
    private static Lazy<FontFace>[] FindInstalled()
    {
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            "/System/Library/Fonts",
        ];
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true };
        // False sorts before true: paths with "Sans" come first, then those with neither "Bold"
        // nor "Italic", then the shortest file names. This order decides which font wins when
        // several have the character.
        return
        [
            .. folders
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", everywhere))
                .Where(path => Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc")
                .OrderBy(path => !path.Contains("Sans"))
                .ThenBy(path => path.Contains("Bold") || path.Contains("Italic"))
                .ThenBy(path => Path.GetFileName(path).Length)
                .Select(path => new Lazy<FontFace>(() => new(path))),
        ];
    }
}
