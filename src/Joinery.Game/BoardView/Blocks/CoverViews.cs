namespace Joinery.Game;

// The covers that lie over a block or an empty cell, and the decors that hang over cells.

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

/// <summary>A butterfly resting on a block, its wings beating.</summary>
public sealed class ButterflyCover : BlockCover
{
    public override int EliminateLayer => 1;

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.Butterfly))]
    private static ButterflyCover Build()
    {
        var cover = CoverLook.Build<ButterflyCover>("Covers/butterfly_wings");
        cover.coverIcon!.Node.Add(new WingBeat());
        CellLook.Picture(cover.Node, "Covers/butterfly_body").Node.SetScale(CoverLook.OnBlock);
        return cover;
    }
}

/// <summary>A music note on a block, put there by a record player.</summary>
public sealed class MusicNoteCover : BlockCover
{
    public Node? musicNote;

    public override int EliminateLayer => 1;

    public override void Setup(BlockData data, LevelInfo? level)
    {
        base.Setup(data, level);
        musicNote?.Active = true;
    }

    public void MusicNoteActive(bool isActive) => musicNote?.Active = isActive;

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.MusicNote))]
    private static MusicNoteCover Build()
    {
        var cover = CoverLook.Build<MusicNoteCover>("Covers/music_note");
        cover.musicNote = cover.coverIcon!.Node;
        return cover;
    }
}

/// <summary>A wrapper of candy in a colour. No cover kind names it, so the board never makes one.</summary>
public sealed class CandyCover : BlockCover
{
    public Sprite?[] candySprites = [];
    public Dictionary<BlockColor, Sprite?> colorSpriteDict = [];

    public override int EliminateLayer => 1;

    public override void Setup(BlockData data, LevelInfo? level)
    {
        base.Setup(data, level);
        Init();
    }

    private void Init()
    {
        for (var i = 0; i < candySprites.Length; i++)
            colorSpriteDict[(BlockColor)(i + 1)] = candySprites[i];
        if (blockData is { } data && colorSpriteDict.GetValueOrDefault(data.currentColor) is { } sprite)
            coverIcon?.Sprite = sprite;
    }
}

/// <summary>Flaps a butterfly's wings by squeezing them.</summary>
public sealed class WingBeat : Component
{
    private const float Rate = 7;

    protected override void OnFrame() =>
        Node.Scale = Node.Scale with { X = Node.Scale.Y * (0.55f + 0.45f * MathF.Abs(MathF.Cos((float)Time.Now * Rate))) };
}

/// <summary>How a cover is put together.</summary>
internal static class CoverLook
{
    /// <summary>A cover on a block lets a little of the block peep out.</summary>
    public const float OnBlock = 1;

    /// <summary>The shine crosses the ice in this time, then rests.</summary>
    private const float ShineTime = 0.6f, ShinePause = 3.4f;

    private static readonly ParticleEffect Glint = new("Particles/sparkle")
    {
        Burst = 2,
        Area = new Vector2(60, 60),
        Life = (0.3f, 0.5f),
        Size = (14, 24),
        Spin = (-90, 90),
        SizeOverLife = [0, 1, 0],
        Additive = true,
    };

    public static T Build<T>(params string[] layers)
        where T : BlockCover, new()
    {
        var node = CellLook.Root(typeof(T).Name);
        var cover = node.Add(new T());
        cover.coverIcon = CellLook.Picture(node, layers[0], name: "Icon");
        cover.coverSprites = [.. layers.Select(Sprite.Get)];
        return cover;
    }

    /// <summary>A light that sweeps over the ice now and then.</summary>
    public static Node Shine(Node cover, string shape)
    {
        var mask = CellLook.Picture(cover, shape, name: "Shine");
        mask.MasksChildren = true;
        mask.Alpha = 0.01f;
        var sweep = CellLook.Picture(mask.Node, "Particles/beam", name: "Sweep");
        sweep.Additive = true;
        sweep.Node.Sized(40, CellLook.Cell * 1.6f).At(-CellLook.Cell, 0);
        sweep.Node.Rotation = -30;
        var glint = mask.Node.AddParticles(Glint, playsOnEnable: false);
        // Each cover waits a time of its own, so that a board of ice does not flash in step.
        mask.Node.Add(new ScanLight
        {
            maskRect = mask.Node,
            scanRect = sweep.Node,
            time = ShineTime,
            interval = ShinePause,
            delayTime = Rng.Cosmetic.Range(0, ShinePause),
            iceParticleSystems = [glint],
        });
        mask.Node.Active = false;
        return mask.Node;
    }
}

/// <summary>A curtain over a column of cells: each cleared cell pulls it up by one, and the last sends it away.</summary>
public sealed class CurtainDecor : BlockDecor
{
    private const float Tug = 2, TugTime = 0.2f;
    private const float RodRise = 50, RodDrop = -100, RodTurn = 20, RodStep = 0.5f, FadeAt = 0.8f, FadeTime = 0.2f, GoneAt = 1;

    public Node curtainContainer = null!, stick = null!, curtain = null!;
    public Animator? curtainAnimator;
    public Node? shape;
    public int curLayer, lastLayer;

    private float Cell => BoardZone.Instance?.woodyWidth ?? CellLook.Cell;

    public override void Setup(DecorData data, LevelInfo? level)
    {
        base.Setup(data, level);
        Init();
    }

    public void Init()
    {
        curLayer = lastLayer = layers;
        curtainContainer.AnchoredPosition = curtainContainer.AnchoredPosition with { Y = (int)Cell / 2 };
        int width = levelData?.LevelWidth ?? 10;
        curtainContainer.Size = curtainContainer.Size with { Y = Cell * width };
        curtain.Size = curtain.Size with { Y = Cell * width };
        curtain.AnchoredPosition = new Vector2(0, (int)Cell * (width - (decorData?.Layers ?? 0)));
    }

    public override void SetScale()
    {
        stick.Alpha = 1;
        stick.AnchoredPosition = Vector2.Zero;
        stick.Rotation = 0;
        shape?.Active = true;
        Node.Scale = levelData?.LevelWidth == 8 ? Vector2.One : new Vector2(0.8f, 1);
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        CurtainAni();
    }

    /// <summary>The cloth gives a small tug down, then rises by one cell for each layer lost since the last time.</summary>
    public void CurtainAni()
    {
        curLayer = layers;
        if (curLayer == lastLayer)
            return;
        curtainAnimator?.SetTrigger("PullCurtain");
        float y = curtain.AnchoredPosition.Y;
        var pull = Tweens.Sequence(curtain);
        pull.Append(curtain.TweenAnchoredY(y - Tug, TugTime));
        pull.Append(curtain.TweenAnchoredY(y + Cell * (lastLayer - curLayer), TugTime));
        lastLayer = curLayer;
    }

    public override void RecycleCover()
    {
        CurtainAni();
        shape?.Active = false;
        var fall = Tweens.Sequence(stick);
        fall.Insert(0.2f, stick.TweenAnchoredY(RodRise, RodStep));
        fall.Insert(0.2f, stick.TweenRotation(RodTurn, RodStep));
        fall.Insert(RodStep, stick.TweenAnchoredY(RodDrop, RodStep));
        fall.Insert(RodStep, stick.TweenRotation(-RodTurn, RodStep));
        fall.Insert(FadeAt, stick.TweenAlpha(0, FadeTime));
        fall.InsertCallback(GoneAt, base.RecycleCover);
    }

    [Template(ElementsGenerator.DecorFolder + nameof(DecorType.Curtain))]
    private static CurtainDecor Build()
    {
        var node = CellLook.Root("Curtain");
        var decor = node.Add(new CurtainDecor());
        // The cloth hangs from the top edge of the curtain's first cell, and only what lies below that edge shows.
        decor.curtainContainer = node.Child("Container").Anchored(Anchor.Centre, new Vector2(0.5f, 1))
            .Sized(CellLook.Art, CellLook.Cell * 10).At(0, CellLook.Cell / 2);
        decor.curtainContainer.ClipsChildren = true;
        decor.shape = decor.curtainContainer;
        decor.curtain = decor.curtainContainer.Child("Cloth").Anchored(new Vector2(0.5f, 1), new Vector2(0.5f, 1))
            .Sized(CellLook.Art - 4, CellLook.Cell * 10);
        decor.decorIcon = decor.curtain.AddImage("Decors/curtain_cloth");
        decor.decorIcon.Node.Stretched();
        decor.stick = node.Child("Rod").Sized(CellLook.Art + 8, CellLook.Cell);
        CellLook.Picture(decor.stick, "Decors/curtain_valance").Node.At(0, CellLook.Art / 2 - 14);
        var rod = decor.stick.AddImage("Decors/curtain_rod");
        rod.Node.Sized(CellLook.Art + 8, 30 * CellLook.K).At(0, CellLook.Cell / 2);
        return decor;
    }
}

/// <summary>A spring block: up, it stops a piece from being put on its cell; down, it lets one in.</summary>
public sealed class SpringBlockDecor : BlockDecor
{
    public Node? down;

    public override void OnWidgetFall(bool isGameWin)
    {
        base.OnWidgetFall(isGameWin);
        layers = decorData?.Layers ?? layers;
        if (decorIcon is null)
            return;
        if (layers == 0 && decorIcon.Node.Active)
            decorIcon.Node.Active = false;
        else if (layers == 1 && !decorIcon.Node.Active)
            decorIcon.Node.Active = true;
        down?.Active = !decorIcon.Node.Active;
    }

    [Template(ElementsGenerator.DecorFolder + nameof(DecorType.SpringBlock))]
    private static SpringBlockDecor Build()
    {
        var node = CellLook.Root("SpringBlock");
        var decor = node.Add(new SpringBlockDecor());
        decor.down = CellLook.Picture(node, "Decors/spring_block_down").Node;
        decor.down.Active = false;
        decor.decorIcon = CellLook.Picture(node, "Decors/spring_block");
        return decor;
    }
}
