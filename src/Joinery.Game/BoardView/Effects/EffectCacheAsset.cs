namespace Joinery.Game;

/// <summary>The catalogue of named effects: each name has one template, under "Prefabs/Effects/" and the name.</summary>
public sealed partial class EffectCacheAsset : Singleton<EffectCacheAsset>
{
    public const string Folder = "Prefabs/Effects/";

    /// <summary>Every effect that the board, its elements and the level map ask for.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "magneteffect", "magnet_long", "bufferfly_fly", "crayonbox_glow",
        .. Enum.GetValues<BlockColor>().Where(color => color != BlockColor.None).Select(CrayonKey),
        "ice_bron", "ice_exp", "icebomb_broken", "icebomb_trail", "jigsawpuzzle_hit", "paperbox_broken",
        .. Enumerable.Range(1, PaperBoxLives).Select(life => PaperBoxLifePrefix + life),
        "randomeffect", "sculpture_broken", "specialbomb_bomb", "specialbomb_fly", "time_bomb_end_effect", "vine_broken",
        "vinylrecords_hit", "vinylrecords_shoot", "widget_shadow", "level_node_collect_coins", "level_selected_effect",
        .. PaintEffects.Keys,
    ];

    public const string PaperBoxLifePrefix = "paperboxlife_";
    public const int PaperBoxLives = 4;

    /// <summary>The configs: one template per name.</summary>
    public readonly List<(string name, Template? prefab)> effectConfigs;

    public EffectCacheAsset()
    {
        EffectTemplates.RegisterVariants();
        effectConfigs = [.. Names.Select(name => (name, Templates.Find(Folder + name)))];
        OnInit();
    }

    public static string CrayonKey(BlockColor color) => "crayonbox_" + color.ToString().ToLowerInvariant();

    public void OnInit()
    {
        foreach (var (name, prefab) in effectConfigs)
            ObjectPool<BaseEffect>.AddObjectPrefab(name, prefab);
    }

    /// <summary>An active effect from the pool, without a parent, that knows its way back; none for a name without a template.</summary>
    public BaseEffect? PopEffect(string effectName)
    {
        if (ObjectPool<BaseEffect>.PopObject(effectName, Scenes.Root) is not { } effect)
            return null;
        effect.key = effectName;
        effect.SetupRecycle(() => PushEffect(effectName, effect));
        return effect;
    }

    public void PushEffect(string effectName, BaseEffect effect) => ObjectPool<BaseEffect>.PushObject(effectName, effect);
}
