namespace Tamlo.Client;

// Fitting and dropping the tip, and finding what it points at.
public sealed partial class SDK_Chimie_PipetteAction
{
    private const float RayStart = 0.0014f;

    /// <summary>From the nozzle to a little beyond the end of the tip.</summary>
    private const float RayLength = 0.09f;

    private const float RayWait = 1;

    private Collider? fitting;
    private bool isPlungerPressed;

    public SceneObject? embout { get; private set; }

    /// <summary>Seconds until the tip can act again.</summary>
    public float timeraycast { get; private set; } = -1;

    private SDK_Chimie_Wobble? TipLiquid => embout?.GetInTree<SDK_Chimie_Wobble>();

    public bool Has_Embout() => embout is not null;

    public SceneObject? Get_Embout() => embout;

    /// <summary>Draws or releases, as soon as the tip can act.</summary>
    public void PressPlunger() => isPlungerPressed = Has_Embout();

    /// <param name="Object">The part of a tip that was touched.</param>
    /// <param name="PipetteEmbout">The collider that touched it, which rests while the tip is on.</param>
    public void Set_Embout(SceneObject Object, Collider PipetteEmbout)
    {
        (fitting, embout) = (PipetteEmbout, Object.Parent!);
        // Or another pipette could take the tip off this one.
        fitting.Enabled = Object.Active = false;
        embout.SetParent(this.Object.Parent);
        (embout.LocalPosition, embout.LocalRotation) = (new(0, 0, 0.1138f), Quaternion.Identity);
        (Handle.Nose, Handle.BerthKind) = (embout.Children[^1], Lab.TipBerth);
    }

    /// <summary>What the tip holds goes with it.</summary>
    public void Remove_Embout()
    {
        if (embout is null || fitting is null)
            return;
        Empty();
        embout.SetParent(null);
        embout.Destroy();
        Log.Info(Handle.Object.Name);
        Log.Info(fitting.Object.Name);
        (embout, fitting.Enabled, isPlungerPressed) = (null, true, false);
        (Handle.Nose, Handle.BerthKind) = (Object, Lab.NozzleBerth);
    }

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (selected && !Has_Embout() && overlap.Other.Object.Tag == Lab.TipTag)
            Set_Embout(overlap.Other.Object, overlap.Own);
    }

    private void AimTip()
    {
        timeraycast -= Clock.Delta;
        if (timeraycast >= 0 || !isPlungerPressed)
            return;
        isPlungerPressed = false;
        var ray = new Ray(Object.Position + Object.Forward * RayStart, Object.Forward);
        if (App.Physics.CastRay(ray, RayLength, except: Handle.Object) is not { } hit)
            return;
        if (hit.Object.Tag == Lab.WasteTag)
            ColliderPoubelle(hit);
        else if (hit.Object.GetInTree<SDK_Chimie_Tubeessai>()?.IsClose() != true)
            Colliderinteverre(hit);
    }
}
