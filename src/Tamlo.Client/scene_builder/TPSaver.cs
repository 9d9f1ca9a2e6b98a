namespace Tamlo.Client;

/// <summary>The ids of the opened scene, for every web call of its room. They stay until the next is opened.</summary>
public sealed class TPSaver : Component
{
    /// <summary>Both ids of a space, which belongs to no work and has no record.</summary>
    public const int NoScene = -55;

    public int sceneID = -1;
    public int tpId = -1;
    public string? sceneToLoadAfterLoading;

    public static TPSaver Instance => Slot.Require<TPSaver>();

    protected override void OnCreate() => this.KeepIfFirst();
}
