namespace Tamlo.Client;

/// <summary>Spawns scripted characters, and fetches the panel that makes them when it is first wanted.</summary>
public sealed class NPC_Manager : Component
{
    public const string KeyPrefix = "NPC/";

    // The names of two templates.
    public string npcTemplate = "";
    public string PanelTemplate = "";

    private Task<SceneObject?>? panel;

    public static NPC_Manager? Instance => Slot.Of<NPC_Manager>();

    public SceneObject? LastSpawned { get; private set; }

    /// <returns>Null if its template cannot be had.</returns>
    public async Task<SceneObject?> InstantiateNPC(Vector3 position) =>
        LastSpawned = await Spawn(npcTemplate, position);

    public void OpenPanel() =>
        Run(async () =>
        {
            // It has no view, so it is this client's alone.
            if (await (panel ??= Spawn(PanelTemplate, Vector3.Zero)) is { } made)
            {
                made.Require<NPC_UI_Manager>().OnOpenMenu();
                return;
            }
            panel = null;
            AlertWindow.Instance?.showAlert("The character maker could not be loaded. Check your connection.");
        });

    protected override void OnCreate()
    {
        if (!Slot.Claim(this))
            Destroy();
    }

    private static Task<SceneObject?> Spawn(string template, Vector3 position) =>
        NetworkBundleSpawner.Instance.TrySpawn(KeyPrefix + template, position, Quaternion.Identity, []);
}
