using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zentrik.Core;

/// <summary>The draw behind mystery blocks: from the system's secure source, unless the app is seeded to repeat itself.</summary>
public static class SecureDraw
{
    private static readonly AppLocal<Func<int>> source = new(() => App.Current.Setup.Seed == null ? Secure : Seeded);

    /// <summary>Gives any 32-bit integer.</summary>
    public static ref Func<int> Source => ref source.Value;

    /// <summary>A number from 0 to 99. The remainder is taken first, since the smallest integer has no absolute value.</summary>
    public static int Percent() => Math.Abs(Source() % 100);

    private static int Secure() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)));

    private static int Seeded() => Rng.Source.Next();
}
