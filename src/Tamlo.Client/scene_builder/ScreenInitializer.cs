namespace Tamlo.Client;

/// <summary>Hands a room scene's own loading object, which it is on, to the scene builder.</summary>
public sealed class ScreenInitializer : Component
{
    public Label myloadingtext = null!;

    protected override void OnStart()
    {
        if (SceneMaker.Instance is { } maker)
            (maker.initializeLoading, maker.InitilizeScreenText) = (Object, myloadingtext);
    }
}
