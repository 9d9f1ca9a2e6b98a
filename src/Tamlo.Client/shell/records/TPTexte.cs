using System.Collections;

namespace Tamlo.Client;

/// <summary>A text that stands in the scene. Its words are also its name.</summary>
public sealed class TPTexte : SceneElement
{
    public const string KindCode = "TEXT";

    public string? Text { get; set; }

    /// <summary>An HTML colour.</summary>
    public string? Couleur { get; set; }

    /// <summary>The font size.</summary>
    public string? Taille { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Text;
        set => Text = value;
    }

    public override TPTexte ShallowCopy() => (TPTexte)base.ShallowCopy();

    internal override IList ListIn(TP scene) => scene.Textes;
}
