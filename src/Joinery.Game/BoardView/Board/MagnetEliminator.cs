namespace Joinery.Game;

/// <summary>
/// Plays one magnet match: the crackle between every magnet of the match and the first one, and after it the match itself,
/// with a beam along each line that was linked.
/// </summary>
public sealed class MagnetEliminator(BoardZone boardZone)
{
    public const float delayTime = 0.55f;
    private const float Volume = 0.6f;

    /// <summary>The beam lies along a row at these angles, along a column at the others.</summary>
    private static readonly Vector3 RowBeam = new(-180, 90, 90);
    private static readonly Vector3 ColumnBeam = new(-270, 90, 90);

    public readonly BoardZone boardZone = boardZone;
    public bool isRowEliminated;
    public bool isColumnEliminated;

    /// <summary>Shows the links now and plays the match <see cref="delayTime"/> later; returns that delay.</summary>
    public float DoEliminate(HandleEliminateInfo info, Action onEliminate)
    {
        if (info.matchInfo.delegators is [var source, ..] magnets)
        {
            foreach (var magnet in magnets.Skip(1))
                ConnectMagnet(source, magnet);
            ShowEliminationEffect(source);
        }

        boardZone.After(delayTime, onEliminate);
        return delayTime;
    }

    public void ConnectMagnet(BlockData a, BlockData b)
    {
        if (a.X == b.X)
            VerticalConnect(a, b);
        else if (a.Y == b.Y)
            HorizontalConnect(a, b);
    }

    /// <summary>One crackle in each cell from the upper magnet down to, not including, the lower one.</summary>
    public void VerticalConnect(BlockData a, BlockData b)
    {
        isColumnEliminated = true;
        for (var y = Math.Min(a.Y, b.Y); y < Math.Max(a.Y, b.Y); y++)
            CreateMagnetEffect(a.X, y, 1);
    }

    public void HorizontalConnect(BlockData a, BlockData b)
    {
        isRowEliminated = true;
        for (var x = Math.Min(a.X, b.X); x < Math.Max(a.X, b.X); x++)
            CreateMagnetEffect(x, a.Y, 0);
    }

    public void CreateMagnetEffect(int x, int y, int direction)
    {
        if (!boardZone.IsCell(x, y))
            return;
        var world = boardZone.CellWorldPosition(x, y);
        if (GameEffectManager.Instance.ShowEffect("magneteffect", world) is not { } effect)
            return;
        effect.ChangeDuration(delayTime);
        effect.Node.Get<MagnetAni>()?.ShowEffect(direction);
        effect.Node.Scale = Vector2.One;
    }

    /// <summary>A beam down the length of the line through the source, with the magnets' sound.</summary>
    public void CreateLongEliminateEffect(Vector2 position, Vector3 angles)
    {
        if (EffectCacheAsset.Instance.PopEffect("magnet_long") is not { } effect)
            return;
        effect.ChangeDuration(delayTime);
        effect.Node.SetParent(boardZone.Node);
        effect.Node.WorldPosition = position;
        effect.Node.Rotation = angles == ColumnBeam ? 90 : 0;
        effect.Play();
    }

    public void ShowEliminationEffect(BlockData source)
    {
        AudioController.Instance.PlayIntervalSound(SoundConstants.Maget_Bomb, Volume);
        if (!boardZone.IsCell(source.X, source.Y))
            return;
        var cell = boardZone.CellWorldPosition(source.X, source.Y);
        var centre = boardZone.Node.WorldPosition;
        if (isRowEliminated)
            CreateLongEliminateEffect(new Vector2(centre.X, cell.Y), RowBeam);
        if (isColumnEliminated)
            CreateLongEliminateEffect(new Vector2(cell.X, centre.Y), ColumnBeam);
    }
}
