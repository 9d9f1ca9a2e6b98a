using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>One scene of a practical work, or a page or a batch of its elements.</summary>
public sealed class TP
{
    /// <summary>The scene's id.</summary>
    public string? Id { get; set; }

    /// <summary>The id of the work that holds it.</summary>
    public string? idTp { get; set; }
    public string? Titre { get; set; }
    public string? Owner { get; set; }
    public string? OwnerId { get; set; }
    public string? Description { get; set; }
    public string? IdentifiantEnvironnement { get; set; }
    public string? Environnement { get; set; }
    public string? bgColor { get; set; }
    public string? idUser { get; set; }
    public string? Ordre { get; set; }
    public string? Image { get; set; }
    public bool Background { get; set; }
    public string? TypeBackground { get; set; }
    public string? BackgroundFile { get; set; }
    public List<TPDocument> Documents { get; set; } = [];
    public List<Lumiere> Lumieres { get; set; } = [];
    public List<TPCamera> Cameras { get; set; } = [];
    public List<TPTexte> Textes { get; set; } = [];
    public List<TPCharacter> Characters { get; set; } = [];
    public List<ElementsEnvironnement> ElementsEnvironnement { get; set; } = [];
    public SceneEnvironement? environnementUnity { get; set; }
    public PaginationInfo? pagination { get; set; }

    /// <summary>The six lists as one, in the order in which a scene is built.</summary>
    [JsonIgnore]
    public IEnumerable<SceneElement> Elements =>
        new IEnumerable<SceneElement>[]
        {
            Cameras,
            Textes,
            Lumieres,
            Documents,
            Characters,
            ElementsEnvironnement,
        }.SelectMany(list => list);

    public SceneElement? Find(string? randomNumber) =>
        randomNumber is null ? null : Elements.FirstOrDefault(element => element.randomNumber == randomNumber);

    /// <summary>Appends an element to the list of its kind.</summary>
    public void Add(SceneElement element) => element.ListIn(this).Add(element);

    public void Remove(SceneElement element) => element.ListIn(this).Remove(element);
}
