/*
 * Plays a won coin's whole life as one tween sequence: it rises in place, flies to the target node
 * while growing, sounds on landing, rests briefly, then runs the caller's action and destroys its
 * node. The template only builds the picture, so nothing moves until PlayAnim is called.
 */
namespace Joinery.Game;

/// <summary>One coin won on the board, which rises and then flies into the HUD's coin.</summary>
public sealed class GoldAnim : Component
{
    public const string TemplatePath = "Prefabs/UI/ScoreLabel/CoinPre";

    private const float StartScale = 0.6f;
    private const float EndScale = 1.15f;
    private const float Rise = 50;
    private const float RiseTime = 0.75f;
    private const float WorldUnitsPerSecond = 7;
    private const float GrowingShare = 0.6f;
    private const float RestTime = 0.2f;
    private const float LandingVolume = 2;

    /// <summary>Calls <paramref name="action"/> shortly after landing, and removes the coin. It credits nothing itself.</summary>
    public void PlayAnim(Node coinTrans, Action action)
    {
        // Flight time follows from distance, so coins fly at one average speed: 3.5 world units
        // take 0.5 s, of which growing takes 0.3 s, and the action comes after 0.75 + 0.5 + 0.2 =
        // 1.45 s. The distance is measured before the rise.
        var flightTime = Vector2.Distance(Node.WorldPosition, coinTrans.WorldPosition) / WorldUnitsPerSecond;
        Node.SetScale(StartScale);
        Tweens.Sequence(this)
            .Append(Node.TweenY(Node.Y + Rise, RiseTime))
            .Append(Node.TweenWorldPosition(coinTrans.WorldPosition, flightTime).Ease(Ease.InSine))
            .Join(Node.TweenScale(EndScale, GrowingShare * flightTime).Ease(Ease.InSine))
            .AppendCallback(() => Sounds.Play(SoundConstants.Coins_EndCollect, LandingVolume))
            .AppendInterval(RestTime)
            .Then(() =>
            {
                action();
                CoinSparkle.Show(coinTrans, coinTrans.WorldPosition);
                Node.Destroy();
            });
    }

    [Template(TemplatePath)]
    private static GoldAnim Build()
    {
        var node = new Node().Sorted(SortLayer.Effects);
        node.AddPicture("Rewards/coin", 84);
        return node.Add<GoldAnim>();
    }
}
