using System.Collections.Frozen;
using System.Globalization;

namespace Tamlo.Client;

/// <summary>A micropipette. Its object is at the nozzle, and looks along the tip.</summary>
public sealed partial class SDK_Chimie_PipetteAction : LabPart
{
    private const float SlowStepWait = 0.5f;

    public static readonly FrozenDictionary<string, float> PipettePrecision = new Dictionary<string, float>
    {
        ["Gris"] = 0.01f,
        ["Jaune"] = 0.1f,
        ["Bleu"] = 1,
    }.ToFrozenDictionary();

    /// <summary>In microlitres, as are all its volumes.</summary>
    public float Capacitymin;
    public float Capacitymax;
    public string ColorPipette = "";

    /// <summary>It steps by <see cref="PipettePrecision"/> in place of whole microlitres.</summary>
    public bool Precision_active;

    /// <summary>The first shows the set volume.</summary>
    public List<Label> Pippettext = [];

    /// <summary>The part that has the pipette's colour.</summary>
    public MeshRenderer Plunger = null!;

    private float timer;
    private float timer2;

    /// <summary>The set volume.</summary>
    public float Capacity { get; private set; }

    public bool selected { get; private set; }

    public Grabbable Handle => field ??= Object.GetInParents<Grabbable>()!;

    public void isSelected() => selected = true;

    public void isUnSelected() => selected = false;

    protected override void OnStart()
    {
        savePos();
        saveLiquide();
        SetVolume(Capacitymin);
    }

    protected override void OnFrame()
    {
        AimTip();
        if (selected)
            Dial(Lab.Stick.Y);
    }

    /// <summary>A small tilt steps twice a second, and a large one every frame.</summary>
    private void Dial(float tilt)
    {
        timer2 += Clock.Delta;
        // So that every notch of a wheel counts, however soon after the last.
        if (tilt == 0)
            timer = 0;
        if (tilt == 0 || HasLiquide() || timer2 <= timer)
            return;

        var fast = (int)(2 * tilt);
        (timer, timer2) = (fast == 0 ? SlowStepWait : 0, 0);
        SetVolume(
            Precision_active
                ? MathF.Round(Capacity + Math.Sign(tilt) * PipettePrecision[ColorPipette], 2)
                : Capacity + (fast == 0 ? Math.Sign(tilt) : fast)
        );
    }

    private void SetVolume(float volume)
    {
        Capacity = Math.Clamp(volume, Capacitymin, Capacitymax);
        Pippettext[0].Text = Capacity.ToString(CultureInfo.InvariantCulture);
    }
}
