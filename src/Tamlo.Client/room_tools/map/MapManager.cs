namespace Tamlo.Client;

/// <summary>A player's marker and name on the map, and on the local player the map itself.</summary>
public sealed class MapManager : Component
{
    private const int Resolution = 384;

    public NetworkView pv = null!;
    public Camera mapCamera = null!;

    /// <summary>All that shows the map, and this player on it.</summary>
    public SceneObject MapObject = null!;

    /// <summary>The panel with <see cref="Display"/> and its buttons.</summary>
    public SceneObject MapUI = null!;
    public Image Display = null!;
    public WorldText playerName = null!;
    public SceneObject myIcon = null!;
    public SceneObject enemyIcon = null!;
    public Color playerColor;
    public Color enemyColor;
    public Layer mapLayer = Layer.Map;
    public MapBlip blip = null!;

    // What the marker hangs under, on the local player and on the others.
    public SceneObject? localPlayer;
    public SceneObject? otherPlayer;

    public float zoomRate = 0.1f;

    /// <summary>How far the camera's size may go below what it is at first.</summary>
    public float minZoom = 10;

    /// <summary>And how far above.</summary>
    public float maxZoom = 10;

    /// <summary>The local player's.</summary>
    public static MapManager? Instance => Slot.Of<MapManager>();

    public float defaultCameraSize { get; private set; }

    public void activateMap(bool b)
    {
        if (!pv.IsMine)
            return;
        if (b)
            Display.Texture = mapCamera.Target ??= Own(new RenderTexture { Width = Resolution, Height = Resolution });
        MapObject.Active = mapCamera.Object.Active = b;
        enableAllUI(!b, false);
    }

    public void onClickZoomIn() =>
        mapCamera.OrthographicSize = Math.Max(mapCamera.OrthographicSize - zoomRate, defaultCameraSize - minZoom);

    public void onClickZoomOut() =>
        mapCamera.OrthographicSize = Math.Min(mapCamera.OrthographicSize + zoomRate, defaultCameraSize + maxZoom);

    public void enableAllUI(bool b, bool controlMovement) => MainSceneUI.Instance?.enableAllUI(b, controlMovement);

    protected override void OnStart()
    {
        var isMine = pv.IsMine;
        (myIcon.Active, enemyIcon.Active, MapUI.Active, MapObject.Active) = (isMine, !isMine, isMine, !isMine);
        playerName.Text = isMine ? UserData.Instance.username : pv.Owner?.Name ?? "";
        playerName.Color = blip.color = isMine ? playerColor : enemyColor;
        foreach (var part in Object.Tree)
            part.Layer = mapLayer;
        blip.AddBlip();
        if ((isMine ? localPlayer : otherPlayer) is { } holder)
            blip.myBlip!.SetParent(holder);
        defaultCameraSize = mapCamera.OrthographicSize;

        if (isMine && Slot.Claim(this))
            App.Input.Action("HUD", "Map").Bind(Key.M).Started.Add(this, OnKey);
    }

    /// <summary>North stays up, and names stay readable, as the player turns.</summary>
    protected override void OnLateFrame()
    {
        if (Instance is { MapObject.Active: true })
            Object.Rotation = Quaternion.Identity;
    }

    private void OnKey()
    {
        if (MapObject.Active || MainSceneUI.Instance is { map.IsLive: true, upperMenu.Interactable: true })
            activateMap(!MapObject.Active);
    }
}
