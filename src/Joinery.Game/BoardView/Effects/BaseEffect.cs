namespace Joinery.Game;

/// <summary>A pooled effect. It plays when shown and gives itself back to its pool when its life time is over.</summary>
public partial class BaseEffect : Component
{
    /// <summary>The catalog key that it was taken under.</summary>
    public string key = "";

    /// <summary>Seconds of life after <see cref="Play"/>.</summary>
    public float duration = 2;
    public bool isAutoRecycle = true;
    public Action? recycleCallback;

    /// <summary>The effect's own animation, killed when it is recycled.</summary>
    public Tween? mainTween;
    public float recycleTimer;
    private Vector2? initScale;

    public void SetupRecycle(Action? callback) => recycleCallback = callback;

    /// <summary>Starts the effect afresh. One whose parent is hidden plays on at the top of the scene instead.</summary>
    public virtual void Play()
    {
        if (Node.Parent is { IsLive: false })
            Node.SetParent(Scenes.Root, stayInPlace: true);
        recycleTimer = 0;
        Node.PlayParticles();
    }

    protected override void OnFrame()
    {
        if (!isAutoRecycle)
            return;
        recycleTimer += Time.Delta;
        if (recycleTimer >= duration)
            Recycle();
    }

    public virtual void Recycle()
    {
        mainTween?.Kill();
        mainTween = null;
        Node.KillTweens();
        if (recycleCallback is { } callback)
            callback();
        else
            Node.Destroy();
    }

    /// <summary>Stops the effect and returns it to its pool at once.</summary>
    public virtual void RecycleEffect()
    {
        StopRoutines();
        Recycle();
    }

    /// <summary>A factor on the template's own scale; a second call does not compound the first.</summary>
    public void SetScale(float scale)
    {
        initScale ??= Node.Scale;
        Node.Scale = initScale.Value * scale;
    }

    public void ChangeDuration(float seconds) => duration = seconds;
}
