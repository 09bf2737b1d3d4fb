namespace Joinery.Engine;

/// <summary>
/// Tweens and calls laid out on one timeline. A tween is shaped first and then added; from there the sequence plays it.
/// A step whose target is destroyed is skipped, and the sequence ends when that holds for all steps that have a target.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastStart;
    private double position;

    internal Sequence(object? target)
        : base(target, 0)
    {
    }

    internal override bool IsOrphaned
    {
        get
        {
            if (base.IsOrphaned)
                return true;
            if (Target != null)
                return false;

            var anyOrphaned = false;
            foreach (var step in steps)
            {
                if (step.Tween is { IsOrphaned: true })
                    anyOrphaned = true;
                else if (step.Tween is { Target: not null } or Sequence)
                    return false;
            }

            return anyOrphaned;
        }
    }

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the last thing appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.LoopCount < 0 || tween.Parent != null)
            throw new ArgumentException("A step must have an end and belong to no other sequence.", nameof(tween));

        tween.Parent = this;
        return Add(new Step(time, time + (float)(tween.Length / tween.TimeScale), tween, null));
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(lastStart = Duration, callback);

    public Sequence InsertCallback(float time, Action? callback) => Add(new Step(time, time, null, callback));

    private protected override void ReturnToStart()
    {
        // Backwards, so that of several steps on one value the first has the last word.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].IsDone = false;
            steps[i].Tween?.Rewind();
        }

        position = 0;
    }

    private protected override void Show(float progress, int increments)
    {
        var before = position;
        position = Math.Max(progress * (double)Duration, 0);
        if (position < before)
            PlayBackward(before);
        else
            PlayForward(isAtEnd: progress >= 1);
    }

    private void PlayForward(bool isAtEnd)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= position + Tolerance; i++)
        {
            var step = steps[i];
            if (step.IsDone)
                continue;

            step.IsDone = isAtEnd || step.End <= position + Tolerance;
            step.Tween?.Seek(step.IsDone ? step.Tween.Length : (position - step.Start) * step.Tween.TimeScale);
            App.Current.Guard(step.Callback);
            if (!IsActive)
                return;
        }
    }

    private void PlayBackward(double before)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.Start > before + Tolerance || (step.End <= position && position > 0))
                continue;

            step.IsDone = false;
            step.Tween?.Seek(Math.Max(position - step.Start, 0) * step.Tween.TimeScale);
        }
    }

    private Sequence Add(Step step)
    {
        if (IsOver)
            throw new InvalidOperationException("The sequence has ended; make a new one.");

        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = Math.Max(Duration, step.End);
        return this;
    }

    private sealed record Step(float Start, float End, Tween? Tween, Action? Callback)
    {
        public bool IsDone { get; set; }
    }
}
