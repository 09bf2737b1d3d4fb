/*
 * Builds the game's short one-shot sounds by laying synthesised notes and noises on a Mixdown.
 * Creating the table records nothing: each entry holds a function, which SoundRecipe.Render calls
 * before it masters the result. Inside that function, a chain of Add, Run, Tumble and Ratchet
 * calls changes one Mixdown and hands it on. InRoom echoes only what has been laid down so far, so
 * the order of the chain matters. Praise and Blast hold chains that several entries share. Chance
 * comes from seeded generators, so a recipe gives the same samples each time.
 */
using static Joinery.Workshop.Instruments;
using static Joinery.Workshop.Synth;

namespace Joinery.Workshop;

/// <summary>The sound effects. Those heard during play keep to C, D, E, G and A, which suit all four pieces of music.</summary>
public static class EffectRecipes
{
    /// <summary>
    /// Render masters each clip to its third value minus its gain in decibels. Click_Button1 has a
    /// gain of (0.6 + 0.2) * 0.6 * 0.36 = 0.1728, about -15.2 dB, so it is mastered to about -17.8.
    /// These mixdowns don't loop: what runs past the stated seconds is cut off, and Master fades
    /// the last quarter, so longer content needs a longer mixdown. Sounds added after InRoom, as in
    /// Great_Remove and LevelBomb, stay without echo.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        // Buttons and dialogs
        new("Click_Button1", Interval(0.6), -33, () => new Mixdown(0.22)
            .Add(0, Knock(880, 0.014), 0.7).Add(0, Blip(420, 660, 0.025)).InRoom(0.25, 0.1)),
        new("Target_Appear1", Interval(0.6), -31, () => new Mixdown(0.9)
            .Add(0, Whoosh(0.26, 450, 2400), 0.5).Run(0.09, 0.07, Marimba, "G4 D5", 0.7).InRoom(0.6, 0.2)),
        new("Target_Lose", Interval(0.6), -33, () => new Mixdown(0.8)
            .Add(0, Whoosh(0.3, 2200, 380), 0.6).Run(0.02, 0.08, Marimba, "D5 G4", 0.45).InRoom(0.6, 0.2)),
        new("location_jump", Plain(2.6), -30, () => new Mixdown(1.3)
            .Add(0, Blip(240, 660, 0.07)).Add(0.04, Whoosh(0.45, 600, 1900), 0.2)
            .Add(0.72, Knock(392, 0.03), 0.8).Add(0.72, Marimba(Hertz("C5"), 0), 0.6).InRoom(0.5, 0.15)),

        // Handling pieces
        new("Click_Block1", Interval(0.6), -33, () => new Mixdown(0.25)
            .Add(0, Knock(587, 0.018)).Add(0.035, Knock(784, 0.016), 0.6).Add(0, Whoosh(0.12, 900, 2200), 0.1).InRoom(0.25, 0.1)),
        new("Put_Success1", Interval(0.6), -29, () => new Mixdown(0.35)
            .Add(0, Knock(330, 0.034)).Add(0, Blip(230, 150, 0.04), 0.6).Add(0.028, Knock(523, 0.02), 0.45).InRoom(0.3, 0.14)),
        new("Put_Fail", Interval(0.6), -32, () => new Mixdown(0.45)
            .Add(0, Knock(294, 0.035).Dulled(1100)).Add(0.11, Knock(220, 0.045).Dulled(900), 0.9).InRoom(0.3, 0.12)),
        new("Conveyor_Line1", Interval(0.2), -36, () => new Mixdown(0.8)
            .Add(0, Whoosh(0.52, 300, 700), 0.45).Ratchet(0.02, 0.05, 9, 740).Add(0.5, Knock(392, 0.028), 0.7).InRoom(0.3, 0.12)),

        // Clearing lines
        new("block_drop", Interval(0.3), -30, () => new Mixdown(1.1)
            .Add(0, Blip(260, 131, 0.05), 0.6).Run(0, 0.036, Marimba, "C5 D5 E5 G5 A5 C6", 0.5)
            .Tumble(0.02, 0.45, 14, hertz => Knock(hertz, 0.016), 620, 0.5).InRoom(0.6, 0.18)),
        new("Clear_Block", Interval(0.2), -34, () => new Mixdown(1.5)
            .Add(0, Whoosh(0.8, 1800, 350), 0.4).Run(0, 0.075, Marimba, "C6 A5 G5 E5 D5 C5 A4 G4", 0.4)
            .Tumble(0, 0.95, 30, hertz => Knock(hertz, 0.02), 480, 0.6).InRoom(0.6, 0.18)),
        new("Good_Remove", Interval(0.6), -29, () => Praise(1.2, "C5 E5 G5", "C4 G4")),
        new("Cool_Remove", Interval(0.6), -28, () => Praise(1.4, "E5 G5 A5 C6", "A3 E4 C5")),
        new("Great_Remove", Interval(0.6), -27, () => Praise(1.8, "G5 A5 C6 D6 E6 G6", "C4 G4 E5")
            .Run(0.42, 0.06, Bell, "C7 G6 E7 C7", 0.14)),

        // Goals and coins
        new("StarCollect", Interval(0.6), -32, () => new Mixdown(0.9)
            .Add(0, Whoosh(0.35, 1500, 5000), 0.2).Run(0, 0.05, Celesta, "G5 C6 D6 G6", 0.6).InRoom(0.7, 0.22)),
        new("StarCollectEnd", Interval(0.6), -31, () => new Mixdown(0.6)
            .Add(0, Blip(520, 1047, 0.018), 0.6).Add(0.012, Bell(Hertz("G6"), 0.02), 0.6).InRoom(0.5, 0.18)),
        new("Collect_Star", Interval(0.6), -31, () => new Mixdown(0.9).Run(0, 0.07, Bell, "E6 A6", 0.7).InRoom(0.7, 0.22)),
        new("goal_frame", Interval(0.6), -32, () => new Mixdown(1.2)
            .Add(0, Whoosh(0.5, 1200, 5200), 0.15).Run(0, 0.04, Harp, "C5 E5 G5 A5 C6 E6 G6", 0.6).InRoom(0.9, 0.28)),
        new("Coins_BeginCollect", Interval(0.2), -34, () => new Mixdown(0.95)
            .Add(0, Blip(330, 660, 0.03), 0.7).Tumble(0, 0.5, 15, Coin, 2500, 0.6).InRoom(0.5, 0.18)),
        new("Coins_Collect1", Interval(0.1), -36, () => new Mixdown(0.4).Add(0, Coin(Hertz("C7"))).InRoom(0.4, 0.12)),
        new("Coins_EndCollect", Interval(2), -29, () => new Mixdown(0.5)
            .Add(0, Coin(Hertz("G6")), 0.6).Add(0.045, Coin(Hertz("C7"))).Add(0, Knock(784, 0.01), 0.3).InRoom(0.45, 0.15)),

        // Bombs and magnets
        new("Bomb", Interval(0.6), -26, () => Blast(1.6, 0, 0.2)),
        new("LevelBomb", Interval(0.6), -27, () => Blast(1.5, 0.3, 0.13).Add(0, Noise(0.32, 2600, 6000, 2).Faded(0.2, 0.04), 0.2)),
        new("Maget_Bomb", Interval(0.6), -28, () => new Mixdown(1.2)
            .Add(0, Tone(0.5, t => 196 * Math.Pow(2, 4 * t), 1, 0.4, 0.25, 0.1)
                .Shaped(t => 0.65 + 0.35 * Math.Sin(Math.Tau * 26 * t)).Faded(0.03, 0.35), 0.5)
            .Add(0, Whoosh(0.45, 600, 4500), 0.5).Add(0, Blip(260, 98, 0.07), 0.7)
            .Run(0.22, 0.05, Bell, "G5 D6 G6", 0.3).InRoom(0.8, 0.22)),
        new("Count_Time", Interval(0.6), -33, () => new Mixdown(0.4)
            .Add(0, Knock(1175, 0.016)).Add(0.16, Knock(880, 0.018), 0.7).InRoom(0.25, 0.1)),

        // The end of a game
        new("Win_Game1", Interval(0.45), -29, () => new Mixdown(3.2)
            .Run(0, 0.11, Marimba, "G4 C5 E5 G5", 0.8).Run(0.55, 0.11, Marimba, "F5 A5", 0.8).Run(0.77, 0.11, Marimba, "G5 B5", 0.8)
            .Run(0, 0.02, Guitar, "C3 G3 E4", 0.35, 0.45).Run(0.55, 0.015, Guitar, "F3 C4 A4", 0.35, 0.15)
            .Run(0.77, 0.015, Guitar, "G3 D4 B4", 0.35, 0.2).Run(1.1, 0.02, Harp, "C3 G3 E4 C5", 0.4, 1.4)
            .Run(1.1, 0.012, Celesta, "E5 G5 C6", 0.45, 1.2).Run(1.3, 0.07, Bell, "G6 C7 E7 C7 G7", 0.13).InRoom(1.3, 0.25)),
        new("Lose_Game1", Interval(0.4), -30, () => new Mixdown(2.6)
            .Run(0, 0.24, Marimba, "E5 D5 C5 B4", 0.7).Run(0.48, 0.03, Harp, "D3 A3 F4", 0.25, 0.4)
            .Add(1.05, Vibraphone(Hertz("A4"), 1), 0.55).Run(1.05, 0.04, Harp, "A2 E3 C4", 0.3, 1).InRoom(1.2, 0.25)),
        new("Lose_LifeGame", Interval(0.1), -36, () => new Mixdown(1.7)
            .Run(0, 0.2, Vibraphone, "E5 C5 A4", 0.7, 0.3).Run(0.4, 0.03, Harp, "A3 E4", 0.35, 0.7).InRoom(1, 0.22)),
    ];

    /// <summary>The gain that the audio controller makes of a volume given to PlaySound.</summary>
    private static double Plain(double volume) => volume * 0.36;

    /// <summary>The same for PlayIntervalSound.</summary>
    private static double Interval(double volume) => Plain((volume + 0.2) * 0.6);

    private static Mixdown Praise(double seconds, string climb, string chord)
    {
        const double step = 0.065;
        var notes = climb.Split(' ');
        // The start of the last note, as the first is at 0: three notes give 0.13 s and six give
        // 0.325 s. The bell and the harp chord enter here and the whoosh ends 0.2 s later, so a
        // longer climb moves them all and may need more seconds.
        var top = step * (notes.Length - 1);
        return new Mixdown(seconds).Run(0, step, Celesta, climb, 0.5).Add(top, Bell(Hertz(notes[^1]), 0.6), 0.6)
            .Run(top, 0.015, Harp, chord, 0.25, 0.5).Add(0, Whoosh(top + 0.2, 1200, 4800), 0.1).InRoom(0.9, 0.25);
    }

    /// <summary>
    /// A falling thump, a rumble and a short crack strike together at the given time, and debris
    /// follows 0.12 s later. The decay sets the size: 0.2 makes the thump and rumble last 6 * 0.2 =
    /// 1.2 s, 0.13 only 0.78 s, while crack and debris stay as they are. A time above 0 leaves room
    /// for a lead-in, as in LevelBomb.
    /// </summary>
    private static Mixdown Blast(double seconds, double time, double decay) => new Mixdown(seconds)
        .Add(time, Blip(170, 52, decay), 0.9).Add(time, Noise(decay * 6, 650, 90, 0.8).Struck(decay), 1.3)
        .Add(time, Noise(0.2, 2600, 900, 0.7).Struck(0.035), 0.7)
        .Tumble(time + 0.12, 0.7, 14, hertz => Knock(hertz, 0.016), 560, 0.25).InRoom(0.9, 0.22);

    /// <summary>Notes one after another, moving from left to right.</summary>
    private static Mixdown Run(
        this Mixdown mix, double time, double step, Instrument instrument, string notes, double level, double held = 0.15)
    {
        // Exactly one space may part the notes: a second would give an empty name, on which Key
        // throws.
        var names = notes.Split(' ');
        // The pan stays within 0.3 of the middle: four notes sit at -0.225, -0.075, 0.075 and
        // 0.225, and a single one at 0. A step of about 0.02 s makes a strum instead of a tune.
        for (var i = 0; i < names.Length; i++)
            mix.Add(time + i * step, instrument(Hertz(names[i]), held), level, 0.6 * ((i + 0.5) / names.Length - 0.5));
        return mix;
    }

    /// <summary>A heap of small things falling: thick at first, then thinning out.</summary>
    private static Mixdown Tumble(
        this Mixdown mix, double time, double seconds, int count, Func<double, float[]> hit, double hertz, double level)
    {
        // The seed makes a heap repeat exactly on every render. Heaps of equal count, such as the
        // 14 pieces in block_drop and in Blast, therefore share one pattern of chance.
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            // The piece's place in the heap, from 0 to just under 1. It strays over at most 0.8 of
            // its own slot, so the pieces stay in order: of 14, the one with i = 7 lies between
            // 0.5 and 0.557.
            var share = (i + 0.8 * random.NextDouble()) / count;
            // Strays up to half an octave either way, so 620 Hz becomes 438 to 877 Hz.
            var sound = hit(hertz * Math.Pow(2, random.NextDouble() - 0.5));
            // The power crowds the hits toward the start: a share of 0.5 falls at 0.5^1.4 = 0.38
            // of the time. The level sinks evenly from full toward a quarter, and is 0.625 there.
            mix.Add(time + seconds * Math.Pow(share, 1.4), sound, level * (1 - 0.75 * share), random.NextDouble() - 0.5);
        }

        return mix;
    }

    /// <summary>Wooden rollers passing from right to left.</summary>
    private static Mixdown Ratchet(this Mixdown mix, double time, double step, int count, double hertz)
    {
        // Every second click is lower, 740 then 622 Hz, so the row clatters. Nine clicks pan from
        // 0.5 to 0.5 - 8/9 = -0.39; without the cast, i / count would be a whole-number division
        // and the pan would stay at 0.5.
        for (var i = 0; i < count; i++)
            mix.Add(time + i * step, Knock(hertz * (i % 2 == 0 ? 1 : 0.84), 0.009), 0.45, 0.5 - (double)i / count);
        return mix;
    }
}
