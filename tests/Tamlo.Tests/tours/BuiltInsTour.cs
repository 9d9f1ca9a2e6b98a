/*
 * Checks that each tile of the editor has a picture, or takes the pictures anew when retakes are
 * wanted. Subjects pairs each name with a function that builds the scene, so a plain check builds
 * nothing. Surroundings and rooms go through Outlook with its fixed camera, and single things
 * through Portrait, which fits the camera's distance to their size.
 */
using Tamlo.Client;
using Tamlo.Content;

namespace Tamlo.Tests;

/// <summary>Takes the pictures of the editor's tiles.</summary>
public sealed class BuiltInsTour
{
    [Fact]
    public void Every_tile_has_its_picture()
    {
        using var tour = new Tour(nameof(BuiltInsTour));
        foreach (var (name, make) in Subjects())
        {
            if (!Retakes.AreWanted)
            {
                Assert.True(BuiltIns.PictureOf(name) is not null, $"{name} has no picture: set TAMLO_RETAKE=1.");
                continue;
            }
            // A new rig for each subject keeps the lights and objects of one picture out of the
            // next.
            using var rig = new Rig();
            rig.Window.Size = new(896, 504);
            rig.Add(make());
            rig.Pass(2);
            using var picture = tour.Shot(rig, name).ToImage();
            Retakes.Save($"src/Tamlo.Content/scene_editor/pictures/{name}.jpg", picture, width: 192);
        }
    }

    private static IEnumerable<(string Name, Func<SceneObject> Make)> Subjects()
    {
        foreach (var entry in BuiltIns.All)
            yield return (
                entry.Name,
                () =>
                    entry.Type == objectType.env
                        ? Outlook(Still(entry.Make()).At(0, Surroundings.PivotHeight, 0))
                        : Portrait(
                            Still(entry.Make()),
                            headroom: entry.Name is "Fire" or "Fountain" ? 0.8f
                                : entry.Name is "Snow" ? -0.9f
                                : 0
                        )
            );
        foreach (var (name, make) in RoomPlaces.All)
            yield return (name, () => Outlook(make()));
        // A default without a model is shown as the Sun lamp. The words are turned by 160, the
        // heading of Portrait's camera, to line up with the view.
        foreach (var (name, kind, model) in BuiltIns.Defaults)
            yield return (
                name,
                () =>
                    kind == mytype.mytext
                        ? Portrait(
                            Node("Words", WorldText("Abc", size: 0.5f).Where(text => text.IsBold = true))
                                .Turned(0, 160, 0)
                        )
                        : Portrait(Thing(name, model ?? Art.Lamps.Sun()))
            );
    }

    /// <summary>A template without what needs a room.</summary>
    private static SceneObject Still(SceneObject template)
    {
        // Copied to an array first, because destroying a component changes the collection being
        // walked.
        foreach (var component in template.Components.ToArray())
            component.Destroy();
        return template;
    }

    private static SceneObject Outlook(SceneObject place) =>
        Node("Outlook", Classroom.Light(), place, Viewpoint(55).At(1, 2.4f, -4).Facing(0, 2.3f, 12));

    /// <param name="headroom">Room for its particles above it, or if negative below.</param>
    private static SceneObject Portrait(SceneObject thing, float headroom = 0)
    {
        // Takes the vertices into world space, so the box fits the parts as they are placed and
        // turned. The fold starts from a point at the origin, which therefore always lies in the
        // box.
        var corners = thing
            .AllInTree<MeshRenderer>()
            .SelectMany(part => part.Mesh!.Positions.Select(part.Object.ToWorld));
        var box = corners
            .DefaultIfEmpty(new(0.3f))
            .Aggregate(Bounds.Around(default, default), (all, each) => all.Including(each));
        // Without a mesh there is nothing to measure, and a 0.6 cube at the origin is assumed.
        var (middle, size) = thing.GetInTree<MeshRenderer>() is null ? (default, new(0.6f)) : (box.Center, box.Size);
        var camera = new Camera
        {
            FieldOfView = 30,
            Backdrop = Backdrop.Color,
            Background = Theme.Backdrop,
        };
        // The larger need, height or width, sets the distance; width counts for less because the
        // picture is wider than high. A 0.6 cube without headroom gives 2.5 * max(0.78, 0.36) =
        // 1.95.
        var distance = 2.5f * Math.Max(size.Y + Math.Abs(headroom) + 0.3f * size.Z, 0.6f * size.X);
        var eye = Node("Camera", camera).Turned(15, 160, 0);
        // Steps back from the target along the view, so the camera must be turned first. Half the
        // headroom shifts the target: 0.8 raises it by 0.4, -0.9 lowers it by 0.45.
        eye.LocalPosition = middle + Axis.Up * headroom / 2 - eye.Forward * distance;
        return Node("Portrait", Daylight(heading: 200), thing, eye);
    }
}
