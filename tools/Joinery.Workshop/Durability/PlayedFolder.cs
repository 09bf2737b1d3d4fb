
namespace Joinery.Workshop;

/// <summary>A data folder as a player leaves it: a level won, a level left half played, an endless game left standing.</summary>
public static class PlayedFolder
{
    /// <summary>An operator's settings, so that the optional file is part of what damage may reach.</summary>
    private const string Settings = """
        {
          "scramblerConstant": 23,
          "links": { "privacy": "https://example.org/privacy" },
          "ads": { "interstitial": false }
        }
        """;

    private const int MovesLeftStanding = 3;

    /// <summary>Plays into a new folder at the path, and gives the names of the files that the game left there.</summary>
    public static List<string> Make(string folder, int seed)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, OperatorSettings.FileName), Settings);

        using (var first = Player.Start(level: 1, seed: seed, folder: folder))
        {
            first.PlayUntilStuck();
            first.Run(8);
        }

        using (var middle = Player.Start(level: 7, seed: seed + 1, folder: folder))
            PlaySome(middle);

        using (var endless = Player.Start(seed: seed + 2, folder: folder, endless: true))
            PlaySome(endless);

        return [.. Directory.EnumerateFiles(folder).Select(path => Path.GetFileName(path)).Order(StringComparer.Ordinal)];
    }

    private static void PlaySome(Player player)
    {
        for (int move = 0; move < MovesLeftStanding && !player.IsStuck() && player.PlayMove(); move++)
        {
        }
    }
}
