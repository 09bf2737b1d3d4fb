/*
 * Pulls samples through a block buffer and adds them to the mix at its sample rate. AddTo moves a
 * fractional phase between two neighbouring source frames and calls Advance whenever it reaches
 * the newer one. Phase, block and volume carry over between calls, so each mix continues where the
 * last ended.
 */
namespace Joinery.Engine;

/// <summary>Plays one voice into the mix: resamples it, loops it, and glides between volumes so that nothing clicks.</summary>
internal sealed class MixerChannel(Voice voice, ClipReader reader) : IDisposable
{
    private const int BlockFrames = 512;

    private readonly float[] block = new float[BlockFrames * reader.Channels];
    private int blockLength, blockPosition;
    private Vector2 previous, next;
    /// <summary>
    /// Starting at 2 makes the first output frame call Advance twice, which fills both previous and
    /// next.
    /// </summary>
    private double phase = 2;
    private float volume = voice.IsPaused || voice.IsStopped ? 0 : voice.Volume;

    /// <summary>Adds the voice to the stereo frames of <paramref name="mix"/>. Returns false once it has ended.</summary>
    public bool AddTo(Span<Vector2> mix)
    {
        var stopped = voice.IsStopped;
        var held = stopped || voice.IsPaused;
        if (held && volume == 0) return !stopped;

        var target = held ? 0 : voice.Volume;
        var glide = (target - volume) / mix.Length;
        // A 22,050 Hz clip steps by 0.5, so each source frame spans two output frames.
        var step = reader.SampleRate / (double)Mixer.SampleRate;
        foreach (ref var frame in mix)
        {
            for (; phase >= 1; phase--)
            {
                if (!Advance()) return false;
            }
            frame += Vector2.Lerp(previous, next, (float)phase) * volume;
            volume += glide;
            phase += step;
        }
        // Set exactly, because the summed glide steps may miss zero, which the early return above
        // tests for.
        volume = target;
        return !stopped;
    }

    public void Dispose() => reader.Dispose();

    private bool Advance()
    {
        if (blockPosition == blockLength)
        {
            (blockPosition, blockLength) = (0, reader.Read(block));
            if (blockLength == 0 && voice.Loop)
            {
                reader.Rewind();
                blockLength = reader.Read(block);
            }
            // Still empty after a rewind means no samples, so even a looping voice ends.
            if (blockLength == 0) return false;
        }

        previous = next;
        next = new Vector2(block[blockPosition], block[blockPosition + (reader.Channels > 1 ? 1 : 0)]);
        blockPosition += reader.Channels;
        return true;
    }
}
