/*
 * Holds a light's settings as texts, on top of the pose and identity from SceneElement. KnownType
 * maps the type word, in any letter case, to one of four kinds, with ambient and hemisphere lights
 * counted as Directional. Only the cone angle has its own conversion here, a pair of methods that
 * share one factor.
 */
using System.Collections;
using Newtonsoft.Json;

namespace Tamlo.Client;

public enum LumiereType
{
    Directional,
    Point,
    Area,
    Spot,
}

/// <summary>A light.</summary>
public sealed class Lumiere : SceneElement
{
    public const string KindCode = "LIG";

    /// <summary>A stored angle is degrees times this, which is no unit but is what every saved scene holds.</summary>
    private const float AngleFactor = 3.1415927f;

    public string? Nom { get; set; }
    public string? Type { get; set; }
    public string? Fov { get; set; }
    public string? Near { get; set; }
    public string? Far { get; set; }

    /// <summary>An HTML colour.</summary>
    public string? Color { get; set; }
    public string? Intensity { get; set; }
    public string? SkyColor { get; set; }
    public string? GroundColor { get; set; }

    /// <summary>The range.</summary>
    public string? Distance { get; set; }
    public string? Decay { get; set; }
    public string? Width { get; set; }
    public string? Height { get; set; }
    public string? Angle { get; set; }
    public string? Penumbra { get; set; }

    public override string Kind => KindCode;

    public override string? Name
    {
        get => Nom;
        set => Nom = value;
    }

    /// <summary>What <see cref="Type"/> names, or null for an unknown word.</summary>
    [JsonIgnore]
    public LumiereType? KnownType =>
        Type?.ToLowerInvariant() switch
        {
            "ambientlight" or "directionallight" or "hemispherelight" => LumiereType.Directional,
            "pointlight" => LumiereType.Point,
            "rectarealight" => LumiereType.Area,
            "spotlight" => LumiereType.Spot,
            _ => null,
        };

    /// <summary>
    /// Divides by the factor that WriteConeDegrees multiplies by: 30 degrees is stored as "94.248"
    /// and reads back as about 30. Text that is no finite number gives null, which stays null
    /// through the division, so the fallback is returned.
    /// </summary>
    public float ReadConeDegrees(float otherwise) => NumberText.Read(Angle) / AngleFactor ?? otherwise;

    public void WriteConeDegrees(float degrees) => Angle = NumberText.Write(degrees * AngleFactor);

    public override Lumiere ShallowCopy() => (Lumiere)base.ShallowCopy();

    /// <summary>
    /// TP.Add and TP.Remove use this list untyped, so it must be the one that holds Lumiere.
    /// </summary>
    internal override IList ListIn(TP scene) => scene.Lumieres;
}
