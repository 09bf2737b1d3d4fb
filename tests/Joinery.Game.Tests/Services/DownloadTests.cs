/*
 * Runs the download manager against a loopback web server and an in-memory cache. Downloads finish
 * during a game step, and the callback gets true for a fresh file and false for a cached one. A
 * failed request never calls back, so silence is the only sign of failure.
 */
namespace Joinery.Game.Tests;

public sealed class DownloadTests : ScriptedGame
{
    private readonly List<bool> reports = [];

    /// <summary>
    /// The prefix separates cached downloads from other saved data.
    /// </summary>
    private string[] Cache => [.. game.Files.List().Select(file => file.Name).Where(name => name.StartsWith("vdad_"))];

    [Fact]
    public void Requests_for_one_url_share_a_download_and_later_ones_find_it_cached()
    {
        using var server = new LoopbackFiles();
        var url = server.Put("a.png", [1, 2, 3]);
        DownloadManager.DownloadFile(url, reports.Add);
        DownloadManager.DownloadFile(url, reports.Add);
        game.Step();
        // Reports at once, with no further step.
        DownloadManager.DownloadFile(url, reports.Add);

        Assert.Equal([true, true, false], reports);
        Assert.Single(server.Requests);
        Assert.Equal([1, 2, 3], game.Files.Read(Cache.Single()));
    }

    [Fact]
    public void What_is_missing_oversized_or_not_on_the_web_reports_nothing_and_leaves_nothing()
    {
        using var server = new LoopbackFiles();
        // One byte over the limit.
        var huge = server.Put("huge.mp4", new byte[DownloadManager.MaxFileBytes + 1]);
        foreach (var url in new[] { null, "", "a.png", "file:///etc/hostname", "ftp://127.0.0.1/a", server.UrlOf("gone.png"), huge })
            DownloadManager.DownloadFile(url, reports.Add);
        game.Step();
        Assert.Empty(reports);
        Assert.Empty(Cache);

        // The earlier failure for this address must not be remembered.
        DownloadManager.DownloadFile(server.Put("gone.png", [1]), reports.Add);
        game.Step();
        Assert.Equal([true], reports);
    }

    [Fact]
    public void A_cache_name_is_the_url_in_base64_unless_that_would_be_unsafe()
    {
        Assert.Equal("vdad_aHR0cDovL2EuYi9jLnBuZw==.png", DownloadManager.GetLocalFile("http://a.b/c.png"));
        Assert.Equal("vdad_aHR0cDovL2EuYi9j", DownloadManager.GetLocalFile("http://a.b/c"));

        // These would put a slash, a backslash or a NUL into the file name, or make it too long:
        // 411 bytes become 548 Base64 characters. Each gets 64 hex digits instead, and the names
        // must stay distinct.
        string[] hostile = ["http://a.b/???????", @"http://a.b/c.\x\y", "http://a.b/c.png\0", "http://a.b/" + new string('x', 400)];
        var names = hostile.Select(DownloadManager.GetLocalFile).ToHashSet();
        Assert.Equal(hostile.Length, names.Count);
        Assert.All(names, name => Assert.Matches("^vdad_[0-9a-f]{64}$", name));
    }

    [Fact]
    public void A_new_download_first_drops_all_but_the_twenty_newest_files()
    {
        using var server = new LoopbackFiles();
        DataFolder.Save("other", "kept");
        for (var i = 0; i < 25; i++)
            DataFolder.Save($"vdad_{i}", "old");

        DownloadManager.DownloadFile(server.Put("a.png", [1]), null);
        game.Step();

        // Files 0 to 4 go, 20 stay, and the new one makes 21.
        Assert.Equal(21, Cache.Length);
        Assert.DoesNotContain("vdad_4", Cache);
        Assert.Contains("vdad_5", Cache);
        Assert.True(DataFolder.Exists("other"));
    }
}
