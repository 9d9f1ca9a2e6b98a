/*
 * Plain records about the scenes of a work: TPScene is an entry in their list, SceneCreation
 * carries the texts of one scene, and PostIdTemplate pairs a work's id with a scene's. They set no
 * defaults, so what isn't filled stays null.
 */
namespace Tamlo.Client;

/// <summary>A scene in a work's list. As the request for that list, its <see cref="Id"/> is the work's.</summary>
public sealed class TPScene
{
    public string? Id { get; set; }
    public string? IdTPS { get; set; }
    public string? Titre { get; set; }
    public string? Description { get; set; }
    /// <summary>
    /// Typed as object, so text, a list or null can all be read into it.
    /// </summary>
    public object? Categorie { get; set; }
    public object? Tags { get; set; }
    public string? Image { get; set; }
    public string? See { get; set; }
    public string? Download { get; set; }
    public string? Environnement { get; set; }
    public string? bgColor { get; set; }
    public string? idUser { get; set; }
    public string? Price { get; set; }
    public string? Ordre { get; set; }
    /// <summary>
    /// A text here, whereas TP has a SceneEnvironement under this name.
    /// </summary>
    public string? environnementUnity { get; set; }
}

public sealed class SceneCreation
{
    public string? idTp { get; set; }
    public string? Id { get; set; }
    public string? Titre { get; set; }
    public string? Environnement { get; set; }
    public string? Description { get; set; }
    public string? environnementUnity { get; set; }
}

public sealed class PostIdTemplate
{
    public string? idTp { get; set; }
    public string? idScene { get; set; }
}
