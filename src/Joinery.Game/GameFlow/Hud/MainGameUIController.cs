namespace Joinery.Game;

/// <summary>
/// The game screen's HUD: the goal panel of a level, the level label, the scores, the coin counter, the pause button,
/// the board's background, the marks behind the tray slots in rotate mode, and the effects that answer the moves.
/// </summary>
public sealed partial class MainGameUIController : Component
{
    public const string TargetShowPath = "Prefabs/UI/ScoreLabel/TargetShow";
    public const string DiceTargetShowPath = "Prefabs/UI/ScoreLabel/DiceTargetShow";
    public const string GoalElementPath = "Prefabs/UI/LevelModel/Element/Element";

    private const float GoalPulseScale = 1.4f;
    private const float GoalPulseSeconds = 0.2f;
    private const float TickGrowScale = 2;
    private const float ShineFadeSeconds = 0.5f;
    private const float StarCollectVolume = 0.1f;
    private const float JigsawGoalScale = 0.76f;
    private const float JigsawIconSize = 112;
    private const float JigsawIconLift = 8;
    private const float PaintCanEntryScale = 0.5f;
    /// <summary>The dice tip swells only a little as it shows: any larger, it would cover the goals beside it.</summary>
    private const float DiceTipScale = 1.2f;

    public Label currentScoreText = null!;
    public Label? highterScoreText;
    public Node? highterScoreTitle;
    public Node? timeCountDown;

    /// <summary>
    /// The daily run's way to its target: a bar that fills as the points come, with the target at its end. While it
    /// shows, the score stands higher on the card, at <see cref="dailyScoreY"/> rather than <see cref="scoreY"/>.
    /// </summary>
    public ProgressBar? dailyGoalBar;
    public float scoreY, dailyScoreY;
    public AnimatedButton pauseButton = null!;
    public AnimatedButton coinBtn = null!;
    public Label coinText = null!;

    /// <summary>The coin icon that flying coins aim at.</summary>
    public Node coinTrans = null!;

    /// <summary>The goal row, one child per level goal in goal order.</summary>
    public Node levelTargetImage = null!;

    public ImageFrame? goalImageFrame;
    public Node? levelShow;
    public Label? levelText;
    public Node? hardLogo, hardBanner;
    public bool isHardLevel;
    public Image? midBgImage, midPuzzleBgImage;

    /// <summary>Marks behind tray slots 0 to 2 in rotate mode.</summary>
    public Node?[] rotateBg = new Node?[3];

    /// <summary>The tray slots 0 to 2; a slot holds a piece when it has a child.</summary>
    public Node?[] posParent = new Node?[3];

    public Node root = null!;
    public Image? titleImg;
    public Node? newTrophy;

    /// <summary>The scores of the endless and daily games, which stand where a level's goals would.</summary>
    public Node? scorePanel;

    /// <summary>The parent of the board overlays: mole holes and conveyor arrows.</summary>
    public Node moleParent = null!;

    /// <summary>The goal panel of each level line.</summary>
    public List<(BranchType branchType, BranchPlayUI branchPlayUi)> branchGoalUis = [];

    /// <summary>The endless mode's classic tutorial is running.</summary>
    public bool needGuide;

    public LevelInfo? levelInfo;
    public BranchPlayUI? branchPlayUi;
    public List<Node>? goals;

    /// <summary>Coins collected in this level, handed to the win dialog.</summary>
    public int CoinCount;

    private Sequence? goalPulse;

    private static GameModeType Mode => GameDefine.GAME_TYPE;

    /// <summary>
    /// Prepares the HUD for a new game. The game's music is left to the game's start and to the page that shows it: the
    /// next level is also prepared behind the home page, whose own music must go on.
    /// </summary>
    public void Activation()
    {
        pauseButton.Node.Active = true;
        if (Mode == GameModeType.Challenge)
            needGuide = EnginePrefs.GetInt("NeedGuide", 1) == 1;

        bool daily = Mode == GameModeType.Daily;
        scorePanel?.Active = Mode != GameModeType.Levels;
        levelShow?.Active = Mode == GameModeType.Levels;
        timeCountDown?.Active = daily;
        dailyGoalBar?.Node.Parent?.Active = daily;
        currentScoreText.Node.At(currentScoreText.Node.Position.X, daily && dailyGoalBar is not null ? dailyScoreY : scoreY);
        highterScoreText?.Node.Active = !daily;
        highterScoreTitle?.Active = !daily;
        LoadSceneUtil.Instance?.audioSource.Mute = false;
        levelText?.Text = "";
        coinBtn.Node.Active = true;
        UpdateCoin(UserData.Instance.Coins);
        goals ??= [];
    }

    public void UnActivation() { }

    /// <summary>Picks the goal panel of the level's line and sets it up.</summary>
    public void SetupLevelInfo(LevelInfo info, BranchPlay? branchPlay)
    {
        levelInfo = info;
        foreach (var (_, panel) in branchGoalUis)
            panel.Hide();
        if (branchPlay is null || branchGoalUis.Count == 0)
            return;

        foreach (var (type, panel) in branchGoalUis)
        {
            if (type != branchPlay.branchType)
                continue;

            branchPlayUi = panel;
            panel.Init(branchPlay, this);
            break;
        }

        // The level's plate and goals read from the set-up on, behind the start card or the goals card too; as the level
        // starts they are built again, with their shine.
        if (branchPlayUi is not MainBranchUI)
            return;
        ShowLevelHeader();
        BuildGoalEntries(quiet: true);
    }

    /// <summary>Shows the chosen goal panel as the level starts.</summary>
    public void InitLevelGoalData(LevelInfo info)
    {
        levelInfo = info;
        if (branchPlayUi is null)
            return;

        branchPlayUi.StartUp();
        AudioController.Instance.PlaySound(SoundConstants.StarCollectEnd, StarCollectVolume);
    }

    /// <summary>One entry per goal of the level, in goal order, each with what is still to collect.</summary>
    public void InitGoal(Node goalContainer)
    {
        if (levelInfo is null)
            return;

        BuildGoalEntries(quiet: false);
        if (goalImageFrame?.image is { } shine)
        {
            shine.Node.Active = true;
            EngineUtil.SetAlpha(shine, 1);
            goalImageFrame.Play();
        }

        AudioController.Instance.PlaySound(SoundConstants.StarCollectEnd, StarCollectVolume);
    }

    private void BuildGoalEntries(bool quiet)
    {
        RemoveGoalEntries();
        if (levelInfo is null)
            return;

        var list = levelInfo.LevelGoals;
        for (int pos = 0; pos < list.Count; pos++)
        {
            var goal = list[pos];
            CreateGoal(pos, goal.type, goal.total - goal.currentCount, goal.blockColor, goal.paintColor, quiet);
        }
    }

    /// <summary>Takes the goal entries off the panel, for the start card's goals to fly into as the level starts.</summary>
    public void RemoveGoalEntries()
    {
        foreach (var entry in goals ?? [])
            entry.Destroy();
        goals?.Clear();
    }

    /// <summary>The jigsaw line's single goal.</summary>
    public void InitJigsawGoal(Node goalContainer)
    {
        hardLogo?.Active = false;
        levelShow?.Active = false;
        if (levelInfo?.LevelGoals is not [var goal, ..] || Templates.Find(GoalElementPath) is not { } template)
            return;

        var entry = template.Instantiate(goalContainer);
        entry.SetScale(JigsawGoalScale);
        var counter = entry.Get<GameGoalBase>();
        counter?.Setup(goal, SpriteAssetData.Instance.GetGoalSprite("GrannyAndWC"));

        // The figure and its door stand on the picture's bottom edge: a little smaller and higher, they keep clear of the count.
        counter?.goalImg.Node.Size = new Vector2(JigsawIconSize, JigsawIconSize);
        counter?.goalImg.Node.Y += JigsawIconLift;
        (goals ??= []).Add(entry);
        counter?.UpdateGoal(goal.total, goal.total, 0);
    }

    /// <summary>Shows a goal's remaining count; a goal that reaches zero gets its tick.</summary>
    public void UpdateLevelTargetText(int pos, int count, int maxCount, BlockType type, int reduceCount, BlockColor blockColor,
        PaintColorType paintColor)
    {
        if (type == BlockType.GrannyAndWC)
        {
            goals?.FirstOrDefault()?.Get<GameGoalBase>()?.UpdateGoal(count, maxCount, reduceCount);
            return;
        }

        if (pos < 0 || pos >= levelTargetImage.Children.Count)
            return;

        var entry = levelTargetImage.Children[pos];
        var text = entry.Find("Text");
        text?.Get<Label>()?.Text = Math.Max(count, 0).ToString();
        if (type == BlockType.Dice && count != maxCount && entry.Find("TipText") is { } tip)
            ShowDiceTip(tip, reduceCount);

        var tick = entry.Find("finish");
        if (tick is { Active: true })
            return;

        MakeStarEffect(entry);
        if (goalPulse is not { IsActive: true })
        {
            var scale = entry.Scale;
            goalPulse = Tweens.Sequence(entry)
                .Append(entry.TweenScale(scale * GoalPulseScale, GoalPulseSeconds))
                .Append(entry.TweenScale(scale, GoalPulseSeconds));
        }

        if (count > 0 || tick is null)
            return;

        if (text is not null)
        {
            text.SetScale(0);
            text.Active = false;
        }

        // The tick pops about the size it is drawn at, which a paint can's entry sets larger.
        var drawn = tick.Scale;
        tick.Active = true;
        tick.SetScale(0);
        Tweens.Sequence(tick)
            .Append(tick.TweenScale(drawn * TickGrowScale, GoalPulseSeconds))
            .Append(tick.TweenScale(drawn, GoalPulseSeconds));
    }

    public void ResetStateOnRevive() => branchPlayUi?.ResetStateOnRevive();

    /// <summary>Removes the goal entries of the last game.</summary>
    public void Reset()
    {
        RemoveGoalEntries();
        CoinCount = 0;
    }

    /// <summary>The count that a goal's entry reads; null when it has none.</summary>
    public int? ShownGoalCount(int pos) => pos >= 0 && pos < levelTargetImage.Children.Count
        && int.TryParse(levelTargetImage.Children[pos].Find("Text")?.Get<Label>()?.Text, out int count) ? count : null;

    public void UpdateScore(int currentScore, int higherScore)
    {
        UpdateScore(currentScore);
        highterScoreText?.Text = higherScore.ToString();
    }

    public void UpdateScore(int currentScore)
    {
        currentScoreText.Text = currentScore.ToString();
        if (Mode == GameModeType.Daily)
            dailyGoalBar?.Value = (float)currentScore / DailyChallengeManager.GOAL;
    }

    public void UpdateCoin(int val) => coinText.Text = LocalizedText.Count(val);

    /// <summary>The board's background for a board size, then the overlays of the new level.</summary>
    public void ChangeMidImage(GameModel model)
    {
        bool jigsaw = levelInfo?.branchType == BranchType.Puzzle;
        midPuzzleBgImage?.Node.Active = jigsaw;
        if (midBgImage is not null)
        {
            midBgImage.Node.Active = !jigsaw;
            var sprite = model == GameModel.Ten ? SpritesVars.Instance.tenMidSprite : SpritesVars.Instance.eightMidSprite;
            midBgImage.Sprite = sprite ?? Sprite.Get(model == GameModel.Ten ? "Board/ten" : "Board/eight");
        }

        InitConveyorBelt();
        InitMoleHoles();
    }

    /// <summary>A mark behind each tray slot that holds a piece.</summary>
    public void UpdateRotateBg()
    {
        for (int i = 0; i < rotateBg.Length; i++)
            rotateBg[i]?.Active = posParent[i] is { } slot && slot.Children.Count > 0;
    }

    public void HideAllRotateBg()
    {
        foreach (var mark in rotateBg)
            mark?.Active = false;
    }

    /// <summary>Before the win dialog, which shows its own balance.</summary>
    public void HideGold() => coinBtn.Node.Active = false;

    public void CreateNewTrophy(bool active) => newTrophy?.Active = active;

    public void OpenLoseWindow(int score, int money) => OpenLoseDialog(score);

    /// <summary>The pause button: the pause dialog, or home during the endless tutorial; nothing once the game is over.</summary>
    public void BackGame()
    {
        Sounds.Click();
        if (MainGameController.Instance?.WinOrOver() == true)
            return;

        if (needGuide)
        {
            LoadSceneUtil.GoToHome(TranslateType.Back);
            MainGameController.Instance?.HideBanner();
            return;
        }

        OpenPauseDialog();
    }

    /// <summary>The coin counter opens the shop, except once the game is over or during the endless tutorial.</summary>
    public void OnShopClick()
    {
        Sounds.Click();
        if (MainGameController.Instance?.WinOrOver() == true || needGuide)
            return;

        ShopDialog.ShowDialogAction(() => MainGameController.Instance?.ShowBanner());
    }

    protected override void OnStart()
    {
        LoadEffectTemplates();
        UserData.Instance.EvtMoneyChange += UpdateCoin;
        pauseButton.Clicked += BackGame;
        coinBtn.Clicked += OnShopClick;
        if (Mode is GameModeType.Challenge or GameModeType.Daily)
            Activation();
        else
            goalImageFrame?.AddLoopListener(() => goalImageFrame.image?.TweenAlpha(0, ShineFadeSeconds));
    }

    protected override void OnDestroy()
    {
        CreditCoinsInFlight();
        coinPulse?.Kill();
        UserData.Instance.EvtMoneyChange -= UpdateCoin;
        pauseButton.Clicked -= BackGame;
        coinBtn.Clicked -= OnShopClick;
    }

    /// <param name="quiet">Just the count, or the tick of a goal already met: no star, no pulse.</param>
    private void CreateGoal(int pos, BlockType type, int count, BlockColor blockColor, PaintColorType paintColor, bool quiet)
    {
        if (levelInfo is null || pos >= levelInfo.LevelGoals.Count)
            return;

        ShowLevelHeader();
        var template = Templates.Find(type == BlockType.Dice ? DiceTargetShowPath : TargetShowPath);
        if (template is null)
            return;

        var entry = template.Instantiate(levelTargetImage);
        if (type != BlockType.Dice && (entry.Find("Icon")?.Get<Image>() ?? entry.Get<Image>()) is { } icon)
        {
            icon.Sprite = GoalIcons.FromCatalogs(type, blockColor, paintColor) ?? icon.Sprite;
            icon.Node.Active = icon.Sprite is not null;
        }
        (goals ??= []).Add(entry);
        if (type == BlockType.PaintCan)
            GoalIcons.ShrinkPaintCan(entry, PaintCanEntryScale);
        if (!quiet)
        {
            UpdateLevelTargetText(pos, count, count, BlockType.Normal, 0, blockColor, paintColor);
        }
        else if (entry.Find("Text") is { } text)
        {
            text.Get<Label>()?.Text = Math.Max(count, 0).ToString();
            text.Active = count > 0;
            entry.Find("finish")?.Active = count <= 0;
        }
    }

    private void ShowLevelHeader()
    {
        if (levelInfo?.branchType == BranchType.Puzzle)
        {
            hardLogo?.Active = false;
            levelShow?.Active = false;
        }
        else if (isHardLevel)
        {
            hardBanner?.Active = true;
            hardLogo?.Active = true;
            levelShow?.Active = false;
        }
        else
        {
            hardLogo?.Active = false;
            levelShow?.Active = true;
            levelText?.Text = $"{LocalizedText.Text("level").ToUpperInvariant()} {EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1)}";
        }
    }

    private static void ShowDiceTip(Node tip, int reduceCount)
    {
        tip.Get<Label>()?.Text = $"-{reduceCount}";
        tip.Active = true;
        Tweens.Sequence(tip)
            .Append(tip.TweenAlpha(1, 0.5f).From(0))
            .Join(tip.TweenScale(DiceTipScale, 1).From(Vector2.One * 0.6f))
            .Append(tip.TweenAlpha(0, 0.5f).Delay(0.5f))
            .Then(() => tip.SetScale(1));
    }
}
