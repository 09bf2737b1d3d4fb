namespace Joinery.Workshop;

/// <summary>The raw materials of every sound: ringing modes, gliding tones and filtered noise, as mono samples.</summary>
public static class Synth
{
    public const int Rate = 44100;

    private const double HighestPartial = 15000;
    private const double DecaysToSilence = 7;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>The MIDI number of a note such as "C4", "F#5" or "Bb3".</summary>
    public static int Key(string note) => PitchClass(note[..^1]) + 12 * (note[^1] - '0' + 1);

    public static int PitchClass(string name) =>
        "C D EF G A B".IndexOf(name[0]) + name[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    public static double Hertz(int key) => 440 * Math.Pow(2, (key - 69) / 12.0);

    public static double Hertz(string note) => Hertz(Key(note));

    /// <summary>A struck or plucked body. Each mode has a frequency ratio, a level, and the seconds in which it falls to 1/e.</summary>
    public static float[] Ring(double hertz, double attack, params (double Ratio, double Level, double Decay)[] modes)
    {
        var samples = new float[Samples(modes.Max(mode => mode.Decay) * DecaysToSilence)];
        foreach (var (ratio, level, decay) in modes.Where(mode => mode.Ratio * hertz < HighestPartial))
        {
            var loss = Math.Exp(-1 / (decay * Rate));
            var (sin, cos) = Math.SinCos(Math.Tau * hertz * ratio / Rate);
            var (x, y) = (level, 0.0);
            for (int i = 0, end = Samples(decay * DecaysToSilence); i < end; i++)
            {
                samples[i] += (float)y;
                (x, y) = (loss * (x * cos - y * sin), loss * (x * sin + y * cos));
            }
        }

        return samples.Faded(attack, 0.005);
    }

    /// <summary>A held tone whose pitch is a function of time, with the given levels of its harmonics.</summary>
    public static float[] Tone(double seconds, Func<double, double> hertzAt, params double[] harmonics)
    {
        var samples = new float[Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            phase += Math.Tau * hertzAt((double)i / Rate) / Rate;
            for (var n = 0; n < harmonics.Length; n++)
                samples[i] += (float)(harmonics[n] * Math.Sin(phase * (n + 1)));
        }

        return samples;
    }

    /// <summary>Noise through a band-pass filter whose centre glides from one frequency to another.</summary>
    public static float[] Noise(double seconds, double fromHertz, double toHertz, double resonance)
    {
        var random = new Random((int)(fromHertz + 7 * toHertz + 1000 * seconds));
        var samples = new float[Samples(seconds)];
        double band = 0, low = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var g = Math.Tan(Math.PI * fromHertz * Math.Pow(toHertz / fromHertz, (double)i / samples.Length) / Rate);
            var output = (band + g * (random.NextDouble() * 2 - 1 - low)) / (1 + g * (g + 1 / resonance));
            band = 2 * output - band;
            low += 2 * g * output;

            // A wider band lets more through; this keeps the level the same at every setting.
            samples[i] = (float)(output * 0.5 / Math.Sqrt(g * resonance));
        }

        return samples.Dulled(2.5 * Math.Max(fromHertz, toHertz));
    }

    extension(float[] samples)
    {
        /// <summary>Multiplies in place by a function of the time in seconds.</summary>
        public float[] Shaped(Func<double, double> envelope)
        {
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= (float)envelope((double)i / Rate);
            return samples;
        }

        public float[] Faded(double attack, double release)
        {
            var length = (double)samples.Length / Rate;
            return samples.Shaped(t => Smooth(t / attack) * Smooth((length - t) / release));
        }

        public float[] Struck(double decay) => samples.Shaped(t => Math.Exp(-t / decay)).Faded(0.0006, decay);

        /// <summary>Stops the ringing after <paramref name="seconds"/>, as a hand or a damper does.</summary>
        public float[] Damped(double seconds, double release) =>
            samples[..Math.Min(samples.Length, Samples(seconds + release))].Faded(1e-6, release);

        /// <summary>A gentle low-pass, in place.</summary>
        public float[] Dulled(double hertz)
        {
            var follow = (float)(1 - Math.Exp(-Math.Tau * hertz / Rate));
            var level = 0f;
            for (var i = 0; i < samples.Length; i++)
                samples[i] = level += follow * (samples[i] - level);
            return samples;
        }

        public float[] With(float[] other, double level)
        {
            var sum = new float[Math.Max(samples.Length, other.Length)];
            samples.CopyTo(sum, 0);
            for (var i = 0; i < other.Length; i++)
                sum[i] += (float)(other[i] * level);
            return sum;
        }
    }

    private static double Smooth(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);
}
