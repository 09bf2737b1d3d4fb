/*
 * Flies a collected goal's picture to its place on the HUD and runs the caller's callback once the
 * motion ends. Show takes an instance from a shared pool and hands it to Play, which resets the
 * icon, has GetAnimationSequence build the motion for the chosen type, and returns the instance to
 * the pool at the end. Because instances are reused, whatever one flight changes has to be set
 * again by the next.
 */
namespace Joinery.Game;

/// <summary>How a goal icon leaves the board.</summary>
public enum AnimationType { Normal, Straight, CollectToy, Drop }

/// <summary>The flight of a goal icon from where it was credited to its slot on the HUD; it counts when it lands.</summary>
public sealed class GoalCollectAnimation : Component
{
    public const string TemplatePath = "Prefabs/Effect/GoalCollectAnimation";

    private const float PopScale = 2.25f;
    private const float PopTime = 0.2975f;
    private const float SettleTime = 0.1275f;
    private const float HoldTime = 0.3f;
    private const float FlyTime = 0.75f;
    private const float FlyOvershoot = 4;
    /// <summary>
    /// Counted from the start of the flight, not of the sequence; 0.45 + ShrinkTime 0.3 equals
    /// FlyTime 0.75, so the shrink ends as the icon lands.
    /// </summary>
    private const float ShrinkStart = 0.45f;
    private const float ShrinkScale = 0.5f;
    private const float ShrinkTime = 0.3f;
    private const float StraightTime = 0.425f;
    private const float DropDepth = -1000;
    private const float DropTime = 0.5f;
    private const float IconSize = 100;

    public Image goalImg = null!;

    /// <summary>Shown only for a key.</summary>
    public Node keyPartical = null!;
    public Tween? mainTween;

    /// <summary>Starts a flight from the pool; none when there is no template.</summary>
    public static void Show(Sprite? goalSprite, Vector2 from, Vector2 to, Action? onComplete, AnimationType type)
    {
        if (!SimpleObjectPool<GoalCollectAnimation>.HasObjectPrefab)
            SimpleObjectPool<GoalCollectAnimation>.AddObjectPrefab(Templates.Find(TemplatePath));
        // When the pool yields nothing, Play is skipped and onComplete does not run.
        SimpleObjectPool<GoalCollectAnimation>.PopObject(Scenes.Root)?.Play(goalSprite, from, to, onComplete, type);
    }

    public void Play(Sprite? goalSprite, Vector2 from, Vector2 to, Action? onComplete, AnimationType type)
    {
        // Set either way on each flight, since a reused instance may last have shown a key.
        keyPartical.Active = goalSprite?.Name.EndsWith("/key", StringComparison.Ordinal) == true || goalSprite?.Name == "Key";
        if (goalSprite != null)
            goalImg.Sprite = goalSprite;
        Node.BringToFront();
        goalImg.Node.KillTweens();
        goalImg.Node.WorldPosition = from;
        goalImg.Node.SetScale(0);
        mainTween?.Kill();
        mainTween = GetAnimationSequence(type, from, to).Then(() =>
        {
            // Runs before the instance goes back, so a flight started from the callback cannot be
            // handed this same instance.
            onComplete?.Invoke();
            SimpleObjectPool<GoalCollectAnimation>.PushObject(this);
        });
    }

    /// <summary>
    /// Expects the icon to stand at its start already, as Play leaves it; the tweens run from
    /// wherever it is.
    /// </summary>
    public Sequence GetAnimationSequence(AnimationType type, Vector2 from, Vector2 to)
    {
        var icon = goalImg.Node;
        var sequence = Tweens.Sequence(icon);
        if (type == AnimationType.CollectToy)
        {
            // A toy skips the pop, so the zero scale set by Play must be undone here or it would
            // fly unseen.
            icon.SetScale(1);
            return sequence.Append(icon.TweenWorldPosition(to, FlyTime).Ease(Ease.InBack, FlyOvershoot));
        }

        sequence.Append(icon.TweenScale(PopScale, PopTime).Ease(Ease.OutSine))
            .Append(icon.TweenScale(1, SettleTime).Ease(Ease.InSine))
            .AppendInterval(HoldTime);
        // The pop, settle and hold take 0.2975 + 0.1275 + 0.3 = 0.725 s. Normal then lands at
        // 1.475 s, its shrink running from 1.175 s; Straight lands at 1.15 s. Drop heads for a
        // fixed height instead of the target.
        return type switch
        {
            AnimationType.Normal => sequence.Append(icon.TweenWorldPosition(to, FlyTime).Ease(Ease.InBack, FlyOvershoot))
                .Insert(PopTime + SettleTime + HoldTime + ShrinkStart, icon.TweenScale(ShrinkScale, ShrinkTime)),
            AnimationType.Straight => sequence.Append(icon.TweenWorldPosition(to, StraightTime)),
            AnimationType.Drop => sequence.Append(icon.TweenAnchoredY(DropDepth, DropTime)),
            _ => sequence,
        };
    }

    protected override void OnDestroy() => mainTween?.Kill();

    [Template(TemplatePath)]
    private static GoalCollectAnimation Build()
    {
        var node = new Node("GoalCollectAnimation").Stretched().Sorted(SortLayer.Effects);
        node.IgnoresPointer = true;
        var flight = node.Add(new GoalCollectAnimation());
        flight.goalImg = node.Child("Goal").Sized(IconSize, IconSize).Add(new Image { Fit = ImageFit.Contain });
        flight.keyPartical = flight.goalImg.Node.AddParticles(new ParticleEffect("Particles/sparkle")
        {
            Rate = 30,
            Loops = true,
            Life = (0.3f, 0.6f),
            Speed = (10, 60),
            Size = (18, 34),
            SizeOverLife = [0, 1, 0],
            Colors = [Theme.Gold, Color.White],
            Additive = true,
            LeavesTrail = true,
        }).Node;
        flight.keyPartical.SendToBack();
        flight.keyPartical.Active = false;
        return flight;
    }
}
