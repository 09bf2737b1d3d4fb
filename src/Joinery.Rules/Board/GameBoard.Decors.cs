namespace Zentrik.Core;

// The decor layer.
public sealed partial class GameBoard
{
    public DecorPlaceHolder? GetDecorPlaceholder(int index) =>
        (uint)index < decorPlaceHolders.Length ? decorPlaceHolders[index] : null;

    public DecorPlaceHolder? GetDecorPlaceholder(int x, int y) => GetDecorPlaceholder(IndexOf(x, y));

    public ElementDecorHandler? GetDecorHandler(DecorData? decor) => decor == null ? null : decorHandlers.GetValueOrDefault(decor);

    public void AddDecor(int x, int y, DecorData decor, ElementDecorHandler? handler = null) =>
        AddDecor(IndexOf(x, y), decor, handler);

    /// <summary>Sets the decor of a cell. A decor that has no handler yet gets the given one, or a new one.</summary>
    public void AddDecor(int index, DecorData decor, ElementDecorHandler? handler = null)
    {
        if (GetDecorPlaceholder(index) is not { } holder)
            return;

        holder.Add(decor);
        if (decor.Type != DecorType.None && !decorHandlers.ContainsKey(decor))
            decorHandlers[decor] = handler ?? ElementsHandlerManager.CreateDecorHandler(gameCore, decor);
        if (decor.IsMoreSpaceBlock)
            AppendAssociatedDecors(decor);
    }

    /// <summary>Fills the rest of a multi-cell decor's rectangle with records that point back to it.</summary>
    public void AppendAssociatedDecors(DecorData master)
    {
        master.associatedDecors = [];
        foreach (var (x, y) in ExtraCells(master.X, master.Y, master.SizeW, master.SizeH))
        {
            var extra = new DecorData(x, y, master.Type) { Layers = master.Layers, dependDecor = master };
            AddDecor(x, y, extra);
            master.associatedDecors.Add(extra);
        }
    }

    public DecorData? RemoveDecor(int x, int y) => RemoveDecor(IndexOf(x, y));

    /// <summary>Empties a cell of the decor layer, and the extra cells of what it held.</summary>
    public DecorData? RemoveDecor(int index)
    {
        var removed = GetDecorPlaceholder(index)?.Remove();
        if (removed?.associatedDecors is { } extras)
        {
            foreach (var extra in extras)
                GetDecorPlaceholder(extra.X, extra.Y)?.Remove();
        }

        return removed;
    }

    public ElementDecorHandler? RemoveDecorHandler(DecorData decor) => decorHandlers.Remove(decor, out var handler) ? handler : null;
}
