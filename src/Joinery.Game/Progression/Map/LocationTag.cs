namespace Joinery.Game;

/// <summary>The marker over the node of the player's level. It bobs while it waits and hops from node to node.</summary>
public sealed class LocationTag : Component
{
    public const string TemplatePath = "Prefabs/LevelMaps/LocationTag";

    private const float CrouchTime = 0.12f;
    private const float JumpHeight = 0.1f;
    private const float JumpTime = 0.7333333f;
    private const float LandingRest = 0.7f;
    private const float JumpVolume = 2.6f;
    private const float BobTime = 0.6f;

    /// <summary>How far the marker rises over its resting place as it bobs.</summary>
    public const float BobHeight = 8;

    /// <summary>The marker is drawn a little under its picture's size, so that it does not hide the next level's number.</summary>
    private const float PinScale = 0.75f;

    /// <summary>
    /// How far above the node's centre the marker's tip rests: on the top edge of the puck, clear of the node's own number,
    /// and low enough that at the top of its bob it stays under the number of the next node up the road.
    /// </summary>
    private const float TipRest = 66;

    public Node pin = null!;
    public Vector2 targetPosition;
    public Action? onComplete;

    /// <summary>Raised once per jump, when the tag leaves the ground.</summary>
    public event Action? Jumped;

    public void JumpToTarget(Vector2 target, Action? complete)
    {
        targetPosition = target;
        onComplete = complete;
        Tweens.Kill(pin);
        pin.AnchoredPosition = new Vector2(0, TipRest);

        // The crouch before the leap; the leap itself is the jump event.
        Tweens.Sequence(this)
            .Append(pin.TweenScale(new Vector2(1.15f, 0.8f), CrouchTime).Ease(Ease.OutQuad))
            .AppendCallback(OnJump);
    }

    /// <summary>The jump proper: the sound, the leap onto the target, and a moment to land.</summary>
    public void OnJump()
    {
        Jumped?.Invoke();
        if (AudioController.HasInstance)
            AudioController.Instance.PlaySound(SoundConstants.LocationJump, JumpVolume);
        pin.TweenScale(1, CrouchTime).Ease(Ease.OutBack);
        Node.TweenWorldJump(targetPosition, JumpHeight, JumpTime).Ease(Ease.Linear).Then(() => After(LandingRest, () =>
        {
            Bob();
            var done = onComplete;
            onComplete = null;
            done?.Invoke();
        }));
    }

    protected override void OnStart() => Bob();

    private void Bob() => pin.TweenAnchoredY(TipRest + BobHeight, BobTime).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);

    [Template(TemplatePath)]
    private static LocationTag Build()
    {
        var root = new Node("LocationTag").Sized(104, 140);
        // The pin's pivot is its tip, so that it bobs from there and squashes onto it before a jump.
        var picture = Sprite.Get("Map/pin");
        var pin = root.Child("Pin").Sized(picture.Size.X * PinScale, picture.Size.Y * PinScale).Anchored(Anchor.Centre, Anchor.Bottom).At(0, TipRest);
        pin.AddImage(picture).Node.Stretched();
        root.IgnoresPointer = true;
        return root.Add(new LocationTag { pin = pin });
    }
}
