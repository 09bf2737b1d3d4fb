using System.Text.Json;
using System.Text.Json.Nodes;

namespace Joinery.Workshop;

/// <summary>Reads and writes the level files of both lines. A written file leaves out every key that holds its default.</summary>
public static class LevelFile
{
    public const int MainCount = GameDefine.MAIN_GAME_MAX_LEVEL;
    public const int JigsawCount = GameDefine.JIGSAW_GAME_MAX_LEVEL;


    /// <summary>The records that a key is compared against: what a file without that key would give.</summary>
    private static readonly Dictionary<Type, JsonObject> defaults = new()
    {
        [typeof(MainGameLevelData)] = Plain(new MainGameLevelData()),
        [typeof(BlockData)] = Plain(new BlockData()),
        [typeof(DecorData)] = Plain(new DecorData()),
        [typeof(Goal)] = Plain(new Goal()),
        [typeof(WidgetDataModel)] = Plain(new WidgetDataModel()),
        [typeof(BlockTypeStruct)] = Plain(new BlockTypeStruct()),
        [typeof(CustomRollingData)] = Plain(new CustomRollingData()),
    };

    /// <summary>The folder of a line's files in the checkout. A build keeps a copy beside the program, which this is not.</summary>
    public static string Folder(BranchType branch) =>
        Repository.PathOf("assets", "DataFile", branch == BranchType.Puzzle ? "PuzzleGameLevels" : "MainGameLevels");

    public static string PathOf(int level, BranchType branch) => Path.Combine(Folder(branch), $"Level_{level}.json");

    public static int CountOf(BranchType branch) => branch == BranchType.Puzzle ? JigsawCount : MainCount;

    /// <summary>The text of a level file: a key a line, and a line for each entry of a list of records.</summary>
    public static string Write(MainGameLevelData level)
    {
        var tree = Plain(level);
        Trim(tree, typeof(MainGameLevelData));
        var lines = tree.Select(entry =>
        {
            var value = entry.Value is JsonArray { Count: > 0 } list && list[0] is JsonObject
                ? "[\n    " + string.Join(",\n    ", list.Select(item => item!.ToJsonString(JsonMapping.Compact))) + "\n  ]"
                : entry.Value!.ToJsonString(JsonMapping.Compact);
            return $"  \"{entry.Key}\": {value}";
        });
        return "{\n" + string.Join(",\n", lines) + "\n}\n";
    }

    /// <summary>Reads a level file of the checkout the way the game reads its own copy, with the game's checks of its board.</summary>
    public static MainGameLevelData Read(int level, BranchType branch)
    {
        var path = GameDataSave.LevelPath(level, branch);
        var file = PathOf(level, branch);
        Assets.Substitute(path, File.Exists(file) ? File.ReadAllText(file) : null);
        return GameDataSave.LoadMainGameLevelData(level, branch) ?? throw new InvalidDataException($"{path}: there is no such file.");
    }

    public static void Save(MainGameLevelData level, BranchType branch)
    {
        Directory.CreateDirectory(Folder(branch));
        File.WriteAllText(PathOf(level.Id, branch), Write(level));
    }

    private static JsonObject Plain<T>(T record) => JsonSerializer.SerializeToNode(record, JsonMapping.Compact)!.AsObject();

    /// <summary>Drops the keys that hold their defaults, here and in every nested record.</summary>
    private static void Trim(JsonObject tree, Type type)
    {
        var blank = defaults[type];
        foreach (var (key, value) in tree.ToList())
        {
            var field = type.GetField(key)!.FieldType;
            var entryType = field.IsGenericType ? field.GetGenericArguments()[0] : field;
            if (value is JsonObject nested && defaults.ContainsKey(field))
                Trim(nested, field);
            else if (value is JsonArray entries && defaults.ContainsKey(entryType))
            {
                foreach (var entry in entries.OfType<JsonObject>())
                    Trim(entry, entryType);
            }

            if (JsonNode.DeepEquals(value, blank[key]) || value is JsonObject { Count: 0 })
                tree.Remove(key);
        }
    }
}
