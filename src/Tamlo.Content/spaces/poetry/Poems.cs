/*
 * Holds the French texts heard in the poetry room and finds the sound for each by its title. A
 * Recital makes the path of its embedded recording from the title, and Recording decodes what is
 * stored there. PoetryRoom takes the poems from All for its boards and the texts from Whispers for
 * its stone circles.
 */
namespace Tamlo.Content;

/// <summary>Words that are spoken in the poetry room.</summary>
public sealed record Recital(string Title, params string[] Lines)
{
    /// <summary>Its recording, which the room's tour makes again on request.</summary>
    public string File => $"poetry/{Title}.ogg";

    /// <summary>
    /// The title doubles as the file name: "La mare" reads poetry/La mare.ogg. Rename a title and
    /// its embedded sound together, spaces and accents included.
    /// </summary>
    public SoundClip Recording() => SoundClip.Decode(Embedded.Read(File)!);
}

public static class Poems
{
    /// <summary>
    /// Built anew at each read, so keep the result if the same recitals are needed twice.
    /// </summary>
    public static Recital[] All =>
        [
            new(
                "Le matin",
                "Le matin pose sur la mare",
                "Un mouchoir de brume et d'argent ;",
                "Un merle accorde sa guitare,",
                "Le jardin s'éveille en songeant."
            ),
            new(
                "La pluie",
                "La pluie écrit sur les ardoises",
                "Une lettre de mille mots ;",
                "L'escargot, parmi les framboises,",
                "La porte à pied jusqu'aux ormeaux."
            ),
            new(
                "Le tilleul",
                "Le vieux tilleul ne dit jamais",
                "Le nombre exact de ses années ;",
                "Il compte en nids, en mois de mai,",
                "En siestes à son pied données."
            ),
            new(
                "Les lucioles",
                "Quand le soleil ferme boutique,",
                "Les lucioles, sans un bruit,",
                "Cousent d'un fil d'or élastique",
                "Les premiers boutons de la nuit."
            ),
        ];

    /// <summary>What the stone circles have to say.</summary>
    public static Recital[] Whispers =>
        [
            new("La chouette", "Elle ne dort que d'un œil.", "Faites quelques pas : elle vous suit du regard."),
            new("La mare", "Approchez sans bruit.", "Chaque soir, le ciel vient y boire."),
        ];
}
