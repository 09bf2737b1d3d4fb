/*
 * Sends each listed bomb off in a straight line at constant speed, with a blast effect where it
 * ends. Init moves the bombs onto the board and starts them through FlyAni, which aims at the
 * direction's sculpture if there is one and past the edge otherwise. A sculpture is hit only on
 * landing, and the whole volley is removed after a fixed time.
 */
namespace Joinery.Game;

/// <summary>A volley of special bombs shooting off the board, each straight out in its direction or at a sculpture.</summary>
public sealed class SpecialBombAni : Component
{
    private const float LifeTime = 4;
    private const float OffTop = 2000;
    private const float OffSide = 1500;

    /// <summary>Units per second.</summary>
    public float flySpeed = 2500;
    public List<SpecialBombAniData> specialBombAniDataLis = [];

    public sealed record SpecialBombAniData(ArrowDirector dir, Node specialBombObj);

    public void Init(IReadOnlyDictionary<ArrowDirector, BlockSculpture>? dirDict)
    {
        foreach (var data in specialBombAniDataLis)
        {
            // Must come before FlyAni, which reads and tweens the bomb's position within its
            // parent.
            if (BoardZone.Instance is { } board)
                data.specialBombObj.SetParent(board.Node, stayInPlace: true);
            FlyAni(data.dir, data.specialBombObj, dirDict);
        }

        After(LifeTime, Node.Destroy);
    }

    public void FlyAni(ArrowDirector dir, Node bomb, IReadOnlyDictionary<ArrowDirector, BlockSculpture>? dirDict)
    {
        var local = bomb.AnchoredPosition;
        var end = dir switch
        {
            ArrowDirector.Top => new Vector2(local.X, OffTop),
            ArrowDirector.Bottom => new Vector2(local.X, -OffTop),
            ArrowDirector.Left => new Vector2(-OffSide, local.Y),
            ArrowDirector.Right => new Vector2(OffSide, local.Y),
            _ => Vector2.Zero,
        };
        BlockSculpture? target = null;
        if (dirDict?.TryGetValue(dir, out var sculpture) == true && sculpture is { IsDestroyed: false })
        {
            target = sculpture;
            end = bomb.Parent?.FromCanvas(sculpture.Node.CanvasPosition) ?? end;
        }

        // For example, 2000 units at 2500 per second take 0.8 s, well within LifeTime.
        var seconds = Vector2.Distance(end, local) / flySpeed;
        bomb.TweenAnchoredPosition(end, seconds).Ease(Ease.Linear).Then(() =>
        {
            GameEffectManager.Instance.ShowEffect("specialbomb_bomb", bomb.WorldPosition);
            bomb.Active = false;
            // Back under this node, so that the spent bomb goes when the volley is destroyed.
            bomb.SetParent(Node);
            target?.UpdateLife();
        });
    }
}
