namespace Joinery.Workshop;

/// <summary>The board: both sizes with their elements, and a strip of frames for each of its effects.</summary>
public sealed class BoardGallery : IGallery
{
    private const float Zoom = 3;
    private const int Frames = 6;
    private const double FrameStep = 0.12;

    public IEnumerable<Shot> Shots() =>
    [
        new("board/ten-every-element", _ => BoardStage.Show(BoardStage.EveryElement(10))),
        new("board/eight-every-element", _ => BoardStage.Show(BoardStage.EveryElement(8))),
        new("board/clear-two-rows", ClearRows),
        new("board/grey-out", GreyOut),
        new("board/roll-right", RollRight),
        new("board/win-clear", ClearWonBoard),
        new("board/barrels-burst", BurstBarrelsOnBoard),
        new("board/magnets-link", LinkMagnets),
        new("board/ice-bomb-freeze", FreezeFromIceBomb),
        new("board/rocket-to-sculpture", FlyRocketToSculpture),
        new("board/last-crayon", SendLastCrayon),
        .. EffectCacheAsset.Names.Select(name => new Shot($"board/effects/{name}", studio => FilmEffect(studio, name))),
        new("board/effects/debris-cubes", ThrowCubes),
        new("board/effects/goal-flights", FlyGoals),
        new("board/effects/lose-banner", studio => ShowBanner(studio, hard: false)),
        new("board/effects/lose-banner-hard", studio => ShowBanner(studio, hard: true)),
        new("board/effects/butterfly-flight", FlyButterfly),
        new("board/effects/special-bombs", ShootBombs),
        new("board/effects/star-to-goals", FlyStar),
        new("board/effects/bubble-pop", PopBubble),
        new("board/effects/barrel-burst", BurstBarrel),
        new("board/effects/crayon-flight", FlyCrayon),
        new("board/effects/dice-throw", ThrowDice),
        new("board/effects/paint-flight", FlyPaint),
        new("board/effects/ice-shine", ShineOnIce),
        new("board/effects/note-flight", FlyNote),
        new("board/effects/magic-hat-pop", PopHat),
        new("board/effects/lock-drop", DropLock),
    ];

    /// <summary>Two rows lack one cell each; a dropped two-cell column fills them, and they break up as tumbling cubes.</summary>
    private static void ClearRows(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.NearlyFullRows(10, 2, 6));
        var core = board.GameCore!;
        foreach (var y in (int[])[2, 3])
            board.CreateSingleBlock(new BlockData(6, y, BlockType.Normal));
        studio.Snap();
        board.CheckAndEliminate([core.gameBoard.GetPlaceholder(6, 2)!, core.gameBoard.GetPlaceholder(6, 3)!], out _);
        studio.Film(Frames - 1, 0.15);
    }

    private static void GreyOut(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.EveryElement(10));
        board.OnGameOver(null);
        studio.Film(Frames, 0.35);
    }

    private static void RollRight(Studio studio)
    {
        var level = BoardStage.EveryElement(10);
        (level.IsBoss, level.MoveType) = (true, BoardMoveType.Horizontal);
        var board = BoardStage.Show(level);
        studio.Snap();
        board.GameCore!.gameBoard.RollBlocksToRight(false);
        board.HorizontalRollingRight(false, null, needCheckBoard: false);
        studio.Film(Frames - 1, 0.12);
    }

    private static void ClearWonBoard(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.NearlyFullRows(8, 4, 2));
        board.Clear(null);
        studio.Host.Run(3.4);
        studio.Film(Frames, 0.1);
    }

    /// <summary>The barrels of a whole board burst at once, at the size they have in play.</summary>
    private static void BurstBarrelsOnBoard(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.EveryElement(10));
        studio.Snap();
        foreach (var barrel in board.Node.GetAllInChildren<BlockBarrel>())
            barrel.EliminateBody();
        studio.Film(Frames - 1, 0.15);
    }

    /// <summary>Two magnets of a row and two of a column crackle across the cells between them, with a beam down each line.</summary>
    private static void LinkMagnets(Studio studio)
    {
        var level = BoardStage.NearlyFullRows(10, 1, 5);
        level.AllBlock.AddRange([new BlockData(1, 6, BlockType.Magnet), new BlockData(7, 6, BlockType.Magnet), new BlockData(1, 9, BlockType.Magnet)]);
        var board = BoardStage.Show(level);
        var magnets = board.GameCore!.gameBoard.FindBlocks(block => block.Type == BlockType.Magnet);
        new MagnetEliminator(board).DoEliminate(new HandleEliminateInfo(new MatchInfo(MatchType.Magnet, [], magnets, [])), () => { });
        studio.Film(Frames, 0.1);
    }

    /// <summary>An ice bomb at the end of its count bursts and sends frost to three plain blocks, which ice over as it lands.</summary>
    private static void FreezeFromIceBomb(Studio studio)
    {
        var level = BoardStage.NearlyFullRows(10, 2, 5);
        var bomb = new BlockData(4, 7, BlockType.IceBomb) { Life = 1 };
        level.AllBlock.Add(bomb);
        var board = BoardStage.Show(level);
        var targets = board.GameCore!.gameBoard.FindBlocks(block => block.Type == BlockType.Normal && block.X is 0 or 8).Take(3).ToList();
        foreach (var target in targets)
            (target.CoverType, target.CoverLayers) = (CoverType.Ice, 1);
        bomb.Life = 0;
        var handler = (EhIceBomb)board.GameCore.gameBoard.GetElementHandler(bomb)!;
        handler.randomIceBlockData = targets;
        board.GetBlockByRowColumn(bomb.X, bomb.Y)!.OnHandleComplete();
        studio.Film(Frames, 0.2);
    }

    /// <summary>A cleared rocket flies in an arc to a sculpture across the board, which chips as it lands.</summary>
    private static void FlyRocketToSculpture(Studio studio)
    {
        var level = BoardStage.NearlyFullRows(10, 1, 5);
        var (rocket, sculpture) = (new BlockData(2, 8, BlockType.SpecialBomb), new BlockData(8, 4, BlockType.Sculpture));
        level.AllBlock.AddRange([rocket, sculpture]);
        var board = BoardStage.Show(level);
        ((EhSpecialBomb)board.GameCore!.gameBoard.GetElementHandler(rocket)!).targetBlock = sculpture;
        sculpture.Life--;
        board.GetBlockByRowColumn(rocket.X, rocket.Y)!.EliminateBody();
        studio.Film(Frames + 2, 0.2);
    }

    /// <summary>A crayon box sends its last crayon to colour a block, drops off the board, and the block turns red.</summary>
    private static void SendLastCrayon(Studio studio)
    {
        var level = BoardStage.NearlyFullRows(10, 1, 5);
        var box = new BlockData(2, 7, BlockType.CrayonBox);
        level.AllBlock.Add(box);
        var board = BoardStage.Show(level);
        var crayons = (EhCrayonBox)board.GameCore!.gameBoard.GetElementHandler(box)!;
        var view = (BlockCrayonBox)board.GetBlockByRowColumn(box.X, box.Y)!;
        crayons.randomCrayonColorList.RemoveAll(colour => colour != BlockColor.Red);
        view.Init();
        crayons.randomCrayonColorList.Clear();
        box.Life = 0;
        crayons.eliminatedColor = BlockColor.Red;
        crayons.choiceColorDict[BlockColor.Red] = board.GameCore.gameBoard.GetPlaceholder(8, 2)!.blockData!;
        view.OnHandleCompleteWithMatched();
        studio.Film(Frames, 0.45);
    }

    /// <summary>A patch of the board, three times as large as in play, with the effect at its centre.</summary>
    private static void FilmEffect(Studio studio, string name)
    {
        var patch = Patch();
        if (GameEffectManager.Instance.ShowEffect(name, Vector2.Zero, patch, 1) is not { } effect)
            throw new InvalidOperationException($"The effect \"{name}\" has no template.");
        effect.Node.AnchoredPosition = Vector2.Zero;
        if (effect.Node.Get<MagnetAni>() is { } magnet)
            magnet.ShowEffect(0);
        studio.Film(Frames, FrameStep);
    }

    private static void ThrowCubes(Studio studio)
    {
        var patch = Patch(scale: 1.5f);
        for (var i = 0; i < 5; i++)
        {
            var cell = patch.AddImage("Blocks/wood").Sized(94, 94).At(-188 + i * 94, -100).Node;
            ElementsGenerator.Instance.GenerateEliminatedBlock()?.Throw(cell.Get<Image>()!, -50, (i - 2) * 0.8f, 20, 13.5f, 1.1f);
        }

        studio.Film(Frames, 0.09);
    }

    private static void FlyGoals(Studio studio)
    {
        Scenes.Root.AddImage("Board/ten").Sized(1060, 1060).At(0, 100);
        var goals = Scenes.Root.AddCard(470, 176).At(0, 820);
        var types = (BlockType[])[BlockType.Star, BlockType.Ice, BlockType.Key, BlockType.Magnet];
        foreach (var (i, type) in types.Index())
        {
            var from = new Vector2(-300 + i * 200, 200) / Screen.UnitsPerWorldUnit;
            GoalCollectAnimation.Show(Eliminator.GoalIcon(null, type), from, goals.WorldPosition, null,
                i == 3 ? AnimationType.Straight : AnimationType.Normal);
        }

        studio.Film(Frames, 0.25);
    }

    private static void ShowBanner(Studio studio, bool hard)
    {
        Scenes.Root.AddImage("Board/ten").Sized(1060, 1060).At(0, 100);
        Templates.Instantiate<LoseEffect>(LoseEffect.TemplatePath).Show(hard);
        studio.Film(Frames, 0.3);
    }

    private static void FlyButterfly(Studio studio)
    {
        var patch = Patch(scale: 1);
        if (GameEffectManager.Instance.ShowEffect("bufferfly_fly", new Vector2(-1.5f, -1), patch, 1) is not { } effect)
            return;
        effect.isAutoRecycle = false;
        effect.Node.AddImage("Covers/butterfly").Sized(94, 94);
        effect.Node.GetOrAdd<FishFlyAnim>().PlayAnim(new Vector2(-1.5f, -1), new Vector2(1.5f, 2), 0, new BlockData(1, 6, BlockType.Normal), null);
        studio.Film(Frames, 0.3);
    }

    private static void ShootBombs(Studio studio)
    {
        var volley = Scenes.Root.Child("Volley").Add<SpecialBombAni>();
        foreach (var dir in (ArrowDirector[])[ArrowDirector.Top, ArrowDirector.Left, ArrowDirector.Right, ArrowDirector.Bottom])
        {
            var bomb = volley.Node.AddImage("Elements/special_bomb").Sized(94, 94).Node;
            bomb.Rotation = dir switch { ArrowDirector.Left => 90, ArrowDirector.Right => -90, ArrowDirector.Bottom => 180, _ => 0 };
            bomb.AddParticles(new ParticleEffect("Particles/flame") { Rate = 40, Loops = true, Life = 0.3f, Size = 40, LeavesTrail = true });
            volley.specialBombAniDataLis.Add(new(dir, bomb));
        }

        Scenes.Root.AddImage("Board/ten").Sized(1060, 1060).At(0, 100).Node.SendToBack();
        volley.Init(null);
        studio.Film(Frames, 0.06);
    }

    private static void FlyStar(Studio studio)
    {
        var row = Scenes.Root.AddCard(470, 176).At(0, 820);
        row.Child("Goal0").At(-120, 0);
        row.Child("Goal1").At(120, 0);
        Scenes.Root.AddImage("Board/ten").Sized(1060, 1060).At(0, 100);
        var star = Templates.Instantiate<Star>(Star.TemplatePath);
        star.levelTargetImage = row;
        star.Node.WorldPosition = new Vector2(0, -1);
        star.init(1);
        studio.Film(Frames, 0.2);
    }

    private static void PopBubble(Studio studio)
    {
        var patch = Patch();
        var bubble = Templates.Instantiate<Bubble>(ElementsGenerator.CoverFolder + nameof(CoverType.Bubble), patch);
        bubble.Setup(new BlockData(0, 0, BlockType.None, CoverType.Bubble, 2), null);
        studio.Film(1, 0.1);
        bubble.OnEliminate();
        studio.Film(Frames - 1, FrameStep);
    }

    private static void BurstBarrel(Studio studio)
    {
        var patch = Patch();
        var barrel = patch.AddImage("Elements/barrel").Sized(94, 94).Node;
        studio.Film(1, 0.1);
        barrel.Active = false;
        Templates.Require(BlockBarrel.BrokenEffect).Instantiate(patch);
        studio.Film(Frames - 1, 0.2);
    }

    /// <summary>A red crayon streaks from its box to a block across the patch and scribbles on it.</summary>
    private static void FlyCrayon(Studio studio)
    {
        var patch = Patch(scale: 2);
        var crayon = Templates.Require(ElementEffects.CrayonFolder + nameof(BlockColor.Red)).Instantiate(patch).At(-150, -140);
        var to = new Vector2(141, 141);
        crayon.TweenAnchoredPosition(to, 0.6f).Then(() =>
        {
            crayon.Find("Image")!.Get<Animator>()!.SetTrigger(ElementEffects.DrawState);
            GameEffectManager.Instance.ShowEffect(EffectCacheAsset.CrayonKey(BlockColor.Red), crayon.WorldPosition, patch, 1);
        });
        studio.Film(Frames, 0.16);
    }

    /// <summary>A glob of blue paint arcs into a can and splashes there.</summary>
    private static void FlyPaint(Studio studio)
    {
        var patch = Patch(scale: 2);
        var paint = Templates.Require(ElementEffects.PaintFolder + nameof(PaintColorType.Blue)).Instantiate(patch).At(-150, -140);
        var (from, to) = (paint.WorldPosition, patch.WorldPosition + new Vector2(0.7f, 0.5f));
        paint.TweenAlong(Route.CatmullRom(from, new Vector2((from.X + to.X) / 2, to.Y + 1), to), 0.8f).Then(() =>
        {
            paint.Destroy();
            GameEffectManager.Instance.ShowEffect(PaintEffects.KeyOf(PaintColorType.Blue), to, patch, 1);
        });
        studio.Film(Frames, 0.18);
    }

    /// <summary>A star pops out of a hat on the board and lands on a plain block some cells away.</summary>
    private static void PopHat(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.EveryElement(10));
        var hat = board.Node.GetAllInChildren<BlockMagicHat>()[0];
        var target = board.allBlock.OfType<BlockNormal>().MaxBy(view => Vector2.Distance(view.Node.WorldPosition, hat.Node.WorldPosition))!;
        hat.BornStar(target, () => { });
        studio.Film(Frames + 4, 0.2);
    }

    /// <summary>A lock of a level without a lock goal lifts its shackle when its key arrives, then is thrown off the board.</summary>
    private static void DropLock(Studio studio)
    {
        var board = BoardStage.Show(BoardStage.EveryElement(10));
        board.Node.GetAllInChildren<BlockLock>()[0].UnLockAnima(null);
        studio.Film(Frames, 0.18);
    }

    /// <summary>A note hops from the records to a block, spinning once.</summary>
    private static void FlyNote(Studio studio)
    {
        var patch = Patch(scale: 2);
        var note = Templates.Require(ElementEffects.NoteTemplate).Instantiate(patch).At(-150, -140);
        var to = patch.WorldPosition + new Vector2(0.7f, 0.5f);
        note.TweenSpin(360, 0.9f).Ease(Ease.OutSine);
        note.TweenWorldJump(to, 0.2f, 0.9f).Ease(Ease.Linear).Then(() =>
        {
            GameEffectManager.Instance.ShowEffect("vinylrecords_hit", to, patch, 1);
            note.Destroy();
        });
        studio.Film(Frames, 0.2);
    }

    /// <summary>Ice of two layers and of one, each crossed by its shine.</summary>
    private static void ShineOnIce(Studio studio)
    {
        var patch = Patch(scale: 2);
        foreach (var layers in (int[])[1, 2])
        {
            var ice = Templates.Instantiate<IceCover>(ElementsGenerator.CoverFolder + nameof(CoverType.Ice), patch);
            ice.Setup(new BlockData(0, 0, BlockType.None, CoverType.Ice, layers), null);
            ice.Node.At(layers == 1 ? -47 : 47, -47);
            foreach (var shine in ice.Node.GetAllInChildren<ScanLight>())
                shine.delayTime = 0;
        }

        studio.Film(Frames, 0.12);
    }

    private static void ThrowDice(Studio studio)
    {
        var patch = Patch(scale: 2);
        var dice = Templates.Instantiate<DiceTumble>(BlockDice.ThrowTemplate, patch);
        dice.landingFace = Sprite.Get("Elements/dice_3");
        dice.Node.At(-141, -141).TweenAnchoredPosition(new Vector2(141, 47), BlockDice.ThrowTime);
        studio.Film(Frames, 0.28);
    }

    /// <summary>A few cells of the board under the camera, enlarged.</summary>
    private static Node Patch(float scale = Zoom)
    {
        var patch = Scenes.Root.Child("Patch").Sized(400, 400).Scaled(scale);
        patch.AddImage("Board/ten").Sized(1060, 1060);
        foreach (var (x, y) in (ValueTuple<int, int>[])[(-1, -1), (0, -1), (1, 0), (-1, 1)])
            patch.AddImage("Blocks/wood").Sized(94, 94).At(x * 94 - 47, y * 94 - 47);
        return patch;
    }
}
