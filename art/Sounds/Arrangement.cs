using static Joinery.Workshop.Synth;

namespace Joinery.Workshop;

/// <summary>
/// Plays written music into a loop. Time is counted in eighth notes. A line is bars between "|"; in a bar, "E5:3" lasts three
/// eighths, "E5" one, and "-" rests. The harmony has one chord to a bar, or two as "Gsus,G".
/// </summary>
public sealed class Arrangement
{
    /// <summary>Puts the loop's seam just before the first beat, where the music is quietest.</summary>
    private const double Upbeat = 0.04;
    private const double StrumSeconds = 0.014;
    private const int LowestBassKey = 38;

    /// <summary>The three notes that an accompanist plays, in semitones above the root. Sevenths leave the root to the bass.</summary>
    private static readonly Dictionary<string, int[]> Voicings = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [4, 7, 10],
        ["m7"] = [3, 7, 10],
        ["maj7"] = [4, 7, 11],
    };

    private readonly Random touch = new(1);
    private readonly string[][] harmony;
    private readonly double eighthSeconds;
    private readonly int barLength;
    private readonly double swing;

    public Arrangement(double tempo, int beats, double swing, string chords)
    {
        harmony = [.. Bars(chords).Select(bar => bar.Split(','))];
        eighthSeconds = 30 / tempo;
        barLength = 2 * beats;
        this.swing = swing;
        Mix = new Mixdown(harmony.Length * barLength * eighthSeconds, loops: true);
    }

    public Mixdown Mix { get; }

    public Arrangement Melody(int firstBar, Instrument instrument, double level, double pan, string line, int octaves = 0)
    {
        foreach (var (at, note, length) in Read(line, firstBar))
            Play(at, instrument(Hertz(Key(note) + 12 * octaves), length * eighthSeconds), level, pan);
        return this;
    }

    /// <summary>
    /// Repeats a figure over the harmony. Its digits count the chord's notes upward from <paramref name="lowest"/>; several digits
    /// are strummed. Notes ring on for <paramref name="ring"/> eighths, but never into the next chord.
    /// </summary>
    public Arrangement Chords(Range bars, Instrument instrument, double level, double pan, string lowest, string figure, int ring = 0)
    {
        foreach (var (at, digits, length) in Repeat(bars, figure))
        {
            var (root, quality, _) = ChordAt(at);
            var keys = Voicings[quality].Select(step => Above(Key(lowest), root + step)).Order().ToArray();
            var held = Enumerable.Range(at, length + ring).TakeWhile(later => ChordAt(later) == ChordAt(at)).Count();
            foreach (var (order, digit) in digits.Index())
            {
                var (octave, index) = Math.DivRem(digit - '1', keys.Length);
                var sound = instrument(Hertz(keys[index] + 12 * octave), held * eighthSeconds);
                Play(at, sound, level, pan + 0.15 * (index - 1), order * StrumSeconds);
            }
        }

        return this;
    }

    /// <summary>Repeats a figure in which "1" is the chord's bass note and "5" its fifth.</summary>
    public Arrangement BassLine(Range bars, double level, string figure)
    {
        foreach (var (at, degree, length) in Repeat(bars, figure))
        {
            var (root, _, bass) = ChordAt(at);
            var isNewChord = at % barLength > 0 && ChordAt(at) != ChordAt(at - 1);
            var key = Above(LowestBassKey, degree == "5" && !isNewChord ? root + 7 : bass);
            Play(at, Instruments.Bass(Hertz(key), length * eighthSeconds), level, 0);
        }

        return this;
    }

    public Arrangement Beat(Range bars, float[] sound, double level, double pan, string figure)
    {
        foreach (var (at, _, _) in Repeat(bars, figure))
            Play(at, sound, level, pan);
        return this;
    }

    private static string[] Bars(string line) => line.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static int Above(int lowest, int pitchClass) => lowest + (pitchClass - lowest % 12 + 24) % 12;

    private (int Root, string Quality, int Bass) ChordAt(int eighth)
    {
        var bar = harmony[eighth / barLength % harmony.Length];
        var names = bar[eighth % barLength * bar.Length / barLength].Split('/');
        var rootLength = names[0] is [_, '#' or 'b', ..] ? 2 : 1;
        var root = PitchClass(names[0][..rootLength]);
        return (root, names[0][rootLength..], names.Length > 1 ? PitchClass(names[1]) : root);
    }

    private IEnumerable<(int At, string Symbol, int Length)> Repeat(Range bars, string figure)
    {
        var (first, count) = bars.GetOffsetAndLength(harmony.Length);
        var cycle = Bars(figure);
        return Enumerable.Range(first, count).SelectMany(bar => Read(cycle[bar % cycle.Length], bar));
    }

    private IEnumerable<(int At, string Symbol, int Length)> Read(string line, int firstBar)
    {
        foreach (var (index, bar) in Bars(line).Index())
        {
            var used = 0;
            foreach (var parts in bar.Split(' ').Select(token => token.Split(':')))
            {
                var length = parts.Length > 1 ? int.Parse(parts[1]) : 1;
                if (parts[0] != "-")
                    yield return ((firstBar + index) * barLength + used, parts[0], length);
                used += length;
            }

            if (used != barLength)
                throw new FormatException($"The bar \"{bar}\" has {used} eighths instead of {barLength}.");
        }
    }

    /// <summary>Leans on the beats, swells over each four bars, and is never quite exact, like a player.</summary>
    private void Play(int eighth, float[] sound, double level, double pan, double late = 0)
    {
        var isOffBeat = eighth % 2 == 1;
        var time = Upbeat + late + (eighth + (isOffBeat ? swing : 0)) * eighthSeconds + 0.012 * (touch.NextDouble() - 0.5);
        var phrase = 0.9 + 0.15 * Math.Sin(Math.PI * (eighth % (4 * barLength)) / (4 * barLength));
        Mix.Add(time, sound, level * phrase * (isOffBeat ? 0.8 : 1) * (0.92 + 0.16 * touch.NextDouble()), pan);
    }
}
