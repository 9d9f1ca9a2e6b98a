namespace Tamlo.Client;

/// <summary>Frees a world canvas from its parent's pose and scale. It still ends with this component.</summary>
public sealed class UiCameraSetter : Component
{
    public Canvas canvas = null!;

    protected override void OnStart()
    {
        foreach (var part in canvas.Object.Tree)
            part.Layer = Layer.UI;
        canvas.Object.SetParent(null);
    }

    protected override void OnFrame()
    {
        if (canvas.Object.LocalScale != Vector3.One)
            canvas.Object.LocalScale = Vector3.One;
    }

    protected override void OnDestroy() => canvas.OrNull()?.Object.Destroy();
}
