using System.Runtime.CompilerServices;

namespace Joinery.Game;

// The pools of the board's cell views. Each kind has a name space of its own, so a block and a cover may both be "Ice".
// A view's template is registered under its folder and the name of its type: "Prefabs/Elements/Block/Normal".
public sealed partial class ElementsGenerator
{
    /// <summary>The pool of the tumbling cube that a cleared cell leaves.</summary>
    public const string EliminatedNormalBlock = "NormalBlock";

    public const string BlockFolder = "Prefabs/Elements/Block/";
    public const string CoverFolder = "Prefabs/Elements/Cover/";
    public const string DecorFolder = "Prefabs/Elements/Decor/";
    public const string CubePath = "Prefabs/Elements/" + EliminatedNormalBlock;

    /// <summary>The jigsaw's outline cells, by pool name.</summary>
    private static readonly (string Name, string Path)[] HintShadows = [("puzzleshadow", "Prefabs/Jigsaw/puzzleShadow")];

    private readonly ConditionalWeakTable<PuzzleHintShadow, string> shadowPools = [];

    private bool isInitialised;

    /// <summary>Registers every template with its pool; a name keeps its first template.</summary>
    public void Init()
    {
        isInitialised = true;
        foreach (var name in Enum.GetNames<BlockType>())
            ObjectPool<BaseBlock>.AddObjectPrefab(name, Templates.Find(BlockFolder + name));
        foreach (var name in Enum.GetNames<CoverType>())
            ObjectPool<BlockCover>.AddObjectPrefab(name, Templates.Find(CoverFolder + name));
        foreach (var name in Enum.GetNames<DecorType>())
            ObjectPool<BlockDecor>.AddObjectPrefab(name, Templates.Find(DecorFolder + name));
        foreach (var (name, path) in HintShadows)
            ObjectPool<PuzzleHintShadow>.AddObjectPrefab(name, Templates.Find(path));
        ObjectPool<AutoRotateCube>.AddObjectPrefab(EliminatedNormalBlock, Templates.Find(CubePath));
    }

    /// <summary>A view for the record's type, active under <paramref name="parent"/>; none for <see cref="BlockType.None"/>.</summary>
    public BaseBlock? Generate(BlockData data, Node parent)
    {
        EnsureInit();
        return data.Type == BlockType.None ? null : ObjectPool<BaseBlock>.PopObject(data.Type.ToString(), parent);
    }

    public BlockCover? GenerateCover(BlockData data, Node parent)
    {
        EnsureInit();
        return data.CoverType == CoverType.None ? null : ObjectPool<BlockCover>.PopObject(data.CoverType.ToString(), parent);
    }

    public BlockDecor? GenerateDecor(DecorData data, Node parent)
    {
        EnsureInit();
        return data.Type == DecorType.None ? null : ObjectPool<BlockDecor>.PopObject(data.Type.ToString(), parent);
    }

    /// <summary>Back to the pool of the record's type, standing still; then the view hears of it.</summary>
    public void Recycle(BlockData data, BaseBlock? view)
    {
        if (view is not { IsDestroyed: false })
            return;
        Park(view.Node);
        ObjectPool<BaseBlock>.PushObject(data.Type.ToString(), view);
        view.OnRecycle();
    }

    public void RecycleCover(BlockData data, BlockCover? view)
    {
        if (view is { IsDestroyed: false })
            Park(view.Node);
        ObjectPool<BlockCover>.PushObject(data.CoverType.ToString(), view);
    }

    public void RecycleDecor(DecorData data, BlockDecor? view) => ObjectPool<BlockDecor>.PushObject(data.Type.ToString(), view);

    /// <summary>
    /// A parked view stops its moves: a tween plays on an inactive node, so the slide of a roll that a reset cut short would
    /// carry the view on in its next use, away from the cell it has been given.
    /// </summary>
    private static void Park(Node view) => view.KillTweens();

    /// <summary>A debris cube, in world space.</summary>
    public AutoRotateCube? GenerateEliminatedBlock()
    {
        EnsureInit();
        return ObjectPool<AutoRotateCube>.PopObject(EliminatedNormalBlock, Scenes.Root);
    }

    public void RecycleEliminatedBlock(AutoRotateCube cube) => ObjectPool<AutoRotateCube>.PushObject(EliminatedNormalBlock, cube);

    /// <summary>Destroys the idle views of every pool but plain blocks'; the templates stay.</summary>
    public void ClearCache()
    {
        foreach (var name in Enum.GetNames<BlockType>())
        {
            if (name != nameof(BlockType.Normal))
                ObjectPool<BaseBlock>.ClearByName(name);
        }

        foreach (var name in Enum.GetNames<CoverType>())
            ObjectPool<BlockCover>.ClearByName(name);
        foreach (var name in Enum.GetNames<DecorType>())
            ObjectPool<BlockDecor>.ClearByName(name);
    }

    private void EnsureInit()
    {
        if (!isInitialised)
            Init();
    }
}
