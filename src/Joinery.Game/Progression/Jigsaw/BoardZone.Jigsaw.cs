namespace Joinery.Game;

// The board's jigsaw controller, made the first time a jigsaw level is set up on it.
public sealed partial class BoardZone
{
    /// <summary>Gives a jigsaw level its controller, and binds it to the game and this board.</summary>
    public PuzzleGame PreparePuzzleGame(GameCore core)
    {
        puzzleGame ??= PuzzleGame.AddTo(this);
        isPuzzleGame = true;
        puzzleGame.Setup(core, this);
        return puzzleGame;
    }
}
