/*
 * Builds the paint station: a car whose bodywork takes paint, a spray gun that starts inactive,
 * and a panel to switch the gun on and choose its colour. One list of paints feeds the panel's
 * buttons and the tins on the shelves, and its first entry is the starting colour. The manager
 * holds the gun, its mist and its colour, while the panel's widgets call an activator that also
 * keeps references to the swatches and the text field.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>A car in primer, a spray gun and the panel that works it, about the origin and seen from +X.</summary>
public static class PaintStation
{
    /// <summary>
    /// Order matters: the first paint is the one loaded at the start, and buttons and tins follow
    /// the list. Ten paints fill two rows of five buttons.
    /// </summary>
    private static readonly (string Name, Tint Tint)[] Paints =
    [
        ("Red", Red),
        ("Orange", Orange),
        ("Yellow", Yellow),
        ("Green", Leaf),
        ("Mint", Mint),
        ("Blue", Blue),
        ("Purple", Purple),
        ("Pink", Pink),
        ("White", White),
        ("Slate", Slate),
    ];

    private static Color FirstColor => Paints[0].Tint.ToColor();

    public static SceneObject Make()
    {
        var gun = Gun();
        var manager = new PaintInstanceManager
        {
            painter = gun.Object.At(1.5f, 1.14f, 1.25f).Turned(0, -150, 0).Inactive(),
            particles = gun.Mist,
            paintColor = gun,
        };
        // Comes after the initializer, so that the manager already has its gun and mist when the
        // colour is set. The panel's swatch starts from the same FirstColor, so the two agree.
        manager.ChangeColor(FirstColor);
        // Places here are tied to those in Booth: the car stands over the sheet at (-0.4, -1.2),
        // the gun over the drum at (1.5, 1.25), and the panel before its board at (1.2, 2.55),
        // turned -70. Move both of a pair together.
        return Node(
            "Paint station",
            manager,
            Scenery("Booth", Booth()),
            Car().At(-0.4f, 0.02f, -1.2f),
            gun.Object,
            Controls().At(1.2f, 1.75f, 2.55f).Turned(0, -70, 0)
        );
    }

    private static SceneObject Car()
    {
        // The bodywork is an object of its own so that trim and wheels, which are merged into the
        // rest, take no paint.
        var panels = Thing("Bodywork", Roadster.Panels(Tint.Hex(0xD9DCE0)), new PaintableSurface());
        // The collider uses the very mesh that is drawn, so a hit on it falls on the visible
        // surface. It has to be added afterwards, since the mesh is read from the finished object.
        panels.Add(new MeshCollider { Mesh = panels.Require<MeshRenderer>().Mesh });
        var rest = Roadster.Trim() + Merge(Roadster.Hubs.Select(Roadster.Wheel().Move));
        return Thing("Car to spray", (Prop)rest + Block.Between(new(-0.6f, 0, -1.8f), new(0.6f, 0.75f, 1.8f)), panels);
    }

    private static Prop Booth()
    {
        static Shape Tin(int index) =>
            Cylinder(0.08f, 0.17f).Above().Paint(Paints[index].Tint.Glossy)
            + Cylinder(0.083f, 0.02f).Above(0.17f).Paint(Steel);

        // Ten tins 0.26 apart span 2.34, and half of that, 1.17, centres them on the 2.8 m shelf.
        // With another number of paints, 1.17 has to change, and so may the shelf's length.
        var tins = Repeat(Paints.Length, index => Tin(index).At(index * 0.26f - 1.17f, 0));
        var shelf = Box(2.8f, 0.04f, 0.3f, 0.01f).Paint(Oak) + tins.Move(0, 0.02f, 0);
        // The slate sheet is 0.2 smaller each way and lies slightly higher, which leaves a yellow
        // border 0.1 wide.
        var sheet =
            Slab(3.8f, 0.01f, 5.6f, 0.2f).Above().Paint(Yellow)
            + Slab(3.6f, 0.01f, 5.4f, 0.15f).Above(0.008f).Paint(Slate);
        var stand =
            Box(1.9f, 1.75f, 0.06f, 0.025f).Move(0, 1.75f, 0).Paint(Coral).Solid()
            + Box(0.07f, 0.9f, 0.05f).Above().Row(2, 1.6f).Paint(Steel)
            + Box(0.09f, 0.04f, 0.6f, 0.015f).Above().Row(2, 1.6f).Paint(Ink);
        return Prop.Merge(
            sheet.At(-0.4f, -1.2f),
            (shelf.Move(0, 1.7f, 0) + shelf.Mirror().Move(0, 2.2f, 0)).At(-3.55f, -1.2f, 90),
            stand.Move(0, 0, 0.05f).At(1.2f, 2.55f, -70),
            Props.Drum(Blue).At(1.5f, 1.25f)
        );
    }

    private static SprayGun Gun()
    {
        // The parts lie behind the origin, towards -Z, so the nozzle is at the origin, where the
        // mist starts. Scaling by 1.5 about that point keeps it there.
        var shape =
            (Cylinder(0.025f, 0.2f).Move(0, -0.13f, 0) + Cone(0.032f, 0.05f, 0.012f).Move(0, -0.04f, 0))
                .Turn(x: 90)
                .Paint(Steel)
            + Box(0.035f, 0.15f, 0.05f, 0.012f).Turn(x: 15).Move(0, -0.08f, -0.21f).Paint(Ink)
            + Cone(0.02f, 0.06f, 0.055f).Above(0.02f).Move(0, 0, -0.12f).Paint(White)
            + Cylinder(0.055f, 0.09f).Above(0.08f).Move(0, 0, -0.12f).Paint(Coral.Glossy);
        // Silent until told to play, as the gun is not in use at the start.
        var mist = new Particles
        {
            PlaysAtStart = false,
            Rate = 220,
            Speed = 2.4f,
            Spread = 16,
            LifeSpan = 0.3f,
            StartSize = 0.02f,
            EndSize = 0.2f,
        };
        var gun = new SprayGun { Mist = mist };
        Thing("Spray gun", shape.Scale(1.5f), gun, Node("Mist", mist));
        return gun;
    }

    private static SceneObject Controls()
    {
        // Made before the widgets, since their handlers are its methods. The paint buttons pass it
        // their colour as HTML text, not as a Color.
        var panel = new PaintActivator();
        Widget Swatch(string name, Color color) => Row().Named(name).Size(40, 40).Filled(color);
        Piece Choice((string Name, Tint Tint) paint) =>
            Button("")
                .Named(paint.Name)
                .Tip(paint.Name)
                .Filled(paint.Tint.ToColor())
                .OnClick<string>(panel.ChangeColor, paint.Tint.ToColor().ToHtml());

        // The assignments inside the layout hand the activator the very widgets that are shown.
        // Submitting the field and pressing Apply run the same handler, so a typed colour takes
        // effect either way.
        var palette = Column(
            Row(
                Grid(5, Paints.Select(Choice)).Gap(Theme.Gap).Grow(),
                panel.selectedColorImage = Swatch("Chosen colour", FirstColor).Height(88)
            ),
            Row(
                panel.customColorField = TextField("#RRGGBB")
                    .Grow()
                    .OnChange(panel.HandleCustomField)
                    .OnSubmit(panel.HandleChangeCustomColor),
                Button("Apply").OnClick(panel.HandleChangeCustomColor),
                panel.CustomColorImage = Swatch("Typed colour", Color.White)
            )
        );
        // Hidden at the start, like the gun, and handed to the activator so that it can be shown
        // later.
        panel.colorsPalette = palette.Inactive().Object;
        return WorldPanel(
                "Controls",
                360,
                panel,
                Heading("Paint station"),
                Text("Switch the spray gun on, pick a colour, then {hold} the car.").Worded(),
                PrimaryButton("Spray gun on / off", "spray-can").OnClick(panel.ChangePaintStatus),
                palette
            )
            .Height(330)
            .Padded(Theme.WideGap)
            .Gap(Theme.Gap)
            .Metres(1.8f)
            .Object;
    }
}
