/*
 * Builds the instruments that stand on the lab's bench: pipette, tip box, thermocycler and burner.
 * Each builder creates the component that does the work, binds the events of grabbing and
 * selecting to its methods, and hangs models, colliders and displays around it. Standing sets the
 * first three on the bench at the places that SDK_Chimie_Protocol gives them, which are not
 * necessarily at bench height. It lowers and turns only the model, so the pieces passed beside it
 * keep coordinates from the object's own origin. Pipette, hook and tip fit together through one
 * kind of berth.
 */
using Tamlo.Client;
using static Tamlo.Art.Labware;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

public static partial class LabTemplates
{
    /// <summary>How far the bench is below the place that protocols give an object.</summary>
    private static float DropOf(string name) => SDK_Chimie_Protocol.positionObject[name].Y - LabRoom.Worktop;

    /// <summary>Stands a prop on the bench, facing the player.</summary>
    private static SceneObject Standing(string name, Prop prop, params IEnumerable<Piece> pieces) =>
        Thing(name, prop.Turn(y: 180).Move(0, -DropOf(name), 0), pieces)
            .With(FootShade(0.95f).Scaled(prop.Shape.Max.X * 2, 0.1f, prop.Shape.Max.Z * 2).At(0, -DropOf(name), 0));

    private static SceneObject Pipette()
    {
        // The instrument's middle hangs at 0.155 and its nozzle is 0.11 below that, so the hook's
        // berth belongs at 0.045. Both constants are used for the hook, so it follows when either
        // changes.
        const float Hanging = 0.155f;
        const float Nozzle = 0.11f;
        // The two shifts of 0.09 cancel out, so the plunger looks unmoved, but its node now has
        // its origin up at the plunger and not at the instrument's middle.
        var plunger = Thing("Plunger", MicropipettePlunger().Move(0, -0.09f, 0)).At(0, 0.09f, 0);
        var volume = Strong().Sized(17).Lines(1);
        var display = WorldTag("Display", volume)
            .Padded(4, 0)
            .Filled(Theme.Ground, 5)
            .Where(tag => tag.PointsPerMetre = 760);
        var pipette = new SDK_Chimie_PipetteAction { Plunger = plunger.Require<MeshRenderer>(), Pippettext = [volume] };
        // The nozzle lies along z here. The Axis node below turns it by 90 degrees, so that it
        // points down while the pipette is upright.
        var nozzle = Node("Nozzle", pipette, new SphereCollider { Radius = 0.008f, IsTrigger = true }).At(0, 0, Nozzle);

        // The nozzle is what docks, and its BerthKind must equal Takes on both the hook and the
        // tip's collar. With different kinds the pipette could no longer be hung up or fitted with
        // a tip.
        var handle = new Grabbable
        {
            KeepsKinematic = true,
            ReturnsHome = true,
            Nose = nozzle,
            BerthKind = Lab.NozzleBerth,
            TriggerDoes = "Draw or release",
            PrimaryButtonDoes = "Drop the tip",
            StickDoes = "Set the volume",
        };
        // The trigger works the plunger and the primary button drops the tip, as the hints above
        // tell the player. Hints and bindings are set apart, so they have to be changed together.
        handle.Grabbed.Bind(pipette.isSelected);
        handle.Released.Bind(pipette.isUnSelected);
        handle.TriggerPressed.Bind(pipette.PressPlunger);
        handle.PrimaryButtonPressed.Bind(pipette.Remove_Embout);

        var instrument = Thing(
            "Micropipette",
            Micropipette(),
            handle,
            new RigidBody { IsKinematic = true },
            new BoxCollider { Size = new(0.045f, 0.23f, 0.04f) },
            new SDK_Chimie_Posesaver(),
            Node("Axis", nozzle).Turned(90, 0, 0),
            plunger,
            display.Object.At(0, 0.035f, -0.032f)
        );
        var hook = new Berth
        {
            Takes = Lab.NozzleBerth,
            IsSeat = true,
            Rise = 0.12f,
            Radius = 0.09f,
        };
        // Standing turns the model by 180 degrees, so this turn undoes that one and the stand
        // faces as it was modelled.
        return Standing(
            "Pipette",
            PipetteStand().Turn(y: 180),
            instrument.At(0, Hanging, 0),
            Node("Hook", hook).At(0, Hanging - Nozzle, 0)
        );
    }

    /// <summary>It looks along its point. Its last child is its end.</summary>
    private static SceneObject Tip() =>
        Thing(
                "embout",
                PipetteTip().Turn(x: -90),
                Node(
                        "Collar",
                        new SphereCollider { Radius = 0.006f, IsTrigger = true },
                        new Berth
                        {
                            Takes = Lab.NozzleBerth,
                            Rise = -0.02f,
                            Radius = 0.05f,
                        }
                    )
                    .At(0, 0, -0.008f)
                    .Tagged(Lab.TipTag),
                Liquid(PipetteTipInside().Turn(x: -90), 1000),
                Node("End").At(0, 0, 0.04f)
            )
            .Turned(90, 0, 0)
            .Shadowless();

    /// <summary>
    /// The name is also the key under which positionObject holds the place, so it cannot be changed
    /// here alone.
    /// </summary>
    private static SceneObject Dispenser() => Standing("generateurObjet", TipBox(), new SDK_Chimie_Generateur());

    private static SceneObject Cycler()
    {
        // The joint is created with the cycler and later put on the Hinge node as a component, so
        // that the cycler holds the very joint that carries the lid.
        var cycler = new SDK_Chimie_Thermocycleur { joint = new() };
        var close = new Interactable { Does = "Close the lid and run" }.Where(lid =>
            lid.Selected.Bind(cycler.ActivateThermo)
        );
        // The shifts of 0.088 cancel out: the lid's model stays at the hinge while its node's
        // origin lies 0.088 away from it. The lid turns itself by 180 degrees because Standing
        // does not turn the pieces.
        var lid = Thing("Lid", ThermocyclerLid().Solid().Turn(y: 180).Move(0, 0, 0.088f), close).At(0, 0, -0.088f);
        // Four seats 0.04 apart, centred on the block: x -0.06, -0.02, 0.02 and 0.06. The trigger
        // box below is 0.15 wide at the same z, so it spans them all.
        cycler.Wells = Node(
            "Wells",
            [.. Enumerable.Range(0, 4).Select(well => (Piece)TubeSeat().At(well * 0.04f - 0.06f, 0, 0))]
        );
        // The hinge starts turned by 90 degrees, which stands the lid upright, so the wells are
        // open to begin with.
        return Standing(
            "Thermocycleur",
            Thermocycler(),
            cycler,
            new BoxCollider
            {
                Center = new(0, CyclerHeight, 0.06f),
                Size = new(0.15f, 0.02f, 0.02f),
                IsTrigger = true,
            },
            cycler.Wells.At(0, CyclerHeight + 0.008f, 0.06f),
            Node("Hinge", cycler.joint, lid).At(0, CyclerHeight, 0.108f).Turned(90, 0, 0),
            CyclerScreen(cycler).Object.With(new ReadingMatter()).At(0, 0.05f, -0.062f).Turned(70.2f, 0, 0)
        );
    }

    private static Canvas CyclerScreen(SDK_Chimie_Thermocycleur cycler)
    {
        static Button Key(string icon, string tip, Action method) => IconButton(icon, tip).Size(50, 34).OnClick(method);

        // The text's width is the panel's 240 less a padding of 8 on either side, which is 224.
        // Changing the panel or its padding means changing this too.
        cycler.Termotext = Text().Sized(16).Rich().Size(224, 88).Arranged(Align.Start).Inked(Color.Html("#8CF0DC"));
        // Left and right move between steps, up and down within one. Up decreases the selection
        // because its choices count downwards.
        var keys = Row(
            Key("arrow-left", "Retour", cycler.DecrementeEtape),
            Key("arrow-up", "Monter", cycler.DecrementeSelect),
            Key("arrow-down", "Descendre", cycler.IncrementeSelect),
            Key("arrow-right", "Suite", cycler.IncrementeEtape)
        );
        return WorldPanel("Screen", 240, keys, cycler.Termotext)
            .Metres(0.218f)
            .Padded(new Edges(8, 8, 8, 28))
            .Gap(4)
            .Filled(Theme.Ground, 8)
            .Where(it => it.HasShadow = false);
    }

    private static SceneObject Burner()
    {
        var burner = new SDK_Chimie_BecBusen { distance = 0.38f };
        // The lamp is beside the flame and not under it, so it would not go out with it by itself.
        // The events below, which sit on the Flame node, switch it whenever the flame is enabled
        // or disabled; both start inactive, so that they agree.
        var glow = Lamp(PaleBlue, range: 0.6f, intensity: 0.8f).At(0, 0.2f, 0).Inactive();
        var lit = new EnableEvent();
        lit.onEnable.Bind(glow.SetActive, true);
        lit.onDisable.Bind(glow.SetActive, false);
        // The tap at the end of the gas tube lights it, as it would a real one; the burner's body does too. The node
        // stands at the top of its handle, where the guide's arrow points.
        burner.Tap = Node(
                "Gas tap",
                new BoxCollider { Center = new(0, -0.04f, 0.01f), Size = new(0.06f, 0.12f, 0.07f) },
                new Interactable { Does = "Light it or put it out" }.Where(tap => tap.Selected.Bind(burner.Switch))
            )
            .At(GasTapAt + new Vector3(0, 0.095f, 0));
        // Body and tap each have a collider and an Interactable, and both call the same Switch, so
        // either can undo what the other did. The body's box is 0.14 high around 0.07, so it
        // starts at the burner's foot.
        return Thing(
            "source",
            BunsenBurner(),
            burner,
            new BoxCollider { Center = new(0, 0.07f, 0), Size = new(0.08f, 0.14f, 0.08f) },
            new Interactable { Does = "Light it or put it out" }.Where(knob => knob.Selected.Bind(burner.Switch)),
            Thing("Flame", Flame(), lit).At(0, BurnerHeight, 0).Shadowless().Inactive(),
            glow,
            burner.Tap
        );
    }
}
