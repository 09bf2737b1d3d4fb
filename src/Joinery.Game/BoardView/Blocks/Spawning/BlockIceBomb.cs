/*
 * Shows a bomb's countdown and, when its life reaches 0, sends a frost trail to each block its
 * handler has frozen. OnHandleComplete does either one or the other: it updates the number while
 * life remains, or launches the trails and removes the bomb. Each trail redraws its target's cover
 * and raises the ice goal when it lands, which is after the bomb has left the board.
 */
namespace Joinery.Game;

/// <summary>An ice bomb: at 0 it bursts and sends trails of frost that freeze blocks, each adding to the ice goal.</summary>
public sealed class BlockIceBomb : BaseBlock
{
    private const float TrailSpeed = 5, TrailJump = 0.5f;

    public Image? lifeImg;
    public Sprite?[] lifeSprites = [];
    public EhIceBomb? handler;
    public float trailSpeed = TrailSpeed;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhIceBomb>();
        UpdateLife();
    }

    public void UpdateLife()
    {
        int life = blockData?.Life ?? 0;
        // Life 1 uses lifeSprites[0]; a life of 0 or beyond the array leaves the picture as it is.
        if (lifeImg != null && life > 0 && life <= lifeSprites.Length)
            lifeImg.Sprite = lifeSprites[life - 1];
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        // A covered bomb neither updates its number nor bursts.
        if (blockData is not { } data || data.HasCover)
            return;
        if (data.Life > 0)
        {
            UpdateLife();
            return;
        }

        if (handler is not { } bomb || board is not { } zone)
            return;
        var epoch = zone;
        foreach (var frozen in bomb.randomIceBlockData.ToArray())
        {
            // A frozen block with no view, or whose trail cannot be shown, is skipped and adds
            // nothing to the goal here.
            if (zone.GetBlockByRowColumn(frozen.X, frozen.Y) is not { } target
                || GameEffectManager.Instance.ShowEffect("icebomb_trail", Node.WorldPosition) is not { } trail)
                continue;
            // Automatic recycling is held off so that the trail lasts until it lands, where it is
            // switched on again and the trail recycled by hand.
            trail.isAutoRecycle = false;
            var to = target.Node.WorldPosition;
            float time = Vector2.Distance(Node.WorldPosition, to) / trailSpeed;
            trail.Node.TweenWorldJump(to, TrailJump, time).Ease(Ease.Linear).Then(() =>
            {
                trail.isAutoRecycle = true;
                trail.RecycleEffect();
                // A target that was cleared or moved meanwhile keeps what it has; the model has frozen it already.
                if (target.IsDestroyed || !target.Node.IsLive || target.blockData != frozen || epoch.gameCore != gameCore)
                    return;
                GameEffectManager.Instance.ShowEffect("ice_bron", to);
                // Rebuilding the cover brings the view in line with the frost that the model
                // already holds.
                target.ResetCover();
                target.InitCover();
                UpdateGoal();
            });
        }

        // Cleared only after all trails are launched; EliminateBody then drops the handler, so a
        // later call on this view stops before bursting again.
        bomb.randomIceBlockData.Clear();
        EliminateBody();
    }

    public override void EliminateBody()
    {
        GameEffectManager.Instance.ShowEffect("icebomb_broken", Node.WorldPosition);
        handler = null;
        board?.RemoveView(this);
        RevertSelf();
    }

    /// <summary>Each frozen block adds one to an unfinished ice goal.</summary>
    public void UpdateGoal()
    {
        var goals = gameCore?.levelInfo.LevelGoals;
        int index = goals?.FindIndex(goal => goal.type == BlockType.Ice) ?? -1;
        if (index < 0 || goals![index] is not { IsComplete: false } ice)
            return;
        // Raising the total raises what remains: with total 10 and 4 collected, the total becomes
        // 11 and 7 are shown as left.
        ice.total++;
        Controller?.mainGameUIController?.UpdateLevelTargetText(index, ice.total - ice.currentCount, ice.currentCount, BlockType.Ice, 0,
            ice.blockColor, ice.paintColor);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.IceBomb))]
    private static BlockIceBomb Build()
    {
        var view = CellLook.Block<BlockIceBomb>("Blocks/wood", "Elements/ice_bomb");
        view.lifeImg = CellLook.Picture(view.Node, "Elements/ice_bomb_life_5");
        view.lifeSprites = [.. Enumerable.Range(1, EhIceBomb.Fuse).Select(life => Sprite.Find($"Elements/ice_bomb_life_{life}"))];
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
