using static Joinery.Workshop.Synth;

namespace Joinery.Workshop;

/// <summary>A stereo recording that sounds are laid on. In a loop, what runs past the end sounds on at the start.</summary>
public sealed class Mixdown(double seconds, bool loops = false)
{
    /// <summary>Leaves room for the overshoot of lossy coding.</summary>
    private const double Ceiling = 0.88;
    private const double Knee = 0.6;

    private static readonly int[] EchoLengths = [1031, 1327, 1523, 1871, 2053, 2381, 2689, 3011];
    private static readonly int[] DiffuserLengths = [142, 107, 379, 277];

    private readonly float[] left = new float[Samples(seconds)];
    private readonly float[] right = new float[Samples(seconds)];

    public double Peak => left.Concat(right).Max(Math.Abs);

    /// <summary>In decibels: of the whole for a loop, otherwise of the loudest tenth of a second. Deep bass counts for little.</summary>
    public double Loudness
    {
        get
        {
            var middle = left.Zip(right, (l, r) => (l + r) / 2).ToArray();
            var heard = middle.With(middle.ToArray().Dulled(120), -1);
            var window = loops ? heard.Length : Samples(0.1);
            double energy = 0, most = 0;
            for (var i = 0; i < heard.Length; i++)
            {
                energy += heard[i] * heard[i] - (i < window ? 0 : heard[i - window] * heard[i - window]);
                most = Math.Max(most, energy);
            }

            return 10 * Math.Log10(most / window);
        }
    }

    /// <summary>Adds a sound, panned from -1 (left) to 1 (right).</summary>
    public Mixdown Add(double time, float[] sound, double level = 1, double pan = 0)
    {
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = Samples(time);
        var count = loops ? sound.Length : Math.Min(sound.Length, left.Length - start);
        for (var i = 0; i < count; i++)
        {
            var at = (start + i) % left.Length;
            left[at] += (float)(sound[i] * level * toLeft);
            right[at] += (float)(sound[i] * level * toRight);
        }

        return this;
    }

    /// <summary>Adds the echoes of a room in which a sound takes <paramref name="decay"/> seconds to die.</summary>
    public Mixdown InRoom(double decay, double level)
    {
        var lines = EchoLengths.Select(length => new double[length]).ToArray();
        var diffusers = DiffuserLengths.Select(length => new double[length]).ToArray();
        var losses = EchoLengths.Select(length => Math.Pow(0.001, length / (decay * Rate))).ToArray();
        var echoes = new double[lines.Length];

        // A loop starts in a room that still rings with its own end.
        var leadIn = loops ? Samples(2 * decay) : 0;
        for (var step = 0; step < leadIn + left.Length; step++)
        {
            var at = (step - leadIn + left.Length) % left.Length;
            var input = (left[at] + right[at]) / 2.0;
            foreach (var diffuser in diffusers)
            {
                ref var held = ref diffuser[step % diffuser.Length];
                var fed = input + 0.65 * held;
                (input, held) = (held - 0.65 * fed, fed);
            }

            var sum = 0.0;
            for (var n = 0; n < lines.Length; n++)
                sum += echoes[n] += 0.55 * (lines[n][step % lines[n].Length] * losses[n] - echoes[n]);
            for (var n = 0; n < lines.Length; n++)
                lines[n][step % lines[n].Length] = echoes[n] - 2 * sum / lines.Length + (n % 3 == 0 ? -input : input);

            if (step < leadIn)
                continue;
            left[at] += (float)(level * (echoes[0] - echoes[2] + echoes[4] - echoes[6]) / 2);
            right[at] += (float)(level * (echoes[1] - echoes[3] + echoes[5] - echoes[7]) / 2);
        }

        return this;
    }

    /// <summary>Brings it to a <see cref="Loudness"/>, rounding off the peaks that would then clip.</summary>
    public void Master(double loudness)
    {
        var gain = Math.Pow(10, (loudness - Loudness) / 20);
        foreach (var channel in new[] { left, right })
        {
            for (var i = 0; i < channel.Length; i++)
            {
                var size = Math.Abs(channel[i] * gain);
                var rounded = size < Knee ? size : Knee + (Ceiling - Knee) * Math.Tanh((size - Knee) / (Ceiling - Knee));
                channel[i] = (float)Math.CopySign(rounded, channel[i]);
            }

            if (!loops)
                channel.Faded(1e-6, seconds / 4);
        }
    }

    /// <summary>Writes interleaved 16-bit little-endian samples.</summary>
    public void WriteTo(Stream stream)
    {
        using var writer = new BinaryWriter(new BufferedStream(stream));
        for (var i = 0; i < left.Length; i++)
        {
            writer.Write((short)Math.Round(left[i] * short.MaxValue));
            writer.Write((short)Math.Round(right[i] * short.MaxValue));
        }
    }
}
