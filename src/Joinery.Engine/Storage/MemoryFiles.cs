namespace Joinery.Engine;

/// <summary>A data folder in memory, whose changes can be made to fail.</summary>
public sealed class MemoryFiles : IFileStore
{
    private readonly Dictionary<string, (byte[] Bytes, long Change)> files = [];

    public string? Location => null;

    /// <summary>How many changes have been attempted.</summary>
    public long Changes { get; private set; }

    /// <summary>Asked with the number of each change, from 1. A write that fails leaves half its bytes, as a full disk does.</summary>
    public Func<long, bool>? Fails { get; set; }

    public bool Exists(string name)
    {
        lock (files)
            return files.ContainsKey(name);
    }

    public byte[] Read(string name)
    {
        lock (files)
            return files.TryGetValue(name, out var file) ? [.. file.Bytes] : throw new FileNotFoundException(null, name);
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        lock (files)
        {
            files[name] = (bytes[..(bytes.Length / 2)].ToArray(), Changes);
            BeginChange();
            files[name] = (bytes.ToArray(), Changes);
        }
    }

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        lock (files)
        {
            BeginChange();
            files[name] = ([.. files.GetValueOrDefault(name).Bytes ?? [], .. bytes], Changes);
        }
    }

    public void Move(string from, string to)
    {
        lock (files)
        {
            BeginChange();
            files[to] = files.Remove(from, out var file) ? file : throw new FileNotFoundException(null, from);
        }
    }

    public void Delete(string name)
    {
        lock (files)
        {
            BeginChange();
            files.Remove(name);
        }
    }

    public IReadOnlyList<StoredFile> List()
    {
        lock (files)
            return [.. files.Select(f => new StoredFile(f.Key, f.Value.Bytes.Length, DateTimeOffset.FromUnixTimeSeconds(f.Value.Change)))];
    }

    private void BeginChange()
    {
        Changes++;
        if (Fails?.Invoke(Changes) == true)
            throw new IOException("No space left on device.");
    }
}
