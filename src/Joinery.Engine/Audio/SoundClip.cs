using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Joinery.Engine;

/// <summary>An OGG file among the assets. Loading reads only its length; the mixer decodes it when it first plays.</summary>
public sealed class SoundClip
{
    private const int SampleRateOffset = 40;
    private const int GranuleOffset = 6;
    private const int LargestPage = 65_307;

    private static readonly ConcurrentDictionary<string, SoundClip> Loaded = new();

    private SoundClip(string file)
    {
        FilePath = file;
        Name = Path.GetFileNameWithoutExtension(file);
        Length = ReadLength(file);
    }

    public string Name { get; }

    /// <summary>In seconds; zero for a damaged file.</summary>
    public float Length { get; }

    internal string FilePath { get; }

    /// <summary>The clip at a resource path such as "Sounds/Effect/Bomb", or null. One path always gives one object.</summary>
    public static SoundClip? Load(string path) => FromFile(Path.Combine(Assets.Root, path + ".ogg"));

    public static SoundClip? FromFile(string file) =>
        Loaded.GetValueOrDefault(file) ?? (File.Exists(file) ? Loaded.GetOrAdd(file, new SoundClip(file)) : null);

    public override string ToString() => Name;

    // The first page holds the sample rate and the last the sample count, which spares setting up a decoder.
    private static float ReadLength(string file)
    {
        using var handle = File.OpenHandle(file);
        Span<byte> rate = stackalloc byte[sizeof(int)];
        RandomAccess.Read(handle, rate, SampleRateOffset);

        var size = RandomAccess.GetLength(handle);
        var tail = new byte[Math.Min(size, LargestPage)];
        RandomAccess.Read(handle, tail, size - tail.Length);

        var page = tail.AsSpan().LastIndexOf("OggS\0"u8);
        var samplesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(rate);
        if (page < 0 || page + GranuleOffset + sizeof(long) > tail.Length || samplesPerSecond <= 0) return 0;
        return Math.Max(0, BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(page + GranuleOffset))) / (float)samplesPerSecond;
    }
}
