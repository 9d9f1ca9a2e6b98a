/*
 * Adds a title and a file to SceneElement, which then serve as the inherited Name and FileAddress.
 * The override of idScene exists to keep it out of the JSON, so after parsing it is null until
 * code sets it.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Tamlo.Client;

public sealed class TPCharacter : SceneElement
{
    public const string KindCode = "CHARACTER";

    public string? idElement { get; set; }
    public string? Titre { get; set; }
    public string? Image { get; set; }
    public string? File { get; set; }

    /// <summary>A character's record travels without it.</summary>
    [JsonIgnore]
    public override string? idScene { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Titre;
        set => Titre = value;
    }

    public override string? FileAddress => File;

    internal override IList ListIn(TP scene) => scene.Characters;
}
