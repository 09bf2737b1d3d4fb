using System.Collections.Concurrent;
using NVorbis;

namespace Joinery.Engine;

/// <summary>
/// Mixes voices into stereo for a sound card. Clips are opened on the thread pool and mixed on the card's thread, so the
/// main thread never decodes.
/// </summary>
/// <param name="report">Told, on any thread, of a clip that cannot be decoded.</param>
/// <param name="gain">Applied to the whole mix.</param>
public sealed class Mixer(Action<SoundClip, Exception> report, float gain = 1) : IAudioOutput
{
    public const int SampleRate = 44_100;

    private const float StreamedAboveSeconds = 8;
    private const float LinearUpTo = 0.8f;

    private readonly ConcurrentDictionary<SoundClip, ClipReader.Decoded> effects = new();
    private readonly ConcurrentQueue<(SoundClip Clip, MixerChannel Channel)> opened = new();
    private readonly List<(SoundClip Clip, MixerChannel Channel)> playing = [];

    public void Start(Voice voice) => _ = StartAsync(voice);

    /// <summary>Completes when the voice has joined the mix.</summary>
    public Task StartAsync(Voice voice) => Task.Run(() =>
    {
        try
        {
            ClipReader reader = voice.Clip.Length > StreamedAboveSeconds
                ? new ClipReader.Streamed(new VorbisReader(voice.Clip.FilePath))
                : effects.GetOrAdd(voice.Clip, clip => ClipReader.Decoded.From(clip.FilePath)).Share();
            opened.Enqueue((voice.Clip, new MixerChannel(voice, reader)));
        }
        catch (Exception fault)
        {
            report(voice.Clip, fault);
        }
    });

    /// <summary>Fills <paramref name="mix"/> with the next frames, left in X and right in Y. For one thread at a time.</summary>
    public void Mix(Span<Vector2> mix)
    {
        while (opened.TryDequeue(out var entry)) playing.Add(entry);

        mix.Clear();
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (TryAdd(playing[i].Clip, playing[i].Channel, mix)) continue;
            playing[i].Channel.Dispose();
            playing.RemoveAt(i);
        }
        foreach (ref var frame in mix) frame = new Vector2(Limit(frame.X * gain), Limit(frame.Y * gain));
    }

    private bool TryAdd(SoundClip clip, MixerChannel channel, Span<Vector2> mix)
    {
        try
        {
            return channel.AddTo(mix);
        }
        catch (Exception fault)
        {
            report(clip, fault);
            return false;
        }
    }

    /// <summary>Rounds off the peaks of many sounds at once, where cutting them would crackle.</summary>
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LinearUpTo;
        var excess = Math.Abs(sample) - LinearUpTo;
        return excess <= 0 ? sample : MathF.CopySign(LinearUpTo + (Headroom * MathF.Tanh(excess / Headroom)), sample);
    }
}
