/*
 * Draws a two-by-two basket whose apples disappear one by one as matches hit it. Setup copies the
 * data's life into a count of its own, and OnMatchComplete lowers that copy and hides the apple at
 * the new index. GoalCollectPosition reads the same index afterwards, so the goal unit starts
 * where that apple was.
 */
namespace Joinery.Game;

/// <summary>A basket of apples: each match it is in takes one apple, which flies to the goal.</summary>
public sealed class BlockFruitBasket : MatrixBaseBlock
{
    /// <summary>
    /// The order matters: apples vanish from the last entry to the first, and later ones are drawn
    /// over earlier ones.
    /// </summary>
    private static readonly Vector2[] ApplesAt = [new(0, 62), new(-30, 29), new(30, 29), new(-58, -3), new(58, -3), new(0, -10)];

    public List<Node> appleGroup = [];
    public List<Image> rendererImgs = [];
    public float fallSpeed = FallSpeed;

    /// <summary>The apples still shown.</summary>
    public int life;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        life = blockData.Life;
        appleGroup.ForEach(apple => apple.Active = true);
        rendererImgs.ForEach(GrayMaterial.Clear);
    }

    public override void SetScale() => SetScale(onEight: 0.85f, onTen: 0.8f);

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        if (life <= 0 || appleGroup.Count == 0)
            return;
        life--;
        // Life 6 drops to 5 and hides entry 5. With more lives than apples the index is clamped,
        // so the last entry is picked repeatedly before the others start to go.
        appleGroup[Math.Clamp(life, 0, appleGroup.Count - 1)].Active = false;
    }

    /// <summary>Each goal unit flies from the apple that has just gone.</summary>
    public override Vector2 GoalCollectPosition =>
        life >= 0 && life < appleGroup.Count ? appleGroup[life].WorldPosition : Node.WorldPosition;

    public override void EliminateDown()
    {
        appleGroup.ForEach(apple => apple.Active = false);
        FallAway(this, RevertSelf);
    }

    public override void Die()
    {
        base.Die();
        rendererImgs.ForEach(SpritesVars.Instance.GetGrayMaterialByRow(row).Apply);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.FruitBasket))]
    private static BlockFruitBasket Build()
    {
        var view = CellLook.Block<BlockFruitBasket>(null);
        var back = CellLook.Picture(view.Node, "Elements/basket_back");
        foreach (var at in ApplesAt)
            view.appleGroup.Add(CellLook.Picture(view.Node, "Elements/apple", at.X, at.Y).Node);
        // Added after the apples so that they sit between the back and the front of the basket.
        var front = CellLook.Picture(view.Node, "Elements/basket_front");
        view.rendererImgs = [back, front, .. view.appleGroup.Select(apple => apple.Get<Image>()!)];
        view.elementIcon = front;
        view.Node.Find("Glow")?.BringToFront();
        view.Node.Sized(CellLook.Cell * 2, CellLook.Cell * 2);
        return view;
    }
}
