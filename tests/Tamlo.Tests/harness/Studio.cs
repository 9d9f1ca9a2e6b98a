namespace Tamlo.Tests;

/// <summary>Where one model has its picture taken.</summary>
internal static class Studio
{
    /// <summary>The model is brought to one size and seen a little from above: from in front or, if it is long, from the side.</summary>
    public static Camera SetStage(Rig rig, Model model, Vector2 pixels)
    {
        var stand = rig.Add(Node("Stand", model.Template.Clone()));
        var bounds = BoundsOf(stand).DefaultIfEmpty().Aggregate((all, each) => all.Including(each));
        var scale = bounds.Size.Length() is > 0 and var size ? 2 / size : 1;
        stand.Scaled(scale).At(-bounds.Center * scale);

        rig.Window.Size = pixels;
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
        rig.Step();
        return camera;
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
