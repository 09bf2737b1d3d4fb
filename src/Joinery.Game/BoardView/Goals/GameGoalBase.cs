namespace Joinery.Game;

/// <summary>One goal counter: an icon and the count still to collect; a tick when done.</summary>
public partial class GameGoalBase : Component
{
    public void Setup(Goal goal, Sprite? sprite) { }

    public void UpdateGoal(int count, int maxCount, int reduceCount) { }
}
