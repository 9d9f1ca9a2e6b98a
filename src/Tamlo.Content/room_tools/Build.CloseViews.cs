using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>A zone in which a button offers the view from a <see cref="Viewpoint"/>, which is placed relative to the zone.</summary>
    public static SceneObject CloseView(SceneObject camera, float radius = 2.5f)
    {
        var view = new CameraCloseView
        {
            cameraa = camera.Inactive(),
            DetectionRadius = radius,
            col = new() { IsTrigger = true },
        };
        camera.Require<Camera>().Depth = 5;
        view.showHideBtn = Button("Close view", "scan-eye")
            .With(ButtonKey("C"))
            .OnClick(view.onClickBtn)
            .Anchored(Align.Center, Align.End, margin: 84)
            .Inactive();
        return Node("Close view", view, view.col, camera, Screen("Offer", view.showHideBtn).Ordered(-1));
    }

    /// <summary>Shows the classroom's board from straight ahead to whoever walks up to it, through those who stand before it.</summary>
    public static SceneObject BoardCloseView() =>
        CloseView(Viewpoint(50).At(0, 1.15f, -2).Where(it => it.Require<Camera>().Near = 2.55f), radius: 1.6f)
            .At(0, 1, 5);
}
