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
}
