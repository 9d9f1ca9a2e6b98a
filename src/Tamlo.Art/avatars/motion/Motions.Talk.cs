/*
 * Makes the looping gestures of a speaking body. Phrases defines a set of right-arm poses and
 * combines them into short lists of stances, and Talks turns each list into a motion numbered by
 * its place. Talk spaces the stances out in time, has Motion.Through ease between them, then adds
 * beats of the arms and head, a slow lean and finally the breathing and blinks of Alive.
 */
using static Tamlo.Art.Stance;

namespace Tamlo.Art;

// The mouth is left to whatever follows the voice.
internal static partial class Motions
{
    /// <summary>
    /// The number is the list's index, from 0, so a phrase inserted anywhere but at the end renames
    /// those after it.
    /// </summary>
    private static IEnumerable<Motion> Talks() =>
        Phrases().Select((gestures, number) => Talk($"Talk{number}", gestures));

    private static Stance[][] Phrases()
    {
        // In these poses the first vector is the right wrist's place and the second the way its
        // palm faces: x is outward, y up and z forward. Here the palm faces inward and slightly
        // up. Used as a left arm, the same pose is mirrored.
        var ready = ArmPose.Reaching(new(0.15f, 1.05f, 0.24f), new(-1, 0.4f, 0), Fingers.Loose);
        var offering = ArmPose.Reaching(new(0.26f, 1.12f, 0.3f), new(-0.4f, 1, 0), Fingers.Open, flex: -14);
        var wide = ArmPose.Reaching(
            new(0.43f, 1.13f, 0.22f),
            new(-0.1f, 1, 0.5f),
            Fingers.Open,
            flex: -16,
            elbow: new(0.2f, -1, -0.5f)
        );
        var holding = ArmPose.Reaching(new(0.12f, 1.17f, 0.29f), -Vector3.UnitX, Fingers.Open, flex: -14);
        var fingerUp = ArmPose.Reaching(new(0.25f, 1.36f, 0.25f), new(-0.7f, 0, 1), Fingers.Pointing, flex: -8) with
        {
            Wag = -14,
        };
        var pointing = ArmPose.Reaching(new(0.17f, 1.27f, 0.44f), new(-1, -0.7f, 0), Fingers.Pointing);
        var showing = ArmPose.Reaching(
            new(0.6f, 1.3f, 0.14f),
            new(0, 0.7f, 1),
            Fingers.Open,
            flex: -10,
            elbow: new(0, -1, -0.4f)
        );
        var heart = ArmPose.Reaching(
            new(0.07f, 1.2f, 0.18f),
            -Vector3.UnitZ,
            Fingers.Open,
            flex: 20,
            elbow: new(1, -0.8f, 0.1f)
        );
        var calming = ArmPose.Reaching(new(0.21f, 1.13f, 0.3f), -Vector3.UnitY, Fingers.Open, flex: -25);
        var thumbUp = ArmPose.Reaching(new(0.2f, 1.2f, 0.34f), -Vector3.UnitX, Fingers.ThumbUp);
        var eager = ArmPose.Reaching(new(0.29f, 1.33f, 0.26f), new(-1, 0, 0), Fingers.Open, flex: -12);
        var down = ArmPose.Hanging(3, 22);

        // The head turns back by half the chest's turn and tips a little, so it keeps nearer to
        // the listener: a turn of 12 gives the head -6 and a tip of 3.6. Setting Head or Back
        // afterwards replaces these values and does not add to them.
        static Stance Hands(ArmPose right, ArmPose left, float turn = 0) =>
            Standing with
            {
                Right = right,
                Left = left,
                Back = new(0, turn, 0),
                Head = new(0, -turn * 0.5f, turn * 0.3f),
            };

        // A phrase is a ring, since its last gesture moves back into its first, so those two must
        // also follow each other well. It needs at least one gesture, as Motion.Through reads the
        // last key.
        return
        [
            [Hands(ready, down), Hands(offering, down, -5), Hands(holding, down, 3)],
            [Hands(ready, ready), Hands(offering, offering), Hands(holding, holding)],
            [
                Hands(holding, holding),
                Hands(wide, wide) with
                {
                    Head = new(-4, 0, 0),
                },
                Hands(offering, offering),
                Hands(ready, ready),
            ],
            [
                Hands(ready, down),
                Hands(fingerUp, down, -6) with
                {
                    Brows = 0.7f,
                },
                Hands(fingerUp, ready, -3),
                Hands(offering, down),
            ],
            [Hands(offering, ready, 9), Hands(wide, ready, 12), Hands(ready, offering, -9), Hands(ready, wide, -12)],
            [
                Hands(ready, down),
                Hands(showing, down, 14) with
                {
                    Head = new(0, 26, 0),
                    Gaze = new(0, 14, 0),
                },
                Hands(showing, ready, 10),
                Hands(offering, down),
            ],
            [Hands(heart, down) with { Head = new(4, 0, 5) }, Hands(heart, offering, 4), Hands(offering, ready, -4)],
            [
                Hands(ready, ready),
                Hands(wide, wide) with
                {
                    Shrug = 13,
                    Head = new(0, 0, 9),
                    Brows = 0.9f,
                },
                Hands(offering, offering),
            ],
            [Hands(offering, OnHip, -5), Hands(pointing, OnHip, -10), Hands(holding, OnHip)],
            [
                Hands(ready, ready),
                Hands(calming, calming) with
                {
                    Head = new(4, 0, 0),
                },
                Hands(calming, calming, 6),
                Hands(holding, holding),
            ],
            [
                Hands(holding, holding),
                Hands(eager, eager) with
                {
                    Brows = 0.8f,
                    Back = new(-4, 0, 0),
                },
                Hands(thumbUp, ready, -5),
            ],
            [Hands(down, ready), Hands(down, offering, 6), Hands(ready, fingerUp, 4), Hands(down, holding)],
            [Hands(holding, holding, -13), Hands(holding, holding), Hands(holding, holding, 13), Hands(wide, wide)],
        ];
    }

    /// <summary>Goes round the gestures, dwelling on each, while the hands and the head keep the rhythm of speech.</summary>
    private static Motion Talk(string name, Stance[] gestures)
    {
        // The part of Each spent moving to the next gesture, which leaves 0.8 seconds of holding.
        // It must stay below Each, or the key times would no longer rise.
        const float Move = 0.6f;
        const float Each = 1.4f;
        var keys = Enumerable
            .Range(0, gestures.Length)
            .SelectMany(index =>
            {
                var next = gestures[(index + 1) % gestures.Length];
                // Two keys a gesture: the end of its hold and the arrival at the next. With three
                // gestures, the first is held until 0.8, the second is reached at 1.4 and held
                // until 2.2, and the first returns at 4.2. That final key is what lets the motion
                // loop, because Motion.Through starts from it.
                return new[] { (index * Each + Each - Move, gestures[index]), (index * Each + Each, next) };
            });
        var phrase = Motion.Through(name, [.. keys]);
        return phrase
            .With(
                (stance, time) =>
                {
                    // A beat whose strength swells and fades between 0.3 and 1. Pulse fits whole
                    // numbers of beats into the phrase, so they join up at the loop: 4.2 seconds
                    // get 6 beats and 2 swells. The argument delays the beat by that many seconds.
                    float Stress(float late) =>
                        phrase.Pulse(time - late, 1.45f) * (0.65f + 0.35f * phrase.Pulse(time - late, 0.5f));
                    // The right arm leads, the head follows 0.04 seconds later and the left arm
                    // 0.06 later at 0.7 of the strength, so the parts do not beat in unison. The
                    // head's beat is added to the gesture's own pose, which keeps a turned head
                    // turned.
                    return stance.Leaning(0.6f * phrase.Pulse(time, 0.2f)) with
                    {
                        Right = stance.Right.Stressed(Stress(0)),
                        Left = stance.Left.Stressed(0.7f * Stress(0.06f)),
                        Head = stance.Head + new Vector3(2.4f * Stress(0.04f), 0, 2 * phrase.Pulse(time, 0.45f)),
                    };
                }
            )
            .Alive();
    }
}
