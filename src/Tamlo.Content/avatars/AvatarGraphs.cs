namespace Tamlo.Content;

/// <summary>Which clip an avatar plays when. A state has the name of its clip.</summary>
public static class AvatarGraphs
{
    private const string Rest = "Idle0";

    /// <summary>How fast the gaits play, in a graph that has this parameter.</summary>
    private const string Pace = "Pace";

    /// <summary>"Status" is 0 standing, 7 walking, 9 seated, or an emote's number.</summary>
    public static MotionGraph Player { get; } = MakePlayer();

    /// <summary>For the assistant and scripted characters: "Status" is 0 idle, 1 talking or 2 walking, and "Anim" picks the variant.</summary>
    public static MotionGraph Speaker { get; } = MakeSpeaker();

    /// <summary>Plays one clip for ever.</summary>
    public static MotionGraph Looping(string clip) => new() { Name = clip, States = [State(clip)] };

    private static MotionGraph MakePlayer()
    {
        var emotes = AvatarClips.Emotes;
        MotionCondition waving = new("isWaving"),
            airborne = new("isAirborne");
        MotionCondition[] atEase = [Status(0), waving with { Value = 0 }, airborne with { Value = 0 }];
        MotionTransition[] actions =
        [
            new(null, "SitRaiseHand", Status(9), waving) { Fade = 0.4f },
            new(null, "Sit", Status(9)) { Fade = 0.4f },
            new(null, "Jump", airborne) { Fade = 0.12f },
            .. Gaits(Status(7)),
            new(null, "RaiseHand", waving) { Fade = 0.4f },
        ];
        return Graph(
            nameof(Player),
            [
                new("Status", ParameterKind.Int),
                new("AnimationsCount", ParameterKind.Int, emotes.Length + 1),
                new("isWaving", ParameterKind.Bool),
                new("isRunning", ParameterKind.Bool),
                new("isAirborne", ParameterKind.Bool),
                new(Pace, ParameterKind.Float, 1),
                // No clip reads these: they bring a VR player's grips to the others.
                new("Left Grab", ParameterKind.Float),
                new("Right Grab", ParameterKind.Float),
            ],
            [
                .. actions,
                .. emotes.Select((emote, index) => new MotionTransition(null, emote, Status(index + 1))),
                .. actions.Select(action => new MotionTransition(action.To, Rest, atEase)
                {
                    Fade = Math.Max(action.Fade, 0.2f),
                }),
                // A player who stands still keeps saying so, which must not cut an emote short.
                .. emotes.Select(emote => new MotionTransition(emote, Rest, atEase) { AtEnd = true }),
            ]
        );
    }

    private static MotionGraph MakeSpeaker()
    {
        static IEnumerable<MotionTransition> Variants(string stem, int status) =>
            [
                .. AvatarClips
                    .Variants(stem)
                    .Select(
                        (clip, number) =>
                            new MotionTransition(null, clip, Status(status), new("Anim", number)) { Fade = 0.5f }
                    ),
                // "Anim" may still hold a number that was meant for another status.
                new(null, stem + 0, Status(status)) { Fade = 0.5f },
            ];

        return Graph(
            nameof(Speaker),
            [new("Status", ParameterKind.Int), new("Anim", ParameterKind.Float), new("isRunning", ParameterKind.Bool)],
            [.. Variants("Idle", 0), .. Variants("Talk", 1), .. Gaits(Status(2))]
        );
    }

    private static MotionTransition[] Gaits(MotionCondition moving) =>
        [new(null, "Run", moving, new("isRunning")), new(null, "Walk", moving)];

    private static MotionGraph Graph(string name, MotionParameter[] parameters, MotionTransition[] transitions) =>
        new()
        {
            Name = name,
            Parameters = parameters,
            States =
            [
                .. transitions
                    .Select(transition => transition.To)
                    .Prepend(Rest)
                    .Distinct()
                    .Select(clip =>
                        State(clip) with
                        {
                            SpeedParameter =
                                clip is "Walk" or "Run" && parameters.Any(each => each.Name == Pace) ? Pace : null,
                        }
                    ),
            ],
            Transitions = transitions,
        };

    private static MotionState State(string clip) => new(clip, AvatarClips.ByName[clip]);

    private static MotionCondition Status(int value) => new("Status", value);
}
