using System.Collections;

namespace Tamlo.Client;

/// <summary>A model, picture, video, sound or PDF file, or an object made from a template.</summary>
public sealed class TPDocument : SceneElement
{
    public const string KindCode = "DOC";

    public string? Titre { get; set; }

    /// <summary>For a "UnityObject", the key of its template.</summary>
    public string? Description { get; set; }
    public string? Categorie { get; set; }
    public string? Fichier { get; set; }

    /// <summary>"3D", "IMG", "VID", "AUDIO", "PDF", "UnityObject" or "UnityDefault".</summary>
    public string? Type { get; set; }
    public string? Image { get; set; }

    /// <summary>"1" when it is placed in the scene, and not merely offered.</summary>
    public string? Added { get; set; }
    public int isRessource { get; set; }

    /// <summary>Marks the scene's environment object, which is saved apart from the documents.</summary>
    public bool isUnityEnvironement { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Titre;
        set => Titre = value;
    }

    public override string? FileAddress => Fichier;

    public override bool IsPlaced => Added == "1";

    public override TPDocument ShallowCopy() => (TPDocument)base.ShallowCopy();

    internal override IList ListIn(TP scene) => scene.Documents;
}
