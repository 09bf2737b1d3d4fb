namespace Joinery.Game;

/// <summary>A pooled effect. It returns itself to its pool when it has played.</summary>
public partial class BaseEffect : Component
{
    /// <summary>The catalog key that it was taken under.</summary>
    public string key = "";

    /// <summary>Stops the effect and returns it to its pool at once.</summary>
    public virtual void RecycleEffect() => GameEffectManager.Instance?.RecycleEffect(key, this);
}
