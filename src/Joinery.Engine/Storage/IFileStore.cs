namespace Joinery.Engine;

/// <summary>The plain operations of one flat folder. Each may throw an <see cref="IOException"/>; all are thread-safe.</summary>
public interface IFileStore
{
    /// <summary>The folder on disk, for what must be opened by path; none for a store that lives in memory.</summary>
    string? Location { get; }

    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or truncates a file and returns once the bytes are on the disk. Not atomic.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    void Append(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file atomically, over the target if there is one.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when the file is absent.</summary>
    void Delete(string name);

    IReadOnlyList<StoredFile> List();
}

public readonly record struct StoredFile(string Name, long Length, DateTimeOffset Written);
