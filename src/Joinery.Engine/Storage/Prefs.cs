/*
 * Keeps the settings in a dictionary per app, loaded from the file on first use and changed in
 * memory at once. A change sets a deadline, and SaveIfDue, which must be called regularly, starts
 * the write once it has passed, on a worker if the setup allows. Writes never overlap, because
 * each path that starts one first checks or awaits the previous task. That task's result also
 * tells whether a retry is needed.
 */
using System.Text.Json;

namespace Joinery.Engine;

/// <summary>Stored settings: integers, floats and texts by key, on disk within a second of a change.</summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>Changes are gathered this long, so that a shower of coins is one write.</summary>
    private const double SaveDelay = 0.25;

    private const double RetryDelay = 5;

    private static readonly AppLocal<State> state = new(() => new State());

    public static IReadOnlyCollection<string> Keys => Values.Keys;

    private static Dictionary<string, object> Values => state.Value.Values ??= DataFolder.Load(FileName, Parse) ?? [];

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>
    /// A whole float such as 2 is written as "2" and parsed back as an int, so both types must be
    /// accepted.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) => Values.GetValueOrDefault(key) switch
    {
        float value => value,
        int value => value,
        _ => fallback,
    };

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// JSON has no form for NaN or infinity and the writer would throw on them, so they become 0.
    /// </summary>
    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0f);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void Delete(string key)
    {
        if (Values.Remove(key))
            MarkChanged();
    }

    public static void DeleteAll()
    {
        // The next write moves the old file to the last good copy, so the old values stay there
        // until a further write or SaveOverLastGood.
        Values.Clear();
        MarkChanged();
    }

    /// <summary>Writes any change now and waits for the disk. Rarely needed: changes save themselves.</summary>
    public static void Save()
    {
        var prefs = state.Value;
        // Reading Result first blocks until a running write ends; only a failed write or a waiting
        // change then causes another.
        if (!prefs.Writing.Result || prefs.DueAt != null)
            StartWriting(prefs, onWorker: false);
    }

    /// <summary>
    /// Writes now, and once more so that the last good copy holds the same: for a change after which the old values must
    /// not stay anywhere on disk.
    /// </summary>
    public static void SaveOverLastGood()
    {
        var prefs = state.Value;
        prefs.Writing.Wait();
        StartWriting(prefs, onWorker: false);
        // The first write moves the old file to the last good copy; this one replaces that with
        // the new content.
        StartWriting(prefs, onWorker: false);
    }

    internal static void SaveIfDue()
    {
        var prefs = state.Value;
        if (!prefs.Writing.IsCompleted)
            return;
        // Setting the deadline only when there is none keeps later calls from pushing the retry
        // back.
        if (!prefs.Writing.Result)
            prefs.DueAt ??= Time.RealNow + RetryDelay;
        // With no deadline the comparison with null is false, so nothing is written.
        if (Time.RealNow >= prefs.DueAt)
            StartWriting(prefs, App.Current.Setup.UsesWorkers);
    }

    private static void Set(string key, object value)
    {
        if (value.Equals(Values.GetValueOrDefault(key)))
            return;
        Values[key] = value;
        MarkChanged();
    }

    /// <summary>
    /// The earlier deadline wins: changes at 10.0 and 10.2 are both written at 10.25, so steady
    /// changes cannot postpone a save.
    /// </summary>
    private static void MarkChanged() => state.Value.DueAt = Math.Min(state.Value.DueAt ?? double.MaxValue, Time.RealNow + SaveDelay);

    private static void StartWriting(State prefs, bool onWorker)
    {
        var setup = App.Current.Setup;
        // Serialised on the calling thread, so the worker never reads a dictionary that may be
        // changing.
        byte[] bytes = Serialise();
        prefs.DueAt = null;
        prefs.Writing = onWorker ? Task.Run(Write) : Task.FromResult(Write());

        bool Write() => DataFolder.Save(setup, FileName, bytes, keepLastGood: true);
    }

    private static byte[] Serialise()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                if (value is int whole)
                    json.WriteNumber(key, whole);
                else if (value is float number)
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, (string)value);
            }

            json.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Malformed JSON or a root that is not an object throws, which makes DataFolder.Load set the
    /// file aside and try the last good copy. A single unsuitable member is only skipped.
    /// </summary>
    private static Dictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var values = new Dictionary<string, object>();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            var value = member.Value;
            if (value.ValueKind == JsonValueKind.String)
                values[member.Name] = value.GetString()!;
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int whole))
                values[member.Name] = whole;
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float number) && float.IsFinite(number))
                values[member.Name] = number;
            else
                Log.Warning($"{FileName}: \"{member.Name}\" holds neither a number nor a text and is ignored.");
        }

        return values;
    }

    private sealed class State
    {
        public Dictionary<string, object>? Values;
        public double? DueAt;
        /// <summary>
        /// Starts as a finished success, so that the first check neither waits nor schedules a
        /// retry.
        /// </summary>
        public Task<bool> Writing = Task.FromResult(true);
    }
}
