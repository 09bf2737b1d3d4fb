using System.Reflection;
using System.Text.Json;
using System.Runtime.CompilerServices;

namespace Joinery.Game;

/// <summary>
/// Warms the pools and catalogs before the first game, so that no level stalls on first use: the templates of the five
/// tray tiles and their two shadows are registered under their names, the sprite catalogs are loaded, the board's
/// large pictures are decoded, and the pieces' tables and the JSON mapping of the level records are worked out.
/// </summary>
public static partial class GameAssetLoader
{
    public const string Folder = "WoodyWidgets/3DWidget/";

    private const int WarmCount = 5;

    /// <summary>The tray tiles, in tray part order: left end, mid-left, mid-right, middle, right end.</summary>
    public static readonly IReadOnlyList<string> woodyBlockStaticNames = ["LeftWidget", "MidLeftWidget", "MidRightWidget", "MidWidget", "RightWidget"];

    public static readonly IReadOnlyList<string> woodyBlockShadowNames = ["LeftShadow", "RightShadow"];

    /// <summary>Pictures so large that decoding one at its first draw would hold up that frame for tens of milliseconds.</summary>
    private static readonly IReadOnlyList<string> largePictureNames = ["Board/ten", "Board/eight", "Board/tray"];

    /// <summary>
    /// The folders whose pictures are decoded at idle, in that order: what dialogs draw comes first. Together they take
    /// 14 MB at 540 × 960; the budget stops the warm-up short on a screen four times that size.
    /// </summary>
    private static readonly IReadOnlyList<string> warmedFolders =
        ["Ui", "Rewards", "Icons", "Shop", "Covers", "Decors", "Map", "Jigsaw", "Elements", "Blocks", "Particles", "Board"];

    private const long MostWarmedBytes = 32 << 20;

    /// <summary>
    /// What nearly every dialog draws: panels, ribbons, buttons, rays, coins, prizes and the walls of full pages. At
    /// 540 × 960 they take 6 MB, and 250 ms of one core to decode, which the first dialog to open would otherwise pay
    /// for in one frame.
    /// </summary>
    private static readonly IReadOnlyList<string> dialogKitFolders = ["Ui", "Rewards", "Icons"];

    private static readonly IReadOnlyList<string> fullPageWalls = ["Backdrops/wood", "Backdrops/wood_dark", "Backdrops/vignette"];

    /// <summary>A screen four times the size of 540 × 960 decodes only part of the kit ahead, and leaves the rest to the idle warm-up.</summary>
    private const long MostKitBytes = 12 << 20;

    private static readonly AppLocal<bool> warmingStarted = new();

    /// <summary>The pictures that <see cref="WarmPicturesAtIdle"/> decodes, in its order.</summary>
    public static IReadOnlyList<Sprite> WarmedPictures => [.. warmedFolders.SelectMany(SpriteLibrary.InFolder)];

    private static IReadOnlyList<Sprite> DialogKit =>
        [.. dialogKitFolders.SelectMany(SpriteLibrary.InFolder), .. fullPageWalls.Select(Sprite.Find).OfType<Sprite>()];

    /// <summary>
    /// Once the first screen is playable, decodes what dialogs and later screens draw, so that none of them stalls on its
    /// first opening. The dialogs' common pictures come first, at ordinary priority and without rests, so that they are
    /// ready before a player can reach a dialog; the rest follow at idle, at the lowest priority. Left out where a game
    /// must repeat exactly.
    /// </summary>
    public static void WarmPicturesAtIdle()
    {
        if (!App.Current.Setup.UsesWorkers || warmingStarted.Value)
            return;
        warmingStarted.Value = true;
        SpriteWarmer.Start(new(DialogKit, MostKitBytes), new(WarmedPictures, MostWarmedBytes), Screen.PixelsPerUnit);
    }

    /// <summary>Decodes the dialogs' common pictures, which the warm-up decodes first, at once on this thread.</summary>
    public static WarmedPictures WarmDialogKitNow() => SpriteWarmer.WarmNow(DialogKit, Screen.PixelsPerUnit, MostKitBytes);

    /// <summary>Decodes what <see cref="WarmPicturesAtIdle"/> would, at once on this thread.</summary>
    public static WarmedPictures WarmPicturesNow()
    {
        var kit = WarmDialogKitNow();
        var rest = SpriteWarmer.WarmNow(WarmedPictures, Screen.PixelsPerUnit, MostWarmedBytes);
        return new WarmedPictures(kit.Count + rest.Count, kit.Bytes + rest.Bytes, kit.Took + rest.Took);
    }

    /// <summary>Registers the tray-piece templates in their pools and initialises the sprite catalogs.</summary>
    public static void Preload()
    {
        RegisteredPrefab();
        SpriteAssetData.Instance.Init();
        SpritesVars.Instance.Init();
        ElementSpritesVars.Instance.Init();
        DecodeLargePictures();
        var firstLevel = Assets.Text(GameDataSave.LevelPath(1, BranchType.Main));
        OnWorker(() => LearnLevels(firstLevel));
    }

    /// <summary>
    /// Builds the table of piece shapes, and reads and writes a level once, so that how its records map to JSON is worked
    /// out ahead: on first use that takes a hundred milliseconds or more, and the first level to open would wait for it.
    /// </summary>
    private static void LearnLevels(string? levelText)
    {
        RuntimeHelpers.RunClassConstructor(typeof(WidgetData).TypeHandle);
        try
        {
            if (levelText is not null && FileUtils.ParseToObject<MainGameLevelData>(levelText) is { } level)
                FileUtils.ParseToJson(level);
            FileUtils.ParseToJson(new MainLevelCache());
        }
        catch (JsonException)
        {
            // The level reports its own fault when it opens.
        }
    }

    /// <summary>On a worker where the app has them: a draw that comes first waits for the decode already under way.</summary>
    public static void DecodeLargePictures()
    {
        float pixelsPerUnit = Screen.PixelsPerUnit;
        var pictures = largePictureNames.Select(Sprite.Find).OfType<Sprite>().ToList();
        OnWorker(() => pictures.ForEach(picture => picture.Prepare(pixelsPerUnit)));
    }

    /// <summary>A name keeps its first template, so a second preload changes nothing.</summary>
    public static void RegisteredPrefab()
    {
        foreach (var name in woodyBlockStaticNames)
            ObjectPool<Component>.AddObjectPrefab(name, Templates.Find(Folder + name));
        foreach (var name in woodyBlockShadowNames)
            ObjectPool<Image>.AddObjectPrefab(name, Templates.Find(Folder + name));
    }

    /// <summary>Leaves five parked tiles of each kind, made ahead of the first tray.</summary>
    public static void PreloadWidgetStaticBlock() => Warm<Component>(woodyBlockStaticNames);

    public static void PreloadWidgetBlockShadow() => Warm<Image>(woodyBlockShadowNames);

    /// <summary>The template of a tile (a <see cref="Component"/>) or of a shadow (an <see cref="Image"/>), or null.</summary>
    public static Template? GetPrefab<T>(string assetName)
        where T : Component => ObjectPool<T>.GetObjectPrefab(assetName);

    /// <summary>Resolves ahead of time the entry point of every plain method of the game's own code.</summary>
    public static void WarmUpCode()
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(GameAssetLoader).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (method is { IsAbstract: false, ContainsGenericParameters: false } && !method.IsConstructor)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    /// <summary>Work that changes nothing that the game sees, so it may run beside it; at once where a run must repeat exactly.</summary>
    private static void OnWorker(Action work)
    {
        if (App.Current.Setup.UsesWorkers)
            Task.Run(work);
        else
            work();
    }

    private static void Warm<T>(IReadOnlyList<string> names)
        where T : Component
    {
        foreach (var name in names)
        {
            var taken = Enumerable.Range(0, WarmCount).Select(_ => ObjectPool<T>.PopObject(name)).OfType<T>().ToList();
            taken.ForEach(item => ObjectPool<T>.PushObject(name, item));
        }
    }
}
