/*
 * Builds three large outdoor settings that can be placed in a running scene: a park, a desert
 * temple and a moon base. Each method lays out its ground and what stands on it about the origin,
 * then hands both to Environment, which makes the objects, wraps them as a placed template and
 * fixes them where they are. Rings of things are made by putting each at a distance along +Z and
 * then turning it about the origin, so At has to come before Turn.
 */
using Tamlo.Client;
using static Tamlo.Art.Landmarks;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>The built-in environments. One appears about whoever places it, so each is open for ten metres round its middle.</summary>
public static class Landscapes
{
    private const float Radius = 34;

    /// <summary>
    /// Nine benches stand 40 degrees apart, with flowers 18 degrees on from each. The seven trees
    /// turn from 50 to 320 degrees, which leaves a gap about +Z for the bandstand and the pond.
    /// </summary>
    public static SceneObject Park() =>
        Environment(
            "Park",
            Grounds.Lawn(Radius)
                + Grounds.Hills(Radius)
                + Grounds.Path(2, (-26, 2), (-11, 7), (0, 10.5f), (11, 7), (26, 2)),
            Prop.Merge(
                Bandstand().At(-5, 16, 22.5f),
                Pond(4).Scale(1.3f, 1, 1).At(8, 15),
                Grounds.Woods(24, Radius - 1, 34),
                Prop.Repeat(9, at => (Bench() + LampPost().At(1.6f, 0)).At(0, 12, 180).Turn(y: at * 40 + 2)),
                Prop.Repeat(
                    9,
                    at => Flowers(Bright(at), at).Scale(1.8f).Row(2, 1.2f).At(0, 12.6f).Turn(y: at * 40 + 20)
                ),
                Prop.Repeat(
                    7,
                    at =>
                        Tree(
                                at,
                                at % 3 == 0 ? Pink
                                    : at == 1 ? Orange
                                    : null
                            )
                            .At(0, 18 + at % 2 * 3)
                            .Turn(y: 50 + at * 45)
                )
            )
        );

    public static SceneObject Desert()
    {
        var sand = Sand.Mix(Yellow, 0.3f);
        // The teal box is slightly longer and deeper than the cream one, so it shows as a band
        // round it.
        var lintel = Shape.Box(15.4f, 0.7f, 1.2f, 0.05f).Paint(Cream) + Shape.Box(15.5f, 0.16f, 1.26f).Paint(Teal);
        // Six columns 2.8 apart span 14 between the outer middles, so a lintel of 15.4 juts 0.7
        // past each. Being 0.7 high and centred at 5.35, it rests at 5, the height given to the
        // columns.
        var colonnade = Landmarks.Column(5).Row(6, 2.8f) + lintel.Move(0, 5.35f, 0);
        // Raised a little, so that the paving and the sand don't flicker in the same plane.
        var paving = Floorings.Tiles(Cream.Shade(0.9f), Sand, 2)(24, 28).Move(0, 0.015f, 0);
        // The sixteen palms turn from 28 to 332.5 degrees, which keeps a gap about +Z open towards
        // the obelisks and the largest pyramid.
        return Environment(
            "Desert temple",
            Grounds.Lawn(Radius, sand) + Ridges(Radius, sand, 0.1f) + paving,
            Prop.Merge(
                colonnade.At(11, 2, 90),
                colonnade.At(-11, 2, 90),
                Obelisk().Row(2, 9).At(0, 13),
                Pyramid(32).At(-8, 95, 20) + Pyramid(22).At(42, 88, 30) + Pyramid(14).At(-52, 76, 15),
                Pond(4).At(0, -21),
                Prop.Repeat(
                    16,
                    at => Palm().Scale(0.9f + at % 3 * 0.2f).At(0, 18 + at % 4 * 2.5f, at * 70).Turn(y: 28 + at * 20.3f)
                ),
                Boulders(Terracotta.Mix(Sand, 0.6f))
            )
        );
    }

    public static SceneObject Moon()
    {
        var dust = Tint.Hex(0x9A9CA6);
        var sky = SkyLook.Night();
        (sky.Zenith, sky.Horizon, sky.Clouds) = (Color.Html("#02030A"), Color.Html("#0B1226"), 0);
        (sky.AmbientAbove, sky.AmbientBelow) = (Color.Html("#A3ABC2"), Color.Html("#8A8C96"));
        // The distance is 11 + (at * 7) % 19, which scatters the craters without repeating: 11,
        // 18, 25, then 13. Their turns run from 50 to 310 degrees, leaving the front to the base.
        var craters = Shape.Repeat(
            14,
            at => Crater(1.2f + at % 4 * 0.8f, dust).At(0, 11 + at * 7 % 19).Turn(y: 50 + at * 20)
        );
        // The white rod runs between the middles of the two domes, so its ends must move with
        // them. The rocket and its pad share a position in the same way.
        return Environment(
            "Moon base",
            Grounds.Lawn(Radius, dust) + Ridges(Radius, dust, 1.2f) + craters,
            Prop.Merge(
                Dome(5).At(-6, 20, 165),
                Dome(3.6f).At(-15, 16, 140),
                Shape.Rod(new(-6, 1.2f, 20), new(-15, 1.2f, 16), 1.1f, 12).Paint(White),
                Playthings.Rocket().Scale(12).At(11, 23) + Shape.Cylinder(4.2f, 0.1f, 12).At(11, 23).Paint(Slate),
                SolarPanel().Row(3, 3).At(3, 15, 190),
                Playthings.Flag().Scale(1.7f).At(-2, 11),
                Crate(0.9f).Row(2, 1.1f).At(-9, 12, 20),
                Boulders(dust)
            ),
            new Sky { Look = sky },
            Thing("Earth", Earth().Map(vertex => vertex with { Tint = vertex.Tint.Glowing }).Scale(12).Move(4, 44, 170))
                .Shadowless()
        );
    }

    /// <summary>
    /// A full ring, 20 degrees apart and 26 to 32 from the middle, in three sizes.
    /// </summary>
    private static Prop Boulders(Tint tint) =>
        Prop.Repeat(
            18,
            at =>
                Rock(0.4f + at % 3 * 0.35f)
                    .Shape.Paint(tint)
                    .Solid()
                    .At(0, 26 + at % 5 * 1.5f, at * 50)
                    .Turn(y: at * 20)
        );

    private static SceneObject Environment(string name, Prop ground, Prop standing, params IEnumerable<Piece> more)
    {
        // Someone who is far off when it appears still has ground under them.
        var bedrock = Block.Between(new(-150, -1, -150), new(150, 0, 150));
        // The bedrock is only a block, so it becomes a collider and isn't drawn. Ground and
        // features are separate things because only the features should cast shadows.
        var land = Node("Land", [Thing("Ground", ground + bedrock).Shadowless(), Thing("Features", standing), .. more]);
        // Lowered by the pivot's height, so that the ground lies that far below the point where
        // the object is placed.
        var placed = PlacedTemplates.Placed(name, new Surroundings(), land.At(0, -Surroundings.PivotHeight, 0));
        var flags = placed.Require<RuntimeMadeObject>();
        // Frozen and kinematic, so physics can't move the land; the settings below keep that so if
        // it is grabbed, and turn grabbing off, near and far.
        flags.isKinematic = flags.isRBPosFrozen = flags.isRBRotFrozen = true;
        var (grabbing, grabbable) = (placed.Require<NetworkGrabbing>(), placed.Require<ApiObjectGrabbable>());
        grabbing.keepKinematicWhenGrabbed = grabbing.keepConstrainsWhenGrabbed = true;
        grabbable.isGrabbable = grabbable.isDistanceGrabbable = false;
        return placed;
    }
}
