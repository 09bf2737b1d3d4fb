namespace Joinery.Game;

/// <summary>
/// Keeps built jigsaw masks for reuse: a piece's mask by its shape and turn, a board's by its line and level. Taking a mask
/// removes it, so one mask is never shown in two places. A full table gives up one mask for every one it takes in.
/// </summary>
public sealed partial class JIgsawBlockMaskImagePool : Singleton<JIgsawBlockMaskImagePool>
{
    public const int MAX_CACHE_COUNT = 30;
    public const int MAX_LEVEL_CACHE_COUNT = 2;
    public const string BlockMaskPath = "Prefabs/Jigsaw/BlockMaskImage";
    public const string LevelMaskPath = "Prefabs/Jigsaw/LevelMaskImage";

    /// <summary>Piece masks by shape id and turn. Its order is the order of insertion, a new entry taking a freed place.</summary>
    public readonly Dictionary<string, BlockMaskImage> blockMaskImages = [];

    /// <summary>Board masks by line name and level.</summary>
    public readonly Dictionary<string, BlockMaskImage> levelBlockMasks = [];

    public Template blockMaskImagePrefab => Templates.Require(BlockMaskPath);

    public Template levelMaskImagePrefab => Templates.Require(LevelMaskPath);

    public static string PieceKey(WidgetDataModel model) => $"{model.Id}_{model.RotationIndex}";

    public static string LevelKey(BranchType branch, int level) => $"{branch}_{level}";

    public BlockMaskImage? GetBlockMask(string key) => Take(blockMaskImages, key);

    public BlockMaskImage? GetLevelMask(string key) => Take(levelBlockMasks, key);

    public void AddBlockMask(string key, BlockMaskImage image) => Add(blockMaskImages, MAX_CACHE_COUNT, key, image);

    public void AddLevelMask(string key, BlockMaskImage image) => Add(levelBlockMasks, MAX_LEVEL_CACHE_COUNT, key, image);

    public void RemoveBlockMask(string key) => blockMaskImages.Remove(key);

    public void RemoveLevelMask(string key) => levelBlockMasks.Remove(key);

    /// <summary>Destroys every held mask. A scene load and a main level started from home call it.</summary>
    public void ClearAll()
    {
        foreach (var mask in blockMaskImages.Values.Concat(levelBlockMasks.Values))
            mask.Node.Destroy();
        blockMaskImages.Clear();
        levelBlockMasks.Clear();
    }

    public void HideAll()
    {
        foreach (var mask in blockMaskImages.Values.Concat(levelBlockMasks.Values))
        {
            if (!mask.IsDestroyed)
                mask.Node.Active = false;
        }
    }

    /// <summary>Builds the masks of a level ahead, behind the loading dialog: its board's and its pieces'.</summary>
    public void PreCacheMaskImage(BranchType branchType, int level)
    {
        LoadingDialog.StartLoading(isFromInts: false);
        try
        {
            if (ReadLevel(branchType, level) is not { } info)
                return;
            int width = info.LevelWidth;
            float cell = CellSizeOf(width);
            string key = LevelKey(branchType, level);
            if (!levelBlockMasks.ContainsKey(key))
            {
                var mask = Build(levelMaskImagePrefab, "PuzzleBoardImageMask_" + key);
                mask.Setup(cell, BorderGrid(info), width, false);
                mask.Node.Active = false;
                AddLevelMask(key, mask);
            }

            foreach (var piece in info.FixedWidgets)
            {
                string pieceKey = PieceKey(piece);
                if (blockMaskImages.ContainsKey(pieceKey))
                    continue;
                var mask = Build(blockMaskImagePrefab, "BlockMaskImage_" + pieceKey);
                mask.Setup(cell, piece, 5, true);
                mask.Node.Active = false;
                AddBlockMask(pieceKey, mask);
            }
        }
        finally
        {
            // The masks are built within this frame: a loading screen left to fade out would only swallow the next tap.
            LoadingDialog.EndLoading(atOnce: true);
        }
    }

    /// <summary>The board cell size of a board width: 118 on 8 × 8, 94 on 10 × 10.</summary>
    public static float CellSizeOf(int width) => width switch
    {
        8 => 118,
        10 => 94,
        _ => 0,
    };

    /// <summary>1 on every frame cell below the two bridge rows.</summary>
    public static int[][] BorderGrid(LevelInfo info)
    {
        int width = info.LevelWidth;
        var grid = Enumerable.Range(0, width).Select(_ => new int[width]).ToArray();
        foreach (var block in info.AllBlockData)
        {
            if (block.Type == BlockType.PuzzleBorder && block.Y >= EhPuzzleBorder.BridgeRows && block.Y < width && block.X >= 0 && block.X < width)
                grid[block.Y][block.X] = 1;
        }

        return grid;
    }

    private static LevelInfo? ReadLevel(BranchType branch, int level)
    {
        try
        {
            return InitLevelHelper.Instance.ReadLevelInfo(level, branch);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static BlockMaskImage Build(Template template, string name)
    {
        var node = template.Create();
        node.Name = name;
        return node.Require<BlockMaskImage>();
    }

    private static BlockMaskImage? Take(Dictionary<string, BlockMaskImage> table, string key)
    {
        if (!table.Remove(key, out var mask))
            return null;
        return mask.IsDestroyed ? null : mask;
    }

    private static void Add(Dictionary<string, BlockMaskImage> table, int limit, string key, BlockMaskImage mask)
    {
        if (table.TryGetValue(key, out var held))
        {
            if (!held.IsDestroyed)
                return;
            table.Remove(key);
        }

        if (table.Count >= limit)
        {
            var (lastKey, last) = table.Last();
            last.Node.Destroy();
            table.Remove(lastKey);
        }

        table[key] = mask;
    }

    [Template(BlockMaskPath)]
    private static BlockMaskImage BuildPieceMask() => BuildMask(Theme.Cream.WithAlpha(0.9f));

    /// <summary>The frame's mask lies under the frame as its shadow.</summary>
    [Template(LevelMaskPath)]
    private static BlockMaskImage BuildLevelMask() => BuildMask(Theme.Well.WithAlpha(0.45f));

    private static BlockMaskImage BuildMask(Color tint)
    {
        var node = new Node("BlockMaskImage");
        var mask = node.Add(new BlockMaskImage());
        mask.image = node.Add(new Image { Color = tint });
        node.IgnoresPointer = true;
        return mask;
    }
}
