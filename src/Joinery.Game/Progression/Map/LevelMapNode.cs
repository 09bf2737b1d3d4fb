namespace Joinery.Game;

/// <summary>One level on the map's road: a wooden puck with its number when open, a grey stone when locked.</summary>
public sealed class LevelMapNode : Component
{
    public const string effectKey = "level_selected_effect";

    private const float OpenFontSize = 96;
    private const float LockedFontSize = 70;
    private const float OpenTextY = 28.5f;
    private const float LockedTextY = 5;
    private const float HeadY = 22;

    /// <summary>The smallest a long number shrinks to, so that four digits still read at a glance.</summary>
    private const float LeastFontSize = 40;
    private const float HopHeight = 20;
    private const float HopTime = 0.25f;
    private const float HopSettle = 0.15f;
    private const float HopStretch = 1.35f;
    private const float BurstDelay = 0.08f;
    private const float CoinSoundVolume = 0.2f;
    private const float CoinScale = 0.6f * 1.2f;
    private const float BounceReach = 15;
    private const float BounceHeight = 0.3f;
    private const float BounceTime = 0.345f;
    private const float RestBeforeFlight = 0.3f;
    private const float FlightTime = 0.75f;
    private const float ShadowDrop = 0.2f;
    private const float ShadowSquash = 0.55f;

    public Label text = null!;

    /// <summary>[0] open, [1] locked.</summary>
    public Color[] textColors = [Theme.Cream, Color.Hex(0x7D8A9B)];

    /// <summary>[0] the highest level, [1] open on the first map, [2] open on the second.</summary>
    public Color[] outlineColors = [Color.Hex(0x2A6E16), Color.Hex(0x7A4414), Color.Hex(0x5C3416)];

    public Image bottomImg = null!;
    public Image nodeHeadImg = null!;
    public AnimatedButton button = null!;
    public int id;
    public bool isUnlock;
    public MapEffect? selectedEffect;

    /// <summary>The outline the number wears while it has one.</summary>
    private Color? outline;

    public bool TextOutlinesEnabled => text.Outline is not null;

    public void Init(int level, Sprite[] sprites)
    {
        id = level;
        if (id > UserData.LastLevel)
        {
            Node.Active = false;
            return;
        }

        Node.Active = true;
        string number = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        text.Text = number;
        int highest = UserData.Instance.CurMaxLevel;
        isUnlock = id <= highest || TestConstants.IsUnlockAllLevels;
        nodeHeadImg.Node.Active = isUnlock;
        bottomImg.Enabled = !isUnlock;
        text.Color = textColors[isUnlock ? 0 : 1];
        text.FontSize = isUnlock ? OpenFontSize : LockedFontSize;
        text.Node.Size = new Vector2(NumberWidth(number.Length), text.FontSize);
        text.Node.AnchoredPosition = new Vector2(0, isUnlock ? OpenTextY : LockedTextY);
        if (!isUnlock)
        {
            RecycleEffect();
            SetOutlines(null);
            return;
        }

        bool isHighest = id == highest;
        nodeHeadImg.Sprite = sprites[isHighest ? 0 : 1];
        if (isHighest)
            Timer.ScheduleEndOfFrame(ShowSelectedEffect, this);
        else
            RecycleEffect();
        SetOutlines(outlineColors[isHighest ? 0 : TestHelper.GetTestMapType() == 1 ? 1 : 2]);
    }

    /// <summary>An open node opens the start card of its level; a locked one does nothing.</summary>
    public void OnClickEvent()
    {
        if (!isUnlock)
            return;
        SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(id));
    }

    /// <summary>The head of the node hops, a burst flashes, and the reward's coins jump out of it.</summary>
    public void ShowCollectCoinsFx(int coinNum, Action? rewardComplete)
    {
        var head = nodeHeadImg.Node;
        float y0 = head.AnchoredPosition.Y;
        Tweens.Sequence(this)
            .Append(head.TweenAnchoredJump(new Vector2(0, y0 + HopHeight), HopHeight, HopTime).Ease(Ease.InQuad))
            .Join(head.TweenScaleX(HopStretch, HopSettle))
            .Append(head.TweenAnchoredY(y0, HopSettle))
            .Join(head.TweenScaleX(1, HopSettle))
            .InsertCallback(BurstDelay, () =>
            {
                if (MapEffect.Show(MapEffect.CollectCoinsKey, Node.WorldPosition) is { } burst)
                {
                    burst.Node.SetParent(Node, stayInPlace: true);
                    burst.Node.Scale = Vector2.One;
                }

                CreateCoins(coinNum, rewardComplete);
            });
    }

    /// <summary>Makes all the coins at once. The reward is complete when the last of them to land has been paid.</summary>
    public void CreateCoins(int coinNum, Action? rewardComplete)
    {
        if (coinNum > 0)
            Sounds.Play(SoundConstants.Coins_BeginCollect, CoinSoundVolume);
        else
            rewardComplete?.Invoke();
        var inTheAir = coinNum;
        void Landed()
        {
            if (--inTheAir == 0)
                rewardComplete?.Invoke();
        }

        for (var i = 0; i < coinNum; i++)
        {
            var coin = Templates.Instantiate<CoinAnim>(CoinAnim.TemplatePath, Node);
            coin.canFly = false;
            coin.target = Node.GetInParents<MainLevelMap>()?.coinTarget ?? coin.target;
            coin.Node.Active = false;
            JumpCoin(coin, i == coinNum - 1, Landed);
        }
    }

    /// <summary>A coin hops out onto the grass, bounces once, rests, and flies into the coin counter, where it is paid.</summary>
    /// <param name="onLanded">Runs after this coin has been paid.</param>
    public void JumpCoin(CoinAnim coin, bool isEnd, Action? onLanded)
    {
        coin.Node.Active = true;
        coin.Node.SetScale(CoinScale);
        var random = Rng.Cosmetic;
        var step = new Vector2(random.Range(-170, 170), random.Range(-60, 10));
        var landing = coin.Node.AnchoredPosition + step;
        var away = step == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(step);
        var first = Node.ToCanvas(landing) / Screen.UnitsPerWorldUnit;
        var second = Node.ToCanvas(landing + BounceReach * away) / Screen.UnitsPerWorldUnit;
        float fall = random.Range(0.75f, 1f);
        var lowered = new Vector2(0, ShadowDrop);
        Tweens.Sequence(coin)
            .Append(coin.Node.TweenWorldJump(first, 1, fall).Ease(Ease.InSine))
            .Join(FollowShadow(coin, first - lowered, fall))
            .Append(coin.Node.TweenWorldJump(second, BounceHeight, BounceTime))
            .Join(FollowShadow(coin, second - lowered, BounceTime))
            .AppendInterval(RestBeforeFlight)
            .AppendCallback(() => coin.CoinAction(() =>
            {
                if (Node.GetInParents<MainLevelMap>() is not { } map || map.TakeRewardCoin())
                    UserData.Instance.AddCoins(1);
                onLanded?.Invoke();
            }, FlightTime, isEnd));
    }

    private static Sequence FollowShadow(CoinAnim coin, Vector2 target, float time)
    {
        var sequence = Tweens.Sequence(coin.shadow);
        if (coin.shadow is not { } shadow)
            return sequence;
        shadow.Node.SetScale(1);
        return sequence
            .Append(shadow.Node.TweenWorldPosition(target, time))
            .Join(shadow.Node.TweenScale(ShadowSquash, time * 0.3f))
            .Insert(time * 0.3f, shadow.Node.TweenScale(1, time * 0.7f));
    }

    internal static LevelMapNode Build(Node parent)
    {
        var root = parent.Child("LevelMapNode").Sized(160, 170);
        var node = root.Add(new LevelMapNode());
        node.bottomImg = root.AddImage("Map/node_stone");
        node.nodeHeadImg = root.AddImage("Map/node_wood").At(0, HeadY);
        node.text = root.AddLabel(new TextStyle(OpenFontSize, Theme.Cream), NumberWidth(2), OpenFontSize);
        node.text.MinFontSize = LeastFontSize;
        node.button = root.Add(new AnimatedButton());
        node.button.Clicked += node.OnClickEvent;
        return node;
    }

    /// <summary>
    /// The width a number may take on the puck. Short numbers leave a clear rim of wood around them; longer ones may reach
    /// further towards the edges, and shrink rather than touch them.
    /// </summary>
    internal static float NumberWidth(int digits) => digits switch
    {
        <= 2 => 88,
        3 => 104,
        _ => 114,
    };

    private void SetOutlines(Color? color)
    {
        outline = color;
        text.Outline = color;
    }

    private void ShowSelectedEffect()
    {
        if (selectedEffect is { IsDestroyed: false } || id != UserData.Instance.CurMaxLevel || !isUnlock)
            return;
        selectedEffect = MapEffect.Show(effectKey, Node.WorldPosition);
        if (selectedEffect is null)
            return;
        selectedEffect.Node.SetParent(Node, stayInPlace: true);
        selectedEffect.Node.AnchoredPosition = new Vector2(0, HeadY);
        selectedEffect.Node.SendToBack();
    }

    private void RecycleEffect()
    {
        if (selectedEffect is { IsDestroyed: false })
            selectedEffect.Recycle();
        selectedEffect = null;
    }
}
