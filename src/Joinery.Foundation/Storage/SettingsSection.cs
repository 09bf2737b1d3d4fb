using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>One object of the operator's settings. A bad value falls back by itself and is logged once.</summary>
public sealed class SettingsSection
{
    private static readonly JsonSerializerOptions Options = new(JsonMapping.Compact) { PropertyNameCaseInsensitive = true };

    private readonly Dictionary<string, JsonElement> members = [];
    private readonly Dictionary<string, SettingsSection> sections = [];
    private readonly HashSet<string> reported = [];
    private readonly string path;

    internal SettingsSection(JsonElement json, string path)
    {
        this.path = path;
        if (json.ValueKind == JsonValueKind.Object)
        {
            foreach (var member in json.EnumerateObject().Where(member => member.Value.ValueKind != JsonValueKind.Null))
                members[member.Name] = member.Value;
        }
        else if (json.ValueKind != JsonValueKind.Undefined)
        {
            Log.Warning($"{path} is not an object and is ignored");
        }
    }

    public IReadOnlyCollection<string> Names => members.Keys;

    /// <summary>The object under a name; an empty section when there is none.</summary>
    public SettingsSection Section(string name) =>
        sections.GetValueOrDefault(name)
            ?? (sections[name] = new SettingsSection(members.GetValueOrDefault(name), $"{path}: {name}"));

    /// <summary>The value's JSON text as the operator wrote it, less comments; null when absent.</summary>
    public string? Raw(string name) => members.TryGetValue(name, out var json) ? JsonSerializer.Serialize(json, Options) : null;

    /// <summary>The value, or <paramref name="fallback"/> when it is absent, of another type or not valid.</summary>
    public T Get<T>(string name, T fallback, Predicate<T>? isValid = null)
    {
        if (!members.TryGetValue(name, out var json))
            return fallback;
        if (TryMap(json, out T value) && isValid?.Invoke(value) != false)
            return value;

        if (reported.Add(name))
            Log.Warning($"{path}: {name} has a bad value; its default is used");
        return fallback;
    }

    private static bool TryMap<T>(JsonElement json, out T value)
    {
        try
        {
            value = json.Deserialize<T>(Options)!;
            return true;
        }
        catch (JsonException)
        {
            value = default!;
            return false;
        }
    }
}
