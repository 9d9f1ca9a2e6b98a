/*
 * Builds each outfit from a few shared pieces laid over the torso's cross-sections. An outfit
 * method calls Bodice first, since the armhole edge it returns is what the sleeves are built from,
 * and then adds what the outfit has of tail, belt, neck piece, sewn-on details and legwear. Flat
 * details go through Strip, which follows the front of the trunk at a given lift, so a larger lift
 * puts one piece on top of another. All geometry goes into the one shared figure.
 */
namespace Tamlo.Art;

internal sealed partial class Tailor
{
    private Vector3 Rib => top * 0.68f;

    private void Tee()
    {
        ShortSleeves(Bodice(top, chestBand: White), top, White);
        Tail(top, top, Torso.Hem);
        Neckband(White);
        Trousers(0.94f);
    }

    private void Shirt()
    {
        var pale = Vector3.Lerp(top, White, 0.35f);
        LongSleeves(Bodice(top, top), top, pale);
        Belt(Dye.Of(0x4A3226));
        Collar(pale);
        // The button strip has lift 0.003 and the buttons start at 0.006, so they sit on top of
        // it.
        Strip(pale, 0.003f, (Torso.Waist, -0.012f, 0.012f), (Torso.Neckline, -0.012f, 0.012f));
        Strip(Rib, 0.003f, (1.24f, -0.105f, -0.045f), (1.295f, -0.105f, -0.045f));
        Buttons(White, 1.06f, 1.15f, 1.24f, 1.33f);
        Trousers(0.975f);
    }

    private void Sweater()
    {
        LongSleeves(Bodice(top, top), top, White);
        Tail(top, Rib, Torso.Hem);
        Collar(White);
        Trousers(0.94f);
    }

    private void Hoodie()
    {
        LongSleeves(Bodice(top, top), top, Rib);
        Tail(top, Rib, Torso.Hem);
        Hood();
        // The pouch starts at 0.97, over the tail, whose slack grows from 0 at the waist to 0.01
        // at 0.935. Its lift of 0.007 keeps it in front of that cloth.
        Strip(top * 0.8f, 0.007f, (0.97f, -0.09f, 0.09f), (1.02f, -0.09f, 0.09f), (1.09f, -0.055f, 0.055f));
        figure.BothSides(() => Strip(White, 0.006f, (1.27f, 0.03f, 0.037f), (1.41f, 0.024f, 0.031f)));
        Trousers(0.94f);
    }

    private void Jacket(Vector3 cloth, Vector3 shirt)
    {
        LongSleeves(Bodice(cloth, cloth), cloth, shirt);
        Collar(shirt);
        // The shirt shows in a V that narrows almost to a point at 1.14. The dark front seam ends
        // and the lapels begin at that same height, so the three must move together.
        Strip(shirt, 0.003f, (1.14f, -0.001f, 0.001f), (1.41f, -0.052f, 0.052f), (Torso.Neckline, -0.03f, 0.03f));
        Strip(cloth * 0.5f, 0.003f, (Torso.Waist, -0.002f, 0.002f), (1.14f, -0.002f, 0.002f));
        figure.BothSides(() =>
        {
            // The inner edge keeps to the side of the shirt's V, about 0.04 from the middle at
            // 1.345. The outer edge jumps in from 0.095 to 0.072 and out again to 0.088, which
            // cuts the notch.
            Strip(
                cloth * 0.7f,
                0.007f,
                (1.14f, 0, 0.004f),
                (1.345f, 0.039f, 0.095f),
                (1.36f, 0.042f, 0.072f),
                (1.372f, 0.044f, 0.088f),
                (1.42f, 0.054f, 0.07f)
            );
            Strip(cloth * 0.7f, 0.005f, (Torso.Waist, 0.05f, 0.105f), (1.018f, 0.05f, 0.105f));
        });
        // The tie's lift of 0.005 puts it over the shirt at 0.003 and under the lapels at 0.007.
        // It is narrowest at 1.385, just below the knot.
        if (look.Body == BodyType.Male)
            Strip(
                Dye.Of(0xC2473F),
                0.005f,
                (1.17f, -0.004f, 0.004f),
                (1.25f, -0.019f, 0.019f),
                (1.385f, -0.007f, 0.007f),
                (1.41f, -0.014f, 0.014f),
                (1.438f, -0.012f, 0.012f)
            );
        Buttons(cloth * 0.3f, 1.05f, 1.12f);
        Trousers(Torso.Waist);
    }

    private void Blouse()
    {
        ShortSleeves(Bodice(top, top), top, White);
        Belt(bottom * 0.5f);
        Collar(White);
        Buttons(White, 1.16f, 1.24f, 1.32f);
        Skirt();
    }

    /// <summary>The part of a top that hangs from the waist over the trousers.</summary>
    private void Tail(Vector3 cloth, Vector3 band, float hem)
    {
        // A lower hem stands further out: 0.905 gives a slack of 0.008, and the blazer's 0.87
        // gives 0.008 + 0.035 * 0.12 = 0.0122.
        float slack = 0.008f + (Torso.Hem - hem) * 0.12f;
        var bandTop = torso.Ring(Torso.Hem + 0.03f, 0.01f);
        // The upper ring has no slack, like the lowest row of the bodice, so the two meet at the
        // waist. The lower ring is used again as the top of the band, which leaves no gap between
        // the colours.
        figure.Hang(cloth, torso.Ring(Torso.Waist), bandTop);
        // The last ring turns inwards just above the hem and is darkened, so that a look from
        // below meets a shaded underside and not an open edge.
        figure.Hang(band, bandTop, torso.Ring(hem, slack), Shade(torso.Ring(hem + 0.002f, -0.01f), 0.4f));
    }

    private void Belt(Vector3 leather)
    {
        // The belt stands off the trunk, then tucks in just above the waist, which covers the seam
        // between the bodice and what is worn below.
        figure.Tube(
            leather,
            torso.Ring(0.968f, 0.005f),
            torso.Ring(Torso.Waist, 0.004f),
            torso.Ring(Torso.Waist + 0.002f, -0.004f)
        );
        Strip(Dye.Of(0xD9B45B), 0.008f, (0.97f, -0.018f, 0.018f), (0.998f, -0.018f, 0.018f));
    }

    private void Neckband(Vector3 cloth) =>
        figure.Tube(cloth, torso.Ring(1.43f, 0.002f), NeckRing(1.449f, 0.002f), NeckRing(1.44f, -0.012f));

    /// <summary>A turned-down collar, whose two points open on the chest.</summary>
    private void Collar(Vector3 cloth) =>
        figure.BothSides(() =>
        {
            // Starting at 1 degree and not at 0 leaves a slight opening between the mirrored
            // halves at the front.
            float[] angles = [1, 35, 70, 105, 140, 180];
            Knot Fold(float angle, float slack) =>
                torso
                    .Around(angle, Torso.Neckline, slack)
                    .Moved(
                        new(
                            0,
                            Profile.Through(angle, (0, 0.001f), (50, 0.02f), (180, 0.032f)),
                            Profile.Through(angle, (0, 0.004f), (50, 0))
                        )
                    );
            // Two points on the chest replace the first two angles, so edge still has six knots to
            // pair with the six of the fold. A new angle must keep these counts equal.
            Knot[] edge =
            [
                torso.Front(0.036f, 1.38f, 0.018f),
                torso.Front(0.07f, 1.408f, 0.018f),
                .. angles[2..].Select(angle => torso.Around(angle, 1.429f, 0.008f)),
            ];
            figure.Patch(cloth, edge, [.. angles.Select(angle => Fold(angle, 0.004f))]);
            // The inside of the collar starts 0.0005 within the fold and drops to the neck, darker
            // than the outside.
            figure.Patch(
                cloth * 0.7f,
                [.. angles.Select(angle => Fold(angle, 0.0035f))],
                [.. angles.Select(angle => torso.Around(angle, Torso.Neckline, -0.016f).Moved(new(0, 0.002f, 0)))]
            );
        });

    private void Hood() =>
        figure.Strand(
            top * 0.85f,
            6,
            _ => Vector3.UnitY,
            [
                .. Profile
                    .Steps(-3, 363, 12)
                    .Select(angle =>
                    {
                        // This is 0 at the front, 0.5 at the sides and 1 at the back. It drives
                        // both height and thickness: the roll is 0.012 by 0.012 in front and 0.042
                        // by 0.062 behind. The path runs from -3 to 363 degrees so that its ends
                        // overlap.
                        float back = (1 - Turn.Cos(angle)) / 2;
                        var at = new Vector3(
                            0.082f * Turn.Sin(angle),
                            1.405f + 0.035f * MathF.Sqrt(back) - 0.025f * back * back,
                            0.085f * Turn.Cos(angle) - 0.022f
                        );
                        return (
                            new Knot(at, Bone.UpperChest),
                            new Vector2(0.012f + 0.03f * MathF.Sqrt(back), 0.012f + 0.05f * back)
                        );
                    }),
            ]
        );

    /// <summary>
    /// Keeps the outline and the bones of the neckline whatever y is, and only shifts the ring up
    /// or down.
    /// </summary>
    private Knot[] NeckRing(float y, float slack) =>
        Array.ConvertAll(torso.Ring(Torso.Neckline, slack), knot => knot.Moved(new(0, y - Torso.Neckline, 0)));

    /// <summary>Something flat sewn on the front, given by its edges at rising heights. It bends where the trunk does.</summary>
    private void Strip(Vector3 cloth, float lift, params (float Y, float Left, float Right)[] edges)
    {
        // Edges must come in rising order, as the first and last are taken for the limits. Torso
        // levels between them add rows where the trunk bends: the hoodie's pouch at 0.97, 1.02 and
        // 1.09 gains 1.0 and 1.08.
        var heights = edges
            .Select(edge => edge.Y)
            .Union(torso.Levels.Where(y => y > edges[0].Y && y < edges[^1].Y))
            .Order();
        // Wider strips need more columns to follow the curve of the chest. The pouch is 0.18 wide,
        // and 0.18 / 0.058 truncates to 3, which gives 4. The widest edge decides for all rows, so
        // they stay equally long.
        int columns = 1 + (int)(edges.Max(edge => edge.Right - edge.Left) / 0.058f);
        figure.Patch(
            cloth,
            heights.Select(y =>
            {
                float left = Profile.Through(y, [.. edges.Select(edge => (edge.Y, edge.Left))]);
                float right = Profile.Through(y, [.. edges.Select(edge => (edge.Y, edge.Right))]);
                return Profile.Steps(left, right, columns).Select(x => torso.Front(x, y, lift)).ToArray();
            })
        );
    }

    private void Buttons(Vector3 colour, params float[] heights)
    {
        foreach (float y in heights)
        {
            Knot[] rim =
            [
                .. Profile.Around(6).Select(a => torso.Front(0.007f * Turn.Cos(a), y + 0.007f * Turn.Sin(a), 0.006f)),
            ];
            // The centre is repeated once per rim knot, so that both loops have the same length.
            // It lies 0.002 further out, which makes a shallow cone.
            figure.Tube(colour, rim, Array.ConvertAll(rim, _ => torso.Front(0, y, 0.008f)));
        }
    }
}
