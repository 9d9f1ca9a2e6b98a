namespace Tamlo.Client;

/// <summary>Shows everybody a line from this player to what they are editing.</summary>
public sealed class LineRendererManager : NetworkComponent
{
    public Polyline lr = null!;

    /// <summary>Where the line starts, if <see cref="useDefault"/>. Otherwise it starts at the player's feet.</summary>
    public SceneObject a = null!;
    public bool useDefault;

    /// <summary>The local player's.</summary>
    public static LineRendererManager? Instance => Slot.Of<LineRendererManager>();

    /// <summary>The edited object.</summary>
    public SceneObject? b { get; private set; }

    public bool drawRenderer => lr.Enabled;

    public void DrawTo(NetworkView target) => View.Call(To.Latest, RPC_DrawLine, target.Id, true);

    [RemoteCall(Rights.Editors)]
    internal void RPC_DrawLine(int targetViewId, bool draw)
    {
        if (View.Owner is { } owner && Sender.Player != owner.Id)
            return;
        b = draw ? Network.FindView(targetViewId)?.Object : null;
        Follow();
    }

    protected override void OnCreate()
    {
        if (View.IsMine)
            Slot.Claim(this);
    }

    protected override void OnLateFrame()
    {
        if (b is null)
            return;
        if (View.IsMine && TransformGizmo.Instance?.mainTargetRoot is null)
        {
            b = null;
            View.Call(To.Latest, RPC_DrawLine, View.Id, false);
        }
        Follow();
    }

    private void Follow()
    {
        lr.Points.Clear();
        lr.Enabled = b.Exists();
        if (b.Exists())
            lr.Points.AddRange((useDefault ? a : Object).Position, b.Position);
    }
}
