/*
 * Plays sounds through a rig and measures what comes out. The constructor joins a loopback device,
 * a camera that hears and one playing source. Listen steps the rig and renders the device by equal
 * amounts, so time moves only as a test asks, and expected times and pitches can be worked out.
 * Two tests use a second rig without that device, where sound has to keep its pace unheard.
 */
using Tamlo.Desktop;

namespace Tamlo.Tests;

/// <summary>Listens to the real mixer, which renders into memory in step with the app.</summary>
public sealed class SoundSourceTests : IDisposable
{
    private readonly Speakers speakers = Speakers.OpenLoopback()!;
    private readonly Rig rig;
    private readonly SceneObject head;
    private readonly SoundSource source;

    public SoundSourceTests()
    {
        rig = new(platform => platform with { SoundDevice = speakers });
        head = rig.Add(new Camera()).Object;
        // The clip lasts two seconds, 300 Hz and then 600 Hz, on the left only. Pitch therefore
        // tells the place in the clip, and sound on the right comes from panning.
        source = rig.Add(
            new SoundSource
            {
                Clip = Tone.Of(300, 600),
                PlaysOnEnable = true,
                Range = 11,
            }
        );
    }

    public void Dispose()
    {
        // The rig plays into the speakers, so it goes first.
        rig.Dispose();
        speakers.Dispose();
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_of_the_listener_and_an_unplaced_one_keeps_its_stereo()
    {
        (source.Object.Position, source.Loops) = (new(1, 0, 0), true);
        Assert.InRange(RightShare(), 0, 0.1);

        source.SpatialBlend = 1;
        Assert.InRange(RightShare(), 0.9, 1);

        source.SpatialBlend = 0.5f;
        Assert.InRange(RightShare(), 0.55, 0.9);

        (source.SpatialBlend, head.Euler) = (1, new(0, 180, 0));
        Assert.InRange(RightShare(), 0, 0.1);

        rig.Add(Node("Ears", new SoundListener()).At(1, 0, -2));
        // The new listener stands straight behind the source and takes over from the camera, so
        // both sides are equal.
        Assert.InRange(RightShare(), 0.45, 0.55);

        // The pattern only names the result and always matches. Silence gives 0 / 0, which is NaN
        // and fails InRange.
        double RightShare() => Listen() is var heard ? heard.Right / (heard.Left + heard.Right) : 0;
    }

    [Theory]
    [InlineData(6, 1, false, 0.5)]
    [InlineData(12, 1, false, 0)]
    [InlineData(1, 0.25f, false, 0.25)]
    [InlineData(1, float.NaN, false, 0)]
    [InlineData(1, 1, true, 0)]
    public void Loudness_follows_distance_and_volume(float metres, float volume, bool isMuted, double share)
    {
        (source.SpatialBlend, source.Object.Position) = (1, new(0, 0, 1));
        // Loudness at 1 m is the reference, so the effect of panning cancels out. With Range at
        // 11, 6 m fits (11 - 6) / (11 - 1) = 0.5.
        var full = Listen().Left;

        (source.Object.Position, source.Volume, source.IsMuted) = (new(0, 0, metres), volume, isMuted);

        Assert.Equal(share, Listen().Left / full, 0.02);
    }

    [Fact]
    public void Seeking_pausing_and_pitch_keep_the_sound_and_its_time_together()
    {
        source.Time = 1;
        Assert.Equal(600, Listen().Hertz, 10.0);

        source.Pause();
        Assert.Equal(0, Listen().Hertz);
        Assert.Equal(1.3, source.Time, 0.001);

        source.Pitch = 2;
        source.Play();
        Assert.Equal(1200, Listen().Hertz, 10.0);
        Assert.Equal(1.9, source.Time, 0.001);

        source.Loops = true;
        // At double pitch, 0.3 s takes 0.6 s of the clip, which wraps from 2 to 0. The measured
        // part runs from 0.1 to 0.5, so this is the 300 Hz tone at double pitch.
        Assert.Equal(600, Listen().Hertz, 10.0);
        Assert.Equal(0.5, source.Time, 0.001);
    }

    [Fact]
    public void A_sound_played_once_outlasts_a_stop_but_not_its_source()
    {
        source.PlayOnce(Tone.Of(900));
        source.Stop();
        Assert.Equal(900, Listen().Hertz, 10.0);

        source.Object.Destroy();
        Assert.Equal(0, Listen().Hertz);
    }

    [Fact]
    public void With_no_device_a_packed_sound_still_takes_its_time_and_ends()
    {
        using var host = new ContentHost();
        host.Publish(
            Packable.Scene("Hall", () => [Node("Bell", new SoundSource { Clip = Tone.Of(300), PlaysOnEnable = true })])
        );
        using var silent = host.Start();
        var unheard = silent.Await(() => silent.App.Bundles.LoadScene("Hall")).Roots[0].Require<SoundSource>();

        silent.Pass(0.9f);
        Assert.True(unheard.IsPlaying);
        silent.Pass(0.2f);
        Assert.Equal((false, 0), (unheard.IsPlaying, unheard.Time));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Live_sound_plays_as_it_is_written_and_at_the_same_pace_with_no_device(bool hasDevice)
    {
        using var silent = new Rig();
        // Room for 0.4 s is 8000 * 2 * 0.4 = 6400 samples. Each write of 5000 lasts 0.3125 s
        // against 0.3 s played, so a little is left each round, and the last pass drains it to a
        // total of 0.625 s.
        var live = new LiveSound(8000, channels: 2, capacity: 0.4f);
        var player = (hasDevice ? rig : silent).Add(new SoundSource { Feed = live, SpatialBlend = 1 });
        source.Stop();
        player.Play();

        foreach (var hertz in new[] { 300, 600 })
        {
            live.Write(Tone.Of(hertz).Samples.AsSpan(0, 5000));
            // Moves the silent rig as far as Listen moves the other, so the player gets 0.3 s in
            // either case.
            silent.Pass(0.3f);
            Assert.Equal(hasDevice ? hertz : 0, Listen().Hertz, 10.0);
            // The two channels averaged have a peak of 0.25, and 0.25 / √2 is 0.177.
            Assert.Equal(0.177, player.Loudness, 0.02);
        }
        silent.Pass(0.3f);
        Listen();

        Assert.Equal((0, 0.625, 0), (live.Waiting, live.Played, player.Loudness));
        Assert.Equal(6400, live.Write(Tone.Of(300).Samples));
    }

    /// <summary>Lets 0.3 s pass and measures the last 0.2 s, by when any change has settled.</summary>
    private (double Left, double Right, double Hertz) Listen()
    {
        // A fiftieth of a second in two channels. Fifteen steps make 0.3 s, and skipping the first
        // five leaves 0.2 s.
        const int PerFrame = Speakers.LoopbackRate / 50 * 2;
        var samples = new short[15 * PerFrame];
        for (var frame = 0; frame < 15; frame++)
        {
            rig.Step();
            speakers.Render(samples.AsSpan(frame * PerFrame, PerFrame));
        }
        return Tone.Measure(samples[(5 * PerFrame)..], Speakers.LoopbackRate);
    }
}
