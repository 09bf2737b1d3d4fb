namespace Joinery.Engine;

/// <summary>The game's one random source.</summary>
public static class Rng
{
    private static readonly AppLocal<Random> source = new(() => App.Current.Setup.Seed is int seed ? new(seed) : new());
    private static readonly AppLocal<Random> cosmetic = new(() => App.Current.Setup.Seed is int seed ? new(seed ^ 0x5F3759) : new());

    /// <summary>The generator behind every draw that decides something. Tools replace it to replay a game.</summary>
    public static Random Source
    {
        get => source.Value;
        set => source.Value = value;
    }

    /// <summary>A stream of its own for looks and sounds, so that effects never change which pieces are dealt.</summary>
    public static Random Cosmetic => cosmetic.Value;

    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; min if there is none.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static float Range(float min, float max) => Source.Range(min, max);

    public static int Range(this Random random, int min, int max) => max > min ? random.Next(min, max) : min;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
