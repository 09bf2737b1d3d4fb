namespace Varnholt;

/// <summary>Named countdowns, which report to their observers while the center's object is active.</summary>
public class CountDownCenter : Component
{
    private static readonly AppLocal<CountDownCenter?> defaultCenter = new();

    private readonly Dictionary<string, Entry> countdownDic = [];

    // Replaced whenever a countdown comes or goes, so that callbacks may start and stop others during a refresh.
    private string[] keys = [];

    /// <summary>The center that woke last; null before any has.</summary>
    public static CountDownCenter DefaultCenter => defaultCenter.Value!;

    /// <summary>Replaces any countdown of that key, without telling its observers.</summary>
    public void StartCountDown(int seconds, string key, Action<int>? callback)
    {
        var timer = CreateTimer(seconds, callback);
        countdownDic[key] = new Entry(timer, End);
        keys = [.. countdownDic.Keys];

        void End()
        {
            // The last report may have started the next countdown under the same key.
            if (Find(key) == timer)
                StopCountDown(key);
        }
    }

    /// <summary>Ends a countdown without a last report.</summary>
    public void StopCountDown(string key)
    {
        if (countdownDic.Remove(key))
            keys = [.. countdownDic.Keys];
    }

    /// <returns>Whether there is such a countdown.</returns>
    public bool AddCountDownAction(string key, Action<int> callback)
    {
        Find(key)?.AddCountDownAction(callback);
        return countdownDic.ContainsKey(key);
    }

    public void RemoveCountDownAction(string key, Action<int> callback) => Find(key)?.RemoveCountDownAction(callback);

    /// <summary>Reports now what the next frame would.</summary>
    public void ForceRefresh()
    {
        foreach (string key in keys)
            Refresh(key, force: false);
    }

    /// <summary>Makes one countdown report now, changed or not.</summary>
    public void ForceRefresh(string key) => Refresh(key, force: true);

    protected virtual CountDownTimer CreateTimer(int seconds, Action<int>? callback) => new(seconds, callback);

    protected override void OnWake() => defaultCenter.Value = this;

    protected override void OnFrame() => ForceRefresh();

    private CountDownTimer? Find(string key) => countdownDic.GetValueOrDefault(key)?.Timer;

    private void Refresh(string key, bool force)
    {
        if (countdownDic.TryGetValue(key, out var entry))
            entry.Timer.NotifyObserver(entry.End, force);
    }

    private sealed record Entry(CountDownTimer Timer, Action End);
}
