/*
 * Puts the sports ground together as a scene. Entry describes the space and hands over Make, which
 * creates one seat system and one mover and passes them to whatever needs them. The Stations table
 * drives the arrival points, the pads on the plaza and the teacher's buttons, and a station's name
 * is the key that ties these to the mover. Surfaces and Equipment supply the scenery, while the
 * remaining helpers build the interactive things: finish line, balls, popup and screen controls.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

/// <summary>A track round a pitch, with a grandstand towards +Z, and a plaza and a court towards -Z.</summary>
public static partial class SportSpace
{
    private static readonly Vector3 Plaza = new(0, 0, -22);
    private static readonly Vector3 Court = new(16, 0, -22);

    public static Space Entry =>
        new("SportScene", "Sports ground", "A track, a pitch and a court, with a grandstand", Make)
        {
            IsBuiltIn = true,
        };

    /// <summary>
    /// A new row here brings its own arrival group, pad and button. The name is passed to the mover
    /// exactly as written, and is put in lower case only for display. The track's z of -12.2 is the
    /// middle of the lanes: 10 + 4 * 1.1 / 2.
    /// </summary>
    private static (string Name, string Icon, Tint Tint, Vector3 Middle)[] Stations =>
        [
            ("Pitch", "goal", Lime, new(-4, 0, -2)),
            ("Track", "timer", Coral, new(-8, 0, -12.2f)),
            ("Court", "volleyball", Blue, Court),
            ("Grandstand", "armchair", Yellow, new(0, 0, 13)),
        ];

    private static SceneObject[] Make()
    {
        // Made from the same places as the drawn chairs, so that people sit where a chair is seen.
        var seats = Seats("Seats", StandSeats);
        var mover = new PlayersPositionChanger
        {
            chairSystem = seats,
            scenesSpawnPoints = [.. Stations.Select(station => Group(station.Name, station.Middle))],
        };
        Node(
            "Stations",
            [new NetworkView(), mover, .. mover.scenesSpawnPoints.Select(group => group.spawnPositionsParent)]
        );
        // The pads are centred for four stations, by place - 1.5, and CopySign moves either pair
        // 0.9 outwards. They stand at x -4.8, -2.2, 2.2 and 4.8, which leaves the middle free for
        // the notice. With another number of stations, 1.5 has to change.
        var ground = Node(
            "Sports ground",
            [
                Daylight(heading: 35, height: 42),
                Scenery("Surfaces", Surfaces()).Shadowless(),
                Scenery("Equipment", Equipment()),
                Countryside(54),
                seats,
                mover,
                .. Stations.Select(
                    (station, place) =>
                        Gate(mover, station.Name, station.Icon, station.Tint)
                            .At(
                                Plaza + new Vector3((place - 1.5f) * 2.6f + MathF.CopySign(0.9f, place - 1.5f), 0, 4.2f)
                            )
                ),
                Notice(
                        "trophy",
                        "Sports ground",
                        Coral,
                        "Step onto a pad to be taken to the pitch, the track, the court or the grandstand.",
                        "{Hold} a ball to take it, and {throw} to throw it.",
                        "While your teacher allows it, the hand at the top left makes you wave, and rings for everybody."
                    )
                    .At(Plaza + new Vector3(0.5f, 0, 4.6f)),
                FinishLine(),
                Ball("Football", 0.12f, at => Dice.At(Vector3.Round(at * 12)) > 0.45f ? Ink : White).At(0, 0.12f, 0),
                Ball("Basketball", 0.13f, at => Math.Min(Math.Abs(at.X), Math.Abs(at.Y)) < 0.012f ? Ink : Orange)
                    .At(Court + new Vector3(1, 0.13f, 3)),
                Words("TAMLO  ATHLETICS", 0.6f).At(0, 5.05f, 16.7f),
                Popup(),
                Controls(seats, mover),
            ]
        );
        return [ground, RoomFittings(SpawnPoints(Plaza - 0.6f * Axis.Forward)), SceneBuilding.Make()];
    }

    /// <summary>
    /// The 24 points form three rows of eight, centred on middle. Place 10, for example, has 10 % 8
    /// = 2 and 10 / 8 = 1, so it lies at x -1.35 and z 0. The mover finds the group by sceneName,
    /// which must equal the station's name.
    /// </summary>
    private static PositionChanger Group(string name, Vector3 middle) =>
        new()
        {
            sceneName = name,
            spawnPositionsParent = Node(
                    name,
                    Enumerable
                        .Range(0, 24)
                        .Select(place => (Piece)Node("Point").At(place % 8 * 0.9f - 3.15f, 0, place / 8 - 1))
                )
                .At(middle),
        };

    private static SceneObject Words(string text, float size) =>
        WorldText(text, size).Where(it => it.IsBold = true).Object;

    /// <summary>A pad that offers to take whoever steps on it to a station.</summary>
    private static SceneObject Gate(PlayersPositionChanger mover, string station, string icon, Tint tint)
    {
        var zone = new PlayerColliderDetector
        {
            useConfirm = true,
            titlePopUp = $"Go to the {station.ToLowerInvariant()}?",
            descriptionPopUp = "You will be taken straight there. Reset position brings you back.",
        };
        // The move hangs on the confirmation, not on the step itself, so crossing a pad by chance
        // takes nobody away.
        zone.confirmEvent.Bind(mover.MoveMe, station);
        var pad =
            Shape.Cylinder(0.8f, 0.03f, 24).Above().Paint(tint)
            + Shape.Torus(0.8f, 0.05f, 24, 6).Move(0, 0.03f, 0).Paint(White.Glowing)
            + Shape.Cylinder(0.03f, 1.5f, 8).Above().At(0, 0.95f).Paint(Navy);
        var sign = WorldTag("Sign", Icon(icon).Inked(tint.ToColor()), Strong(station))
            .Where(tag => tag.PointsPerMetre = 80);
        // The trigger's radius of 0.6 is smaller than the pad's 0.8, so brushing the rim doesn't
        // set it off. The sign shares its z of 0.95 with the pole, just outside the rim.
        return Thing(
            $"{station} gate",
            pad,
            zone,
            new SphereCollider
            {
                Radius = 0.6f,
                Center = Axis.Up * 0.5f,
                IsTrigger = true,
            },
            sign.Object.At(0, 1.68f, 0.95f)
        );
    }

    /// <summary>It greets a runner with a fanfare.</summary>
    private static SceneObject FinishLine()
    {
        var (zone, fanfare) = (
            new PlayerColliderDetector(),
            new SoundSource { Clip = Chime("Finish", 12, 16, 19, 24) }
        );
        zone.EventToTrigger.Bind(fanfare.Play);
        // Centred one metre up and two high, the box reaches from the ground to head height, and
        // it spans the lanes. Its node stands where Equipment puts the finish arch, so the two
        // must be moved together.
        var line = new BoxCollider
        {
            Center = Axis.Up,
            Size = new(0.4f, 2, Lanes * LaneWidth),
            IsTrigger = true,
        };
        return Node("Finish line", zone, fanfare, line, Words("FINISH", 0.45f).At(-0.16f, 3.35f, 0).Turned(0, 90, 0))
            .At(Straight - 2, 0, -InnerRadius - Lanes * LaneWidth / 2);
    }

    /// <summary>
    /// The radius serves both the drawing and the collider, and the callers use it as the height
    /// too, so that a ball starts out resting on the ground.
    /// </summary>
    private static SceneObject Ball(string name, float radius, Func<Vector3, Tint> pattern) =>
        Thing(
                name,
                Shape.Sphere(radius, 32).PaintFaces(pattern),
                new SphereCollider { Radius = radius },
                new RigidBody { Mass = 0.5f, AngularDamping = 1.2f }
            )
            .SharedGrabbable();

    private static SceneObject Popup()
    {
        var popup = new InstantPopup();
        // The popup's fields are filled while the dialog's arguments are built. The title is the
        // exception: Dialog makes that label itself, so it is looked up in the tree afterwards.
        var dialog = Dialog(
            "",
            popup.alertDesc = Text().Inked(Theme.Quiet),
            ButtonRow(popup.cancelBtn = Button("Cancel"), popup.confirmBtn = PrimaryButton("Go"))
        );
        (popup.popup, popup.alertTitle) = (
            dialog.OnCancel(popup.Cancel).Named("Question").Object,
            dialog.Object.GetInTree<Label>()!
        );
        return Screen("Popup", popup, dialog).Ordered(4).Object;
    }

    /// <summary>On the screen, since they are needed all over the ground.</summary>
    private static SceneObject Controls(ChairSystem seats, PlayersPositionChanger mover)
    {
        var hand = new RaiseHand { clip = Chime("Raised hand", 19, 24) };
        var raise = Toolbar(Button("Raise hand", "hand").Grow().OnClick(hand.RaiseHandOnce));
        hand.hands.Add(raise.Object);
        hand.Switch = Toggle("Allow hands", on: true).OnChange(hand.AllowHandRaising);
        // These buttons call ChangePlayerPosition, for everyone, where the pads call MoveMe, for
        // one person. The coach panel goes through ForTeachers, while the raise button beside it
        // does not.
        var stations = Stations.Select(station =>
            (Piece)
                IconButton(station.Icon, $"Everyone to the {station.Name.ToLowerInvariant()}")
                    .OnClick(mover.ChangePlayerPosition, station.Name)
        );
        var coach = Panel(Quiet("Take everyone to"), Row(stations), SeatingButtons(seats), hand.Switch)
            .Gap(6)
            .Padded(Theme.WideGap);
        var column = Column(coach, raise).Anchored(Align.Start, Align.Start).Where(it => it.Offset = new(0, 68));
        return Screen("Sport tools", new NetworkView(), hand, ForTeachers(coach.Object), column).Object;
    }
}
