namespace Varnholt;

/// <summary>
/// Countdowns that the device's clock cannot move. Such a countdown is gone before its last report, keeps the callback it
/// was started with, and calls an observer as often as it was added.
/// </summary>
public sealed class StopwatchCountDownCenter : CountDownCenter
{
    private static readonly AppLocal<StopwatchCountDownCenter?> defaultCenter = new();

    public static new StopwatchCountDownCenter? DefaultCenter => defaultCenter.Value;

    protected override void OnWake() => defaultCenter.Value = this;

    protected override CountDownTimer CreateTimer(int seconds, Action<int>? callback) =>
        new StopwatchTimer(seconds, left => callback?.Invoke(left));

    private sealed class StopwatchTimer(int seconds, Action<int> callback) : CountDownTimer(seconds, callback)
    {
        private readonly int length = seconds;
        private readonly long started = Time.Clock.GetTimestamp();

        protected override int Remaining => length - (int)Time.Clock.GetElapsedTime(started).TotalSeconds;

        public override void AddCountDownAction(Action<int> action) => Callback += action;

        protected override void Report(int secondsLeft, Action? end)
        {
            end?.Invoke();
            Callback?.Invoke(secondsLeft);
        }
    }
}
