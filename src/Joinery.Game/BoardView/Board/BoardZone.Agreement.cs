namespace Joinery.Game;

public sealed partial class BoardZone
{
    /// <summary>
    /// Where the board at rest shows something other than its model: each cell must show the model's record (with its
    /// cover), or nothing where the model has none. Null when every cell agrees.
    /// </summary>
    public string? FindViewMismatch()
    {
        if (gameCore is not { } core)
            return null;

        var model = core.gameBoard;
        for (var i = 0; i < allBlock.Length && i < model.placeHolders.Length; i++)
        {
            var record = model.placeHolders[i].blockData;
            var view = allBlock[i];
            if (record is { Type: not BlockType.None })
            {
                if (view is not { IsDestroyed: false } || !(view.Node.IsLive || IsHiddenBridge(record)))
                    return $"cell {i} shows nothing for {record}";
                // A larger element's view stands in each of its cells and carries the covers of its first cell's record.
                var shown = record.dependBlock ?? record;
                if (!ReferenceEquals(shown, view.blockData))
                    return $"cell {i} shows {view.blockData} for {record}";
                if (record != shown && record.HasCover)
                    return $"cell {i} carries a cover that no view can show, on {record}";
                if (shown.HasCover != view.Covers is { Count: > 0 })
                    return $"cell {i} {(shown.HasCover ? "lacks" : "shows")} the cover of {shown}";
            }
            else if (view is not null)
            {
                return $"cell {i} shows {view.blockData} where the model has {record}";
            }
            else if ((record is { HasCover: true }) != allBlockCovers[i] is { IsDestroyed: false })
            {
                return $"cell {i} {(record is { HasCover: true } ? "lacks" : "shows")} a cover where the model has {record}";
            }
        }

        return null;
    }

    /// <summary>A jigsaw frame's top rows carry the pieces over, and are not drawn.</summary>
    private static bool IsHiddenBridge(BlockData record) => record is { Type: BlockType.PuzzleBorder, Y: < EhPuzzleBorder.BridgeRows };
}
