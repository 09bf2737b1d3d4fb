namespace Joinery.Engine;

/// <summary>Makes sequences and tweens of any value, and plays all tweens of the app. <see cref="NodeTweens"/> has the usual ones.</summary>
public static class Tweens
{
    private static readonly AppLocal<List<Tween>> playing = new(() => []);

    public static int ActiveCount => playing.Value.Count(tween => tween is { IsActive: true, Parent: null });

    /// <param name="target">See <see cref="Tween.Target"/>. Give one if no step has a target, or the sequence outlives its scene.</param>
    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Tweens a number from what <paramref name="read"/> gives when the tween begins.</summary>
    public static ValueTween<float> To(object? target, Func<float> read, Action<float> write, float to, float duration) =>
        new(target, duration, read, write, (from, t) => from * (1 - t) + to * t);

    public static ValueTween<Vector2> To(object? target, Func<Vector2> read, Action<Vector2> write, Vector2 to, float duration) =>
        new(target, duration, read, write, (from, t) => from * (1 - t) + to * t);

    /// <summary>Tweens a number between two known values.</summary>
    public static ValueTween<float> Value(object? target, float from, float to, float duration, Action<float> write) =>
        To(target, () => from, write, to, duration);

    /// <summary>Stops the tweens and sequences with this very target. Steps of a sequence are left to their sequence.</summary>
    public static void Kill(object target) => Of(target).ForEach(tween => tween.Kill());

    /// <summary>Brings the same tweens to their end instead.</summary>
    public static void Complete(object target) => Of(target).ForEach(tween => tween.Complete());

    /// <summary>Completes only those that would end by themselves: an idle loop plays on.</summary>
    public static void CompleteFinite(object target) =>
        Of(target).FindAll(tween => double.IsFinite(tween.Length)).ForEach(tween => tween.Complete());

    public static bool IsTweening(object target) => Of(target).Count > 0;

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsEnlisted)
            playing.Value.Add(tween);
        tween.IsEnlisted = true;
    }

    /// <summary>Moves every tween on by one frame, oldest first. One made by a callback here takes its first step next frame.</summary>
    internal static void Advance()
    {
        var tweens = playing.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween is { Parent: null, IsPaused: false })
                    tween.Advance(tween.UsesRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception error)
            {
                tween.Kill();
                App.Current.Report(error);
            }
        }

        tweens.RemoveAll(static tween => !(tween.IsEnlisted = tween is { Parent: null, IsActive: true }));
    }

    private static List<Tween> Of(object target) => playing.Value.FindAll(tween => tween.Target == target && tween is { Parent: null, IsActive: true });
}
