namespace Varnholt;

/// <summary>An animation that its owner advances one step at a time.</summary>
public interface IUpdater
{
    bool IsCompleted { get; }

    void Update();

    void Complete(bool callsCompletion);
}

/// <summary>Counts a number up in real time, in strides that shorten as it nears the target.</summary>
public sealed class ScoreUpdater(int fromValue, int toValue, Action<int>? onProgress, Action<int>? onComplete) : IUpdater
{
    public const float UpdateInterval = 0.0333f;

    private const int ShortestStride = 30;

    private int currentValue = fromValue;
    private double lastTimeSinceStartup = Time.RealNow;

    public bool IsCompleted { get; private set; }

    public void Update()
    {
        if (IsCompleted)
            return;

        if (currentValue >= toValue)
        {
            Complete(callsCompletion: true);
        }
        else if (Time.RealNow - lastTimeSinceStartup >= UpdateInterval)
        {
            lastTimeSinceStartup += UpdateInterval;
            currentValue += (int)Stride((long)toValue - currentValue);
            onProgress?.Invoke(currentValue);
        }
    }

    public void Complete(bool callsCompletion)
    {
        if (IsCompleted)
            return;

        IsCompleted = true;
        if (callsCompletion)
            onComplete?.Invoke(toValue);
    }

    // 30, 330, 3330 and so on, which turn every digit but the last at each step.
    private static long Stride(long remaining)
    {
        if (remaining < ShortestStride)
            return remaining;

        long stride = ShortestStride;
        for (long size = remaining > 1_000_000 ? remaining / 10 : remaining; size >= 1000; size /= 10)
            stride = stride * 10 + ShortestStride;
        return stride;
    }
}
