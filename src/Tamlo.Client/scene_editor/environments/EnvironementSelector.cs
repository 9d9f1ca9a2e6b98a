namespace Tamlo.Client;

public sealed class EnvironementSelectorClass
{
    public string envName = "";
    public SceneObject? envObject;
}

/// <summary>Shows everybody one of the places that the room's scene holds. The choice lasts as long as the room.</summary>
public sealed class EnvironementSelector : NetworkComponent
{
    /// <summary>Players are dropped from this high, so that the new place's furniture does not catch them.</summary>
    private const float Lift = 4;

    public List<EnvironementSelectorClass> envs = [];

    /// <summary>Holds them all, and is hidden while the scene has an environment of its own.</summary>
    public SceneObject places = null!;

    private readonly HashSet<Surroundings> placed = [];

    public static EnvironementSelector? Instance => Slot.Of<EnvironementSelector>();

    public NetworkView pv => View;

    /// <summary>In lower case, once one has been selected.</summary>
    public string currentEnv { get; private set; } = "Empty";

    public bool IsNull() => envs is [] or [{ envObject: null }, ..];

    public void SelectEnvironement(string name)
    {
        if (name.ToLowerInvariant() is var wanted && wanted != currentEnv)
            View.Call(To.Latest, SelectEnvironementEvent, wanted);
    }

    [RemoteCall]
    public void SelectEnvironementEvent(string name)
    {
        bool IsWanted(EnvironementSelectorClass env) => env.envName.ToLowerInvariant() == name;
        if (!envs.Exists(IsWanted))
            return;
        envs.ForEach(env => env.envObject?.Active = IsWanted(env));
        currentEnv = name;
        SceneMaker.Instance?.RoomChanged();
        if (PlayerMovement.Instance is { pv.IsMine: true } player)
            player.changeMyPosition(player.Object.Position + Axis.Up * Lift);
    }

    public void MakeWayFor(Surroundings surroundings, bool isThere)
    {
        _ = isThere ? placed.Add(surroundings) : placed.Remove(surroundings);
        places.OrNull()?.Active = placed.Count == 0;
    }

    protected override void OnCreate() => Slot.Claim(this);
}
