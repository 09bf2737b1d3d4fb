/*
 * Holds the ways a data file can be harmed, as a fixed table of named actions that write the
 * harmed form to the file's path. DamageRun picks an entry by case number, applies it to a file in
 * a copied folder, then calls Left to learn which bytes the game should keep. The byte helpers
 * draw only on the Random passed in, so the same random state and input give the same damage.
 */
using System.Text;

namespace Joinery.Workshop;

/// <summary>One way a file of the data folder can come to harm: a crash mid-write, a bad sector, a stray program, a user.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed record Damage(string Name, Action<string, byte[], Random> Apply)
{
    /// <summary>
    /// The first six parse as JSON of differing shapes, the seventh breaks off mid-object, and the
    /// last is a lone byte order mark.
    /// </summary>
    private static readonly string[] OtherJson = ["{}", "[]", "null", "0", "\"text\"", "{\"Money\":\"many\"}", "{\"a\":", "\uFEFF"];

    /// <summary>Every kind, each given the file's path, its bytes as the game left them, and the case's random source.</summary>
    public static readonly Damage[] Kinds =
    [
        new("truncated", (path, bytes, random) => File.WriteAllBytes(path, bytes[..random.Next(bytes.Length + 1)])),
        new("emptied", (path, _, _) => File.WriteAllBytes(path, [])),
        new("bits flipped", (path, bytes, random) => File.WriteAllBytes(path, Flip(bytes, random))),
        new("bytes inserted", (path, bytes, random) => File.WriteAllBytes(path, Insert(bytes, random))),
        new("bytes deleted", (path, bytes, random) => File.WriteAllBytes(path, Delete(bytes, random))),
        new("zeroed span", (path, bytes, random) => File.WriteAllBytes(path, Zero(bytes, random))),
        new("garbage", (path, _, random) => File.WriteAllBytes(path, Garbage(random))),
        new("other JSON", (path, _, random) => File.WriteAllText(path, OtherJson[random.Next(OtherJson.Length)])),
        new("a directory", (path, _, _) =>
        {
            // The file must go first: CreateDirectory throws while a file holds that name.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }),
        new("unreadable", (path, _, _) => File.SetUnixFileMode(path, UnixFileMode.None)),
    ];

    /// <summary>What the file holds after the damage, or none when it is no longer a readable file.</summary>
    public static byte[]? Left(string path)
    {
        try
        {
            // File.Exists is false for a directory, so that damage gives null too, and the caller
            // then has no bytes to compare.
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] Flip(byte[] bytes, Random random)
    {
        var copy = (byte[])bytes.Clone();
        // One to three flips; the length check stops an empty file from being indexed.
        for (int i = random.Next(1, 4); i > 0 && copy.Length > 0; i--)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private static byte[] Insert(byte[] bytes, Random random)
    {
        // The upper bound is exclusive, so the new bytes may also land after the last one.
        int at = random.Next(bytes.Length + 1);
        var added = new byte[random.Next(1, 9)];
        random.NextBytes(added);
        return [.. bytes[..at], .. added, .. bytes[at..]];
    }

    private static byte[] Delete(byte[] bytes, Random random)
    {
        if (bytes.Length == 0)
            return bytes;
        // With 10 bytes and at = 7, length is 1 to 3, so the cut ends within the array.
        int at = random.Next(bytes.Length), length = random.Next(1, Math.Min(16, bytes.Length - at) + 1);
        return [.. bytes[..at], .. bytes[(at + length)..]];
    }

    private static byte[] Zero(byte[] bytes, Random random)
    {
        var copy = (byte[])bytes.Clone();
        if (copy.Length > 0)
        {
            int at = random.Next(copy.Length);
            copy.AsSpan(at, random.Next(1, copy.Length - at + 1)).Clear();
        }

        return copy;
    }

    private static byte[] Garbage(Random random)
    {
        var bytes = new byte[random.Next(1, 512)];
        random.NextBytes(bytes);
        return random.Next(2) == 0 ? bytes : Encoding.UTF8.GetBytes(Convert.ToBase64String(bytes));
    }
}
