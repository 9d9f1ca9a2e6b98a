using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenAL;

namespace Tamlo.Desktop;

public sealed unsafe partial class Speakers
{
    /// <summary>A source that the mixer's thread fills from its feed, so a slow frame never starves it.</summary>
    private sealed class Outlet : ISoundOutlet
    {
        private readonly Speakers speakers;
        private readonly uint source;
        private readonly uint buffer;
        private GCHandle<ISoundFeed> feed;
        private SoundMix? applied;

        public Outlet(Speakers speakers, uint source, ISoundFeed feed, SoundMix mix)
        {
            (this.speakers, this.source, this.feed) = (speakers, source, new(feed));
            var al = speakers.Current();
            var format = feed.Channels == 1 ? BufferFormat.Mono16 : BufferFormat.Stereo16;
            delegate* unmanaged[Cdecl]<nint, short*, int, int> fill = &Fill;
            buffer = al.GenBuffer();
            speakers.api.SetBufferCallback(
                buffer,
                format,
                feed.SampleRate,
                fill,
                GCHandle<ISoundFeed>.ToIntPtr(this.feed)
            );
            al.SetSourceProperty(source, SourceInteger.Buffer, buffer);
            Adjust(mix);
            al.SourcePlay(source);
        }

        public void Adjust(SoundMix mix)
        {
            if (mix == applied)
                return;
            applied = mix;
            var al = speakers.Current();
            al.SetSourceProperty(source, SourceFloat.Gain, mix.Gain);
            al.SetSourceProperty(source, SourceFloat.Pitch, mix.Pitch);

            // OpenAL's listener looks along -Z. A source whose radius reaches round the listener is heard on all sides.
            al.SetSourceProperty(source, SourceVector3.Position, mix.Direction.X, mix.Direction.Y, -mix.Direction.Z);
            al.SetSourceProperty(source, OpenAl.SourceRadius, Math.Max(0, 1 - mix.Direction.Length()));
        }

        public void Dispose()
        {
            if (!feed.IsAllocated)
                return;

            // Deleting a source waits for the mixer, which then no longer reads the feed.
            var al = speakers.Current();
            al.DeleteSource(source);
            al.DeleteBuffer(buffer);
            feed.Dispose();
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static int Fill(nint feed, short* samples, int bytes)
        {
            GCHandle<ISoundFeed>.FromIntPtr(feed).Target.Read(new(samples, bytes / sizeof(short)));
            return bytes;
        }
    }
}
