/*
 * Checks that saved preferences outlive crashes, damaged files and failed writes. Prefs is static,
 * so a test plays several runs of a game by handing one file store from one HeadlessHost to the
 * next and reading the values back through the last. A finished save leaves the newest values in
 * Prefs.FileName and the previous ones in the .bak copy, and the expected numbers rest on that
 * pair.
 */
namespace Joinery.Engine.Tests;

public sealed class PrefsTests
{
    [Fact]
    public void Whichever_file_operation_is_the_last_before_a_crash_the_old_or_the_new_values_remain()
    {
        var seen = new List<int>();
        for (int survivors = 0; survivors <= 3; survivors++)
        {
            var files = FilesAfterSaving(1);
            // Lets that many more file changes succeed and fails the later ones. The expected list
            // shows that 2 becomes readable only when three changes have gone through; a save cut
            // off sooner still yields 1.
            long limit = files.Changes + survivors;
            files.Fails = change => change > limit;
            var crashing = new HeadlessHost(files: files);
            Prefs.SetInt("coins", 2);
            crashing.Run(0.5);
            crashing.App.Abandon();

            files.Fails = null;
            using var next = new HeadlessHost(files: files);
            seen.Add(Prefs.GetInt("coins"));
        }

        Assert.Equal([1, 1, 1, 2], seen);
    }

    /// <summary>Damage that leaves the file no game wrote: cut short, or a byte that is not text where a name was.</summary>
    public static TheoryData<byte[]> Damaged => new()
    {
        { "{\"coins\": "u8.ToArray() },
        { [.. "{\"coins\": 2, \"na"u8, 0xFF, .. "me\": \"Joiner\"}"u8] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_set_aside_for_the_last_good_copy(byte[] damaged)
    {
        var files = FilesAfterSaving(1, 2);
        files.Write(Prefs.FileName, damaged);

        using var host = new HeadlessHost(files: files);

        // The store held 2 with 1 as its backup. The second damaged text still spells out coins as
        // 2 before its bad byte, so 1 shows that nothing is salvaged from a broken file.
        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.True(files.Exists(Prefs.FileName + ".unreadable"));
    }

    // Found by putting a directory in the place of each file of a played folder: the game read around it, but could never
    // save that file again.
    [Theory]
    [InlineData(Prefs.FileName, 1)]
    [InlineData(Prefs.FileName + ".bak", 2)]
    public void A_directory_in_the_place_of_a_file_is_set_aside_and_saving_goes_on(string blocked, int found)
    {
        var folder = Directory.CreateTempSubdirectory("joinery-");
        try
        {
            var files = new DiskFiles(folder.FullName);
            foreach (int value in (int[])[1, 2])
            {
                using var host = new HeadlessHost(files: files);
                Prefs.SetInt("coins", value);
            }

            File.Delete(Path.Combine(folder.FullName, blocked));
            // The inner folder makes the directory non-empty, so the last assertion can tell that
            // it was moved aside with its contents and not deleted.
            Directory.CreateDirectory(Path.Combine(folder.FullName, blocked, "kept"));
            using (var host = new HeadlessHost(files: files))
            {
                Assert.Equal(found, Prefs.GetInt("coins"));
                Prefs.SetInt("coins", 3);
                Prefs.Save();
                Assert.DoesNotContain(host.LogLines, line => line.Contains("Could not save", StringComparison.Ordinal));
                Assert.Contains(host.LogLines, line => line.Contains($"{blocked} is unreadable", StringComparison.Ordinal));
            }

            using (var host = new HeadlessHost(files: files))
                Assert.Equal(3, Prefs.GetInt("coins"));
            Assert.True(Directory.Exists(Path.Combine(folder.FullName, blocked + ".unreadable", "kept")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_failed_save_is_tried_again()
    {
        // Only the first change fails. Nothing here calls Save, and the host is disposed after the
        // assertion, so the file can exist only if the running app tried again by itself within
        // the six seconds.
        var files = new MemoryFiles { Fails = change => change == 1 };
        using var host = new HeadlessHost(files: files);
        Prefs.SetString("name", "Ада");
        host.Run(6);
        Assert.True(files.Exists(Prefs.FileName));
    }

    [Fact]
    public void Saving_over_the_last_good_copy_leaves_a_deleted_value_in_neither_file()
    {
        var files = FilesAfterSaving(1, 2);
        using var host = new HeadlessHost(files: files);
        Prefs.SetString("secret", "s3cr3t");
        Prefs.Save();
        Prefs.Delete("secret");
        // An ordinary save would turn the file that still holds the secret into the .bak copy, so
        // both files have to be replaced.
        Prefs.SaveOverLastGood();

        Assert.All(
            new[] { Prefs.FileName, Prefs.FileName + ".bak" },
            name => Assert.DoesNotContain("s3cr3t", System.Text.Encoding.UTF8.GetString(files.Read(name))));
        Assert.Equal(2, Prefs.GetInt("coins"));
    }

    private static MemoryFiles FilesAfterSaving(params int[] values)
    {
        var files = new MemoryFiles();
        foreach (int value in values)
        {
            // Disposal at the end of each pass saves the value, so 1, 2 leaves 2 in the file and 1
            // in the backup.
            using var host = new HeadlessHost(files: files);
            Prefs.SetInt("coins", value);
        }

        return files;
    }
}
