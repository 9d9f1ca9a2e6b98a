using System.Collections;

namespace Tamlo.Client;

/// <summary>A model of the library, placed in a scene.</summary>
public sealed class ElementsEnvironnement : SceneElement
{
    public const string KindCode = "ENV";

    /// <summary>The model's id in the library.</summary>
    public string? idElement { get; set; }
    public string? Nom { get; set; }
    public string? Image { get; set; }
    public string? Folder { get; set; }

    /// <summary>The texture that goes with it: an address, a path on the file host, or empty.</summary>
    public string? MTLFile { get; set; }

    /// <summary>The address of the .glb file.</summary>
    public string? OBJFile { get; set; }
    public string? Type { get; set; }
    public string? idCategorie { get; set; }
    public string? Categorie { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Nom;
        set => Nom = value;
    }

    public override string? FileAddress => OBJFile;

    public override ElementsEnvironnement ShallowCopy() => (ElementsEnvironnement)base.ShallowCopy();

    internal override IList ListIn(TP scene) => scene.ElementsEnvironnement;
}
