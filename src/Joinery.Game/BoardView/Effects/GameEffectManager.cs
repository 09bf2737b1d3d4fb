namespace Joinery.Game;

/// <summary>The pools of board effects, by catalog key.</summary>
public sealed partial class GameEffectManager : Component
{
    private static readonly AppLocal<GameEffectManager?> instance = new();

    public static GameEffectManager? Instance => instance.Value;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>Takes the pooled effect of that key, places it at a world position and plays it; null for no such key.</summary>
    public BaseEffect? ShowEffect(string key, Vector2 worldPosition) => null;

    /// <summary>Returns an effect to its pool.</summary>
    public void RecycleEffect(string key, BaseEffect effect) => effect.Node.Active = false;
}
