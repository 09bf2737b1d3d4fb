namespace Joinery.Game;

/// <summary>
/// A pearl in its shell. A line through the shut shell opens it for six moves, shown by its counter; a line through the
/// open shell collects it. The view drives the count, since it follows the clears as they are shown.
/// </summary>
public sealed class BlockPearl : BaseBlock
{
    private const float OpenDelay = 0.15f;

    public EhPearl? pearlHandler;
    public Label? status;
    public Image? shell;
    public bool canReduceLife = true;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        pearlHandler = HandlerOf<EhPearl>();
        blockData.Life = 0;
        canReduceLife = true;
        ShowShell(open: false);
        UpdateStatus();
    }

    /// <summary>The counter shows the moves left; a shell that has just opened becomes clearable a moment later.</summary>
    public void UpdateStatus()
    {
        int life = blockData?.Life ?? 0;
        status?.Text = life.ToString();
        if (life == EhPearl.OpenMoves)
            Later(OpenDelay, Settle);
        else
            Settle();
    }

    private void Settle()
    {
        bool open = (blockData?.Life ?? 0) > 0;
        pearlHandler?.canBeEliminated = open;
        status?.Node.Parent?.Active = open;
    }

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        if (pearlHandler is not { } handler || handler.canBeEliminated || !handler.TryOpen())
            return;
        // Clearable only once it is seen open, so the line that opened it does not also take it.
        handler.canBeEliminated = false;
        canReduceLife = false;
        UpdateStatus();
        ShowShell(open: true);
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (pearlHandler is not { } handler || blockData is not { } data)
            return;
        if (canReduceLife && data.Life > 0 && handler.canBeEliminated)
        {
            if (handler.CountDown() || data.Life <= 0)
                ShowShell(open: false);
            UpdateStatus();
        }
        else
        {
            handler.CountDown();
            canReduceLife = true;
        }
    }

    private void ShowShell(bool open)
    {
        shell?.Sprite = Sprite.Find(open ? "Elements/pearl_open" : "Elements/pearl_shut") ?? shell.Sprite;
        shell?.Node.PunchScale(new Vector2(0.15f), 0.3f);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Pearl))]
    private static BlockPearl Build()
    {
        var view = CellLook.Block<BlockPearl>("Blocks/plinth", "Elements/pearl_shut");
        view.shell = view.elementIcon;
        var badge = view.Node.Child("Counter").At(34 * CellLook.K, -32 * CellLook.K);
        CellLook.Picture(badge, "Elements/counter");
        view.status = CellLook.Count(badge, 0, 0, 34, Color.White);
        badge.Active = false;
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
