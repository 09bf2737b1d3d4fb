namespace Joinery.WebApi;

/// <summary>The payload codec: every byte is shifted by one constant, modulo 128. It deters the curious and is no cipher.</summary>
public sealed class Scrambler
{
    public const int DefaultShift = 23;

    private readonly int shift;

    public Scrambler(int shift = DefaultShift) =>
        this.shift = IsValid(shift) ? shift : throw new ArgumentOutOfRangeException(nameof(shift));

    public static bool IsValid(int shift) => shift is >= 1 and <= 127;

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
