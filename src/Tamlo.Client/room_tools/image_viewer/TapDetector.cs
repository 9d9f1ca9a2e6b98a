namespace Tamlo.Client;

/// <summary>Tells of a press on its object's collider. The interface in front of it takes its presses first.</summary>
public sealed class TapDetector : Component
{
    public Signal<SceneObject> onTapCallback { get; } = new();

    protected override void OnStart() =>
        Object.GetOrAdd<Interactable>().Selected.Add(this, _ => onTapCallback.Raise(Object));
}

/// <summary>Notes in the log which picture was tapped.</summary>
public sealed class OnTapViewImage : Component
{
    public void OnTap(SceneObject tapped) => Log.Info($"{tapped}: {tapped.Get<ViewImageOnClick>()}");
}
