/*
 * Turns a pitch and a few timings into a new array of mono samples, built from the rings, tones
 * and noises of Synth. Methods that take hertz and seconds fit the Instrument delegate, so recipes
 * and arrangements can pass them by name; Knock has the same shape, but its second number is a
 * decay. Most tuned instruments ring for their full natural length first, and Damped then cuts
 * them to the note. Because each call makes its own array, callers may filter the result in place.
 */
using static Joinery.Workshop.Synth;

namespace Joinery.Workshop;

/// <summary>Plays one note, held for the given time if the instrument can hold or damp it.</summary>
public delegate float[] Instrument(double hertz, double seconds);

/// <summary>The band: tuned instruments first, then the noises of the workbench.</summary>
public static class Instruments
{
    public static float[] Marimba(double hertz, double seconds)
    {
        // An octave up shortens the ring to about two thirds: 0.3 s at 440 Hz, 0.2 s at 880 Hz.
        // The bar can't be damped, so seconds has no effect.
        var decay = 0.3 * Math.Pow(440 / hertz, 0.6);
        return Ring(hertz, 0.0015, (1, 1, decay), (2, 0.05, decay / 2), (3.99, 0.3, decay / 4), (9.9, 0.07, decay / 12))
            .With(Noise(0.04, 1300, 900, 1.2).Struck(0.005), 0.22);
    }

    public static float[] Kalimba(double hertz, double seconds) =>
        Ring(hertz, 0.002, (1, 1, 0.5), (2, 0.1, 0.25), (3, 0.04, 0.15), (5.9, 0.2, 0.045), (13.4, 0.03, 0.015))
            .With(Ring(210, 0.001, (1, 1, 0.018), (1.7, 0.5, 0.01)), 0.2).Damped(seconds + 0.3, 0.5);

    /// <summary>
    /// The modes at 1 and 1.002 beat slowly against each other, about twice a second at 1000 Hz.
    /// </summary>
    public static float[] Celesta(double hertz, double seconds) =>
        Ring(hertz, 0.002, (1, 0.8, 0.6), (1.002, 0.2, 0.7), (2, 0.2, 0.3), (4, 0.12, 0.14), (6.27, 0.05, 0.05))
            .Damped(seconds + 0.2, 0.6);

    /// <summary>
    /// The tremolo moves the level between 0.72 and 1, 4.2 times a second, starting at its loudest.
    /// </summary>
    public static float[] Vibraphone(double hertz, double seconds) =>
        Ring(hertz, 0.003, (1, 1, 1.1), (4, 0.2, 0.25), (10, 0.03, 0.05))
            .Shaped(t => 0.86 + 0.14 * Math.Cos(Math.Tau * 4.2 * t)).Damped(seconds, 0.35);

    /// <summary>
    /// Ring leaves out modes from 15000 Hz up, so high bells are plainer: at C7, 2093 Hz, the 8.93
    /// mode is gone.
    /// </summary>
    public static float[] Bell(double hertz, double seconds) =>
        Ring(hertz, 0.0008, (1, 0.75, 0.32), (1.003, 0.25, 0.36), (2.76, 0.25, 0.12), (5.4, 0.1, 0.05), (8.93, 0.04, 0.02))
            .Damped(seconds, 0.5);

    public static float[] Guitar(double hertz, double seconds) =>
        Plucked(hertz, point: 0.19, decay: 0.8, rolloff: 1.35).With(Ring(105, 0.002, (1, 1, 0.03), (1.9, 0.7, 0.02)), 0.06)
            .Damped(seconds, 0.2);

    public static float[] Harp(double hertz, double seconds) =>
        Plucked(hertz, point: 0.36, decay: 0.9, rolloff: 1.6).Damped(seconds, 0.6);

    /// <summary>
    /// Holding for 0.92 of the note keeps repeated notes apart: a note of 1 s starts to fade at
    /// 0.92 s and is silent at 1.04 s.
    /// </summary>
    public static float[] Bass(double hertz, double seconds) =>
        Plucked(hertz, point: 0.2, decay: 0.7, rolloff: 1.5).Dulled(700).Faded(0.008, 0.01).Damped(seconds * 0.92, 0.12);

    /// <summary>Felt hammers on pairs of slightly stiff, slightly mistuned strings.</summary>
    public static float[] Piano(double hertz, double seconds)
    {
        // Each of the nine partials is a pair: a louder one that dies quickly and a quieter one
        // that lingers, for a firm stroke with a long tail. Stiffness sharpens the upper partials,
        // so the ninth lies at 9.107 instead of 9.
        var modes =
            from n in Enumerable.Range(1, 9)
            let ratio = n * Math.Sqrt(1 + 0.0003 * (n * n - 1))
            let level = Math.Exp(-n * hertz / 2600) / Math.Pow(n, 1.1)
            from mode in new[] { (ratio, 0.8 * level, 0.45 / Math.Sqrt(n)), (ratio * 1.0009, 0.5 * level, 1.7 / Math.Sqrt(n)) }
            select mode;
        return Ring(hertz, 0.004, [.. modes]).With(Noise(0.08, 260, 180, 1).Struck(0.015), 0.07).Damped(seconds, 0.4);
    }

    /// <summary>
    /// The vibrato grows over the first 0.7 s, so short notes stay nearly straight. The breath is
    /// noise centred an octave above the note.
    /// </summary>
    public static float[] Flute(double hertz, double seconds) =>
        Tone(seconds + 0.1, t => hertz * (1 + 0.004 * Math.Min(t / 0.7, 1) * Math.Sin(Math.Tau * 4.8 * t)), 0.5, 0.11, 0.05, 0.012)
            .With(Noise(seconds + 0.1, 2 * hertz, 2 * hertz, 5), 0.022).Shaped(t => Math.Exp(-t / 3.5)).Faded(0.07, 0.18);

    /// <summary>
    /// Lasts 0.6 s beyond the note and fades over 0.9 s, so one chord melts into the next.
    /// </summary>
    public static float[] Pad(double hertz, double seconds) =>
        Tone(seconds + 0.6, _ => hertz * 0.9985, 0.6, 0.2, 0.1, 0.04)
            .With(Tone(seconds + 0.6, t => hertz * (1.002 + 0.001 * Math.Sin(3 * t)), 0.6, 0.25, 0.08, 0.05), 0.5).Faded(0.7, 0.9);

    /// <summary>Wood on wood. Larger pieces are lower and ring longer.</summary>
    public static float[] Knock(double hertz, double decay) =>
        Ring(hertz, 0.0005, (1, 1, decay), (1.59, 0.6, decay * 0.7), (2.37, 0.5, decay / 2), (3.43, 0.3, decay / 3), (5.1, 0.2, decay / 5))
            .With(Noise(0.03, 3200, 2000, 0.9).Struck(0.003), 0.5);

    /// <summary>A tone that slides quickly to its pitch and dies: a thump when it falls, a pop when it rises.</summary>
    public static float[] Blip(double fromHertz, double toHertz, double decay) =>
        Tone(decay * 6, t => toHertz + (fromHertz - toHertz) * Math.Exp(-t / decay), 1, 0.2, 0.06).Struck(decay);

    public static float[] Whoosh(double seconds, double fromHertz, double toHertz) =>
        Noise(seconds, fromHertz, toHertz, 2.2).Faded(seconds * 0.45, seconds * 0.55);

    public static float[] Coin(double hertz) =>
        Ring(hertz, 0.0004, (1, 1, 0.07), (1.012, 0.4, 0.09), (1.73, 0.45, 0.045), (2.33, 0.35, 0.035), (3.91, 0.15, 0.015));

    public static float[] Shaker() => Noise(0.11, 5200, 6500, 1.5).Faded(0.018, 0.09);

    /// <summary>
    /// Levels follow from where the string is plucked, as a fraction of its length; harmonics with
    /// a node there vanish, such as the fifth at 0.2. The point can't be 0 or 1, where the divisor
    /// vanishes. Higher harmonics and higher notes die sooner.
    /// </summary>
    private static float[] Plucked(double hertz, double point, double decay, double rolloff) =>
        Ring(hertz, 0.002, [.. Enumerable.Range(1, 14).Select(n => (
            (double)n,
            Math.Sin(Math.PI * n * point) / Math.Sin(Math.PI * point) / Math.Pow(n, rolloff) * 0.7,
            decay * Math.Pow(220 / hertz, 0.35) / (1 + 0.3 * Math.Pow(n - 1, 1.2))))]);
}
