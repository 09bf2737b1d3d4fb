namespace Joinery.Game;

/// <summary>
/// A grey look that pictures share: every picture it is applied to turns as grey as its <see cref="EffectAmount"/>,
/// from 0, its own colours, to 1, fully grey.
/// </summary>
public sealed class GrayMaterial
{
    private readonly List<Image> users = [];

    public float EffectAmount
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            users.RemoveAll(image => image.IsDestroyed);
            foreach (var image in users)
                image.Grey = field;
        }
    }

    /// <summary>Gives a picture this look, taking it from whatever look it had.</summary>
    public void Apply(Image? image)
    {
        if (image is null)
            return;
        Clear(image);
        users.Add(image);
        image.Grey = EffectAmount;
        looks.Value[image] = this;
    }

    /// <summary>Gives a picture back its own colours.</summary>
    public static void Clear(Image? image)
    {
        if (image is null)
            return;
        if (looks.Value.Remove(image, out var look))
            look.users.Remove(image);
        image.Grey = 0;
    }

    public Tween TweenAmount(float to, float duration) =>
        Tweens.To(this, () => EffectAmount, value => EffectAmount = value, to, duration);

    private static readonly AppLocal<Dictionary<Image, GrayMaterial>> looks = new(() => []);
}
