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

    [Fact]
    public void A_damaged_file_is_set_aside_for_the_last_good_copy()
    {
        var files = FilesAfterSaving(1, 2);
        files.Write(Prefs.FileName, "{\"coins\": "u8);

        using var host = new HeadlessHost(files: files);

        Assert.Equal(1, Prefs.GetInt("coins"));
        Assert.True(files.Exists(Prefs.FileName + ".unreadable"));
    }

    [Fact]
    public void A_failed_save_is_tried_again()
    {
        var files = new MemoryFiles { Fails = change => change == 1 };
        using var host = new HeadlessHost(files: files);
        Prefs.SetString("name", "Ада");
        host.Run(6);
        Assert.True(files.Exists(Prefs.FileName));
    }

    private static MemoryFiles FilesAfterSaving(params int[] values)
    {
        var files = new MemoryFiles();
        foreach (int value in values)
        {
            using var host = new HeadlessHost(files: files);
            Prefs.SetInt("coins", value);
        }

        return files;
    }
}
