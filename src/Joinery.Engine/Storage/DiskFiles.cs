namespace Joinery.Engine;

/// <summary>
/// A real folder, created if need be. A directory where a file should be counts as a file that cannot be read, so that it is
/// set aside like any other unreadable file instead of blocking every save.
/// </summary>
public sealed class DiskFiles(string folder) : IFileStore
{
    public string Location { get; } = Directory.CreateDirectory(folder).FullName;

    public bool Exists(string name) => Path.Exists(PathOf(name));

    public byte[] Read(string name) =>
        Directory.Exists(PathOf(name)) ? throw new IOException($"{name} is a directory.") : File.ReadAllBytes(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Append(string name, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(PathOf(name), bytes);

    public void Move(string from, string to)
    {
        if (Directory.Exists(PathOf(from)))
            Directory.Move(PathOf(from), PathOf(to));
        else
            File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public IReadOnlyList<StoredFile> List() =>
        [.. new DirectoryInfo(Location).EnumerateFiles().Select(file => new StoredFile(file.Name, file.Length, file.LastWriteTimeUtc))];

    private string PathOf(string name) =>
        name is "" or "." or ".." || name.AsSpan().IndexOfAny("/\\:\0") >= 0
            ? throw new IOException($"\"{name}\" is not a name inside the data folder.")
            : Path.Combine(Location, name);
}
