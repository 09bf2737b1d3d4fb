using NVorbis;

namespace Joinery.Engine;

/// <summary>Hands out a clip's samples in order, from memory or straight from its file.</summary>
internal abstract class ClipReader(int sampleRate, int channels) : IDisposable
{
    public int SampleRate => sampleRate;

    public int Channels => channels;

    /// <summary>Reads interleaved samples and returns how many; zero at the end.</summary>
    public abstract int Read(Span<float> samples);

    public abstract void Rewind();

    public virtual void Dispose()
    {
    }

    /// <summary>Decodes as it goes, for music.</summary>
    public sealed class Streamed(VorbisReader file) : ClipReader(file.SampleRate, file.Channels)
    {
        public override int Read(Span<float> samples) => file.ReadSamples(samples);

        public override void Rewind() => file.SeekTo(0);

        public override void Dispose()
        {
            file.Dispose();
            base.Dispose();
        }
    }

    /// <summary>Reads samples decoded once, for effects.</summary>
    public sealed class Decoded(Half[] all, int sampleRate, int channels) : ClipReader(sampleRate, channels)
    {
        private int position;

        public static Decoded From(string path)
        {
            using var file = new VorbisReader(path);
            var all = new List<Half>((int)file.TotalSamples * file.Channels);
            Span<float> block = stackalloc float[1024 * file.Channels];
            for (int count; (count = file.ReadSamples(block)) > 0;)
            {
                foreach (var sample in block[..count]) all.Add((Half)sample);
            }
            return new Decoded([.. all], file.SampleRate, file.Channels);
        }

        /// <summary>Another reader of the same samples, at their start.</summary>
        public Decoded Share() => new(all, SampleRate, Channels);

        public override int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, all.Length - position);
            for (var i = 0; i < count; i++) samples[i] = (float)all[position++];
            return count;
        }

        public override void Rewind() => position = 0;
    }
}
