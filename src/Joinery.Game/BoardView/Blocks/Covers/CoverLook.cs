namespace Joinery.Game;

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
