using System.Collections;
using Newtonsoft.Json;

namespace Tamlo.Client;

/// <summary>What the six kinds of placed element have in common. Positions are in the world, scales local, rotations in degrees.</summary>
public abstract class SceneElement
{
    /// <summary>Its id at the web service; "0" until it has been stored.</summary>
    [JsonProperty(Order = -2)]
    public string? Id { get; set; }

    public virtual string? idScene { get; set; }
    public string? PositionX { get; set; }
    public string? PositionY { get; set; }
    public string? PositionZ { get; set; }
    public string? ScaleX { get; set; }
    public string? ScaleY { get; set; }
    public string? ScaleZ { get; set; }
    public string? RotationX { get; set; }
    public string? RotationY { get; set; }
    public string? RotationZ { get; set; }

    /// <summary>Its identity in the scene, by which every client finds it. See <see cref="Identity"/>.</summary>
    public string? randomNumber { get; set; }

    /// <summary>Whether the web service holds keyframe animations for it.</summary>
    public bool haveAnimation { get; set; }
    public float mass { get; set; } = 1;
    public bool grabbable { get; set; } = true;
    public bool distanceGrabbable { get; set; } = true;
    public bool gravity { get; set; } = true;
    public bool kinematic { get; set; }
    public bool frozenPosition { get; set; }
    public bool frozenRotation { get; set; }
    public bool isTrigger { get; set; }
    public bool isMeshCollider { get; set; }
    public bool isMeshVisible { get; set; } = true;
    public bool isActive { get; set; }
    public string? parent { get; set; } = "";

    /// <summary>"DOC", "CAM", "TEXT", "LIG", "ENV" or "CHARACTER".</summary>
    [JsonIgnore]
    public abstract string Kind { get; }

    /// <summary>Whichever member names the placed object.</summary>
    [JsonIgnore]
    public abstract string? Name { get; set; }

    /// <summary>The file that it shows, if its kind has one.</summary>
    [JsonIgnore]
    public virtual string? FileAddress => null;

    /// <summary>False for a document that the scene lists without having it anywhere.</summary>
    [JsonIgnore]
    public virtual bool IsPlaced => true;

    /// <summary>An empty record of a <see cref="Kind"/>, or null if there is no such kind.</summary>
    public static SceneElement? OfKind(string? kind) =>
        kind switch
        {
            TPDocument.KindCode => new TPDocument(),
            TPCamera.KindCode => new TPCamera(),
            TPTexte.KindCode => new TPTexte(),
            Lumiere.KindCode => new Lumiere(),
            ElementsEnvironnement.KindCode => new ElementsEnvironnement(),
            TPCharacter.KindCode => new TPCharacter(),
            _ => null,
        };

    /// <summary>Null unless the text is a record of that <see cref="Kind"/>.</summary>
    public static SceneElement? Parse(string? kind, string? json) =>
        OfKind(kind) is { } empty ? (SceneElement?)WebJson.Read(json, empty.GetType()).Record : null;

    public virtual SceneElement ShallowCopy() => (SceneElement)MemberwiseClone();

    /// <summary>A number that cannot be read counts as 0, or as 1 in a scale.</summary>
    public Vector3 ReadPosition() => NumberText.Read(PositionX, PositionY, PositionZ, otherwise: 0);

    public Vector3 ReadRotation() => NumberText.Read(RotationX, RotationY, RotationZ, otherwise: 0);

    public Vector3 ReadScale() => NumberText.Read(ScaleX, ScaleY, ScaleZ, otherwise: 1);

    public void WritePose(SceneObject from) => WritePose(from.Position, from.Euler, from.LocalScale);

    public void WritePose(Vector3 position, Vector3 euler, Vector3 scale)
    {
        (PositionX, PositionY, PositionZ) = NumberText.Write(position);
        (RotationX, RotationY, RotationZ) = NumberText.Write(euler);
        (ScaleX, ScaleY, ScaleZ) = NumberText.Write(scale);
    }

    internal abstract IList ListIn(TP scene);
}
