/*
 * Keeps the template key and pose as texts and converts them to and from vectors through
 * NumberText, as SceneElement does for placed elements. A TP holds one in environnementUnity, or
 * null. The pose can be given as texts in the constructor or taken from a SceneObject.
 */
namespace Tamlo.Client;

/// <summary>A scene's surroundings: the key of a template, and its pose.</summary>
public sealed class SceneEnvironement
{
    /// <summary>
    /// Json.NET prefers a public parameterless constructor, so a parsed record is filled through
    /// its setters.
    /// </summary>
    public SceneEnvironement() { }

    /// <summary>
    /// Scale comes before rotation here, but after it in WritePose. As they are all strings, a swap
    /// would still compile.
    /// </summary>
    public SceneEnvironement(
        string? identifier,
        string? positionX,
        string? positionY,
        string? positionZ,
        string? scaleX,
        string? scaleY,
        string? scaleZ,
        string? rotationX,
        string? rotationY,
        string? rotationZ
    )
    {
        this.identifier = identifier;
        (this.positionX, this.positionY, this.positionZ) = (positionX, positionY, positionZ);
        (this.scaleX, this.scaleY, this.scaleZ) = (scaleX, scaleY, scaleZ);
        (this.rotationX, this.rotationY, this.rotationZ) = (rotationX, rotationY, rotationZ);
    }

    public string? identifier { get; set; }
    public string? positionX { get; set; }
    public string? positionY { get; set; }
    public string? positionZ { get; set; }
    public string? scaleX { get; set; }
    public string? scaleY { get; set; }
    public string? scaleZ { get; set; }
    public string? rotationX { get; set; }
    public string? rotationY { get; set; }
    public string? rotationZ { get; set; }

    /// <summary>A number that cannot be read counts as 0, or as 1 in a scale.</summary>
    public Vector3 ReadPosition() => NumberText.Read(positionX, positionY, positionZ, otherwise: 0);

    public Vector3 ReadRotation() => NumberText.Read(rotationX, rotationY, rotationZ, otherwise: 0);

    /// <summary>
    /// Sizes of 500,000 and up are replaced too, so a scaleX of "600000" reads as 1.
    /// </summary>
    public Vector3 ReadScale() => NumberText.Read(scaleX, scaleY, scaleZ, otherwise: 1);

    public void WritePose(SceneObject from) => WritePose(from.Position, from.Euler, from.LocalScale);

    /// <summary>
    /// Rounds to three decimals, so 1.23456 is stored as "1.235".
    /// </summary>
    public void WritePose(Vector3 position, Vector3 euler, Vector3 scale)
    {
        (positionX, positionY, positionZ) = NumberText.Write(position);
        (rotationX, rotationY, rotationZ) = NumberText.Write(euler);
        (scaleX, scaleY, scaleZ) = NumberText.Write(scale);
    }
}
