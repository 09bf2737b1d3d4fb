namespace Joinery.Game;

/// <summary>Shows the board's named effects from their pools.</summary>
public sealed partial class GameEffectManager : Singleton<GameEffectManager>
{
    /// <summary>Takes the pooled effect of that key, places it at a world position and plays it; null for no such key.</summary>
    public BaseEffect? ShowEffect(string key, Vector2 worldPosition)
    {
        if (EffectCacheAsset.Instance.PopEffect(key) is not { } effect)
            return null;
        effect.Node.WorldPosition = worldPosition;
        effect.Play();
        return effect;
    }

    /// <summary>The same, under <paramref name="parent"/> and at a factor of its template's scale.</summary>
    public BaseEffect? ShowEffect(string key, Vector2 worldPosition, Node parent, float scale)
    {
        if (EffectCacheAsset.Instance.PopEffect(key) is not { } effect)
            return null;
        effect.Node.SetParent(parent);
        effect.SetScale(scale);
        effect.Node.WorldPosition = worldPosition;
        effect.Play();
        return effect;
    }

    /// <summary>Returns an effect to its pool.</summary>
    public void RecycleEffect(string key, BaseEffect effect) => EffectCacheAsset.Instance.PushEffect(key, effect);
}
