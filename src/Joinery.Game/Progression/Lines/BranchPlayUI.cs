namespace Joinery.Game;

/// <summary>The goal panel of one level line, at the top of the game screen.</summary>
public abstract class BranchPlayUI : Component
{
    /// <summary>Shows the line's limit, where the panel has a place for it.</summary>
    public Label? limitTxt;

    public Node goalContainer = null!;

    protected BranchPlay? branchPlay;
    protected MainGameUIController? uiController;

    public Node GoalContainer => goalContainer;

    public virtual void Init(BranchPlay branchPlay, MainGameUIController uiController)
    {
        this.branchPlay = branchPlay;
        this.uiController = uiController;
        UpdateGoal();
        Node.Active = true;
    }

    public virtual void StartUp() { }

    public virtual void Closed() { }

    public virtual void ResetStateOnRevive() => UpdateGoal();

    public virtual void UpdateGoal()
    {
        if (limitTxt is not null && branchPlay is not null)
            limitTxt.Text = branchPlay.limitValue.ToString();
    }

    public virtual void GameWin() { }

    public virtual void GameFail() { }

    public void Hide() => Node.Active = false;
}
