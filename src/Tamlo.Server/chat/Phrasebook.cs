/*
 * Lists English and French orders as regular expressions, each with the action it stands for and
 * the sentence to say afterwards. Patterns capture the object as "name" and, for colours and new
 * names, the rest as "value"; CodeOf then turns a colour's name into its code. The static fields
 * are initialised from top to bottom, so Colours has to stay above Colour, and Colour above
 * Phrases.
 */
using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Tamlo.Server;

/// <summary>The ways of giving an order that <see cref="PlainOrders"/> knows.</summary>
internal static class Phrasebook
{
    /// <summary>
    /// The name is lazy so that optional words after it are left to the phrase: "remove the globe
    /// from the scene" gives "globe". It still grows where it must: "make the sky light blue" gives
    /// "sky light" and "blue".
    /// </summary>
    private const string The = "(?:(?:the|an?|this|that) )?(?<name>.+?)";
    /// <summary>
    /// "l'" stands outside the group that ends in a space, so "cache l'arbre" gives "arbre".
    /// </summary>
    private const string Le = "(?:(?:le|la|les|une?|ce|cet|cette) |l')?(?<name>.+?)";
    private const string Value = "(?<value>.+)";

    /// <summary>
    /// Each row is spread into one entry per name, so "vert" and "verte" both lead to #008000. The
    /// comparer ignores case because the patterns do, and the captured text keeps the user's
    /// capitals.
    /// </summary>
    private static readonly FrozenDictionary<string, string> Colours = new (string Code, string Names)[]
    {
        ("#FF0000", "red rouge"),
        ("#FFA500", "orange"),
        ("#FFFF00", "yellow jaune"),
        ("#008000", "green vert verte"),
        ("#00FFFF", "cyan"),
        ("#0000FF", "blue bleu bleue"),
        ("#800080", "purple violet violette"),
        ("#FF00FF", "magenta"),
        ("#FFC0CB", "pink rose"),
        ("#8B4513", "brown marron brun brune"),
        ("#FFFFFF", "white blanc blanche"),
        ("#808080", "grey gray gris grise"),
        ("#000000", "black noir noire"),
    }
        .SelectMany(colour => colour.Names.Split(' '), (colour, name) => KeyValuePair.Create(name, colour.Code))
        .ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The names may stand in any order, even with "vert" before "verte": Colour comes last in its
    /// phrases, and the end anchor makes the match go on to the longer name. The doubled braces are
    /// a plain {3,8} in the pattern.
    /// </summary>
    private static readonly string Colour = $"(?<value>#[0-9a-f]{{3,8}}|{string.Join('|', Colours.Keys)})";

    /// <summary>The first that fits holds, so "make it red" comes before "make a chair".</summary>
    public static readonly IReadOnlyList<Phrase> Phrases =
    [
        new("color", $"(?:change|set) the colou?r of {The} to {Colour}", "{0} is now {1}."),
        new("color", $"(?:change|set) {The}(?:'s)? colou?r to {Colour}", "{0} is now {1}."),
        new("color", $"(?:(?:re)?colou?r|paint|make|turn) {The} (?:(?:in|to|with) )?{Colour}", "{0} is now {1}."),
        new("rename", $"(?:rename|change the name of) {The} (?:to|as|into) {Value}", "{0} is now called {1}."),
        new("hide", $"make {The} (?:invisible|disappear)", "I have hidden {0}."),
        new("show", $"make {The} (?:visible|reappear)", "Here is {0}."),
        new("hide", $"hide {The}", "I have hidden {0}."),
        new(
            "show",
            $"(?:show|reveal|unhide|display) (?:me |us )?(?!me |us |how |what |why ){The}(?: again)?",
            "Here is {0}."
        ),
        new("destroy", $"(?:destroy|delete|remove) {The}(?: from the scene)?", "I have deleted {0}."),
        new("spawn", $"(?:spawn|add|create|place) {The}(?: (?:to|in) the scene| here)?", "I have added {0}."),
        new("color", $"change[rz]? la couleur d(?:e |u |'){Le} (?:en|pour) {Colour}", "{0} est maintenant en {1}."),
        new(
            "color",
            $"(?:colori?e[rz]?|pein(?:s|dre|gnez)|met(?:s|tre|tez)|rend(?:s|re|ez)) {Le} (?:en )?{Colour}",
            "{0} est maintenant en {1}."
        ),
        new(
            "rename",
            $"(?:renomme[rz]? |change[rz]? le nom d(?:e |u |')){Le} en {Value}",
            "{0} s'appelle maintenant {1}."
        ),
        new(
            "destroy",
            $"(?:(?:supprime|efface|enl[eè]ve|retire)[rz]?|d[ée]trui(?:s|re|sez)) {Le}",
            "J'ai supprimé {0}."
        ),
        new("hide", $"(?:(?:cache|masque)[rz]?|fai(?:s|re|tes) dispara[iî]tre) {Le}", "J'ai caché {0}."),
        new("show", $"(?:montre|affiche)[rz]?(?:[- ](?:moi|nous))? (?!moi |nous |comment ){Le}", "Voici {0}."),
        new("spawn", $"(?:(?:ajoute|cr[ée]e)[rz]?|fai(?:s|re|tes) appara[iî]tre) {Le}", "J'ai ajouté {0}."),
    ];

    /// <summary>
    /// "Rouge" gives #FF0000. Text that isn't a known name, such as a code the user gave, comes
    /// back unchanged.
    /// </summary>
    public static string CodeOf(string colour) => Colours.GetValueOrDefault(colour, colour);

    /// <param name="done">What the assistant says afterwards, with the object's name and the colour or new name.</param>
    public sealed class Phrase(string action, string pattern, string done)
    {
        public string Action => action;
        public string Done => done;
        /// <summary>
        /// The anchors make a phrase fit the whole order, not a part of it. They are simply put
        /// around the pattern, so alternatives in it must stay inside a group, or each anchor would
        /// hold for one of them alone. CultureInvariant keeps case matching the same whatever the
        /// machine's language.
        /// </summary>
        public Regex Pattern { get; } = new($"^{pattern}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
    }
}
