/*
 * Answers the rules' calls to the stage without a display: purely visual calls do nothing, and
 * calls that take a callback run it before they return.
 */
namespace Zentrik.Core;

/// <summary>The stage of a game that nobody watches: nothing is shown and every animation is over at once.</summary>
public class EmptyStage : IBoardStage
{
    public void ShowCover(BlockData block) { }

    public void LeaveBubble(BlockData toy, BlockData bubble) { }

    public virtual void AimKey(BlockData key, BlockData padlock) { }

    /// <summary>
    /// Goes through the virtual Schedule, so an override there also decides when this callback
    /// runs.
    /// </summary>
    public void FlyButterfly(BlockData start, BlockData end, Action onLanded) => Schedule(0, onLanded);

    public void HideMole(BlockData mole) { }

    public virtual void ShowMole(BlockData mole, Action onShown) => Schedule(0, onShown);

    public void SlideInBlock(BlockData block, Action onArrived) => Schedule(0, onArrived);

    public void ReplaceBlock(BlockData block) { }

    public void ShowGoalTotal(int index, Goal goal) { }

    /// <summary>
    /// The delay is ignored; a step that schedules another nests inside it.
    /// </summary>
    public virtual void Schedule(float delay, Action step) => step();

    public virtual bool CheckExistMatches(Cell cell) => false;

    public virtual void CheckGameEndAndShowDialog() { }
}
