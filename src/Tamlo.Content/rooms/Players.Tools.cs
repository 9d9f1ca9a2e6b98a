/*
 * Fits a player with the selection gizmo, the line from the chest, the map and the tablet holder.
 * Equipped looks up the PlayerNetworkSetup and the hands on the player, so both must be there
 * before it runs. The camera and view in that setup then serve the tablet holder as well.
 */
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Players
{
    /// <summary>Adds what a player uses a room's tools with, once they have their hands.</summary>
    private static SceneObject Equipped(this SceneObject player, float tabletHeight = 0)
    {
        var (setup, gizmo) = (player.Require<PlayerNetworkSetup>(), new TransformGizmo());
        // Inactive hands are included because this is the one place that binds them: a hand
        // switched on later would otherwise not drive the gizmo.
        foreach (var hand in player.AllInTree<Hand>(includeInactive: true))
        {
            hand.HoverStarted.Bind(gizmo.EnableEvent);
            hand.HoverEnded.Bind(gizmo.DisableEvent);
        }
        var line = new Polyline
        {
            Width = 0.028f,
            StartColor = Theme.Warning,
            EndColor = Color.Html("#FF5C39"),
            Enabled = false,
        };
        var chest = Node("Selection line", line).At(0, 1.15f, 0);
        // The camera runs on the local player only.
        setup.cam.Object.With(new UiCameraGetter { myCamera = setup.cam });
        Minimap.AddTo(player);
        return player.With(
            Node("Gizmo", gizmo),
            new LineRendererManager
            {
                lr = line,
                a = chest,
                useDefault = true,
            },
            chest,
            TabletHolder(setup, tabletHeight)
        );
    }

    private static SceneObject TabletHolder(PlayerNetworkSetup setup, float floatingHeight) =>
        Node(
            "Tablet holder",
            new TabletteActivator
            {
                pv = setup.View,
                mainCam = setup.cam.Object,
                tabletteStartPosition = new(0, 0, 0.6f),
                FloatingHeight = floatingHeight,
            }
        );
}
