namespace Tamlo.Art;

/// <summary>A body's stance at every moment. Each motion ends as it begins, so any of them can loop.</summary>
internal sealed record Motion(string Name, float Seconds, Func<float, Stance> At)
{
    private const int KeysPerSecond = 30;

    /// <summary>
    /// Eases through stances, each reached at its time; the last is also the first. The eyes and the head lead and
    /// the left arm trails, since a body whose parts all arrive together looks like a machine.
    /// </summary>
    public static Motion Through(string name, params (float Time, Stance Stance)[] keys)
    {
        float seconds = keys[^1].Time;
        Stance At(float time)
        {
            time = (time + seconds) % seconds;
            int next = keys.Count(key => key.Time <= time);
            var from = next == 0 ? keys[^1] with { Time = 0 } : keys[next - 1];
            return from.Stance.Towards(keys[next].Stance, Profile.Ease(from.Time, keys[next].Time, time));
        }

        return new(
            name,
            seconds,
            time =>
                At(time) with
                {
                    Gaze = At(time + 0.25f).Gaze,
                    Head = At(time + 0.06f).Head,
                    Left = At(time - 0.05f).Left,
                }
        );
    }

    public Motion With(Func<Stance, float, Stance> change) => this with { At = time => change(At(time), time) };

    /// <summary>A swing between -1 and 1, at about the given rate but a whole number of times in the motion.</summary>
    public float Pulse(float time, float perSecond, float phase = 0) =>
        float.SinPi(2 * (Math.Max(1, MathF.Round(Seconds * perSecond)) * time / Seconds + phase));

    /// <summary>Breathes, sways a little and blinks.</summary>
    public Motion Alive() =>
        With(
            (stance, time) =>
            {
                float breath = Pulse(time, 0.28f);
                float blinks = Math.Max(1, MathF.Round(Seconds / 3.2f));
                float blink = (time + 0.35f * Pulse(time, 0)) % (Seconds / blinks) - Seconds / blinks * 0.7f;
                return stance with
                {
                    Back = stance.Back + new Vector3(-1.1f * breath, 0, 0),
                    Head = stance.Head + new Vector3(0.9f * breath, 1.2f * Pulse(time, 0.2f, 0.3f), 0),
                    Shrug = stance.Shrug + 1.2f * breath,
                    Blink = Math.Max(stance.Blink, Math.Min(1, 1.4f * Profile.Bump(blink, 0.11f))),
                };
            }
        );

    public GlbClip ToClip(GlbNode[] bones, GlbNode body)
    {
        var moments = Profile
            .Steps(0, Seconds, (int)MathF.Ceiling(Seconds * KeysPerSecond))
            .Select(time => (Time: time, Stance: At(time)))
            .ToList();
        var turns = moments.ConvertAll(moment => (moment.Time, Turns: moment.Stance.Rotations()));
        var clip = new GlbClip(Name)
            .Move(
                bones[(int)Bone.Hips],
                moments.Select(moment => (moment.Time, Skeleton.Offset(Bone.Hips) + moment.Stance.Shift))
            )
            .Morph(body, moments.Select(moment => (moment.Time, moment.Stance.Mien.Weights)));
        for (int bone = (int)Bone.Hips; bone < bones.Length; bone++)
            clip.Turn(bones[bone], Thinned(turns.ConvertAll(moment => (moment.Time, moment.Turns[bone]))));
        return clip;
    }

    /// <summary>Drops the keys that blending would pass through anyway.</summary>
    private static IEnumerable<(float, Quaternion)> Thinned(List<(float Time, Quaternion Turn)> keys)
    {
        bool Spans(int from, int to) =>
            keys[from..to]
                .All(key =>
                {
                    var blend = Quaternion.Slerp(
                        keys[from].Turn,
                        keys[to].Turn,
                        (key.Time - keys[from].Time) / (keys[to].Time - keys[from].Time)
                    );
                    return Math.Min((blend - key.Turn).Length(), (blend + key.Turn).Length()) < 0.001f;
                });

        int kept = 0;
        yield return keys[0];
        for (int next = 2; next < keys.Count; next++)
        {
            if (!Spans(kept, next))
                yield return keys[kept = next - 1];
        }
        yield return keys[^1];
    }
}
