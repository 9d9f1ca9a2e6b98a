using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>What lets a click on an object, which needs a collider, open its picture large.</summary>
    public static SceneObject Viewable(this SceneObject target, Sprite picture) =>
        target.With(
            new Interactable { Does = "Look closer" },
            new ViewImageOnClick { spriteRenderer = picture, useImageComp = false }
        );

    /// <summary>A framed picture for a wall, which a click opens large. It is centred on the origin and faces +Z.</summary>
    public static SceneObject WallPicture(string name, Texture picture, float longerSide)
    {
        var sprite = new Sprite { Picture = picture, Size = longerSide };
        var (tap, note) = (new TapDetector(), new OnTapViewImage());
        tap.onTapCallback.Bind(note.OnTap);
        var frame = Props.Framed(sprite.Extent.X, sprite.Extent.Y, Palette.Birch, Palette.Ink).Solid();
        return Thing(name, frame, Node("Face", sprite).At(0, 0, Props.FaceDepth).Turned(0, 180, 0))
            .Viewable(sprite)
            .With(tap, note);
    }

    /// <summary>In the middle of the screen, until its manager puts it into the world.</summary>
    public static SceneObject PictureViewer()
    {
        var viewer = new ViewImageOnClickManager { lazyFollow = new() };
        var panel = WorldPanel("Picture", width: 0, viewer.lazyFollow)
            .Padded(Theme.WideGap)
            .Aligned(Align.Center, Align.Center)
            .Ordered(6)
            .Where(it => (it.InWorld, it.Flow, it.PointsPerMetre) = (false, Flow.Row, 560))
            .Inactive();
        viewer.parent = panel.Object.With(
            viewer.verticalImage = Frame(3 / 4f),
            viewer.horizontalImage = Frame(16 / 9f),
            IconButton("x", "Close the picture").Aligned(Align.Auto, Align.Start).OnClick(panel.Object.SetActive, false)
        );
        return Node("Picture viewer", viewer, viewer.parent);

        static Image Frame(float aspect)
        {
            var height = aspect < 1 ? 544 : 504;
            return Image(aspect: aspect).Size(height * aspect, height).Where(image => image.Fit = ImageFit.Contain);
        }
    }
}
