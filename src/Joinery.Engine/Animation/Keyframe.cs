namespace Joinery.Engine;

/// <summary>A value at a time, and the ease that leads up to it. Written as <c>(0.2f, 30)</c> or <c>(0.2f, 30, Ease.OutBack)</c>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
