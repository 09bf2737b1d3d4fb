namespace Joinery.Game;

// What answers the moves on the HUD: score and combo labels, coin flights, shakes, the result effects, and the overlays
// that the HUD lays over the board for moles and rolling boards.
public sealed partial class MainGameUIController
{
    public const string ScoreLabelPath = "Prefabs/UI/ScoreLabel/Label";
    public const string MoreScoreLabelPath = "Prefabs/UI/ScoreLabel/MoreScoreLabel";
    public const string GoldNumPath = "Prefabs/UI/ScoreLabel/GoldNum";
    public const string LoseEffectPath = "Prefabs/UI/Elements/Effect/LoseEffect";
    public const string MoleHolePath = "Prefabs/Element/Mole/MoleHole";
    public const string ConveyorBeltFolder = "Prefabs/Element/ConveyorBelt/";
    public const string StarEffectPath = "Prefabs/Effect/star_effect";

    private const float ScoreRise = 200;
    private const float ScoreRiseSeconds = 1;
    private const float ComboGrowSeconds = 0.6f;
    private const float ComboHold = 0.5f;
    private const float ComboFadeSeconds = 0.5f;
    private const float CoinLabelDelay = 0.3f;
    private const float CoinLabelRise = 150;
    private const float CoinLabelFadeDelay = 1;
    private const float CoinInterval = 0.1f;
    private const float CoinsBeginVolume = 0.2f;
    private const float CoinPulseScale = 1.3f;
    private const float CoinPulseUp = 0.15f;
    private const float CoinPulseDown = 0.1125f;
    private const float TitleShakeSeconds = 0.8f;
    private const float ArrowAlpha = 0.05f;

    /// <summary>The praise ribbon is at least this wide, so that a short word still reads as a banner.</summary>
    internal const float PraiseWidth = 640;

    /// <summary>The praise ribbon's two tails and the margins of its band, which the word keeps clear of.</summary>
    internal const float PraiseEnds = 260;

    private static readonly ComboPraise GoodPraise = new(0, SoundConstants.Good_Remove, "combo_good", Hue.Green);
    private static readonly ComboPraise CoolPraise = new(2, SoundConstants.Cool_Remove, "combo_cool", Hue.Purple);
    private static readonly ComboPraise GreatPraise = new(3, SoundConstants.Great_Remove, "combo_great", Hue.Gold);

    private readonly Dictionary<int, MoleHole> moleHoleList = [];
    private readonly List<Node> arrowMoveObjLis = [];

    private Template? gameWinEffectPre, newRecordEffectPre, scoreLabel, moreScoreLabel, coinPre, goldNum, loseEffectPre;
    private Sequence? coinPulse, shake;

    /// <summary>Coins announced by flights that have not landed yet: they are still owed to the player.</summary>
    private int coinsInFlight;

    /// <summary>The direction arrows of a rolling board.</summary>
    public List<Image> arrowMoveDataLis = [];

    /// <summary>A label with the points of a resolution that cleared so many lines, rising from a point.</summary>
    public void CreatScoreLabel(Node parent, Vector2 pos, int elinimateCount)
    {
        if (scoreLabel?.Instantiate(parent) is not { } label)
            return;

        label.At(pos.X, pos.Y);
        label.GetInChildren<Label>()?.Text = $"+{Scoreboard.PointsFor(elinimateCount)}";
        label.TweenY(pos.Y + ScoreRise, ScoreRiseSeconds).Then(label.Destroy);
    }

    /// <summary>The picture that praises a resolution of two lines or more, with its sound.</summary>
    public void CreatComboLabel(Node parent, Vector2 pos, int elinimateCount)
    {
        if (moreScoreLabel?.Instantiate(parent) is not { } combo)
            return;

        combo.At(0, 0);
        combo.SetScale(0);
        var praise = PraiseFor(elinimateCount);
        var picture = combo.Get<Image>();
        if (picture is not null && praise is not null && SpritesVars.Instance.scoreLabel.ElementAtOrDefault(praise.Sprite) is { } ribbon)
        {
            picture.Sprite = ribbon;
            picture.UseSpriteSize();
        }

        // The ribbons are plain bands: the word of praise is written on in the player's language, inked for the
        // ribbon's colour, and a long word widens the band rather than shrinking.
        if (praise is not null && combo.Find("Words")?.Get<Label>() is { } words)
        {
            var style = praise.Hue.Text(words.FontSize);
            (words.Text, words.Color, words.Outline) = (LocalizedText.Text(praise.Words), style.Color, style.Outline);
            var width = Math.Max(Math.Max(combo.Size.X, PraiseWidth), MathF.Ceiling(words.PreferredSize.X) + PraiseEnds);
            combo.Size = combo.Size with { X = width };
            words.Node.Size = words.Node.Size with { X = width - PraiseEnds };
        }

        if (praise is not null)
            Sounds.Play(praise.Sound);

        combo.TweenScale(1, ComboGrowSeconds).Ease(Ease.OutBack).Then(() =>
        {
            combo.TweenAlpha(0, ComboFadeSeconds).Delay(ComboHold).Then(combo.Destroy);
            combo.TweenWorldPosition(combo.WorldPosition + Vector2.UnitY, ComboFadeSeconds).Delay(ComboHold);
        });
    }

    /// <summary>The ribbon, word and sound that praise so many lines at once; none below two.</summary>
    public static ComboPraise? PraiseFor(int lines) => lines switch
    {
        2 => GoodPraise,
        3 => CoolPraise,
        >= 4 => GreatPraise,
        _ => null,
    };

    /// <summary>Announces coins won on the board and flies them one by one into the counter, which credits each as it lands.</summary>
    public void CreatCoin(Node parent, Vector2 pos, int num)
    {
        CoinCount += num;
        if (goldNum?.Instantiate(parent) is { } amount)
        {
            amount.At(pos.X, pos.Y);
            var text = amount.GetInChildren<Label>();
            text?.Text = "+" + LocalizedText.Count(num);
            amount.TweenY(pos.Y + CoinLabelRise, 1).Delay(CoinLabelDelay).Then(amount.Destroy);
            text?.TweenAlpha(0, ComboFadeSeconds).Delay(CoinLabelFadeDelay);
        }

        coinsInFlight += Math.Max(num, 0);
        Run(FlyCoins(parent, pos, num));
    }

    /// <summary>Shakes the game screen after a delay, completing a shake that still runs.</summary>
    public void Shake(float timeDelay, float duration) =>
        StartShake(timeDelay, screen => screen.ShakePosition(new Vector2(10), duration, 40, 90, fadeOut: true));

    public void ShakeStrong(float timeDelay, float duration) =>
        StartShake(timeDelay, screen => screen.ShakePosition(new Vector2(20), duration, 20, 90, fadeOut: false));

    public void CreateGameWinEffect() => gameWinEffectPre?.Instantiate(Node.Parent ?? Node);

    public void CreateNewRecordEffect()
    {
        if (newRecordEffectPre?.Instantiate(root).Get<NewRecordBanner>() is { } banner)
            banner.newTrophy = newTrophy;
    }

    public void PlayLoseEffect(bool hard) => loseEffectPre?.Instantiate(root).Get<LoseEffect>()?.Show(hard);

    /// <summary>The hole registered for cell x + y * width, or none.</summary>
    public MoleHole? GetMoleHoleByPos(int x, int y) => moleHoleList.GetValueOrDefault(x + y * (levelInfo?.LevelWidth ?? 10));

    public void RegisterMoleHole(int index, MoleHole hole) => moleHoleList[index] = hole;

    /// <summary>A hole under every cell where the level's moles may come out.</summary>
    public void InitMoleHoles()
    {
        foreach (var hole in moleHoleList.Values)
            hole.Node.Destroy();
        moleHoleList.Clear();
        if (levelInfo is null || Templates.Find(MoleHolePath) is not { } template || BoardZone.Instance is not { } board)
            return;

        float scale = levelInfo.LevelWidth == 8 ? 1 : 0.8f;
        foreach (var index in levelInfo.levelData.MoleHoleList)
        {
            var node = template.Instantiate(moleParent);
            node.CanvasPosition = board.woodParentRect.ToCanvas(board.GetWoodPos(index));
            node.SetScale(scale);
            if (node.Find("Image")?.Get<Image>() is { } picture)
                EngineUtil.SetAlpha(picture, 1);
            if (node.Get<MoleHole>() is { } hole)
                moleHoleList[index] = hole;
        }
    }

    /// <summary>Arrows over the cells of a boss board that rolls, pointing the way they roll.</summary>
    public void InitConveyorBelt()
    {
        foreach (var arrow in arrowMoveObjLis)
            arrow.Destroy();
        arrowMoveObjLis.Clear();
        arrowMoveDataLis.Clear();
        if (levelInfo is not { IsBoss: true } level || BoardZone.Instance is not { } board)
            return;

        int width = level.LevelWidth;
        switch (level.MoveType)
        {
            case BoardMoveType.Horizontal:
                ArrowsOnLines(board, level.IsOpposite ? ArrowDirector.Left : ArrowDirector.Right, rows: true);
                break;
            case BoardMoveType.Vertical:
                ArrowsOnLines(board, level.IsOpposite ? ArrowDirector.Top : ArrowDirector.Bottom, rows: false);
                break;
            default:
                foreach (var path in level.CustomRollingDataLis)
                {
                    var cells = path.RollingList;
                    for (int k = 0; k < cells.Count; k++)
                    {
                        var dir = k + 1 < cells.Count ? GetArrowDir(cells[k], cells[k + 1]) : k > 0 ? GetArrowDir(cells[k - 1], cells[k]) : ArrowDirector.None;
                        CreateArrow(board, dir, cells[k] % width, cells[k] / width);
                    }
                }

                break;
        }
    }

    /// <summary>The way from one cell index to another along a row or a column; none otherwise.</summary>
    public ArrowDirector GetArrowDir(int onePos, int secondPos)
    {
        int width = levelInfo?.LevelWidth ?? 10;
        var (xa, ya, xb, yb) = (onePos % width, onePos / width, secondPos % width, secondPos / width);
        if (ya == yb)
            return xb < xa ? ArrowDirector.Left : ArrowDirector.Right;
        if (xa == xb)
            return yb < ya ? ArrowDirector.Top : ArrowDirector.Bottom;
        return ArrowDirector.None;
    }

    private void ArrowsOnLines(BoardZone board, ArrowDirector dir, bool rows)
    {
        var level = levelInfo!;
        int width = level.LevelWidth;
        var lines = level.RollingType != 0 ? level.RollingIndexList : [.. Enumerable.Range(0, width)];
        foreach (var line in lines)
        {
            for (int i = 0; i < width; i++)
                CreateArrow(board, dir, rows ? i : line, rows ? line : i);
        }
    }

    private void CreateArrow(BoardZone board, ArrowDirector dir, int x, int y)
    {
        if (dir == ArrowDirector.None || Templates.Find(ConveyorBeltFolder + dir) is not { } template)
            return;

        var arrow = template.Instantiate(moleParent);
        arrow.CanvasPosition = board.woodParentRect.ToCanvas(board.GetUIWoodPos(x, y));
        arrow.SetScale(levelInfo?.LevelWidth == 8 ? 1 : 0.8f);
        arrowMoveObjLis.Add(arrow);
        if (arrow.Find("Image")?.Get<Image>() is { } picture)
        {
            EngineUtil.SetAlpha(picture, ArrowAlpha);
            arrowMoveDataLis.Add(picture);
        }
    }

    private IEnumerator<Wait> FlyCoins(Node parent, Vector2 pos, int num)
    {
        if (num > 0)
            AudioController.Instance.PlayIntervalSound(SoundConstants.Coins_BeginCollect, CoinsBeginVolume);
        for (int i = 0; i < num; i++)
        {
            if (coinPre?.Instantiate(parent).Get<GoldAnim>() is { } coin)
            {
                coin.Node.At(pos.X, pos.Y);
                coin.PlayAnim(coinTrans, LandCoin);
            }
            else
            {
                LandCoin();
            }

            yield return Wait.Seconds(CoinInterval);
        }
    }

    private void LandCoin()
    {
        if (coinsInFlight > 0)
        {
            coinsInFlight--;
            UserData.Instance.AddCoins(1);
        }

        UpdateCoin(UserData.Instance.Coins);
        coinPulse?.Complete();
        coinPulse = Tweens.Sequence(coinTrans)
            .Append(coinTrans.TweenScale(CoinPulseScale, CoinPulseUp))
            .Append(coinTrans.TweenScale(1, CoinPulseDown));
    }

    /// <summary>The player leaves while coins fly: they are paid now, and the flights that go on pay nothing more.</summary>
    private void CreditCoinsInFlight()
    {
        if (coinsInFlight <= 0)
            return;

        UserData.Instance.AddCoins(coinsInFlight);
        coinsInFlight = 0;
    }

    private void StartShake(float timeDelay, Func<Node, Tween> screenShake)
    {
        shake?.Complete();
        var screen = Node.Parent ?? Node;
        shake = Tweens.Sequence(screen).AppendInterval(timeDelay).Append(screenShake(screen));
        if (titleImg is not null)
            shake.Join(titleImg.Node.ShakeRotation(60, TitleShakeSeconds, 5, 10));
    }

    private void MakeStarEffect(Node entry) => Templates.Find(StarEffectPath)?.Instantiate(entry);

    private void LoadEffectTemplates()
    {
        gameWinEffectPre = Templates.Find(GameWinBanner.TemplatePath);
        newRecordEffectPre = Templates.Find(NewRecordBanner.TemplatePath);
        scoreLabel = Templates.Find(ScoreLabelPath);
        moreScoreLabel = Templates.Find(MoreScoreLabelPath);
        coinPre = Templates.Find(GoldAnim.TemplatePath);
        goldNum = Templates.Find(GoldNumPath);
        loseEffectPre = Templates.Find(LoseEffectPath);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            CreditCoinsInFlight();
    }

    protected override void OnQuit() => CreditCoinsInFlight();
}
