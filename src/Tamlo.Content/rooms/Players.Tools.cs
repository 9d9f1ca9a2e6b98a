using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Players
{
    private static SceneObject TabletHolder(PlayerNetworkSetup setup, float floatingHeight = 0) =>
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
