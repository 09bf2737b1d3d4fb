namespace Joinery.Game;

/// <summary>How both banners of the game page come in: they pop up, swell and settle.</summary>
internal static class BannerEntrance
{
    private const float Delay = 0.2f;
    private const float Beat = 0.3f;
    private const float Swell = 1.2f;

    /// <summary>A timeline that begins with the entrance, which takes 1.1 seconds.</summary>
    public static Sequence Play(Component owner, Node banner)
    {
        banner.SetScale(0);
        return Tweens.Sequence(owner)
            .AppendInterval(Delay)
            .Append(banner.TweenScale(1, Beat).Ease(Ease.OutBack))
            .Append(banner.TweenScale(Swell, Beat).Ease(Ease.OutSine))
            .Append(banner.TweenScale(1, Beat).Ease(Ease.InSine));
    }
}
