namespace Joinery.Game;

/// <summary>
/// The jigsaw line's panel: one goal, and a figure that waits on the bridge over the board's two top rows until the last
/// piece is in, then runs across to the door.
/// </summary>
public sealed class BridgeBranchUI : BranchPlayUI
{
    private const int FigureColumn = 9;
    private const int DoorColumn = 0;
    private const int BridgeRow = 1;
    private const float Rise = 56;
    private const float IdleSwapSeconds = 8;
    private const float SecondsPerUnit = 0.32f;
    private const float DoorLead = 0.365f;

    public Node passBridgeMan = null!;
    public RestroomDoor passBridgeTarget = null!;
    public MainAnimator? mainAnimator;

    /// <summary>Runs made by this panel since it was built; they alternate the figure's facing.</summary>
    public int count;

    public List<string> manAniName = [BridgeScenery.ChopFoot, BridgeScenery.Trembling];

    private Routine? idleSwap;

    public override void Init(BranchPlay branchPlay, MainGameUIController uiController)
    {
        base.Init(branchPlay, uiController);
        mainAnimator ??= passBridgeMan.Get<MainAnimator>();
        passBridgeMan.Active = true;
        PlaceOnBridge(passBridgeMan, FigureColumn);
        // The last run may have left it turned about; the turn and the mirrored scale are set anew by each run.
        (passBridgeMan.Rotation, passBridgeMan.TurnY) = (0, 0);
        PlaceOnBridge(passBridgeTarget.Node, DoorColumn);
        passBridgeTarget.Shut();
        if (idleSwap is not { IsRunning: true })
            idleSwap = Repeat(0, IdleSwapSeconds, ChangeManAni);
    }

    public override void StartUp() => uiController?.InitJigsawGoal(goalContainer);

    public override void GameWin() => QuickPassBridge();

    /// <summary>The figure alternates between shaking and one of its other idles.</summary>
    public void ChangeManAni()
    {
        if (mainAnimator is null)
            return;

        mainAnimator.ChangeAnimation(mainAnimator.IsCurrentAniName(BridgeScenery.Shake) ? manAniName.GetRandomItem() : BridgeScenery.Shake);
    }

    private void QuickPassBridge()
    {
        count++;
        idleSwap?.Stop();
        mainAnimator?.ChangeAnimation(BridgeScenery.Run);
        passBridgeMan.Scale = passBridgeMan.Scale with { X = -passBridgeMan.Scale.X };
        passBridgeMan.TurnY = count % 2 == 1 ? 0 : 180;
        passBridgeMan.BringToFront();

        var from = passBridgeMan.WorldPosition;
        var to = passBridgeTarget.Node.WorldPosition;
        float duration = Math.Abs(to.X - from.X) * SecondsPerUnit;
        Tweens.Sequence(passBridgeMan)
            .Append(passBridgeMan.TweenWorldPosition(to, duration).Ease(Ease.InQuart))
            .InsertCallback(Math.Max(0, duration - DoorLead), ReachDoor)
            .Then(() => passBridgeMan.Active = false);
    }

    private void ReachDoor()
    {
        MainGameController.Instance?.AdditionTargetCount(null, 1, BlockType.GrannyAndWC);
        passBridgeTarget.OpenTheDoor(null);
        MainGameController.Instance?.CheckGameWin();
    }

    private static void PlaceOnBridge(Node node, int column)
    {
        if (BoardZone.Instance is not { } board)
            return;

        node.CanvasPosition = board.woodParentRect.ToCanvas(board.GetUIWoodPos(column, BridgeRow));
        node.At(node.AnchoredPosition.X, node.AnchoredPosition.Y + Rise);
        node.BringToFront();
    }
}
