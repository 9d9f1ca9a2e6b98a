namespace Tamlo.Client;

/// <summary>A ribbon before a door. Once it is cut, the door stays open for the room and for whoever comes later.</summary>
public sealed class CutManager : NetworkComponent
{
    public const string RibbonTag = "Ribbon";
    public const string IsOpen = "IsOpen";

    public Cloth cloth1 = null!;
    public Cloth cloth2 = null!;

    /// <summary>The door's.</summary>
    public Animator animator = null!;

    /// <summary>The whole ribbon.</summary>
    public MeshRenderer meshRenderer = null!;

    /// <summary>What it gives off while scissors are in it.</summary>
    public Color Glow = Color.Html("#6E4A0C");

    /// <summary>The scissors that are in it now.</summary>
    private readonly HashSet<Scissor> reaching = [];

    /// <summary>For those who are there when it happens.</summary>
    public Signal Cut { get; } = new();

    public void OnCut() => View.Call(To.Latest, CutMultiplayer);

    /// <summary>Scissors say whether their blades are in it, which it shows.</summary>
    public void Reach(Scissor scissors, bool reaches)
    {
        if (reaches)
            reaching.Add(scissors);
        else
            reaching.Remove(scissors);
        meshRenderer.Material?.Emission = reaching.Count > 0 && meshRenderer.Enabled ? Glow : Color.Black;
    }

    [RemoteCall]
    private void CutMultiplayer()
    {
        if (meshRenderer.Enabled && Network.Room is not { IsCatchingUp: true })
            Cut.Raise();
        meshRenderer.Enabled = false;
        meshRenderer.Material?.Emission = Color.Black;
        cloth1.Enabled = cloth2.Enabled = true;
        Run(OpenTheDoor());
    }

    private IEnumerable<Wait> OpenTheDoor()
    {
        yield return Wait.Seconds(1);
        animator.Set(IsOpen, 1);
        yield return Wait.Seconds(4);
        cloth1.Object.Active = cloth2.Object.Active = false;
    }
}
