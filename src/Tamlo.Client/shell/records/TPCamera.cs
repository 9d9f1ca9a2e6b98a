/*
 * Adds a camera's name and view settings to SceneElement as texts. Its kind code lets
 * SceneElement.OfKind create one, and ListIn makes TP file it under Cameras.
 */
using System.Collections;

namespace Tamlo.Client;

public sealed class TPCamera : SceneElement
{
    public const string KindCode = "CAM";

    public string? Nom { get; set; }

    /// <summary>The vertical field of view, in degrees.</summary>
    public string? Fov { get; set; }
    public string? Near { get; set; }
    public string? Far { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Nom;
        set => Nom = value;
    }

    internal override IList ListIn(TP scene) => scene.Cameras;
}
