namespace Tamlo.Engine;

/// <summary>An app's running sources and listeners. At the end of each frame it tells the device how they stand.</summary>
internal sealed class Soundscape(App app)
{
    public List<SoundSource> Sources { get; } = [];
    public List<SoundListener> Listeners { get; } = [];

    public void Advance()
    {
        var ears = Listeners is [.., var listener] ? listener.Object : app.Stage.MainCamera?.Object;
        foreach (var source in Sources)
            source.Advance(app.Platform.SoundDevice, ears);
    }
}
