namespace Joinery.Workshop;

// What the restless player sees and hears beyond the records: every view of a board at rest in the middle of its cell or
// of its area, every goal icon showing its goal's picture, and the page's own music coming out of the speakers.
public sealed partial class Soak
{
    /// <summary>Canvas units that a view at rest may stand off its cell's centre; a cell is 94 or 118 wide.</summary>
    private const float OffCentre = 1;

    /// <summary>The music that the speakers play, since the game opened.</summary>
    private MusicHeard? heard;

    /// <summary>The first goal card or banner seen with a wrong icon, told at the next check; and the cards already looked at.</summary>
    private string? cardFault;
    private readonly HashSet<Dialog> cardsSeen = [];

    /// <summary>Every frame, a goal card or banner that has come up has its icons looked at once: the banner leaves by itself.</summary>
    private void WatchCards(Player p)
    {
        heard = new MusicHeard(p.Host.Audio);
        cardsSeen.Clear();
        var app = p.Host.App;
        p.Host.FrameRunner = seconds =>
        {
            app.Frame(seconds);
            if (cardFault is null && Dialog.OpenDialogs.Count > 0)
                cardFault = CardMismatch();
        };
    }

    private string? CardMismatch()
    {
        foreach (var dialog in Dialog.OpenDialogs)
        {
            var (level, content) = dialog switch
            {
                SelectLevelDialog card => (card.dialogContext.levelInfo, card.goalContent),
                ElementCollectDialog banner => (banner.dialogContext.levelInfo, banner.elementGroup),
                _ => (null, null),
            };
            if (level is null || content is null || cardsSeen.Contains(dialog))
                continue;
            var icons = content.Children.Where(icon => icon.IsLive).ToList();
            if (icons.Count != level.LevelGoals.Count || level.LevelGoals.Count == 0)
                continue;
            cardsSeen.Add(dialog);
            if (IconsMismatch(level.LevelGoals, icons) is { } wrong)
                return $"the {(dialog is SelectLevelDialog ? "level start card" : "goals banner")} of level {level.curLevel} {wrong}";
        }

        return null;
    }

    /// <summary>Where a goal's icon draws another picture than its goal's: each goal in turn, and its icon.</summary>
    private static string? IconsMismatch(List<Goal> goals, List<Node> icons)
    {
        for (int i = 0; i < goals.Count && i < icons.Count; i++)
        {
            var goal = goals[i];
            if (goal.type is BlockType.GrannyAndWC or BlockType.Dice || GoalIcons.FromCatalogs(goal.type, goal.blockColor, goal.paintColor) is not { } picture)
                continue;

            // The tick and the frames around an icon are the interface's own pictures; the art of elements is the goal's.
            var drawn = icons[i].GetAllInChildren<Image>()
                .Where(image => image is { Node.IsLive: true, Sprite: { } sprite } && !IsInterfacePicture(sprite.Name))
                .Select(image => image.Sprite!.Name).Distinct().ToList();
            if (!drawn.Contains(picture.Name))
                return $"shows {Names(drawn)} for goal {i + 1} ({GoalName(goal)}), whose picture is {picture.Name}";
            if (drawn.Find(name => name != picture.Name) is { } other)
                return $"shows {other} beside {picture.Name} for goal {i + 1} ({GoalName(goal)})";
        }

        return null;
    }

    private static bool IsInterfacePicture(string name) => name.StartsWith("Ui/", StringComparison.Ordinal) || name.StartsWith("Icons/", StringComparison.Ordinal);

    internal static string Names(List<string> names) => names.Count == 0 ? "nothing" : string.Join(" and ", names);

    private static string GoalName(Goal goal) =>
        goal.type + (goal.blockColor != BlockColor.None ? $" {goal.blockColor}" : "") + (goal.paintColor != PaintColorType.None ? $" {goal.paintColor}" : "");

    /// <summary>The top bar's goal icons of a main level: each must draw its goal's picture.</summary>
    public static string? HudIconMismatch()
    {
        if (GameDefine.GAME_TYPE != GameModeType.Levels || MainGameController.Instance is not { GameCore.levelInfo: { branchType: BranchType.Main } level, mainGameUIController: { } hud })
            return null;
        var icons = hud.levelTargetImage.Children.Where(icon => icon.IsLive).ToList();
        return icons.Count == level.LevelGoals.Count && IconsMismatch(level.LevelGoals, icons) is { } wrong ? $"the top bar {wrong}" : null;
    }

    /// <summary>
    /// Where a view of the board at rest stands away from the centre of its cell, or of its area for an element over several
    /// cells: blocks with their covers, covers on empty cells, and decors, which hang from their first cell.
    /// </summary>
    public static string? ViewOffCell()
    {
        if (BoardZone.Instance is not { gameCore.gameBoard: { } model, levelInfo.branchType: not BranchType.Puzzle } board)
            return null;

        int width = board.Width;
        Vector2 Centre(int x, int y, int w, int h) => (board.WoodPosArr[x, y] + board.WoodPosArr[x + w - 1, y + h - 1]) / 2;
        string? Off(Node node, Vector2 centre, string what)
        {
            if (node.Parent != board.woodParentRect || Vector2.Distance(node.AnchoredPosition, centre) <= OffCentre)
                return null;
            var by = node.AnchoredPosition - centre;
            return FormattableString.Invariant($"{what} stands ({by.X:0}, {by.Y:0}) off the centre of its {(what.Contains("area", StringComparison.Ordinal) ? "area" : "cell")}");
        }

        for (var i = 0; i < board.allBlock.Length && i < model.placeHolders.Length; i++)
        {
            var (x, y) = (i % width, i / width);
            if (board.allBlock[i] is { IsDestroyed: false, Node.IsLive: true, blockData: { } shown } view && model.placeHolders[i].blockData is { } record
                && ReferenceEquals(record.dependBlock ?? record, shown) && shown.X < width && shown.Y < width)
            {
                // A roll may carry a larger element's master cell into the last column or row, its other cells coming round
                // at the far side: its picture then stands on the last cells of the board.
                var (w, h) = (Math.Clamp(shown.SizeW, 1, width), Math.Clamp(shown.SizeH, 1, width));
                var (left, top) = (Math.Min(shown.X, width - w), Math.Min(shown.Y, width - h));
                var area = w * h > 1 ? $"the area {left},{top} {w}x{h}" : $"cell {x},{y}";
                if (Off(view.Node, Centre(left, top, w, h), $"the view of {shown.Type} on {area}") is { } off)
                    return off;
            }

            if (board.allBlockCovers[i] is { IsDestroyed: false, Node.IsLive: true } cover && Off(cover.Node, board.WoodPosArr[x, y], $"the cover on cell {x},{y}") is { } coverOff)
                return coverOff;
            if (board.allDecors[i] is { IsDestroyed: false, Node.IsLive: true } decor && Off(decor.Node, board.WoodPosArr[x, y], $"the decor on cell {x},{y}") is { } decorOff)
                return decorOff;
        }

        return null;
    }
}
