using System.Diagnostics.CodeAnalysis;

namespace Zentrik.Core;

// Where pieces fit. A piece is placed by its centre: the cell at half its grid's width and height, rounded down.
public sealed partial class GameBoard
{
    /// <summary>Whether a piece fits with its centre on a cell, and the cells that it would cover, row by row.</summary>
    public bool IsOneWidgetCanCombine(
        WidgetDataModel piece, BoardPlaceHolder? centre, [NotNullWhen(true)] out List<BoardPlaceHolder>? covered)
    {
        covered = null;
        var grid = piece.Config;
        if (centre == null || !gameCore.HandleCombine(new WidgetCombineInfo(grid, OriginOf(grid, centre.Cell)), out var indices))
            return false;

        covered = new List<BoardPlaceHolder>(indices.Count);
        foreach (var index in indices)
            covered.Add(placeHolders[index]);
        return true;
    }

    /// <summary>The same test without the list of cells.</summary>
    public bool Fits(int[][] grid, Cell centre) => CombineDetector.Fits(this, grid, OriginOf(grid, centre));

    public bool CheckOneWidgetCanCombine(WidgetDataModel piece)
    {
        var grid = piece.Config;
        foreach (var holder in placeHolders)
        {
            if (Fits(grid, holder.Cell))
                return true;
        }

        return false;
    }

    /// <summary>Says for each piece whether it fits anywhere; true when one does, or when there is no list.</summary>
    public bool CheckAllWidgetsCanCombine(List<WidgetDataModel>? pieces, out List<bool> fits)
    {
        fits = pieces?.ConvertAll(CheckOneWidgetCanCombine) ?? [];
        return pieces == null || fits.Contains(true);
    }

    private static Cell OriginOf(int[][] grid, Cell centre) =>
        grid.Length == 0 ? centre : new Cell(centre.X - grid[0].Length / 2, centre.Y - grid.Length / 2);
}
