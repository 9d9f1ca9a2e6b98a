namespace Tamlo.Client;

/// <summary>Keeps a label or a marker readable, however the placed object that carries it is scaled and turned.</summary>
public sealed class Signpost : Component
{
    /// <summary>In the world.</summary>
    public float Scale = 1;

    public bool FacesViewer;

    protected override void OnLateFrame()
    {
        if (FacesViewer && App.Stage.MainCamera is { } viewer)
            Object.Rotation = viewer.Object.Rotation;
        Object.Scale = new(Scale);
    }
}
