namespace Varnholt;

/// <summary>Plays pictures one after another on an image.</summary>
public sealed class ImageFrame : Component
{
    /// <summary>By default the image on the same node.</summary>
    public Image? image;

    public Sprite[] sprites = [];
    public float fps = 12;
    public int loops = Tween.Endless;

    /// <summary>Seconds of rest after each loop.</summary>
    public float loopInterval;

    public bool playOnAwake = true;

    private readonly GameEvent loopCallback = new();
    private Sequence? mainTween;

    /// <summary>Starts from the first picture, in place of whatever was playing.</summary>
    /// <param name="duration">Seconds that each picture shows.</param>
    public Sequence Play(float? duration = null, int? loops = null)
    {
        Kill();
        mainTween = Tweens.Sequence(this);
        foreach (int frame in Enumerable.Range(0, sprites.Length))
            mainTween.AppendCallback(() => ChangeSprite(frame)).AppendInterval(duration ?? 1 / fps);
        return mainTween.AppendCallback(loopCallback.Invoke).AppendInterval(loopInterval).Loops(loops ?? this.loops);
    }

    /// <summary>Called after the last picture of every loop.</summary>
    public void AddLoopListener(Action? callback) => loopCallback.AddListener(callback);

    public void RemoveLoopListener(Action? callback) => loopCallback.RemoveListener(callback);

    public void ChangeSpeed(float value) => mainTween?.TimeScale = value;

    public void ResetSpeed() => ChangeSpeed(1);

    /// <summary>Shows one of the pictures, if there are that many.</summary>
    public void ChangeSprite(int spriteId)
    {
        if (spriteId < sprites.Length)
            (image ?? Node.Require<Image>()).Sprite = sprites[spriteId];
    }

    /// <summary>Swaps the pictures one for one, so that a running animation goes on with the new ones.</summary>
    public void ChangeSprite(Sprite[] otherSprites) =>
        sprites = sprites.Length == 0 ? [.. otherSprites] : otherSprites[..sprites.Length];

    public void ChangeAsset(Sprite[] newSprites) => sprites = newSprites;

    public void Pause() => mainTween?.Pause();

    /// <summary>Starts afresh unless it is playing.</summary>
    public void UnPause()
    {
        if (mainTween is not { IsPlaying: true })
            Play();
    }

    public void Kill() => mainTween?.Kill();

    public void Reset() => ChangeSprite(0);

    protected override void OnEnable()
    {
        if (playOnAwake)
            Play();
    }

    protected override void OnDisable() => Kill();
}
