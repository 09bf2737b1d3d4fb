/*
 * Writes four looping pieces as text and plays them through Arrangement. In each method the chord
 * string comes first, because its number of bars fixes the length of the loop; the melodies,
 * chords, bass and beats are then laid on the same Mixdown. InRoom comes last so that the echo
 * covers every layer. Bars count from 0, and a bar whose eighths don't add up stops the render
 * with a FormatException. The layers of a piece draw their small inaccuracies from one seeded
 * generator, so adding or moving a layer also changes the touch of those after it.
 */
using static Joinery.Workshop.Instruments;

namespace Joinery.Workshop;

/// <summary>The four pieces of music, in the notation of <see cref="Arrangement"/>.</summary>
public static class MusicRecipes
{
    /// <summary>
    /// Render divides this gain out again: -38 dB at 0.12 means mastering to about -19.6 dB, and
    /// -43.5 dB at 0.06 to about -19.1 dB. A changed gain therefore changes the file, not the
    /// loudness aimed at in the game.
    /// </summary>
    private const double HomeGain = 0.12;
    private const double GameGain = 0.06;

    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("HomeBackground", HomeGain, -38, OpenShutters),
        new("GameBackground", GameGain, -43.5, WithTheGrain),
        new("GameBackground1", GameGain, -43.5, SawdustWaltz),
        new("GameBackground2", GameGain, -43.5, LateAtTheBench),
    ];

    /// <summary>F major, a lightly swung stroll: marimba over a guitar, and a flute in the middle.</summary>
    private static Mixdown OpenShutters()
    {
        // Six bars that open both the first and the last eight. The closing "|" lets the next bars
        // be appended directly.
        const string changes = "F | Am7 | Bb | C | Dm7 | Bb |";
        // Lines may break only after a "|": bars are trimmed, but a line break inside a bar would
        // not part two notes.
        const string tune = """
            A4:2 C5 F5:2 E5 F5 G5 | E5:3 C5 A4:4 | Bb4:2 D5 F5:2 D5 F5 A5 | G5:6 -:2 |
            A5:2 G5 F5:2 D5 F5:2 | F5:2 D5 C5:2 Bb4 D5:2 |
            """;
        const string middle = """
            D5:3 F5 A5:4 | G5:3 E5 C5:4 | C5:3 E5 G5:2 E5:2 | F5:6 -:2 |
            Bb4:3 D5 F5:4 | E5:3 G5 C6:2 A5:2 | Bb5:2 A5:2 F5:2 D5:2 | F5:4 E5:3 -
            """;
        // Gives 24 bars of eight eighths, 192 * 30 / 92 = 62.6 s. The swing delays off-beat
        // eighths by 0.2 of an eighth, 0.065 s. The marimba's final G4 leads over the seam into
        // the first A4, and the celesta fills bars 3 and 19, where the tune holds a long note.
        // Over F, the guitar's digits 1 to 3 are A3, C4 and F4, and 4 is A4. In the bar "Gm7,C"
        // the bass figure's "5" meets a new chord, so C sounds, not its fifth.
        return new Arrangement(92, 4, 0.2, $"{changes} Gm7 | Csus,C | Bbmaj7 | C | Am7 | Dm7 | Gm7 | Am7 | Bb | Csus,C | {changes} Gm7,C | F")
            .Melody(0, Marimba, 0.8, 0.1, tune + "D5:2 F5:2 Bb4:2 D5:2 | C5:6 -:2")
            .Melody(8, Flute, 0.62, 0.1, middle)
            .Melody(16, Marimba, 0.75, 0.1, tune + "D5:2 F5:2 E5:2 G5:2 | F5:6 - G4")
            .Melody(16, Flute, 0.26, -0.2, "F4:8 | G4:4 E4:4 | F4:8 | E4:4 G4:4 | A4:8 | Bb4:4 F4:4 | Bb4:4 G4:4 | A4:6 -:2")
            .Melody(3, Celesta, 0.17, 0.5, "-:4 C6 E6 G6:2").Melody(19, Celesta, 0.17, 0.5, "-:4 G6 E6 C6:2")
            .Chords(..8, Guitar, 0.2, -0.35, "G3", "1:2 123 2 1:2 234 3", ring: 1)
            .Chords(8..16, Guitar, 0.24, -0.35, "G3", "1 2 3 4 3 2 3 2", ring: 2)
            .Chords(16.., Guitar, 0.2, -0.35, "G3", "1:2 123 2 1:2 234 3", ring: 1)
            .Chords(8..16, Marimba, 0.15, 0.45, "C4", "-:2 23:4 23:2")
            .BassLine(.., 0.5, "1:3 1 5:4")
            .Beat(.., Shaker(), 0.035, 0.5, "-:2 x x -:2 x x").Beat(16.., Knock(700, 0.012), 0.07, -0.5, "-:2 x:4 x:2")
            .Mix.InRoom(1.5, 0.22);
    }

    /// <summary>C major, slow and spacious: a felt piano over a harp.</summary>
    private static Mixdown WithTheGrain()
    {
        // "C/E" puts E in the bass only; the harp still plays the notes of C.
        const string changes = "Cmaj7 | Fmaj7 | Am7 | G | Fmaj7 | C/E |";
        const string tune = """
            G5:3 E5 D5:2 E5:2 | A4:6 -:2 | -:2 C5 D5 E5:2 G5:2 | D5:6 -:2 | A5:3 G5 E5:2 C5:2 | G5:3 E5 C5:4 |
            """;
        const string middle = """
            E5:2 A5:2 C6:3 B5 | G5:6 E5:2 | A5:3 G5 A5:2 C6:2 | G5:6 -:2 |
            F5:3 E5 D5:2 F5:2 | G5:3 E5 B4:4 | C5:2 E5:2 A5:4 | G5:4 D5:4
            """;
        // The pad strikes twice a bar in bars 8 to 15 because the last of them, "Gsus,G", changes
        // chord halfway. It then holds whole bars and stops before bar 22, which again has two
        // chords. The celesta's bars of rest keep its later notes in place.
        return new Arrangement(74, 4, 0, $"{changes} Dm7 | Gsus,G | Am7 | Em7 | Fmaj7 | C | Dm7 | Em7 | Fmaj7 | Gsus,G | {changes} Dm7,G | C")
            .Melody(0, Piano, 0.75, 0.1, tune + "F5:2 E5:2 D5:2 A4:2 | C5:4 B4:4")
            .Melody(8, Piano, 0.75, 0.1, middle)
            .Melody(16, Piano, 0.7, 0.1, tune + "F5:2 A4:2 B4:2 D5:2 | C5:8")
            .Melody(17, Celesta, 0.15, 0.5, "-:3 C6 E6 C6 A5:2 | -:8 | -:3 B5 D6 B5 G5:2 | -:8 | -:8 | -:8 | -:3 G5 C6 E6 G6:2")
            .Chords(..8, Harp, 0.3, -0.3, "G3", "1 2 3 4:3 3:2", ring: 3)
            .Chords(8.., Harp, 0.27, -0.3, "G3", "1 2 3 4 3 2 3 2 | 1 2 3 4:3 3:2", ring: 3)
            .Chords(8..16, Pad, 0.07, 0.2, "A3", "123:4 123:4")
            .Chords(16..22, Pad, 0.06, 0.2, "A3", "123:8")
            .BassLine(.., 0.42, "1:4 5:4")
            .Mix.InRoom(2.2, 0.26);
    }

    /// <summary>G major, in three: a music box, answered by a flute.</summary>
    private static Mixdown SawdustWaltz()
    {
        const string changes = "G | D/F# | Em | Bm | C | G |";
        const string tune = "B4:2 D5:2 G5:2 | F#5:3 E5 D5:2 | E5:2 G5:2 B5:2 | F#5:4 D5:2 | E5:3 G5 E5:2 | D5:3 B4 G4:2 |";
        // Ends on D, over "Am7 | D"; the answer ends on G, over "D7 | G". Swapping them would set
        // the tune against the harmony.
        const string question = "A4:2 C5:2 E5:2 | D5:6";
        const string answer = "A4:2 C5:2 F#5:2 | G5:6";
        const string middle = "G5:4 E5:2 | A5:4 F#5:2 | B5:3 A5 F#5:2 | G5:6 | E5:3 G5 A5:2 | B5:2 G5:2 D5:2 | E5:2 G5:2 C5:2 | D5:5 -";
        // Three beats make bars of six eighths, and 32 bars last 57.6 s. The tune already ends in
        // "|" but the question doesn't, hence the one written between them; without it two bars
        // would merge into one of 12 eighths and be refused.
        return new Arrangement(100, 3, 0, $"{changes} Am7 | D | {changes} D7 | G | C | D | Bm7 | Em | Am7 | G/B | C | D | {changes} D7 | G")
            .Melody(0, Celesta, 0.55, 0.15, $"{tune} {question} | {tune} {answer}")
            .Melody(8, Flute, 0.26, -0.15, "G4:6 | A4:6 | G4:6 | F#4:6 | G4:4 E4:2 | D4:6 | F#4:4 A4:2 | B4:5 -")
            .Melody(16, Flute, 0.62, 0.1, middle)
            .Melody(24, Harp, 0.6, -0.1, tune + answer).Melody(24, Celesta, 0.24, 0.35, tune + answer, octaves: 1)
            .Chords(..16, Guitar, 0.17, -0.35, "G3", "-:2 123:2 123:2")
            .Chords(16..24, Harp, 0.28, -0.35, "G3", "1 2 3 4 3 2", ring: 2)
            .Chords(24.., Guitar, 0.17, -0.35, "G3", "-:2 123:2 123:2")
            .BassLine(.., 0.5, "1:6")
            .Mix.InRoom(1.8, 0.24);
    }

    /// <summary>A minor, a slow sway: vibraphone and thumb piano trade places.</summary>
    private static Mixdown LateAtTheBench()
    {
        const string changes = "Am7 | Dm7 | G7 | Cmaj7 | Fmaj7 | Dm7 |";
        const string tune = """
            - E5:2 D5 E5:2 G5:2 | F5:3 E5 D5:4 | - D5:2 C5 D5:2 F5:2 | E5:3 D5 B4:4 | - C5:2 A4 C5:2 E5:2 | D5:3 C5 A4:4 |
            """;
        const string middle = """
            A5 G5 E5:2 - C5 E5 G5 | G5:3 E5:3 D5:2 | F5 E5 D5:2 - A4 D5 F5 | E5:6 -:2 |
            A5 G5 E5:2 - G5 A5 C6 | B5:3 G5:3 D5:2 | F5:3 A5:3 D5:2 | E5:4 B4:4
            """;
        // Figures of two bars are chosen by the bar's number in the whole piece, not in the range,
        // so even bars take the first half. That keeps the knocks, which enter at bar 8, in step
        // with the guitar when it returns at 16, and puts the high kalimba in odd bars only.
        return new Arrangement(84, 4, 0, $"{changes} Esus | Em7 | Fmaj7 | Em7 | Dm7 | Am7 | Fmaj7 | G | Dm7 | Esus,Em | {changes} Em7 | Am")
            .Melody(0, Vibraphone, 0.5, 0.15, tune + "B4:3 A4 B4:2 E5:2 | B4:6 -:2")
            .Melody(8, Kalimba, 0.62, 0.15, middle)
            .Melody(16, Vibraphone, 0.5, 0.15, tune + "B4:3 D5 B4:2 G4:2 | A4:6 -:2")
            .Chords(..8, Guitar, 0.17, -0.35, "G3", "123:3 123:3 123:2 | -:2 123:3 123:3")
            .Chords(8..16, Vibraphone, 0.12, -0.35, "A3", "123:3 123:5")
            .Chords(16.., Guitar, 0.17, -0.35, "G3", "123:3 123:3 123:2 | -:2 123:3 123:3")
            .Chords(16.., Kalimba, 0.13, 0.5, "E5", "-:8 | -:4 3 2 1:2")
            .BassLine(.., 0.5, "1:3 1 5:3 5")
            .Beat(.., Shaker(), 0.025, 0.45, "x x x x x x x x").Beat(8.., Knock(620, 0.012), 0.07, -0.5, "x:3 x:3 x:2 | -:2 x:3 x:3")
            .Mix.InRoom(1.7, 0.22);
    }
}
