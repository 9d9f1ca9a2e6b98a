/*
 * Builds the museum as one scene: hall, portico, forecourt, exhibits, bowling lane and music.
 * Entry names the space and hands over Make, which places the parts in world coordinates. The
 * portico and forecourt are modelled with the door wall at Z = 0 and then moved to Facade, so
 * their local -Z runs out towards the visitors. Several positions in Make therefore depend on
 * sizes set in those methods, and must change with them. Most solid things are composed from small
 * shapes, often one half that is then mirrored.
 */
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>A gallery on its opening day. Visitors arrive on the forecourt, towards -Z; the bowling lane is towards +X.</summary>
public static partial class Museum
{
    /// <summary>
    /// Used for the opening in the hall and for the gap in the brickwork, which keeps the two in
    /// line.
    /// </summary>
    private const float DoorWidth = 3.2f;
    private const float DoorHeight = 3.8f;

    /// <summary>The Z of the outer face of the wall that has the door.</summary>
    private const float Facade = -12.2f;

    private static readonly Tint Wine = Tint.Hex(0x8A2F3C);
    private static readonly Tint Gold = Tint.Hex(0xE8B94F).Glossy;

    public static Space Entry => new("MuseumScene", "Museum", "Cut the ribbon, see the exhibits, and go bowling", Make);

    /// <summary>
    /// Each read makes a new Interior: one to furnish, and one for each painting that is hung. They
    /// agree because nothing here varies between reads.
    /// </summary>
    private static Interior Hall =>
        new(20, 24, 6.4f)
        {
            Floor = Floorings.Tiles(Paper, Sand.Mix(Stone, 0.5f), 1),
            Dado = Wine,
            Openings =
            [
                Opening.Doorway(Wall.Back, 0, DoorWidth, DoorHeight),
                .. new[] { -7.8f, 7.8f }.Select(along => Opening.Window(Wall.Back, along, 1.8f, 3.2f, 1.2f)),
                .. new[] { -8f, 0, 8 }.Select(along => Opening.Window(Wall.Left, along, 2.2f, 4.2f, 1.2f)),
            ],
        };

    /// <summary>
    /// Some heights and depths here come from other methods. The lettering at Facade - 2.92 stands
    /// 0.02 in front of the portico's beam, which is 2.9 deep, and 5.95 is the middle of that beam,
    /// which runs from 5.5 to 6.4.
    /// </summary>
    private static SceneObject[] Make() =>
        [
            Node(
                "Museum",
                WindowLight(heading: 52, height: 30),
                Scenery("Hall", Furnished(Hall)),
                Scenery("Portico", Portico().At(0, Facade), Forecourt().At(0, Facade)),
                Countryside(44).At(0, -0.1f, 0),
                Lettering("MUSÉE  TAMLO", 0.5f).At(0, 5.95f, Facade - 2.92f),
                SpawnPoints(new(-0.5f, 0, -21.5f)),
                Entrance().At(0, 0, Facade),
                Scissors().At(2.3f, 1.02f, -17),
                Sign(
                        "scissors",
                        "Opening day",
                        "Take the scissors, carry them to the ribbon and {press:Cut}.",
                        "Inside, {click} a label to see its picture, and try the bowling lane."
                    )
                    .At(-3.8f, 0, -17.2f)
                    .Turned(0, -18, 0),
                Gallery(),
                Guide().At(-3.4f, 0, -7).Turned(0, -25, 0),
                Bowling(new(6.8f, 0, 1)),
                Node("Music", Music()).At(0, 3, 0)
            ),
        ];

    /// <summary>
    /// Lights and beams share a spacing of 5.4 but start half a bay apart: lights at -8.1, -2.7,
    /// 2.7 and 8.1, beams at -5.4, 0 and 5.4. Changing one formula alone would run beams through
    /// lights. The skeleton is raised by 0.3, the height of its slab.
    /// </summary>
    private static Prop Furnished(Interior hall) =>
        hall.Furnished(
            (Slab(3.4f, 0.3f, 8.4f, 0.8f, 0.03f).Above().Paint(Navy).Solid() + Skeleton().Move(0, 0.3f, 0)).At(
                -0.8f,
                1.6f,
                228
            ),
            Box(2.4f, 0.012f, 9).Above().At(0, -7.5f).Paint(Wine),
            (Plinth() + DoubleHelix().Scale(2.2f).Above(0.95f)).At(-8.6f, -10.4f),
            (Plinth() + Globe(0.4f).Move(0, 0.95f, 0)).At(3.2f, -4.6f, 180),
            Astronaut().Scale(1.15f).Solid().At(8.4f, -7.5f, -110) + Rocket().Scale(4).Solid().At(8.2f, -10),
            Landmarks.Obelisk().Scale(0.55f).At(-8.4f, 10.4f),
            Bench(2.2f).At(-6.2f, -4, -90) + Bench(2.2f).At(-6.2f, 4, -90) + Sofa(Wine).At(9.3f, -3, -90),
            Plant(Gold, 2).Scale(1.4f).At(0, -11.2f).Row(2, 5.2f) + Plant(Gold, 3).Scale(1.4f).At(4, 11.2f),
            Prop.Repeat(4, bay => hall.Overhead(0, bay * 5.4f - 8.1f, CeilingLight(5, 3).Row(3, 6))),
            Prop.Repeat(3, bay => hall.Overhead(0, bay * 5.4f - 5.4f, Beam(hall.Width))),
            hall.On(Wall.Right, 0, 5.6f, Bunting(7.4f).Row(3, 7.6f)),
            hall.On(Wall.Right, -2, 2.9f, Poster(Drawings.Mountains()).Scale(1.6f).Row(2, 6)),
            hall.On(Wall.Right, -2, 2.9f, Poster(Drawings.Geometry()).Scale(1.6f)),
            hall.On(Wall.Right, 7, 3.2f, Poster(Drawings.Rocket()).Scale(1.8f))
        );

    private static Prop Portico()
    {
        var gable = Outline.Of((-7.4f, 0), (7.4f, 0), (0, 2.2f));
        var banner = Drawings.Layers(
            Drawings.Figure(Navy, (-0.5f, 0), (0.5f, 0), (0.5f, -3), (0, -3.4f), (-0.5f, -3)),
            Polygon(Outline.Star(0.3f, 0.13f)).Move(0, -1.1f, 0).Paint(Gold)
        );
        // The two rows put columns at ±3.1 and ±6.2, which leaves the wide gap in front of the
        // door. The banner at 4.65 hangs midway between the columns on its side. Upwards, columns
        // reach 5.5, the beam 6.4, and the gable starts there.
        return Prop.Merge(
            Landmarks.Column(5.5f).At(0, -2.3f).Row(2, 6.2f) + Landmarks.Column(5.5f).At(0, -2.3f).Row(2, 12.4f),
            Box(14, 0.9f, 2.9f, 0.04f).Above(5.5f).At(0, -1.45f).Paint(Paper),
            Extrude(gable, 3.2f, 0.04f).Move(0, 6.4f, -1.5f).Paint(Cream),
            Extrude(gable, 0.1f).Scale(0.76f).Move(0, 6.64f, -3.08f).Paint(Teal),
            Extrude(Outline.Star(0.5f, 0.22f), 0.1f).Move(0, 7.25f, -3.15f).Paint(Gold),
            Brickwork().AndMirror(),
            banner.Turn(y: 180).Move(4.65f, 5.1f, -0.08f).AndMirror()
        );
    }

    /// <summary>The wall behind the columns, from the middle to the right.</summary>
    private static Shape Brickwork()
    {
        const float course = 0.392f;
        const float length = 0.84f;
        var dice = new Dice(2);
        // Odd rows start half a brick earlier. Below row 10 bricks are cut at 1.68 to clear the
        // door, and row 10 starts at 3.92, just over DoorHeight; a taller door needs a higher row
        // number here. In row 1, place 1 would end at 1.24 and is dropped, while place 2 is cut
        // from 1.26 to 1.68 and ends at 2.08. The same test drops bricks that would start beyond
        // 6.7. Dice are drawn for the remaining bricks only, so a changed gap also shifts the
        // shades that follow.
        return Merge(
            from row in Enumerable.Range(0, 14)
            from place in Enumerable.Range(0, 9)
            let start = (place - row % 2 / 2f) * length
            let left = Math.Max(start, row < 10 ? DoorWidth / 2 + 0.08f : 0)
            let right = Math.Min(start + length - 0.02f, 6.7f)
            where right > left
            select Box(new(left, row * course, -0.03f), new Vector3(right, (row + 1) * course - 0.02f, 0))
                .Paint(Terracotta.Mix(Wine, dice.Between(0.1f, 0.45f)))
        );
    }

    private static Prop Forecourt()
    {
        // One side only, mirrored below. Bushes stand at -2, -5, -8 and so on, with flowers
        // halfway between them at -3.5, -6.5 and on.
        var half = Prop.Merge(
            LampPost().At(7.6f, -6) + LampPost().At(7.6f, -13) + Bench(2).At(7.6f, -9.5f, -90),
            Prop.Repeat(5, index => Bush(index).At(10, -2 - index * 3)),
            Repeat(4, index => Flowers(index % 2 == 0 ? Red : Yellow, index).Scale(1.6f).At(10, -3.5f - index * 3)),
            Tree(2).Scale(1.3f).At(14, -3) + Tree(4, Orange).At(14.5f, -11) + Tree(1, Pink).At(17, 6)
        );
        // The plinth and its cushion carry the scissors that Make places on their own: 0.9 + 0.12
        // gives their height of 1.02, and -12.2 - 4.8 gives their Z of -17. Move them together.
        return Prop.Merge(
            Floorings.Tiles(Slate.Mix(Stone, 0.42f), Slate.Mix(Stone, 0.3f), 1.2f)(18, 17).At(0, -8.5f),
            Block.Between(new(-9, -0.5f, -17), new(9, 0, 0)),
            Box(2.8f, 0.014f, 12).Above().At(0, -6).Paint(Red.Mix(Wine, 0.5f)),
            Plinth(0.9f, 0.36f).At(2.3f, -4.8f)
                + Box(0.5f, 0.12f, 0.5f, 0.05f).Above(0.9f).Paint(Navy).Solid().At(2.3f, -4.8f),
            (half + half.Mirror()).Move(0, -0.06f, 0)
        );
    }

    /// <summary>A tyrannosaur, whose snout is towards +Z.</summary>
    private static Prop Skeleton()
    {
        // Runs from the tail to the neck. The skull is attached to the last point of this curve,
        // so bending the neck carries the head along.
        Vector3[] back = Curve.Bent(
            0.7f,
            new(0, 1.7f, -4.4f),
            new(0, 2.5f, -1.9f),
            new(0, 2.75f, -0.2f),
            new(0, 2.7f, 1.7f),
            new(0, 3.55f, 2.4f)
        );
        // Scaled before it is moved, so each rib still hangs from the spine at 2.7. The sine makes
        // the cage widest in the middle: the scale is 0.65 at rib 0, about 1.04 at ribs 3 and 4,
        // and about 0.65 again at rib 7.
        var ribs = Repeat(
            8,
            rib =>
                Tube(Curve.Bow(Vector3.Zero, new(0.95f, -0.2f, 0), new(0.25f, -1.1f, -0.1f)), 0.035f, 5)
                    .Scale(0.65f + 0.4f * MathF.Sin(rib * 0.45f))
                    .Move(0, 2.7f, rib * 0.23f - 0.05f)
        );
        // The height follows the rising tail and is capped at 2.72, where the back levels out. The
        // cap takes effect from at = 10, as 1.85 + 0.92 = 2.77.
        var spines = Repeat(
            15,
            at => Box(0.05f, 0.2f + at * 0.022f, 0.1f).Move(0, MathF.Min(1.85f + at * 0.092f, 2.72f), at * 0.27f - 4)
        );
        var leg =
            Limb(0.11f, new(0.35f, 2.5f, -0.7f), new(0.6f, 1.5f, 0), new(0.6f, 0.6f, -0.7f), new(0.6f, 0.08f, -0.35f))
            + Repeat(
                3,
                toe => Rod(Vector3.Zero, new(toe * 0.22f - 0.22f, -0.03f, 0.55f), 0.05f, 5).Move(0.6f, 0.08f, -0.35f)
            );
        var arm = Limb(0.04f, new(0.3f, 2.3f, 1.6f), new(0.4f, 1.9f, 1.8f), new(0.35f, 1.95f, 2.2f));
        var teeth = Cone(0.035f, 0.16f, 0, 5).Row(6, 0.14f).Turn(y: 90).Move(0.17f, 0, 0.75f).AndMirror();
        // The same teeth serve both jaws, turned over for the upper one. The lower jaw gets its
        // teeth before it is turned by 24°, so that they open with it.
        var skull =
            Box(0.58f, 0.6f, 0.6f, 0.12f).Move(0, 0.18f, 0.1f)
            + Box(0.44f, 0.4f, 0.95f, 0.09f).Move(0, 0.14f, 0.75f)
            + teeth.Turn(z: 180).Move(0, -0.12f, 0)
            + (Box(0.42f, 0.13f, 1.2f, 0.05f).Move(0, 0, 0.55f) + teeth.Move(0, 0.12f, 0))
                .Turn(x: 24)
                .Move(0, -0.14f, 0);
        var eyes = Sphere(0.11f, 8).Move(0.23f, 0.28f, 0.22f).AndMirror().Paint(Soil);
        var hips = Box(0.7f, 0.45f, 0.95f, 0.14f).Move(0, 2.58f, -0.7f);
        // Ribs, leg and arm are modelled for one side and mirrored; the spine, spines and hips lie
        // on the middle line and must not be doubled.
        var bones =
            Tube(back, along => 0.03f + 0.1f * MathF.Min(1, along * 2.2f))
            + spines
            + hips
            + (ribs + leg + arm).AndMirror();
        var bone = Oak.Mix(Walnut, 0.3f);
        return (Prop)(bones.Paint(bone) + (skull.Paint(bone) + eyes).Move(back[^1]))
            + Block.Between(new(-0.7f, 0, -0.8f), new(0.7f, 2.6f, 0.2f));
    }

    /// <summary>
    /// Puts a rod between each pair of neighbouring joints and a ball at the far end of each rod.
    /// After Skip(1), index points at the joint before, so four joints give three rods and three
    /// balls, with no ball on the first joint. Fewer than two joints give an empty shape.
    /// </summary>
    private static Shape Limb(float radius, params Vector3[] joints) =>
        Merge(
            joints
                .Skip(1)
                .Select((joint, index) => Rod(joints[index], joint, radius) + Sphere(radius * 1.45f, 8).Move(joint))
        );

    private static SceneObject Lettering(string text, float size) =>
        WorldText(text, size).Where(it => (it.IsBold, it.Color) = (true, Wine.ToColor())).Object;

    /// <summary>A slow music box, which grows as one nears the door.</summary>
    private static SoundSource Music()
    {
        const double beat = 0.75;
        int[] notes = [0, 7, 16, 12, -3, 4, 12, 16, -7, 5, 12, 17, -5, 7, 14, 11];
        // Place can be as low as -3 at the start of the clip, and C# keeps the sign in a
        // remainder, hence the added length: -3 becomes 13.
        double Tine(int place, double time) =>
            Struck(notes[(place + notes.Length) % notes.Length], time - place * beat, fading: 2);

        // Sums the current note and the three before it, so a note sounds for at most 3 seconds.
        // At time 0 those three are the last notes of the tune, already fading, which lets the 12
        // second clip loop without a break in its tails.
        return new()
        {
            Clip = Synthesized(
                "Music box",
                notes.Length * beat,
                time => 0.1 * Enumerable.Range((int)(time / beat) - 3, 4).Sum(place => Tine(place, time))
            ),
            PlaysOnEnable = true,
            Loops = true,
            SpatialBlend = 1,
            NearRange = 10,
            Range = 26,
        };
    }
}
