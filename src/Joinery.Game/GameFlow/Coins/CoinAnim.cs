namespace Joinery.Game;

/// <summary>One coin of the level map's reward, which flies into the home screen's coin icon.</summary>
public sealed class CoinAnim : Component
{
    public const string TemplatePath = "Effects/CoinPre";

    /// <summary>The name of the node that a coin without a <see cref="target"/> flies to.</summary>
    public const string DefaultTarget = "Coin";

    private const float OwnFlightTime = 0.2f;
    private const float OwnRestTime = 0.2f;
    private const float LandingVolume = 0.1f;
    private const float LastLandingVolume = 0.4f;

    public Image? shadow;

    /// <summary>Left set, the coin flies by itself as soon as it starts.</summary>
    public bool canFly = true;

    public bool isTheEnd;
    public Node? target;

    /// <summary>With no coin icon on screen the coin lands where it is, so that it is still paid.</summary>
    private Node Target => target ??= Scenes.FindNode(DefaultTarget) ?? Node.Parent!;

    /// <summary>Moves the coin and its shadow under the target without moving them on screen.</summary>
    public void Ready()
    {
        shadow?.Node.SetParent(Target, stayInPlace: true);
        shadow?.Node.SendToBack();
        Node.SetParent(Target, stayInPlace: true);
        Node.BringToFront();
    }

    /// <summary>Flies into the target, calls <paramref name="action"/> on landing and removes the coin.</summary>
    public void CoinAction(Action action, float duration, bool isEnd)
    {
        canFly = false;
        Ready();
        shadow?.Node.TweenScale(0, duration);
        shadow?.Node.TweenWorldPosition(Target.WorldPosition, duration);
        Node.TweenScale(1, duration);
        Node.TweenWorldPosition(Target.WorldPosition, duration).Then(() =>
        {
            Sounds.Play(SoundConstants.Coins_Collect, LandingVolume);
            Vanish(isEnd, action);
        });
    }

    protected override void OnStart()
    {
        if (!canFly)
            return;

        Tweens.Sequence(this)
            .Append(Node.TweenWorldPosition(Target.WorldPosition, OwnFlightTime))
            .AppendCallback(() => Sounds.Play(SoundConstants.Coins_Collect, LandingVolume))
            .AppendInterval(OwnRestTime)
            .Then(() => Vanish(isTheEnd, null));
    }

    [Template(TemplatePath)]
    private static CoinAnim Build()
    {
        var node = new Node();
        var shadow = node.AddImage("Ui/glow").Named("Shadow").Sized(110, 44).At(0, -44);
        shadow.Color = Theme.Shade.WithAlpha(0.45f);
        node.AddImage("Rewards/coin");
        return node.Add(new CoinAnim { shadow = shadow });
    }

    private void Vanish(bool isLast, Action? action)
    {
        if (isLast)
            Sounds.Play(SoundConstants.Coins_EndCollect, LastLandingVolume);
        CoinSparkle.Show(Target, Target.WorldPosition);
        action?.Invoke();
        shadow?.Node.Destroy();
        Node.Destroy();
    }
}
