namespace Zentrik.Core;

/// <summary>What the rules ask of whatever shows the board. The records have already changed when a member is called.</summary>
public interface IBoardStage
{
    /// <summary>The block has got a new cover.</summary>
    void ShowCover(BlockData block);

    /// <summary>A toy, still shown at its <see cref="BlockData.Position"/>, has fallen out of its bubble, which stays.</summary>
    void LeaveBubble(BlockData toy, BlockData bubble);

    /// <summary>A cleared key has chosen the lock that it will open.</summary>
    void AimKey(BlockData key, BlockData padlock);

    /// <summary>A butterfly has left one block for another. No other takes off until <paramref name="onLanded"/> has run.</summary>
    void FlyButterfly(BlockData start, BlockData end, Action onLanded);

    /// <summary>The mole has left the board.</summary>
    void HideMole(BlockData mole);

    /// <summary>The mole is back in a hole, and has no view yet.</summary>
    void ShowMole(BlockData mole, Action onShown);

    /// <summary>A block without a view has come to an empty cell from outside the board.</summary>
    void SlideInBlock(BlockData block, Action onArrived);

    /// <summary>A block without a view has taken the place of the one shown in its cell.</summary>
    void ReplaceBlock(BlockData block);

    /// <summary>The total of the level's goal at this index has changed.</summary>
    void ShowGoalTotal(int index, Goal goal);

    /// <summary>Runs a step after some seconds, unless the board is reset first.</summary>
    void Schedule(float delay, Action step);

    /// <summary>Resolves the lines through a cell where a block has appeared; false when there are none.</summary>
    bool CheckExistMatches(Cell cell);

    /// <summary>Ends the game if no piece fits any more.</summary>
    void CheckGameEndAndShowDialog();
}
