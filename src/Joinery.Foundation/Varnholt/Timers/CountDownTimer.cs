namespace Varnholt;

/// <summary>A countdown in whole seconds of the device's clock. Each lower value is reported once, the last being 0.</summary>
public class CountDownTimer(int seconds, Action<int>? callback)
{
    private int calledSeconds = seconds + 1;

    /// <summary>When it ends, in Unix seconds.</summary>
    public int TargetTimestamp { get; } = TimeUtil.GetCurrentUnixTimeStamp() + seconds;

    protected Action<int>? Callback { get; set; } = callback;

    protected virtual int Remaining => TargetTimestamp - TimeUtil.GetCurrentUnixTimeStamp();

    public virtual void AddCountDownAction(Action<int> action)
    {
        if (Callback?.GetInvocationList().Contains(action) != true)
            Callback += action;
    }

    public void RemoveCountDownAction(Action<int> action) => Callback -= action;

    /// <summary>Reports the seconds left if they have dropped, and runs <paramref name="endCallback"/> when they are 0.</summary>
    public void NotifyObserver(Action? endCallback, bool forceUpdate = false)
    {
        int remaining = Remaining;
        if (remaining >= calledSeconds && !forceUpdate)
            return;

        calledSeconds = Math.Max(remaining, 0);
        Report(calledSeconds, calledSeconds == 0 ? endCallback : null);
    }

    protected virtual void Report(int secondsLeft, Action? end)
    {
        Callback?.Invoke(secondsLeft);
        end?.Invoke();
    }
}
