using System.Diagnostics.CodeAnalysis;

namespace Varnholt;

/// <summary>Searches, random picks, shuffles and orderings. Without a seed, chance comes from the game's random source.</summary>
public static class CollectionHelper
{
    public delegate TKey SelectHandler<in TSource, out TKey>(TSource source);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IReadOnlyCollection<T>? collection) =>
        collection is null || collection.Count == 0;

    /// <summary>Appends <paramref name="newList"/>, making the list first if there is something to put in it.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static List<T>? Add<T>(List<T>? list, IReadOnlyCollection<T>? newList)
    {
        if (!newList.IsNullOrEmpty())
            (list ??= []).AddRange(newList);
        return list;
    }

    public static List<T> Clone<T>(this List<T> list) => [.. list];

    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static KeyValuePair<TKey, TValue>? Find<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, Predicate<TValue> match)
    {
        ArgumentNullException.ThrowIfNull(match);
        foreach (var entry in dictionary)
        {
            if (match(entry.Value))
                return entry;
        }
        return null;
    }

    public static List<T> FindAll<T>(this T[] array, Predicate<T> match) => [.. Array.FindAll(array, match)];

    public static Dictionary<TKey, TValue> FindAll<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> dictionary, Predicate<TValue> match) where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(match);
        return dictionary.Where(entry => match(entry.Value)).ToDictionary();
    }

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    public static int FindIndex<T>(this T[] array, int startIndex, int count, Predicate<T> match) =>
        Array.FindIndex(array, startIndex, count, match);

    public static bool Exists<T>(this T[] array, Predicate<T> match) => Array.Exists(array, match);

    public static T GetRandomItem<T>(this IReadOnlyList<T> list, int? seed = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(list.Count);
        return list[Draws(seed)(list.Count)];
    }

    /// <summary>Distinct items in the order picked: all of them when the list has fewer than <paramref name="count"/>.</summary>
    public static List<T> GetRandomItems<T>(this IReadOnlyList<T> list, int count)
    {
        count = Math.Min(count, list.Distinct().Count());
        List<T> picked = [];
        while (picked.Count < count)
            picked.AddNoContains(list.GetRandomItem());
        return picked;
    }

    /// <summary>A random value (not key) of the dictionary.</summary>
    public static TValue GetRandomKey<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue> dictionary, int? seed = null) =>
        dictionary.Values.ToList().GetRandomItem(seed);

    public static void Shuffle<T>(IList<T> list, int? seed = null) => Shuffle(list, 0, seed);

    /// <summary>Shuffles in place, leaving the items before <paramref name="start"/> where they are.</summary>
    public static void Shuffle<T>(IList<T> list, int start, int? seed)
    {
        var next = Draws(seed);
        for (int i = list.Count; i > start; i--)
        {
            int k = start + next(i - start);
            (list[k], list[i - 1]) = (list[i - 1], list[k]);
        }
    }

    public static void mOrderBy<T, TKey>(this IList<T> list, SelectHandler<T, TKey> handler) where TKey : IComparable<TKey> =>
        ExchangeSort(list, handler, direction: 1);

    public static void mOrderByDescending<T, TKey>(this IList<T> list, SelectHandler<T, TKey> handler)
        where TKey : IComparable<TKey> => ExchangeSort(list, handler, direction: -1);

    public static float GetPathLength(IReadOnlyList<Vector2> path) => path.Zip(path.Skip(1), Vector2.Distance).Sum();

    // The rules depend on the order in which exactly this loop leaves equal keys, so no library sort will do.
    private static void ExchangeSort<T, TKey>(IList<T> list, SelectHandler<T, TKey> key, int direction)
        where TKey : IComparable<TKey>
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            for (int j = i + 1; j < list.Count; j++)
            {
                if (Math.Sign(key(list[i]).CompareTo(key(list[j]))) == direction)
                    (list[i], list[j]) = (list[j], list[i]);
            }
        }
    }

    private static Func<int, int> Draws(int? seed) => seed is { } value ? new Random(value).Next : static n => Rng.Range(0, n);
}
