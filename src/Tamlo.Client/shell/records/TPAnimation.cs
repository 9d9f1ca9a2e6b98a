/*
 * Ties keyframe animations to a placed object by its randomNumber and kind. The stored Id wouldn't
 * do for that, since it is "0" for an element not yet stored. The same TPAnimation type serves to
 * ask for animations and to hold them.
 */
namespace Tamlo.Client;

/// <summary>The keyframe animations of one placed object.</summary>
public sealed class TPAnimation
{
    public string? SceneId { get; set; }

    /// <summary>Its <see cref="SceneElement.randomNumber"/>.</summary>
    public string? objectid { get; set; }

    /// <summary>Its <see cref="SceneElement.Kind"/>.</summary>
    public string? objecttype { get; set; }

    /// <summary>Null in a request that only asks.</summary>
    public List<CustomAnimation>? animations { get; set; }
}

public sealed class PostAnimTemplate
{
    public string? Id { get; set; }
    public string? randomNumber { get; set; }
    public string? Type { get; set; }
}

/// <summary>
/// Has the same nine pose texts as SceneElement but no methods to convert them, so use NumberText
/// to keep the decimal point whatever the user's language.
/// </summary>
public sealed class AnimationObject
{
    public string? TypeElement { get; set; }
    public string? randomNumber { get; set; }
    public string? is3DModel { get; set; }
    public string? PositionX { get; set; }
    public string? PositionY { get; set; }
    public string? PositionZ { get; set; }
    public string? ScaleX { get; set; }
    public string? ScaleY { get; set; }
    public string? ScaleZ { get; set; }
    public string? RotationX { get; set; }
    public string? RotationY { get; set; }
    public string? RotationZ { get; set; }
    public string? Ordre { get; set; }
}
