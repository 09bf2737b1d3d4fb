namespace Joinery.WebApi;

/// <summary>The payload codec: every byte is shifted by one constant, modulo 128. It deters the curious and is no cipher.</summary>
public sealed class Scrambler
{
    public const int DefaultShift = 47;
    public const int MinShift = 1;
    public const int MaxShift = 127;

    private readonly int shift;

    public Scrambler(int shift = DefaultShift)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shift, MinShift);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(shift, MaxShift);
        this.shift = shift;
    }

    /// <summary>Only ASCII survives the round trip, so JSON must be written with \u escapes.</summary>
    public byte[] Scramble(ReadOnlySpan<byte> plain) => Shift(plain, shift);

    public byte[] Unscramble(ReadOnlySpan<byte> scrambled) => Shift(scrambled, -shift);

    private static byte[] Shift(ReadOnlySpan<byte> bytes, int by)
    {
        var shifted = new byte[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
            shifted[i] = (byte)((bytes[i] + by) & 0x7F);
        return shifted;
    }
}
