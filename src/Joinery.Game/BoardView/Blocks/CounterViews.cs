/*
 * Shows elements whose state is mostly a count in blockData.Life, and the rocket that hits
 * sculptures. Setup ties a view to its data, looks up a handler where one is used and draws the
 * first picture; OnMatchComplete and OnHandleComplete then read Life again and redraw. Only the
 * pearl writes Life or calls CountDown here, so for the other views Life must already have changed
 * when a hook runs. A rocket reaches its sculpture through BombFly and, after the flight,
 * OnFlyComplete, which calls the sculpture's UpdateLife. Views leave through RevertSelf, called
 * after the steps that still need their node or data.
 */
namespace Joinery.Game;

// Elements that count down a life and show it. The pearl's countdown is driven from here, as the clears are shown.

/// <summary>A bomb that ticks down with every move and goes off at 0; it shows its warning ring from 3.</summary>
public sealed class BlockTimerBomb : BaseBlock
{
    private const int WarnAt = 3;
    private const float ShakeDelay = 0.5f, ShakeTime = 1;

    public Label? lifeText;
    public Node? bombCircle;
    public BaseEffect? bombCirlEnd;
    public EhTimerBomb? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhTimerBomb>();
        // OnHandleComplete only ever switches the ring on, so this is where it goes off again for
        // a view that is set up a second time.
        bombCircle?.Active = false;
        UpdateLife();
    }

    public void UpdateLife()
    {
        int life = blockData?.Life ?? 0;
        lifeText?.Text = life.ToString();
        // Missing data counts as life 0, which hides the label rather than showing a zero.
        lifeText?.Node.Active = life > 0;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        handler ??= HandlerOf<EhTimerBomb>();
        // A covered bomb keeps its last look until the cover is gone. At life 0 the label is left
        // alone too, so a bomb going from 1 to 0 still reads 1 until it leaves.
        if (blockData is not { } data || data.HasCover || data.Life <= 0)
            return;
        if (data.Life <= WarnAt)
            bombCircle?.Active = true;
        UpdateLife();
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        // The blast plays only when the handler exists and says that no match took the bomb; a
        // bomb cleared by a match gets just the base behaviour.
        if (handler is { hasEliminatedMatch: false })
            BombEffects();
    }

    /// <summary>The bomb went off: a blast, a strong shake and a bang; the view leaves at once.</summary>
    public void BombEffects()
    {
        bombCirlEnd = GameEffectManager.Instance.ShowEffect("time_bomb_end_effect", Node.WorldPosition);
        if (bombCirlEnd is { } blast)
        {
            // Climbs to the topmost node, the fallback parent when there is no controller. The
            // blast is moved there, keeping its world position, so that it does not hang under a
            // view that is about to leave.
            var root = Node;
            while (root.Parent is { } up)
                root = up;
            blast.Node.SetParent(Controller?.Node ?? root, stayInPlace: true);
            blast.Node.BringToFront();
        }

        Controller?.mainGameUIController?.ShakeStrong(ShakeDelay, ShakeTime);
        AudioController.Instance.PlayIntervalSound(SoundConstants.Bomb);
        // Comes last because the steps above read this view's position, parents and controller.
        // The shake and the sound happen even if no blast effect could be shown.
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.TimerBomb))]
    private static BlockTimerBomb Build()
    {
        var view = CellLook.Block<BlockTimerBomb>("Blocks/wood");
        view.bombCircle = CellLook.Picture(view.Node, "Elements/timer_bomb_ring").Node;
        view.bombCircle.Add(new Pulse());
        // Block made the wood plate the icon, as no layers were passed; the bomb's picture takes
        // its place.
        view.elementIcon = CellLook.Picture(view.Node, "Elements/timer_bomb");
        view.lifeText = CellLook.Count(view.Node, 0, -6, 46, Color.White);
        // Block added the glow before the ring, bomb and count, so without this they would be
        // drawn over the preview highlight.
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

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
        // Life 5 shows entry 4. A life of 0, or one beyond the pictures, leaves the present
        // picture in place.
        if (lifeImg != null && life > 0 && life <= lifeSprites.Length)
            lifeImg.Sprite = lifeSprites[life - 1];
    }

    /// <summary>
    /// Redraws the count while life is left, and bursts the bomb once it is 0. A covered bomb does
    /// neither, so its burst waits for a call made after the cover is gone.
    /// </summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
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
        // Walks a copy, so that a change to the handler's list during the loop cannot break the
        // enumeration.
        foreach (var frozen in bomb.randomIceBlockData.ToArray())
        {
            // The view is looked up first, so no trail is started for a cell that has none.
            if (zone.GetBlockByRowColumn(frozen.X, frozen.Y) is not { } target
                || GameEffectManager.Instance.ShowEffect("icebomb_trail", Node.WorldPosition) is not { } trail)
                continue;
            // Keeps the trail from being recycled in mid-flight; the landing callback turns this
            // back on and recycles it by hand.
            trail.isAutoRecycle = false;
            var to = target.Node.WorldPosition;
            // Time grows with distance to keep the speed even: a distance of 10 at speed 5 takes
            // 2.
            float time = Vector2.Distance(Node.WorldPosition, to) / trailSpeed;
            trail.Node.TweenWorldJump(to, TrailJump, time).Ease(Ease.Linear).Then(() =>
            {
                // The trail is given back before the target is checked, so it is returned even
                // when the target is no longer valid.
                trail.isAutoRecycle = true;
                trail.RecycleEffect();
                // A target that was cleared or moved meanwhile keeps what it has; the model has frozen it already.
                if (target.IsDestroyed || !target.Node.IsLive || target.blockData != frozen || epoch.gameCore != gameCore)
                    return;
                GameEffectManager.Instance.ShowEffect("ice_bron", to);
                target.ResetCover();
                target.InitCover();
                UpdateGoal();
            });
        }

        bomb.randomIceBlockData.Clear();
        // The bomb leaves while its trails are still flying. Their callbacks later use this view's
        // gameCore and UpdateGoal, so both must keep working after RevertSelf.
        EliminateBody();
    }

    public override void EliminateBody()
    {
        GameEffectManager.Instance.ShowEffect("icebomb_broken", Node.WorldPosition);
        // With no handler, a further OnHandleComplete at life 0 stops early, so the burst cannot
        // run twice before the next Setup.
        handler = null;
        board?.RemoveView(this);
        RevertSelf();
    }

    /// <summary>Each frozen block adds one to an unfinished ice goal.</summary>
    public void UpdateGoal()
    {
        var goals = gameCore?.levelInfo.LevelGoals;
        int index = goals?.FindIndex(goal => goal.type == BlockType.Ice) ?? -1;
        // The index is -1 both when there are no goals and when none is for ice; only the first
        // ice goal is considered.
        if (index < 0 || goals![index] is not { IsComplete: false } ice)
            return;
        // Raises the amount required, not the amount collected: with 4 of 10 done, the total
        // becomes 11 and the text is given 7 left.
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

/// <summary>A paper box that tears a little with each match, and bursts at the last.</summary>
public sealed class BlockPaperBox : BaseBlock
{
    public Sprite?[] lifeSprites = [];

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        UpdateImg();
    }

    public void UpdateImg()
    {
        int life = blockData?.Life ?? 0;
        if (elementIcon != null && life > 0 && life <= lifeSprites.Length)
            elementIcon.Sprite = lifeSprites[life - 1];
    }

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        // At life 0 nothing is redrawn, since EliminateBody shows the burst. Otherwise the
        // remaining life picks both picture and effect: 3 gives entry 2 and "paperboxlife_3".
        if (blockData is not { Life: > 0 } data)
            return;
        UpdateImg();
        GameEffectManager.Instance.ShowEffect("paperboxlife_" + data.Life, Node.WorldPosition, Node, 1);
    }

    public override void EliminateBody()
    {
        GameEffectManager.Instance.ShowEffect("paperbox_broken", Node.WorldPosition);
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.PaperBox))]
    private static BlockPaperBox Build()
    {
        var view = CellLook.Block<BlockPaperBox>(null, "Elements/paper_box_4");
        view.lifeSprites = [.. Enumerable.Range(1, 4).Select(life => Sprite.Find($"Elements/paper_box_{life}"))];
        return view;
    }
}

/// <summary>A sculpture that special bombs chip away at; the last hit sends it to its goal.</summary>
public sealed class BlockSculpture : BaseBlock
{
    /// <summary>The most lives a sculpture has a picture for; level files give it up to this many.</summary>
    public const int PicturedLives = 8;

    public Sprite?[] lifeSprites = [];
    public EhSculpture? handler;
    /// <summary>
    /// Stops a second collection when another rocket lands after life has reached 0; Setup clears
    /// it for the next use.
    /// </summary>
    public bool isCollected;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhSculpture>();
        Init(showLife: true);
        isCollected = false;
    }

    public void Init(bool showLife)
    {
        int life = blockData?.Life ?? 0;
        // A life above the number of pictures uses the last one, so 10 with 8 pictures shows entry
        // 7. A picture that was not found leaves the present one.
        if (showLife && elementIcon != null && life > 0 && lifeSprites.Length > 0)
            elementIcon.Sprite = lifeSprites[Math.Min(life, lifeSprites.Length) - 1] ?? elementIcon.Sprite;
    }

    /// <summary>A special bomb has landed on the sculpture.</summary>
    public void UpdateLife()
    {
        GameEffectManager.Instance.ShowEffect("sculpture_broken", Node.WorldPosition);
        if (blockData is not { } data)
            return;
        if (data.Life > 0)
        {
            Init(showLife: true);
            return;
        }

        if (isCollected)
            return;
        isCollected = true;
        // Started while the view is still in place, because the animation is given this view; only
        // then is it taken off the board.
        Eliminator.Instance?.CollectGoalAnim(this, BlockType.Sculpture, 1);
        board?.RemoveView(this);
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Sculpture))]
    private static BlockSculpture Build()
    {
        var view = CellLook.Block<BlockSculpture>("Blocks/plinth", "Elements/sculpture_4");
        view.lifeSprites = [.. Enumerable.Range(1, PicturedLives).Select(life => Sprite.Find($"Elements/sculpture_{life}"))];
        return view;
    }
}

/// <summary>A rocket that flies to a sculpture when it is cleared.</summary>
public sealed class BlockSpecialBomb : BaseBlock
{
    private const float FlightTilt = 63;

    public EhSpecialBomb? handler;
    public bool hasEliminated;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhSpecialBomb>();
        hasEliminated = false;
        InitDir();
    }

    public override void OnCombine()
    {
        base.OnCombine();
        handler = HandlerOf<EhSpecialBomb>();
    }

    /// <summary>
    /// Launches the rocket only if the handler has a target and the board shows a sculpture in that
    /// cell; otherwise the rocket just leaves. BombFly must precede RevertSelf because it reads
    /// this view's board, data and position.
    /// </summary>
    public override void EliminateBody()
    {
        if (hasEliminated)
            return;
        hasEliminated = true;
        if (handler?.targetBlock is { } target && board?.GetBlockByRowColumn(target.X, target.Y) is BlockSculpture sculpture)
            BombFly(sculpture);
        RevertSelf();
    }

    public override void RevertSelf()
    {
        elementIcon?.Node.SetScale(1);
        base.RevertSelf();
    }

    public void BombFly(BlockSculpture sculpture)
    {
        if (board is not { } zone || blockData is not { } data)
            return;
        // Starts from whatever view the board now has in the rocket's cell, or from this one if
        // there is none.
        var source = zone.GetBlockByRowColumn(data.X, data.Y) ?? this;
        if (GameEffectManager.Instance.ShowEffect("specialbomb_fly", source.Node.WorldPosition) is not { } flight)
        {
            // Without a flight effect nothing would call OnFlyComplete, so the hit is shown at
            // once.
            sculpture.UpdateLife();
            return;
        }

        // The flight must last until OnFlyComplete, which recycles it whether or not the sculpture
        // is still there.
        flight.isAutoRecycle = false;
        flight.Node.SetParent(zone.Node, stayInPlace: true);
        flight.Node.SetScale(1);
        flight.Node.Rotation = FlightTilt;
        flight.Node.GetOrAdd<FishFlyAnim>().PlayAnim(source.Node.WorldPosition, sculpture.Node.WorldPosition, 0, data,
            () => OnFlyComplete(sculpture, flight));
    }

    public void OnFlyComplete(BlockSculpture targetBlock, BaseEffect flyEffect)
    {
        if (!targetBlock.IsDestroyed && targetBlock.Node.IsLive)
            targetBlock.UpdateLife();
        flyEffect.isAutoRecycle = true;
        flyEffect.RecycleEffect();
    }

    /// <summary>A horizontal rocket lies on its side.</summary>
    public void InitDir()
    {
        // Vertical sets 0 explicitly to undo an earlier horizontal use; any other direction leaves
        // the rotation as it was.
        if (blockData?.arrowDir == BombDirector.Horizontal)
            elementIcon?.Node.Rotation = 90;
        else if (blockData?.arrowDir == BombDirector.Vertical)
            elementIcon?.Node.Rotation = 0;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SpecialBomb))]
    private static BlockSpecialBomb Build() =>
        CellLook.Block<BlockSpecialBomb>("Blocks/wood", "Blocks/frame_specialbomb", "Elements/special_bomb");
}

/// <summary>
/// A pearl in its shell. A line through the shut shell opens it for six moves, shown by its counter; a line through the
/// open shell collects it. The view drives the count, since it follows the clears as they are shown.
/// </summary>
public sealed class BlockPearl : BaseBlock
{
    private const float OpenDelay = 0.15f;

    public EhPearl? pearlHandler;
    public Label? status;
    public Image? shell;
    /// <summary>
    /// False from the opening until the next OnHandleComplete, which then skips the normal
    /// countdown branch and sets it back.
    /// </summary>
    public bool canReduceLife = true;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        pearlHandler = HandlerOf<EhPearl>();
        // Writes to the model, so a pearl starts shut whatever life its data held. It must come
        // before UpdateStatus, which then makes the pearl unclearable and hides the counter.
        blockData.Life = 0;
        canReduceLife = true;
        ShowShell(open: false);
        UpdateStatus();
    }

    /// <summary>The counter shows the moves left; a shell that has just opened becomes clearable a moment later.</summary>
    public void UpdateStatus()
    {
        int life = blockData?.Life ?? 0;
        status?.Text = life.ToString();
        if (life == EhPearl.OpenMoves)
            Later(OpenDelay, Settle);
        else
            Settle();
    }

    /// <summary>
    /// Reads life when it runs, not when it was scheduled, so a shell that shut during the delay
    /// stays unclearable. The label's parent is the counter badge, so picture and number are shown
    /// or hidden together.
    /// </summary>
    private void Settle()
    {
        bool open = (blockData?.Life ?? 0) > 0;
        pearlHandler?.canBeEliminated = open;
        status?.Node.Parent?.Active = open;
    }

    public override void OnMatchComplete(MatchInfo matchInfo)
    {
        base.OnMatchComplete(matchInfo);
        // TryOpen is the last test, so it is called only for a shell that is not clearable yet.
        if (pearlHandler is not { } handler || handler.canBeEliminated || !handler.TryOpen())
            return;
        // Clearable only once it is seen open, so the line that opened it does not also take it.
        handler.canBeEliminated = false;
        canReduceLife = false;
        UpdateStatus();
        ShowShell(open: true);
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (pearlHandler is not { } handler || blockData is not { } data)
            return;
        if (canReduceLife && data.Life > 0 && handler.canBeEliminated)
        {
            // Shuts the shell when the handler reports it or no life is left; UpdateStatus then
            // withdraws clearability and the counter through Settle.
            if (handler.CountDown() || data.Life <= 0)
                ShowShell(open: false);
            UpdateStatus();
        }
        else
        {
            // Also taken by a shut shell and by one opened in this move. The handler is still
            // called, but counter and shell are not redrawn.
            handler.CountDown();
            canReduceLife = true;
        }
    }

    private void ShowShell(bool open)
    {
        shell?.Sprite = Sprite.Find(open ? "Elements/pearl_open" : "Elements/pearl_shut") ?? shell.Sprite;
        shell?.Node.PunchScale(new Vector2(0.15f), 0.3f);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Pearl))]
    private static BlockPearl Build()
    {
        var view = CellLook.Block<BlockPearl>("Blocks/plinth", "Elements/pearl_shut");
        view.shell = view.elementIcon;
        // Offsets are in drawn units: 34 and -32 become about 27 and -25.5 in a 94 cell. The label
        // must stay a direct child of this badge, as Settle toggles the label's parent.
        var badge = view.Node.Child("Counter").At(34 * CellLook.K, -32 * CellLook.K);
        CellLook.Picture(badge, "Elements/counter");
        view.status = CellLook.Count(badge, 0, 0, 34, Color.White);
        badge.Active = false;
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}

/// <summary>Swells and shrinks gently, for as long as it is shown.</summary>
public sealed class Pulse : Component
{
    private const float Rate = 6, Depth = 0.06f;

    /// <summary>
    /// Scale runs between 0.94 and 1.06, about once a second. It is set outright in each frame, so
    /// any other scale given to this node is overwritten.
    /// </summary>
    protected override void OnFrame() => Node.SetScale(1 + Depth * MathF.Sin((float)Time.Now * Rate));
}
