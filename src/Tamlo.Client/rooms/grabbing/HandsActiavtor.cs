namespace Tamlo.Client;

/// <summary>Shows and hides a hand's meshes.</summary>
public sealed class HandsActiavtor : Component
{
    public List<MeshRenderer> meshes = [];

    /// <summary>An object is held.</summary>
    public bool isInHnads;

    public void showHands(bool show) => meshes.ForEach(mesh => mesh.Enabled = show);

    public void showHandsNormalXRCanGrab(bool show)
    {
        if (!isInHnads)
            showHands(show);
    }

    public void SetInHands(bool inHands) => showHands(isInHnads = inHands);
}
