/*
 * Lines up people in frozen poses and photographs them to show their looks, faces and clips. Posed
 * makes one person and stops it at a moment, LineUp and Portraits choose the cameras, and Shot
 * sets out the row, takes the picture and destroys people and cameras again. The sequences of
 * people are lazy, so they are made inside Shot, after the row before has gone. xUnit builds a new
 * instance for each test case, which gives each its own rig, light and floor.
 */
using Tamlo.Art;
using Tamlo.Content;

namespace Tamlo.Tests;

public sealed class AvatarTour : IDisposable
{
    private readonly Rig rig = new();
    private readonly Tour tour = new(nameof(AvatarTour));

    public AvatarTour()
    {
        rig.Window.Size = new(1600, 720);
        rig.Add(Daylight(heading: 205, height: 35));
        rig.Add(Scenery("Floor", Shape.Box(200, 1, 200).Move(0, -0.5f, 0).Paint(Palette.Slate)).Shadowless());
    }

    public void Dispose()
    {
        tour.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void Looks()
    {
        var presets = AvatarLook.Presets;
        // Needs eight presets. Person 0 gets preset 3 with the body of preset 0 and the hair of
        // preset 5; the with expression makes a copy and leaves the presets as they were.
        var swapped = presets.Select(
            (look, index) => presets[(index + 3) % 8] with { Body = look.Body, Hair = presets[(index + 5) % 8].Hair }
        );

        LineUp("looks", presets.Select(look => Posed(look, "Idle0", 0.5f)));
        LineUp("looks-from-behind", presets.Select(look => Posed(look, "Idle0", 0.5f).Turned(0, 150, 0)));
        LineUp("looks-mixed", swapped.Select((look, index) => Posed(look, $"Idle{index % 3}", 1)));
        Portraits("portraits", presets.Select(look => Posed(look, "Idle0", 0.5f)));
    }

    [Fact]
    public void Expressions()
    {
        (string Name, (string Shape, float Weight)[] Weights)[] expressions =
        [
            ("happy", [("mouthSmile", 0.6f)]),
            ("angry", [("browInnerUp", -0.8f), ("eyeWideLeft", -0.6f), ("eyeWideRight", -0.6f)]),
            ("sad", [("browInnerUp", 0.81f), ("mouthFunnel", -0.69f), ("jawOpen", 0.05f), ("mouthSmile", -0.72f)]),
            ("blink", [("eyeBlinkLeft", 1), ("eyeBlinkRight", 1)]),
            ("ah", [("jawOpen", 0.8f)]),
            ("oo", [("jawOpen", 0.4f), ("mouthFunnel", 1)]),
            ("ee", [("jawOpen", 0.15f), ("mouthStretch", 1)]),
        ];
        Texture Faces(string name, params (string Shape, float Weight)[] weights) =>
            Portraits(
                $"face-{name}",
                new[] { 0, 1, 2, 5 }.Select(preset =>
                    Wearing(Posed(AvatarLook.Presets[preset], "Idle0", 0.1f), weights)
                )
            );

        // The same four people in the same pose without weights, to compare the other faces with.
        var calm = Faces("calm");

        // Too few changed pixels would mean that an expression hardly shows, too many that more
        // than the faces changed.
        Assert.All(
            expressions,
            each => Assert.InRange(ChangedPixels(calm, Faces(each.Name, each.Weights)), 1000, 40_000)
        );
    }

    /// <summary>
    /// Each moment is a clip and its seconds: "Clap:1.17" shows Clap stopped at 1.17 s. Its place
    /// in the list also picks the preset, so a row can't hold more moments than there are presets.
    /// Clips whose name starts with Sit, SitRaiseHand included, get a chair; RaiseHand does not.
    /// </summary>
    [Theory]
    [InlineData("emotes", 10, "Wave:1 Clap:1 Clap:1.17 Cheer:0.4 Cheer:0.7 Think:1.5 Dance:1 Bow:1.3")]
    [InlineData("walk", 75, "Walk:0.02 Walk:0.1 Walk:0.2 Walk:0.3 Walk:0.4 Walk:0.5 Walk:0.6 Walk:0.7")]
    [InlineData("run-and-jump", 65, "Run:0.02 Run:0.12 Run:0.22 Run:0.32 Run:0.42 Run:0.52 Jump:0.2 Jump:0.7")]
    [InlineData("sit", 40, "Sit:1 Sit:3 SitRaiseHand:1 Sit:6 RaiseHand:1.2 Sit:1 Sit:3 SitRaiseHand:1.3")]
    [InlineData("talk", 12, "Talk0:1.5 Talk1:1.5 Talk2:1.5 Talk3:1.5 Talk4:2.9 Talk5:1.5 Talk6:0.3")]
    [InlineData("more-talk", 12, "Talk7:1.5 Talk8:1.5 Talk9:1.5 Talk10:2.9 Talk11:2.9 Talk12:0.3 Idle1:3 Idle2:3")]
    public void Clips(string name, float heading, string moments) =>
        LineUp(
            name,
            moments
                .Split(' ')
                .Select(moment => moment.Split(':'))
                .Select(
                    (moment, index) =>
                        Posed(AvatarLook.Presets[index], moment[0], float.Parse(moment[1]))
                            .With(moment[0].StartsWith("Sit") ? Thing("Chair", Props.Chair(Palette.Teal)) : null)
                            .Turned(0, heading, 0)
                )
        );

    /// <summary>
    /// A shape's place in BlendShapes is also its place in ShapeWeights, so each name must exist in
    /// the mesh: FindIndex gives -1 for one that does not.
    /// </summary>
    private static SceneObject Wearing(SceneObject person, (string Shape, float Weight)[] weights)
    {
        var body = person.GetInTree<MeshRenderer>()!;
        foreach (var (shape, weight) in weights)
            body.ShapeWeights[Array.FindIndex(body.Mesh!.BlendShapes, each => each.Name == shape)] = weight;
        return person;
    }

    /// <summary>
    /// Compares the first of each pixel's four values and ignores differences up to 24. The first
    /// picture sets the range, so both must have the same size.
    /// </summary>
    private static int ChangedPixels(Texture first, Texture second) =>
        Enumerable
            .Range(0, first.Width * first.Height)
            .Count(pixel => Math.Abs(first.Pixels[pixel * 4] - second.Pixels[pixel * 4]) > 24);

    /// <summary>Someone frozen at a moment of a clip.</summary>
    private SceneObject Posed(AvatarLook look, string clip, float seconds)
    {
        var person = rig.Add(Person(clip, look, clip));
        // Time passes for the whole rig, but people made earlier have their animators stopped
        // already and keep their pose.
        rig.Pass(seconds);
        person.Require<Animator>().Stop();
        return person;
    }

    private void LineUp(string name, IEnumerable<SceneObject> people) =>
        Shot(name, people, spacing: 0.74f, row => [Viewpoint(21).At(0, 1.7f, 8).Facing(0, 1, 0)]);

    /// <summary>
    /// Gives each person a camera and a tile of the picture, four to a row, so the number of people
    /// must be a multiple of four.
    /// </summary>
    private Texture Portraits(string name, IEnumerable<SceneObject> people) =>
        Shot(
            name,
            people,
            spacing: 1,
            row =>
                row.Select(
                    (person, index) =>
                    {
                        // Eight people make two rows: index 5 gets column 1 of row 1, a viewport
                        // at (0.25, 0.5) that is 0.25 wide and 0.5 high. Odd indexes are seen from
                        // 0.4 to the side.
                        var (x, rows) = (person.Position.X, row.Count / 4);
                        return Viewpoint(rows == 1 ? 28 : 20)
                            .At(x + (index % 2 == 0 ? 0 : 0.4f), 1.65f, 1.3f)
                            .Facing(x, 1.6f, 0)
                            .Where(camera =>
                                camera.Require<Camera>().Viewport = new(
                                    index % 4 / 4f,
                                    (float)(index / 4) / rows,
                                    0.25f,
                                    1f / rows
                                )
                            );
                    }
                )
        );

    private Texture Shot(
        string name,
        IEnumerable<SceneObject> people,
        float spacing,
        Func<List<SceneObject>, IEnumerable<SceneObject>> cameras
    )
    {
        // Runs the lazy sequence once; going through it again would make the people again.
        var row = people.ToList();
        // Centres the row on x = 0: eight people 0.74 apart run from 2.59 down to -2.59.
        foreach (var (index, person) in row.Index())
            person.At(((row.Count - 1) / 2f - index) * spacing, 0, 0);
        // People must be in place before cameras runs, as Portraits reads their x. The cameras
        // join the set so that they are destroyed along with the row.
        List<SceneObject> set = [.. row, .. cameras(row).Select(rig.Add)];
        rig.Step();
        var picture = tour.Shot(rig, name);
        set.ForEach(each => each.Destroy());
        return picture;
    }
}
