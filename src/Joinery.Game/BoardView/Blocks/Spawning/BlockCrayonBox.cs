/*
 * Shows a box of crayons and plays the flight of one crayon to a block that changes colour. After
 * a resolution with a match, HandlerCrayonAni hides the spent crayon and CrayonAni sends a copy to
 * the target; Recolour then swaps the target's view, and JudgeDown gives the box back if it is
 * empty. The handler chooses colours and targets, while this view only shows them. Time passes
 * between these steps, so the target is checked again at each one.
 */
namespace Joinery.Game;

/// <summary>A box of crayons: each match it is in sends one crayon to colour a block, and the empty box drops away.</summary>
public sealed class BlockCrayonBox : BaseBlock
{
    public const float DrawTime = 0.5f;
    private const float ChangeColourSpeed = 2;
    private static readonly float[] CrayonsAt = [-31.5f, -10.5f, 10.5f, 31.5f];

    public List<Node> crayonGroupList = [];
    public Dictionary<BlockColor, Node> crayonGroupDict = [];
    public EhCrayonBox? crayonBoxHandler;
    public float changeColorSpeed = ChangeColourSpeed;
    public float fallSpeed = MatrixBaseBlockFall;

    private const float MatrixBaseBlockFall = 1000;
    private bool isFalling;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        crayonBoxHandler = HandlerOf<EhCrayonBox>();
        isFalling = false;
        Init();
    }

    /// <summary>One crayon shown for each colour the box still holds. The box keeps the cover it was set up with.</summary>
    public new void Init()
    {
        // Hiding all of them first keeps crayons from an earlier setup from showing when the box
        // now holds fewer colours.
        crayonGroupList.ForEach(group => group.Active = false);
        var colours = crayonBoxHandler?.randomCrayonColorList ?? [];
        for (var i = 0; i < colours.Count && i < crayonGroupList.Count; i++)
        {
            crayonGroupList[i].Active = true;
            crayonGroupList[i].Get<Image>()?.Sprite = Sprite.Find($"Elements/crayon_{colours[i].ToString().ToLowerInvariant()}");
            crayonGroupDict[colours[i]] = crayonGroupList[i];
        }
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!isFalling)
            Node.BringToFront();
    }

    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        HandlerCrayonAni(JudgeDown);
    }

    public void HandlerCrayonAni(Action onComplete)
    {
        // With no eliminated colour nothing is sent, and onComplete does not run.
        if (crayonBoxHandler is not { eliminatedColor: not BlockColor.None } handler || blockData is not { Life: >= 0 })
            return;
        // The colour is kept in a local, so the steps after ResetChoiceColor work with the value
        // read here.
        var colour = handler.eliminatedColor;
        if (crayonGroupDict.TryGetValue(colour, out var group))
            group.Active = false;
        handler.ResetChoiceColor();
        if (handler.choiceColorDict.ContainsKey(colour))
            CrayonAni(colour, onComplete);
    }

    public void CrayonAni(BlockColor colour, Action onComplete)
    {
        if (crayonBoxHandler is not { } handler || !handler.choiceColorDict.TryGetValue(colour, out var chosen) || board is not { } zone
            || zone.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        // The box may start falling now, so the crayon is made under the board's node rather than
        // the box's and does not fall with it.
        BoxDownAni();
        var name = colour.ToString();
        var crayon = Templates.Require(ElementEffects.CrayonFolder + name).Instantiate(zone.Node);
        crayon.WorldPosition = Node.WorldPosition;
        crayon.SetScale(1);
        var to = target.Node.WorldPosition;
        // Flight time follows distance: 1 world unit at speed 2 takes 0.5 seconds.
        float time = Vector2.Distance(crayon.WorldPosition, to) / changeColorSpeed;
        crayon.TweenWorldPosition(to, time).Then(() =>
        {
            crayon.Find("Image")?.Get<Animator>()?.SetTrigger(ElementEffects.DrawState);
            if (StillTarget(target, chosen))
            {
                var scale = target.NormalScale;
                // The two scales are inverse to each other: a target at scale 1.25 gives 1 for
                // both, one at scale 1 gives 0.8 here and 1.25 for the glow.
                GameEffectManager.Instance.ShowEffect("crayonbox_" + name.ToLowerInvariant(), to, zone.Node, scale / 1.25f);
                GameEffectManager.Instance.ShowEffect("crayonbox_glow", to)?.SetScale(1.25f / scale);
            }

            After(DrawTime, () => Recolour(colour, chosen, target, crayon, onComplete));
        });
    }

    /// <summary>
    /// The crayon has drawn: the model's block becomes a coloured one under the same cover. A target that was cleared,
    /// rolled away or replaced meanwhile is left as it is, and so is a board that was reset.
    /// </summary>
    private void Recolour(BlockColor colour, BlockData chosen, BaseBlock target, Node crayon, Action onComplete)
    {
        // The target is tested again because DrawTime has passed since the crayon landed.
        if (StillTarget(target, chosen) && crayonBoxHandler?.ChangeBlockColorData(colour) is { } coloured && board is { } zone)
        {
            // The old view leaves its cell before the coloured one is created there.
            zone.RemoveBlock(chosen.X, chosen.Y);
            target.RevertSelf();
            zone.CreateSingleBlock(coloured);
            zone.CheckBlockShadows();
        }

        // These steps run even when the target was lost, so the choice is popped, the crayon goes
        // and an empty box still reaches JudgeDown.
        crayonBoxHandler?.PopChoice();
        crayon.Destroy();
        onComplete();
    }

    /// <summary>
    /// True only while the view is alive, still shows the chosen record and stands in that record's
    /// cell, and the model still holds the record.
    /// </summary>
    private bool StillTarget(BaseBlock target, BlockData chosen) =>
        board is { } zone && !target.IsDestroyed && target.Node.IsLive && target.blockData == chosen
        && zone.GetBlockByRowColumn(chosen.X, chosen.Y) == target && zone.gameCore?.gameBoard.Holds(chosen) == true;

    /// <summary>The empty box drops away while its last crayon is on its way.</summary>
    public void BoxDownAni()
    {
        if (blockData is not { Life: 0 } || isFalling)
            return;
        // Set before the fall starts, so a second call cannot start another one; Setup clears it
        // when the view is used again.
        isFalling = true;
        // The cell is emptied only if this view still stands in it, so another view there is not
        // removed.
        if (board is { } zone && blockData is { } data && zone.GetBlockByRowColumn(data.X, data.Y) == this)
            zone.RemoveBlock(data.X, data.Y);
        // No callback is passed, because JudgeDown returns the view once the crayon has finished.
        MatrixBaseBlock.FallAway(this, null);
    }

    public void JudgeDown()
    {
        if (blockData is { Life: 0 })
            RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.CrayonBox))]
    private static BlockCrayonBox Build()
    {
        var view = CellLook.Block<BlockCrayonBox>("Blocks/plinth", "Elements/crayon_box_back");
        // The crayons are added after the back and before the front, so they sit between the two
        // pictures.
        foreach (var x in CrayonsAt)
            view.crayonGroupList.Add(CellLook.Picture(view.Node, "Elements/crayon_red", x, 16).Node);
        view.elementIcon = CellLook.Picture(view.Node, "Elements/crayon_box_front");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
