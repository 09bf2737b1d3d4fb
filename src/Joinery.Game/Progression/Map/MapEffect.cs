namespace Joinery.Game;

/// <summary>A pooled effect of the level map: the glow under the highest node, the burst where reward coins jump out.</summary>
public sealed class MapEffect : Component
{
    public const string CollectCoinsKey = "level_node_collect_coins";

    private const float PulseTime = 0.9f;
    private const float BurstLife = 1.2f;

    public string key = "";

    /// <summary>How long it plays before it parks itself; 0 for as long as it is shown.</summary>
    public float life;

    public static void RegisterTemplates()
    {
        ObjectPool<MapEffect>.AddObjectPrefab(LevelMapNode.effectKey, new Template(LevelMapNode.effectKey, BuildGlow));
        ObjectPool<MapEffect>.AddObjectPrefab(CollectCoinsKey, new Template(CollectCoinsKey, BuildBurst));
    }

    /// <summary>Takes the effect of that key from its pool and plays it at a world position.</summary>
    public static MapEffect? Show(string key, Vector2 worldPosition)
    {
        var effect = ObjectPool<MapEffect>.PopObject(key, Scenes.Root);
        if (effect is null)
            return null;
        effect.Node.WorldPosition = worldPosition;
        effect.Play();
        return effect;
    }

    public void Recycle()
    {
        Node.SetParent(Scenes.Root);
        ObjectPool<MapEffect>.PushObject(key, this);
    }

    private void Play()
    {
        foreach (var emitter in Node.GetAllInChildren<ParticleEmitter>())
            emitter.Play();
        if (life > 0)
            After(life, Recycle);
    }

    private static Node BuildGlow()
    {
        var root = new Node();
        var glow = root.AddImage("Ui/glow").Sized(380, 330);
        glow.Color = Color.Hex(0xFFF3A0);
        glow.Additive = true;
        glow.Node.TweenScale(1.12f, PulseTime).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);
        root.AddTwinkles(220, 160);
        return root.Add(new MapEffect { key = LevelMapNode.effectKey }).Node;
    }

    private static Node BuildBurst()
    {
        var root = new Node();
        root.AddParticles(new ParticleEffect("Ui/sparkle")
        {
            Burst = 18,
            Speed = (260, 620),
            Direction = (20, 160),
            Gravity = 700,
            Life = (0.5f, 0.9f),
            Size = (30, 60),
            Spin = (-180, 180),
            Colors = [Color.White, Theme.Gold],
            SizeOverLife = [1, 0.8f, 0],
        });
        return root.Add(new MapEffect { key = CollectCoinsKey, life = BurstLife }).Node;
    }
}
