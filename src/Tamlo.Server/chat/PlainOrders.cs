/*
 * Turns a chat question into a JSON array of orders, or into a fixed sentence of refusal in the
 * asker's language. Answer tidies the text, cuts it into clauses and gives each to Understand,
 * which tries the patterns of Phrasebook.Phrases. The array is sent only if no clause is left
 * without a meaning, so half-understood orders are never returned.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tamlo.Server;

/// <summary>Stands in for a language model: it understands the six actions, plainly put, in English and French.</summary>
internal static partial class PlainOrders
{
    private const string InEnglish =
        "No language model is set up, so I can't answer that. I can spawn, delete, hide, show, colour or rename an object.";

    private const string InFrench =
        "Aucun modèle de langage n'est configuré, je ne peux donc pas répondre. "
        + "Je sais ajouter, supprimer, cacher, afficher, colorer ou renommer un objet.";

    private static readonly JsonSerializerOptions Readable = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Answer(string question)
    {
        // Joint and Courtesy spell out single spaces and straight apostrophes, so runs of white
        // space and curly apostrophes are evened out first.
        var text = string.Join(
            ' ',
            question.Replace('’', '\'').Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        );
        // "Hide Sun and Moon" is one order, "hide Sun and show Moon" two.
        var clauses = Joint().Split(text).Select(Understand).ToList();
        // "Moon" alone means nothing, so "hide Sun and Moon" is tried again uncut, and that one
        // result replaces all the clauses.
        var orders = clauses.Contains(null) ? [Understand(text)] : clauses;
        return !orders.Contains(null) ? JsonSerializer.Serialize(orders, Readable)
            : FrenchWord().IsMatch(text) ? InFrench
            : InEnglish;
    }

    private static object? Understand(string clause)
    {
        // End marks go first, since the closing courtesy must stand at the very end: "Please hide
        // Sun, please!" becomes "hide Sun".
        var order = Courtesy().Replace(clause.TrimEnd('.', '!', '?', ' '), "");
        // The first phrase that matches wins, so the order of the phrasebook counts.
        foreach (var phrase in Phrasebook.Phrases)
        {
            if (phrase.Pattern.Match(order) is not { Success: true } match)
                continue;
            var (name, value) = (Unquoted(match.Groups["name"].Value), Unquoted(match.Groups["value"].Value));
            return new
            {
                objectToAffect = name,
                description = string.Format(phrase.Done, name, value),
                action = phrase.Action,
                param = phrase.Action == "color" ? Phrasebook.CodeOf(value) : value,
            };
        }
        return null;
    }

    private static string Unquoted(string name) => name.Trim('"', '\'', '“', '”', '«', '»', ' ');

    /// <summary>
    /// The longer joints stand first, or "and then show Moon" would leave "then show Moon". The
    /// group doesn't capture, because Split would return captured joints as clauses.
    /// </summary>
    [GeneratedRegex(",? (?:and then|et puis|and|then|et|puis) |; ", RegexOptions.IgnoreCase)]
    private static partial Regex Joint();

    [GeneratedRegex(
        "^((ondi|please|(can|could|would|will) you|(peux|pourrais)[- ]tu|pouvez[- ]vous|s'il (te|vous) pla[iî]t),? )+"
            + "|,? (please|s'il (te|vous) pla[iî]t|stp|svp)$",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex Courtesy();

    [GeneratedRegex(
        @"\b(le|les|une?|des|du|est|quel(le)?s?|qu[ei']|quoi|pourquoi|combien|où|je|tu|moi|vous|bonjour|salut|merci)\b",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex FrenchWord();
}
