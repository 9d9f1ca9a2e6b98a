namespace Tamlo.Client;

/// <summary>Asks where the real device is that a placed object follows.</summary>
public sealed class SynchroiotPost
{
    public string? idTp { get; set; }
    public string? idScene { get; set; }

    /// <summary>The object's <see cref="SceneElement.randomNumber"/>.</summary>
    public string? id { get; set; }

    /// <summary>Its <see cref="SceneElement.Kind"/>.</summary>
    public string? type { get; set; }
}

/// <summary>The pose of that device. A 0 leaves its coordinate as it is.</summary>
public sealed class SynchroIo
{
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }
    public float ScaleZ { get; set; }
    public float RotationX { get; set; }
    public float RotationY { get; set; }
    public float RotationZ { get; set; }
}
