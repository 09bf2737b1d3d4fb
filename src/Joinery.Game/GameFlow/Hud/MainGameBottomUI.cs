namespace Joinery.Game;

/// <summary>
/// The prop bar under the tray: rotate (turn tray pieces before placing one) and refresh (a new tray). Each use takes a
/// free prop from the player's stock, or coins when the stock is empty; without enough coins the shop opens.
/// </summary>
public sealed partial class MainGameBottomUI : Component
{
    public const int RotatePrice = GameDefine.TRANS_WIDGET_EXPEND;

    public AnimatedButton transWidgetBtn = null!;
    public AnimatedButton refreshBtn = null!;
    public Label transWidgetCountText = null!;
    public Label? refreshCountText;
    public Node transWidgetCost = null!;
    public Node refreshCost = null!;
    public Label refreshCostText = null!;

    /// <summary>Shown when rotate mode starts.</summary>
    public Node? transWidgetHeightLightImage;

    public Node? transWidgetTip;

    public bool transWidgetState;

    /// <summary>The endless mode's classic tutorial is running.</summary>
    public bool needGuide;

    public int refreshUsedCount;
    public int backoutUsedCount;

    /// <summary>Rotate mode was entered during the tutorial, which shows the prop without charging for it.</summary>
    private bool isFreeRotation;

    private static UserData User => UserData.Instance;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    private static MainGameController? Controller => MainGameController.Instance;

    /// <summary>Refreshes made in this game.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Undo props used in this game; the bar has none to offer.</summary>
    public int BackoutCount { get; private set; }

    /// <summary>Prepares the bar for a new game.</summary>
    public void Activation()
    {
        UpdateTransWidgetText(User.TransformWidgetCount);
        UpdateRefreshText(User.RefreshCount);
        if (Mode == GameModeType.Challenge)
            needGuide = EnginePrefs.GetInt("NeedGuide", 1) == 1;
        UpdateTransWidgetState(false);
        (refreshUsedCount, backoutUsedCount, RefreshCount, BackoutCount) =
            (GameDefine.REFESH_EXPEND, GameDefine.BACKOUT_EXPEND, 0, 0);
        UpdateRefreshCostText(refreshUsedCount);
    }

    public void UpdateTransWidgetState(bool state)
    {
        transWidgetState = state;
        isFreeRotation = state && needGuide;
        Controller?.OnChangeWidget(state);
        if (needGuide)
            return;

        if (state)
            transWidgetHeightLightImage?.Active = true;
        else
            transWidgetTip?.Active = false;
    }

    /// <summary>A piece was placed: the turns made become final, and rotate mode, if it was on, is paid for.</summary>
    public void OnTransWidgetCompleted()
    {
        Controller?.ClearBackWidget();
        // The tutorial's last drop ends the tutorial before it lands, so the mode remembers that it began within it.
        if (!transWidgetState || isFreeRotation)
            return;

        if (User.TransformWidgetCount <= 0)
            User.ReduceCoins(RotatePrice);
        else
            User.ReduceTransWidget(1);
    }

    public void UpdateTransWidgetText(int count) => ShowStock(transWidgetCountText, transWidgetCost, count);

    public void UpdateRefreshText(int count)
    {
        if (refreshCountText is not null)
            ShowStock(refreshCountText, refreshCost, count);
    }

    public void UpdateRefreshCostText(int count) => refreshCostText.Text = count.ToString();

    /// <summary>True when the player can pay; otherwise the shop opens.</summary>
    public bool CheckMoneyEnough(int val)
    {
        if (User.Coins >= val)
            return true;

        OpenShop();
        return false;
    }

    public void OpenShop() => ShopDialog.ShowDialogAction(() => Controller?.ShowBanner());

    /// <summary>The level's goal progress in percent.</summary>
    public int GetTargetProgress()
    {
        var level = Controller?.GameCore?.levelInfo;
        int total = level?.GetTotalGoalCount() ?? 0;
        return total <= 0 ? 0 : level!.GetCurrentTotalProgress() * 100 / total;
    }

    /// <summary>The end of the endless tutorial gives back the rotate button that a press during it took away.</summary>
    public void AllBtnInteractable(bool interactable) => transWidgetBtn.Interactable = refreshBtn.Interactable = interactable;

    /// <summary>Told whether at least one tray piece fits nowhere.</summary>
    public void RefreshIconActive(bool active) { }

    protected override void OnWake()
    {
        transWidgetBtn.Clicked += OnTransWidgetClick;
        refreshBtn.Clicked += OnRefreshClick;
        User.EvtTransformWidget += UpdateTransWidgetText;
        User.EvtRefresh += UpdateRefreshText;
    }

    protected override void OnStart()
    {
        if (Mode is GameModeType.Challenge or GameModeType.Daily)
            Activation();
    }

    protected override void OnDestroy()
    {
        transWidgetBtn.Clicked -= OnTransWidgetClick;
        refreshBtn.Clicked -= OnRefreshClick;
        User.EvtTransformWidget -= UpdateTransWidgetText;
        User.EvtRefresh -= UpdateRefreshText;
    }

    private void OnTransWidgetClick()
    {
        if (Controller?.WinOrOver() == true)
            return;

        Controller?.RetractWidget();
        Sounds.Click();
        if (!transWidgetState && User.TransformWidgetCount <= 0 && !CheckMoneyEnough(RotatePrice))
        {
            Reg.PlatformAPI.ReportRealTimeEvent("prop", "rotate", "lack");
            return;
        }

        UpdateTransWidgetState(!transWidgetState);
        if (needGuide)
            transWidgetBtn.Interactable = false;
        FirebaseAnalyticsUtil.RecordRotate(UsageLabel(0));
        Reg.PlatformAPI.ReportRealTimeEvent("prop", "rotate", "use");
    }

    private void OnRefreshClick()
    {
        Sounds.Click();
        // The page shows its buttons a moment before its game begins; a tap then has no tray to refresh.
        if (Controller is not { GameCore: not null } controller || controller.WinOrOver() || needGuide
            || controller.woodBuilder.isNewWidgetIsMoving)
            return;

        controller.ClearBackWidget();
        if (User.RefreshCount <= 0)
        {
            if (!CheckMoneyEnough(refreshUsedCount))
            {
                Reg.PlatformAPI.ReportRealTimeEvent("prop", "refresh", "lack");
                return;
            }

            EndRotateMode(controller);
            User.ReduceCoins(refreshUsedCount);
            UpdateRefreshCostText(refreshUsedCount);
        }
        else
        {
            User.ReduceRefreshCount(1);
            EndRotateMode(controller);
        }

        RefreshCount++;
        controller.RemoveAndAddBottomWidget(0.2f, 0.3f, true, true);
        FirebaseAnalyticsUtil.RecordRefresh(UsageLabel(backoutUsedCount));
        Reg.PlatformAPI.ReportRealTimeEvent("prop", "refresh", "use");
    }

    private void EndRotateMode(MainGameController controller)
    {
        controller.isChangeWidgetState = false;
        controller.mainGameUIController.HideAllRotateBg();
        UpdateTransWidgetState(false);
    }

    /// <summary>The label of a prop's analytics event.</summary>
    private string UsageLabel(int undoPrice)
    {
        if (Mode == GameModeType.Challenge)
        {
            var score = Scoreboard.Instance;
            return $"challenge@{refreshUsedCount}@{undoPrice}@{score.score}@{score.higherScore}";
        }

        return $"normal@{GetTargetProgress()}@{refreshUsedCount}@{undoPrice}";
    }

    /// <summary>A count badge while free props are held, the price tag otherwise.</summary>
    private static void ShowStock(Label count, Node price, int held)
    {
        count.Node.Parent?.Active = held > 0;
        price.Active = held <= 0;
        count.Text = held.ToString();
    }
}
