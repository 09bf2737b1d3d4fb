namespace Joinery.Workshop;

/// <summary>`check levels`: every level file of both lines keeps to its board and can be played to its goals.</summary>
public sealed class LevelsCheck : ICheck
{
    public string Name => "levels";

    public IEnumerable<string> Run()
    {
        using var app = TableGame.StartApp();
        List<string> faults = [];
        List<MainGameLevelData> main = [];
        foreach (var branch in new[] { BranchType.Main, BranchType.Puzzle })
        {
            for (var id = 1; id <= LevelFile.CountOf(branch); id++)
            {
                var file = $"DataFile/{(branch == BranchType.Puzzle ? "PuzzleGameLevels" : "MainGameLevels")}/Level_{id}";
                try
                {
                    var level = LevelFile.Read(id, branch);
                    if (level.Id != id)
                        faults.Add($"{file}: Id is {level.Id}");
                    faults.AddRange(LevelLint.Faults(level, branch).Select(fault => $"{file}: {fault}"));
                    if (branch == BranchType.Main)
                        main.Add(level);
                }
                catch (InvalidDataException error)
                {
                    faults.Add(error.Message);
                }
            }
        }

        // What holds between the main levels: each board its own, and nothing met before the level that teaches it.
        var census = new LevelCensus(main);
        faults.AddRange(census.SharedBoards().Select(levels => $"main levels {levels} start on the same board, turned or mirrored"));
        faults.AddRange(census.MetEarly().Select(early => $"main levels: {early} comes before the level that teaches it"));
        return faults;
    }
}
