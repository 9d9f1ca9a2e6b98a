/*
 * Tests voice from one client's microphone to another's loudspeakers. The constructor joins both
 * clients to one room and gives the teacher an avatar for Anna, whose sound source plays her
 * voice. Listen then drives everything frame by frame: hum, step the school, render the mixer, and
 * the tests measure pitch and loudness in the samples it returns. The jitter buffer is also tested
 * alone, without a network.
 */
using Tamlo.Desktop;

namespace Tamlo.Tests;

/// <summary>Anna hums into her microphone, and the test listens to the teacher's real mixer.</summary>
public sealed class VoiceTests : IDisposable
{
    private const int Hertz = 440;
    /// <summary>
    /// Samples in a fiftieth of a second, times two for the left and right channels.
    /// </summary>
    private const int PerFrame = Speakers.LoopbackRate / 50 * 2;

    private readonly Speakers speakers = Speakers.OpenLoopback()!;
    private readonly School school = new();
    private readonly Attendee teacher;
    private readonly Attendee anna;
    private readonly PlayerVoice annasVoice;

    public VoiceTests()
    {
        teacher = school
            .StartEmpty(platform => platform with { SoundDevice = speakers })
            .Connect(school.Account("teacher"));
        teacher.TryJoin("Lab", () => Node("Ears", new Camera()));
        anna = school.Join("anna", "Lab", () => Node("Microphone", new VoiceRecorder()));

        var source = new SoundSource { SpatialBlend = 1, Range = 11 };
        annasVoice = new() { Source = source };
        var avatar = teacher.Add(Node("Anna", new NetworkView(), source, annasVoice).At(0, 0, 1));
        // The teacher's avatar is made locally, so it takes a view id derived from Anna's own
        // player id to be tied to her.
        teacher.Do(() => avatar.Require<NetworkView>().AdoptId(ViewIds.Of(anna.Network.Room!.Me.Id, 1)));
    }

    public void Dispose()
    {
        school.Dispose();
        speakers.Dispose();
    }

    [Fact]
    public void A_voice_comes_from_its_avatars_side_and_fades_with_distance_and_silence_is_not_sent()
    {
        var right = HeardFrom(1);
        Assert.Equal(Hertz, right.Hertz, 10.0);
        Assert.True(right.Right > 0.1 && right.Right > 5 * right.Left);
        // These levels fit a straight fall from full at 1 to nothing at the range of 11: at
        // distance 6, (11 - 6) / (11 - 1) gives half, and 12 is out of range.
        Assert.Equal(right.Right / 2, HeardFrom(-6).Left, 0.02);
        Assert.Equal(0, HeardFrom(12).Right, 0.001);
        Assert.True(annasVoice.IsSpeaking);

        Listen(1, hertz: 0);
        Assert.False(annasVoice.IsSpeaking);
        Assert.Equal(right.Right, HeardFrom(1).Right, 0.02);

        (double Left, double Right, double Hertz) HeardFrom(float x)
        {
            annasVoice.Object.Position = new(x, 0, 0);
            return Tone.Measure(Listen(0.4f), Speakers.LoopbackRate);
        }
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.1f, 0.04f)]
    [InlineData(0, 0.1f)]
    [InlineData(0.25f, 0)]
    public void A_bad_line_leaves_no_gap(float loss, float jitter)
    {
        (anna.Line.Delay, anna.Line.Loss, anna.Line.Jitter) = (0.03f, loss, jitter);
        Listen(1);

        // Ten seconds make 500 frames, sorted by loudness; the quietest must reach a quarter of
        // the median, levels[250], so a single dropped-out frame fails the test.
        var levels = Listen(10).Chunk(PerFrame).Select(each => Loudness.Of(each)).Order().ToArray();

        Assert.InRange(levels[0], levels[levels.Length / 2] / 4, 1);
    }

    [Fact]
    public void A_muted_player_is_not_heard_though_her_client_goes_on_sending()
    {
        // Without proof that she is heard first, the silence after muting would show nothing.
        Assert.NotEqual(0, Loudness.Of(Listen(0.2f)), 0.01);

        teacher.Do(() => teacher.Network.Moderate(teacher.Network.Room!.Players[1], Moderation.Mute));

        Assert.Equal(0, Loudness.Of(Listen(1)), 0.001);
        Assert.True(anna.The<VoiceRecorder>().IsRecording);
        Assert.False(annasVoice.IsSpeaking);
    }

    [Fact]
    public void Senseless_frames_do_no_lasting_harm()
    {
        var random = new Random(1);
        for (var i = 0; i < 300; i++)
        {
            var bytes = new byte[random.Next(1, 100)];
            random.NextBytes(bytes);
            bytes[0] %= (byte)bytes.Length;
            // The sequence number reaches int.MaxValue at i = 150 and wraps to int.MinValue at
            // 151, so the receiver also meets a jump from the highest number to the lowest.
            anna.Network.SendVoice(int.MaxValue - 150 + i, bytes);
            school.Step();
            speakers.Render(new short[PerFrame]);
        }
        Listen(0.5f);

        Assert.Equal(Hertz, Tone.Measure(Listen(0.4f), Speakers.LoopbackRate).Hertz, 10.0);
    }

    [Fact]
    public void The_delay_that_a_stall_leaves_behind_is_made_up()
    {
        var buffer = new JitterBuffer();
        for (var sequence = 0; sequence < 20; sequence++)
            buffer.Put(sequence, [(byte)sequence]);

        var played = 0;
        // Each round puts one frame and takes one, so the 20 frames queued above would stay as
        // lag: 231 takes in plain order end at frame 230, 20 behind. The buffer must shrink that
        // to 2 or 3. Numbers stop at 250 to fit in a byte.
        for (var sequence = 20; sequence <= 250; sequence++)
        {
            buffer.Put(sequence, [(byte)sequence]);
            played = buffer.Take()?[0] ?? 0;
        }

        Assert.InRange(250 - played, 2, 3);
    }

    /// <summary>Lets 0.4 s pass for any change to settle, and then records for some seconds.</summary>
    private short[] Listen(float seconds, int hertz = Hertz)
    {
        // 20 frames of a fiftieth of a second are the 0.4 s; they are rendered like the rest and
        // cut off at the end.
        const int Settling = 20 * PerFrame;
        var samples = new short[Settling + (int)(seconds * 50) * PerFrame];
        for (var at = 0; at < samples.Length; at += PerFrame)
        {
            anna.Microphones.Hum(hertz);
            school.Step();
            speakers.Render(samples.AsSpan(at, PerFrame));
        }
        return samples[Settling..];
    }
}
