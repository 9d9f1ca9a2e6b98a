using Tamlo.Art;

namespace Tamlo.Tests;

/// <summary>Draws each .glb in the folder named by TAMLO_MODELS, or else some of our own, or says why it is refused.</summary>
public class ModelGalleryTour
{
    [Fact]
    public void Every_model_is_drawn_or_refused()
    {
        using var tour = new Tour(nameof(ModelGalleryTour));
        if (Environment.GetEnvironmentVariable("TAMLO_MODELS") is { Length: > 0 } folder)
        {
            var files = Directory.GetFiles(
                folder,
                "*.glb",
                new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive }
            );
            Assert.NotEmpty(files);
            foreach (var file in files.Order())
                Show(tour, Path.GetFileNameWithoutExtension(file), app => Model.LoadAsync(app, file));
            return;
        }

        foreach (var (name, file) in OurOwn())
        {
            var picture = Show(tour, name, app => Model.ImportAsync(app, file));
            Assert.NotNull(picture);
            Assert.NotEqual(picture.PixelAt(0, 0), picture.PixelAt(picture.Width / 2, picture.Height / 2));
        }
        Assert.Null(Show(tour, "CutShort", app => Model.ImportAsync(app, OurModels.BendingPost()[..100])));
    }

    private static Dictionary<string, byte[]> OurOwn() =>
        new()
        {
            ["Avatar"] = Avatar.ToAnimatedGlb(AvatarLook.Default),
            ["Globe"] = Glb.Write("Globe", Props.Globe().Shape),
            ["Post"] = OurModels.BendingPost(),
            ["Shelf"] = Glb.Write("Shelf", Props.Shelf().Shape),
        };

    private static Texture? Show(Tour tour, string name, Func<App, Task<Model>> load)
    {
        using var rig = new Rig();
        var refusal = Path.Combine(tour.Folder, $"{name}.error.txt");
        File.Delete(refusal);
        File.Delete(Path.Combine(tour.Folder, $"{name}.png"));
        try
        {
            using var model = rig.Await(() => load(rig.App));
            SetStage(rig, model);
            rig.Step();
            return tour.Shot(rig, name);
        }
        catch (InvalidDataException exception)
        {
            File.WriteAllText(refusal, exception.Message + "\n");
            return null;
        }
    }

    /// <summary>The model is brought to one size and seen a little from above: from in front or, if it is long, from the side.</summary>
    private static void SetStage(Rig rig, Model model)
    {
        var stand = rig.Add(Node("Stand", model.Template.Clone()));
        var bounds = BoundsOf(stand).DefaultIfEmpty().Aggregate((all, each) => all.Including(each));
        var scale = bounds.Size.Length() is > 0 and var size ? 2 / size : 1;
        stand.Scaled(scale).At(-bounds.Center * scale);

        rig.Window.Size = new(960, 720);
        var camera = new Camera
        {
            FieldOfView = 30,
            Backdrop = Backdrop.Color,
            Background = Color.Html("#5A6478"),
        };
        var heading = bounds.Size.Z > 1.5f * bounds.Size.X ? 245 : 162;
        var eye = rig.Add(Node("Camera", camera).Turned(18, heading, 0));
        eye.Position = -eye.Forward * DistanceToFit(camera, BoundsOf(stand));
        var sun = new Light
        {
            Kind = LightKind.Sun,
            Intensity = 0.8f,
            CastsShadows = false,
        };
        rig.Add(Node("Sun", new Sky(), sun).Turned(50, heading + 45, 0));
    }

    private static IEnumerable<Bounds> BoundsOf(SceneObject root) =>
        root.AllInTree<Renderer>().Select(each => each.Bounds);

    /// <summary>How far back from the origin the camera must stand to have every corner in view, with a margin.</summary>
    private static float DistanceToFit(Camera camera, IEnumerable<Bounds> boxes)
    {
        var slope = 0.92f * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        var distances =
            from box in boxes
            from corner in Enumerable.Range(0, 8)
            let seen = camera.Object.ToLocal(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2))
            select Math.Max(Math.Abs(seen.X) / camera.Aspect, Math.Abs(seen.Y)) / slope - seen.Z;
        return distances.Append(1.1f).Max();
    }
}
