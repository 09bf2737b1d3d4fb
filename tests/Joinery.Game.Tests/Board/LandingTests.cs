namespace Joinery.Game.Tests;

public sealed class LandingTests : BoardFixture
{
    [Fact]
    public void A_cell_cleared_as_its_piece_lands_and_dealt_again_stays_with_the_new_piece()
    {
        // A rocket clears at once and goes back to its pool; the set dealt in the same reaction takes that very view.
        Start(Level("......../......../......../......../......../......../......../........"));
        var landed = Piece(Row(1));
        var tray = Scenes.Root.Child("Tray");
        BaseBlock? dealt = null;
        board.CombineWidget(landed, new Cell(3, 3), _ =>
        {
            var view = landed.blocks[0];
            board.RemoveBlock(3, 3);
            ElementsGenerator.Instance.Recycle(view.blockData!, view);
            dealt = ElementsGenerator.Instance.Generate(new BlockData(0, 0, BlockType.Normal), tray);
            Assert.Same(view, dealt);
        });
        game.Run(0.1);

        Assert.NotNull(dealt);
        Assert.Same(tray, dealt.Node.Parent);
        Assert.True(dealt.Node.IsLive);
    }

    [Fact]
    public void A_block_frozen_by_a_frost_still_in_flight_keeps_its_view_when_its_line_clears()
    {
        // The rules freeze the block at once; its ice shows only when the frost lands. The clear takes the ice, not the block.
        Start(Level("###./..../..../...."));
        var frozen = core.gameBoard.GetPlaceholder(0, 0)!.blockData!;
        core.gameBoard.SetCover(frozen, CoverType.Ice, 1);
        var view = board.GetBlockByRowColumn(0, 0)!;

        Assert.True(Drop(Piece(Row(1)), new Cell(3, 0)));
        game.Run(1);

        Assert.Same(frozen, core.gameBoard.GetPlaceholder(0, 0)!.blockData);
        Assert.Same(view, board.GetBlockByRowColumn(0, 0));
        Assert.True(view.Node.IsLive);
        AssertViewsMatchModel();
    }
}
