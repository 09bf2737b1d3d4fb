/*
 * Checks reading and writing of stored data against substituted assets, an in-memory view of the
 * data folder and Prefs. Level files are strict: a fault throws InvalidDataException naming file
 * and field. The endless save is lenient: a fault moves the file aside and loading returns null.
 * Tests that write must do so before the load under test, since both sides share the same static
 * stores.
 */
using System.Numerics;

namespace Joinery.Rules.Tests;

/// <summary>Level files, the endless save and the stored progress.</summary>
public sealed class FileTests : RulesTest
{
    private const string LastLevel = "DataFile/MainGameLevels/Level_1650";
    private const string Save = "TenGameDataSaved2.json";
    private const string OlderSave = "TenGameDataSaved.json";

    [Fact]
    public void The_mode_picks_the_file_and_missing_keys_keep_their_defaults()
    {
        Assets.Substitute(LastLevel,
            """{"AllBlock": [{"Type": "Magnet"}, {"X": 1, "Type": 2}], "FixedWidgets": [{"Id": 4, "Config": [[0]]}]}""");
        Assets.Substitute("DataFile/Level_Challenge", """{"Width": 10}""");
        // Lies past the last level, so the file of level 1650 is read in its place.
        Prefs.SetInt("CurMainGameLevel", 1700);

        var level = new GameCore().levelInfo;

        Assert.Equal((8, "Collect ", 50), (level.LevelWidth, level.LevelCollectTip, level.branchLimitValue));
        // One type is given by name and the other by number; both must be understood.
        Assert.Equal([BlockType.Magnet, BlockType.Magnet], level.AllBlockData.Select(block => block.Type));
        // The Config in the file is ignored, and the grid comes from shape 4 itself.
        Assert.Equal([[1, 1]], level.FixedWidgets[0].Config);
        Assert.Null(InitLevelHelper.LoadLevelData(0, BranchType.Main));

        GameDefine.GAME_TYPE = GameModeType.Daily;
        Assert.Equal(10, new GameCore().gameBoard.boardSize);
    }

    /// <summary>
    /// The limits follow from the default board of 8 by 8: cells run from 0 to 63 and rows from 0
    /// to 7, so 64 and 8 are the first values to fail. A block at X 7 with a width of 2 would need
    /// column 8. The list [1, 2, 1] fails because it visits a cell twice.
    /// </summary>
    [Theory]
    [InlineData("", "missing")]
    [InlineData("null", "no record")]
    [InlineData("""{"Goals": [{"type": "Dragon"}]}""", "Goals[0].type")]
    [InlineData("""{"Goals": [null]}""", "Goals[0]")]
    [InlineData("""{"Width": 9}""", "Width")]
    [InlineData("""{"GuidePos": 64}""", "GuidePos")]
    [InlineData("""{"AllBlock": [{}, {"X": 7, "SizeW": 2, "SizeH": 2}]}""", "AllBlock[1]")]
    [InlineData("""{"AllDecors": [{"Y": -1}]}""", "AllDecors[0]")]
    [InlineData("""{"RollingIndexList": [8]}""", "RollingIndexList[0]")]
    [InlineData("""{"MoleHoleList": [64]}""", "MoleHoleList[0]")]
    [InlineData("""{"CustomRollingDataLis": [{"RollingList": [1, 2, 1]}]}""", "CustomRollingDataLis[0]")]
    [InlineData("""{"CustomRollingDataLis": [{"RollingList": null}]}""", "CustomRollingDataLis[0].RollingList")]
    public void A_faulty_level_names_its_file_and_field(string text, string field)
    {
        Assets.Substitute(LastLevel, text);

        var error = Assert.Throws<InvalidDataException>(() => InitLevelHelper.Instance.ReadLevelInfo(2000, BranchType.Main));

        Assert.StartsWith(LastLevel, error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void The_endless_save_keeps_occupied_cells_and_the_tray_until_it_is_emptied()
    {
        var piece = new TrayPiece(new WidgetDataModel { Id = 13, RotationIndex = 3 }, 2, new Vector2(1.9f, -120.5f));
        // A piece without a tray position counts as used up, so like the null entry it must not be
        // saved.
        var destroyed = piece with { Slot = 1, TrayPosition = null };
        GameDataSave.SaveChallengeData(TextBoard.Start("_*./.../i..").Core, 42, [null, destroyed, piece], GameModel.Ten);

        var save = GameDataSave.LoadSavedChallengeData(GameModel.Ten)!;

        // Block types are written as numbers, not as names.
        Assert.Contains("\"Type\":0", DataFolder.ReadText(Save));
        // The lone bubble occupies nothing and is dropped. The star and the iced block are kept,
        // but as plain blocks.
        Assert.Equal([(1, 0, true), (0, 2, true)], save.AllBlock.Select(block => (block.X, block.Y, block.IsPlain)));
        // The position loses its fraction towards zero: 1.9 becomes 1 and -120.5 becomes -120.
        Assert.Equal([(13, 2, 1, -120, 3)],
            save.widgets.Select(saved => (saved.Id, saved.Index, saved.X, saved.Y, saved.RotationIndex)));

        GameDataSave.DataClear(GameDataSave.GameBoardDataSaveFile, GameModel.Ten);
        Assert.Null(GameDataSave.LoadSavedChallengeData(GameModel.Ten));
        Assert.Equal("", DataFolder.ReadText(Save));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void An_older_save_survives_its_conversion_whichever_write_fails(int failingChange)
    {
        DataFolder.Save(OlderSave, """{"AllBlock": [{"X": 1, "Y": 4}]}""");
        var before = Files.Changes;
        // With 0 no later change matches, so nothing fails and the old file is gone after the
        // first load. With 1 or 2 the first or second change fails, and the old file must still be
        // there.
        Files.Fails = change => change == before + failingChange;

        Assert.Equal(new Cell(4, 1), GameDataSave.LoadSavedChallengeData(GameModel.Ten)!.AllBlock[0].Cell);
        Assert.Equal(failingChange > 0, DataFolder.Exists(OlderSave));
        // Loading again finishes the conversion that was interrupted, after which only the new
        // file is left.
        Assert.Equal(new Cell(4, 1), GameDataSave.LoadSavedChallengeData(GameModel.Ten)!.AllBlock[0].Cell);
        Assert.Equal([Save], Files.List().Select(file => file.Name));
    }

    /// <summary>
    /// The last three kinds of fault are about ranges and clashes: X 10 is outside the ten columns,
    /// Index 3 is past the slots 0 to 2, and two pieces without an Index both claim slot 0.
    /// </summary>
    [Theory]
    [InlineData(Save, """{"AllBlock": [{"X": 1""")]
    [InlineData(Save, """{"AllBlock": [{"X": 10}]}""")]
    [InlineData(Save, """{"widgets": null}""")]
    [InlineData(Save, """{"widgets": [{"Id": 1, "Index": 3}]}""")]
    [InlineData(Save, """{"widgets": [{"Id": 1}, {"Id": 2}]}""")]
    [InlineData(OlderSave, """{"AllBlock": [{"Y": -1}]}""")]
    public void A_faulty_save_is_set_aside(string file, string text)
    {
        DataFolder.Save(file, text);

        Assert.Null(GameDataSave.LoadSavedChallengeData(GameModel.Ten));
        // The text is kept unchanged under the new name, and the old name is free for the next
        // save.
        Assert.Equal((false, text), (DataFolder.Exists(file), DataFolder.ReadText(file + ".unreadable")));
    }

    [Fact]
    public void Winning_moves_the_progress_on()
    {
        var reports = new RecordedReports();
        Prefs.SetInt("WinCount", 2);
        Prefs.SetInt("CurMainMaxLevel", 12);

        // Replaying a level below the furthest one moves the current level but leaves the maximum
        // at 12.
        Assert.Equal(10, GameDataSave.MoveToNextLevel(9));
        Assert.Equal((10, 12, 0), (Prefs.GetInt("CurMainGameLevel"), Prefs.GetInt("CurMainMaxLevel"), Prefs.GetInt("IsWinMode")));

        GameDataSave.MoveToNextLevel(12);
        Assert.Equal((13, 1), (Prefs.GetInt("CurMainMaxLevel"), Prefs.GetInt("IsWinMode")));

        GameDataSave.MoveToNextLevel(1650);
        GameDataSave.MoveToNextLevel(1650);
        // The last level repeats, and the number after the @ tells one clear from the next. The
        // two earlier wins sent nothing.
        Assert.Equal(["level_clear L1650_1650@1", "level_clear L1650_1650@2"], reports.Sent);
    }

    private sealed record TrayPiece(WidgetDataModel Model, int Slot, Vector2? TrayPosition) : ITrayPiece
    {
        /// <summary>
        /// No cell of these pieces carries an element, so only id, slot, position and rotation
        /// matter to the save.
        /// </summary>
        public BlockData? BlockAt(int row, int column) => null;
    }
}
