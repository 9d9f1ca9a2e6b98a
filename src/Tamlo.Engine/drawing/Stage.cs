namespace Tamlo.Engine;

/// <summary>Everything there is to draw, as the running components have listed themselves. The engine itself draws nothing.</summary>
public sealed class Stage
{
    public List<Camera> Cameras { get; } = [];

    /// <summary>The words to be read that are shown, which nothing floating may cover.</summary>
    public List<ReadingMatter> ReadingMatter { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<Renderer> Renderers { get; } = [];

    /// <summary>The last one is in force.</summary>
    public List<Sky> Skies { get; } = [];

    /// <summary>Laid over the cameras' pictures, by rising order.</summary>
    public List<Overlay> Overlays { get; } = [];

    /// <summary>The camera that the user looks through: the topmost of those that fill the window.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Cameras)
                if (camera.FillsWindow && (main is null || camera.Depth >= main.Depth))
                    main = camera;
            return main;
        }
    }
}
