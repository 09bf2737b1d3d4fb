/*
 * Finds shipped pictures by a name made of folder, slash and entry. The first request for a folder
 * parses its JSON index into sprites that carry size and border, and later requests share that
 * dictionary. Each sprite gets a callback to Load, so a missing or damaged image shows up when the
 * callback runs, not when the index is read.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Joinery.Engine;

/// <summary>The shipped pictures. Each folder's index gives their sizes, so a game that never draws never decodes one.</summary>
public static class SpriteLibrary
{
    /// <summary>Pictures are stored at twice their canvas size.</summary>
    private const float Density = 2;

    private static readonly ConcurrentDictionary<string, Dictionary<string, Sprite>> folders = new();

    public static IReadOnlyCollection<Sprite> InFolder(string folder) => folders.GetOrAdd(folder, ReadIndex).Values;

    internal static Sprite? Find(string name)
    {
        // The last slash splits the name, so folders may nest: "a/b/c" looks in folder "a/b".
        int slash = name.LastIndexOf('/');
        if (slash < 0)
            return null;
        // The span lookup finds a folder already read without allocating a string for its name;
        // only a miss cuts one.
        if (!folders.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name.AsSpan(0, slash), out var sprites))
            sprites = folders.GetOrAdd(name[..slash], ReadIndex);
        return sprites.GetValueOrDefault(name);
    }

    private static Dictionary<string, Sprite> ReadIndex(string folder)
    {
        var sprites = new Dictionary<string, Sprite>();
        // A folder without an index yields an empty dictionary, which is cached too, so it is not
        // searched for again.
        if (Assets.FindFile($"Sprites/{folder}/index", ".json") is not { } index)
            return sprites;
        using var document = JsonDocument.Parse(File.ReadAllBytes(index));
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            string name = $"{folder}/{entry.Name}";
            var size = new Vector2(entry.Value.GetProperty("width").GetSingle(), entry.Value.GetProperty("height").GetSingle());
            var border = entry.Value.TryGetProperty("border", out var edges)
                ? new Border(edges[0].GetSingle(), edges[1].GetSingle(), edges[2].GetSingle(), edges[3].GetSingle())
                : default;
            sprites[name] = new Sprite(name, size, border, Density, () => Load(name));
        }

        return sprites;
    }

    /// <summary>Read by the native decoder, so that no copy of the file is left for the collector.</summary>
    private static SkiaSharp.SKImage Load(string name)
    {
        using var data = Assets.FindFile($"Sprites/{name}", ".png", ".webp") is { } file ? SkiaSharp.SKData.Create(file) : null;
        return data is not null && Sprite.Decode(data) is { } image
            ? image
            : throw new InvalidDataException($"The picture \"{name}\" is missing or damaged.");
    }
}
