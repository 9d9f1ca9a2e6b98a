/*
 * Adds the neck, the clothes of the chosen outfit, the hands and the shoes to the figure, with
 * Dress as the way in. The outfit methods start from Bodice, which cuts the trunk open at the
 * armhole and hands back its edge for a sleeve to continue from. The torso shape and the colours
 * are fixed at construction and only read afterwards. BothSides repeats a piece built for the
 * right side on the left.
 */
namespace Tamlo.Art;

/// <summary>Models an avatar from the neck down, in its clothes. Nothing is modelled under them to poke through.</summary>
internal sealed partial class Tailor(Figure figure, AvatarLook look)
{
    private const int LimbSides = 10;

    private static readonly Vector3 White = Dye.Of(0xF4F2EC);

    private readonly Torso torso = new(look.Body);
    private readonly Vector3 skin = Dye.Of(look.Skin);
    private readonly Vector3 top = Dye.Of(look.TopColour);
    private readonly Vector3 bottom = Dye.Of(look.BottomColour);

    public void Dress()
    {
        Neck();
        switch (look.Outfit)
        {
            case Outfit.Tee:
                Tee();
                break;
            case Outfit.Shirt:
                Shirt();
                break;
            case Outfit.Sweater:
                Sweater();
                break;
            case Outfit.Hoodie:
                Hoodie();
                break;
            case Outfit.Blazer:
                // Jacket stops at the waist, so its callers hang the lower part themselves. The
                // hem of 0.87 is below the usual 0.905, which also makes this tail flare a little
                // more.
                Jacket(top, shirt: White);
                Tail(top, top, 0.87f);
                break;
            case Outfit.LabCoat:
                Jacket(White, shirt: top);
                CoatTails(White);
                break;
            case Outfit.Skirt:
                Blouse();
                break;
        }
        figure.BothSides(Hand);
        figure.BothSides(Shoe);
    }

    private void Neck()
    {
        Knot[] Ring(float y, float radius, Bond bond) =>
            Figure.Ring(new(0, y, -0.008f), Vector3.UnitY, Vector3.UnitZ, new(radius * torso.Girth), LimbSides, bond);

        // The three rings follow the upper chest, the neck and the head in turn, so the skin
        // between them stretches when the head moves. The lowest starts beneath the neckline at
        // 1.44.
        figure.Tube(
            skin,
            Ring(1.42f, 0.052f, Bone.UpperChest),
            Shade(Ring(1.47f, 0.046f, Bone.Neck), 0.85f),
            Shade(Ring(1.54f, 0.05f, Bone.Head), 0.6f)
        );
    }

    /// <summary>The trunk from the waist up. Returns the edge of the right armhole, starting under the arm.</summary>
    private Knot[] Bodice(Vector3 cloth, Vector3 chestBand)
    {
        // Index of the level at 1.235 for both bodies. The armhole takes this row and the three
        // above it, so adding or removing a torso level below shifts the hole.
        const int Armpit = 3;
        Knot[][] rows = [.. torso.Levels.Select(y => torso.Ring(y)[..(Torso.Sides / 2 + 1)])];
        (int Row, int Column, float Arm)[] edge =
        [
            (0, 4, 0.15f),
            (0, 3, 0.1f),
            (1, 3, 0.2f),
            (2, 3, 0.25f),
            (3, 3, 0.2f),
            (3, 4, 0.3f),
            (3, 5, 0.2f),
            (2, 5, 0.25f),
            (1, 5, 0.2f),
            (0, 5, 0.1f),
        ];
        // Must run before the patches and the return, since trunk and sleeve have to share knots
        // with the same bond or they would part when the arm moves. The arm's share is 0.1 to 0.3.
        foreach (var (row, column, arm) in edge)
        {
            var carrier = row < 2 ? Bone.UpperChest : Bone.RightShoulder;
            rows[Armpit + row][column] = rows[Armpit + row][column] with
            {
                Bond = new(carrier, Bone.RightUpperArm, arm),
            };
        }
        figure.BothSides(() =>
        {
            figure.Patch(cloth, rows[..Armpit]);
            figure.Patch(chestBand, rows[Armpit - 1], rows[Armpit]);
            // This patch ends at column 3 and the next begins at column 5. The gap between them,
            // centred on the side of the trunk at column 4, is the armhole.
            figure.Patch(cloth, rows[Armpit..(Armpit + 4)].Select(row => row[..4]));
            figure.Patch(cloth, rows[Armpit..(Armpit + 4)].Select(row => row[5..]));
            figure.Patch(cloth, rows[(Armpit + 3)..]);
        });
        return [.. edge.Select(at => rows[Armpit + at.Row][at.Column])];
    }

    private static Knot[] Shade(Knot[] ring, float light) => Array.ConvertAll(ring, knot => knot.Shaded(light));
}
