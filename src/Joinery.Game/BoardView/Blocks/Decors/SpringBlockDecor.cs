/*
 * Swaps a spring's raised and lowered pictures whenever a widget falls, following the layer count
 * in its decor record.
 */
namespace Joinery.Game;

/// <summary>A spring block: up, it stops a piece from being put on its cell; down, it lets one in.</summary>
public sealed class SpringBlockDecor : BlockDecor
{
    public Node? down;

    public override void OnWidgetFall(bool isGameWin)
    {
        base.OnWidgetFall(isGameWin);
        // Without a record the last known count stands.
        layers = decorData?.Layers ?? layers;
        if (decorIcon is null)
            return;
        // Zero layers hides the raised picture and one shows it; other counts leave it alone.
        if (layers == 0 && decorIcon.Node.Active)
            decorIcon.Node.Active = false;
        else if (layers == 1 && !decorIcon.Node.Active)
            decorIcon.Node.Active = true;
        // Taken from the raised picture, so exactly one shows.
        down?.Active = !decorIcon.Node.Active;
    }

    [Template(ElementsGenerator.DecorFolder + nameof(DecorType.SpringBlock))]
    private static SpringBlockDecor Build()
    {
        var node = CellLook.Root("SpringBlock");
        var decor = node.Add(new SpringBlockDecor());
        decor.down = CellLook.Picture(node, "Decors/spring_block_down").Node;
        decor.down.Active = false;
        decor.decorIcon = CellLook.Picture(node, "Decors/spring_block");
        return decor;
    }
}
