namespace Joinery.Game;

/// <summary>A vine that grows over a block; a line through it tears it off.</summary>
public sealed class VineCover : BlockCover
{
    private const float GrowTime = 0.5f, GrowOvershoot = 2;

    public override int EliminateLayer => 1;

    public override void Setup(BlockData data, LevelInfo? level)
    {
        base.Setup(data, level);
        Init();
    }

    public override void ShowEliminateEffect() => GameEffectManager.Instance.ShowEffect("vine_broken", Node.WorldPosition);

    /// <summary>The vine grows in with a little overshoot.</summary>
    private void Init()
    {
        if (coverIcon is null)
            return;
        coverIcon.Node.SetScale(0);
        coverIcon.Node.TweenScale(1, GrowTime).Ease(Ease.OutBack, GrowOvershoot);
    }

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.Vine))]
    private static VineCover Build() => CoverLook.Build<VineCover>("Covers/vine");
}
