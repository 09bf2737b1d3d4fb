namespace Joinery.Engine;

/// <summary>A silent output that remembers what was played, for tests and tools.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private const int Kept = 2000;

    /// <summary>Oldest first. Only the latest thousand or two are kept, so that a long run stays small.</summary>
    public List<Voice> Voices { get; } = [];

    public IEnumerable<string> Names => Voices.Select(voice => voice.Clip.Name);

    public void Start(Voice voice)
    {
        if (Voices.Count == Kept) Voices.RemoveRange(0, Kept / 2);
        Voices.Add(voice);
    }
}
