using System.Text.Json;

namespace Zentrik.Core;

// The endless board between runs: one file for each board size.
public static partial class GameDataSave
{
    public const string GameBoardDataSaveFile = "GameDataSaved2.json";

    /// <summary>The save of earlier versions, in which the blocks' X and Y are swapped.</summary>
    public const string GameBoardDataSaveFileOld = "GameDataSaved.json";

    /// <summary>Saves give enumeration values as numbers.</summary>
    private static readonly JsonSerializerOptions saveFormat = new() { IncludeFields = true, IgnoreReadOnlyProperties = true };

    /// <summary>Saves which cells are occupied, and the pieces of the tray.</summary>
    public static void SaveChallengeData(GameCore gameCore, int score, IEnumerable<ITrayPiece?> tray, GameModel model)
    {
        var data = new ChallengeLevelData
        {
            Score = score,
            AllBlock = gameCore.gameBoard.FindHolders(holder => !holder.IsEmpty)
                .ConvertAll(holder => new BlockData { X = holder.x, Y = holder.y }),
        };
        foreach (var piece in tray)
        {
            if (piece?.TrayPosition is not { } at)
                continue;

            var shape = piece.Model;
            data.widgets.Add(new(shape.Id, piece.Slot, (int)at.X, (int)at.Y) { RotationIndex = shape.RotationIndex });
        }

        // An older save is still there only when converting it failed, and must not come back over this one.
        if (WriteData(data, model) && DataFolder.Exists(model + GameBoardDataSaveFileOld))
            DataFolder.Delete(model + GameBoardDataSaveFileOld);
    }

    /// <summary>Replaces the save; false, with the previous one intact, when there is nothing to write or writing fails.</summary>
    public static bool WriteData(ChallengeLevelData? data, GameModel model) =>
        data != null && DataFolder.Save(model + GameBoardDataSaveFile, JsonSerializer.Serialize(data, saveFormat));

    /// <summary>Reads the save, converting an older one once. A faulty file is set aside and counts as none.</summary>
    public static ChallengeLevelData? LoadSavedChallengeData(GameModel model)
    {
        var olderFile = model + GameBoardDataSaveFileOld;
        if (LoadSave(olderFile, model) is not { } older)
            return LoadSave(model + GameBoardDataSaveFile, model);

        foreach (var block in older.AllBlock)
            (block.X, block.Y) = (block.Y, block.X);
        if (WriteData(older, GameModel.Ten))
            DataFolder.Delete(olderFile);
        return older;
    }

    public static ChallengeLevelData? LoadChallengeSavedData(string? text) =>
        string.IsNullOrWhiteSpace(text) ? null : FileUtils.ParseToObject<ChallengeLevelData>(text);

    /// <summary>Reads a board of the endless tutorial; null when there is none of that number.</summary>
    public static ChallengeLevelData? LoadGuideLevel(int id, GameModel model)
    {
        var path = $"ChallengeGuide/{model}/guide_{id}";
        return Parse<ChallengeLevelData>(path, Assets.Text(path), board => BoardBounds.FindFault(board, model));
    }

    public static void ClearSavedChallengeData(GameModel model)
    {
        DataFolder.Delete(model + GameBoardDataSaveFile);
        DataFolder.Delete(model + GameBoardDataSaveFileOld);
    }

    /// <summary>Empties a save, if it exists.</summary>
    public static void DataClear(string fileName, GameModel model)
    {
        if (DataFolder.Exists(model + fileName))
            DataFolder.Save(model + fileName, "");
    }

    private static ChallengeLevelData? LoadSave(string file, GameModel model)
    {
        // An emptied save is no fault: it marks a game that has ended.
        if (DataFolder.ReadText(file) is "")
            return null;

        return DataFolder.Load(file, text => Parse<ChallengeLevelData>(file, text, save => BoardBounds.FindFault(save, model)));
    }
}
