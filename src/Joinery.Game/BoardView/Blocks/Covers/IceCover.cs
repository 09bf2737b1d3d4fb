namespace Joinery.Game;

/// <summary>Ice of one or two layers, with a light that sweeps over it; it shatters a layer at a time.</summary>
public sealed class IceCover : BlockCover
{
    public Node? singleMask, doubleMask;

    public override int EliminateLayer => 0;

    public override void ChangeCoverSprite(int layer)
    {
        base.ChangeCoverSprite(layer);
        if (layer is not (1 or 2))
            return;
        singleMask?.Active = layer == 1;
        doubleMask?.Active = layer == 2;
    }

    public override void ShowEliminateEffect() => GameEffectManager.Instance.ShowEffect("ice_exp", Node.WorldPosition);

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.Ice))]
    private static IceCover Build()
    {
        var cover = CoverLook.Build<IceCover>("Covers/ice_1", "Covers/ice_2");
        cover.singleMask = CoverLook.Shine(cover.Node, "Covers/ice_1");
        cover.doubleMask = CoverLook.Shine(cover.Node, "Covers/ice_2");
        return cover;
    }
}
