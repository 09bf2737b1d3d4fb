/*
 * Builds, in code, the node trees of four jigsaw dialogs and of one item in the level list. Each
 * dialog's builder creates the dialog, gives it a purple frame, fills the frame's panel, stores
 * the parts that change later in fields and returns the dialog. The line dialog and the unlock
 * dialog draw the same picture through JigsawPicture. The level list and its item meet through
 * ItemPath, under which the list asks for the template that BuildItem makes.
 */
namespace Joinery.Game;

public sealed partial class BranchLineDialog
{
    [Template(DialogUtil.Folder + nameof(BranchLineDialog))]
    private static BranchLineDialog Build()
    {
        var dialog = new BranchLineDialog();
        var frame = dialog.AddFrame("jigsaw_title", height: 1180, hue: Hue.Purple);
        frame.CloseButton.Clicked += dialog.Close;
        var panel = frame.Panel;
        var picture = panel.AddInset(720, 520).At(0, 190);
        JigsawPicture(picture);

        var entry = dialog.jigsawEntry = panel.Add(new JigsawBranchEntry());
        entry.level = panel.AddLabel(Theme.Heading, 700, 80).At(0, -120);
        // The lock text and the play button overlap (y −250 and −260), so they would cover each
        // other if both were shown.
        entry.lockContainer = panel.AddLabel(Theme.Body with { Color = Theme.Bad }, 700, 120).At(0, -250);
        entry.enterBtn = panel.AddButton("play", Hue.Green, 520, 150).At(0, -260);
        entry.listBtn = panel.AddIconButton("Icons/levels", Hue.Maple, 110).At(-300, -420);
        entry.helpBtn = panel.AddIconButton("Icons/help", Hue.Maple, 110).At(300, -420);
        return dialog;
    }

    /// <summary>A small jigsaw board: a frame of walnut with the figure and its door on top, and a piece on its way in.</summary>
    internal static Node JigsawPicture(Node parent)
    {
        // Six columns of 118 at scale 0.62 come to about 439 units, which leaves a margin in the
        // 720-wide inset both callers pass.
        var board = parent.Child("Board").Scaled(0.62f);
        const float cell = 118;
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                // Row 0, both outer columns and the cell x = 4, y = 3 stay walnut; the other
                // eleven cells form the figure's interior.
                bool open = y >= 1 && x is >= 1 and <= 4 && !(y == 3 && x == 4);
                // Centres the columns on x = 0, from −295 to 295, with row 0 on top. The extra −60
                // lowers the grid to make room for the door and the figure above it.
                var at = new Vector2((x - 2.5f) * cell, (1.5f - y) * cell - 60);
                board.AddImage(open ? (x + y) % 3 == 0 ? "Blocks/green" : "Blocks/wood" : "Jigsaw/border").At(at.X, at.Y);
            }
        }

        board.AddImage("Jigsaw/door").At(-2.5f * cell, 2.5f * cell - 40);
        board.AddImage("Jigsaw/granny_stand").At(2.5f * cell, 2.5f * cell - 50);
        // These offsets equal the cell x = 4, y = 3, at (177, −237), so the orange piece starts
        // exactly over that cell. Bob is added after the placing because it takes its lower end
        // from the node's position.
        board.AddImage("Blocks/orange").At(1.5f * cell, -1.5f * cell - 60).Node.Add(new Bob());
        return board;
    }

    /// <summary>The piece that hovers over its place in the picture.</summary>
    private sealed class Bob : Component
    {
        /// <summary>
        /// Swings between the starting height and 30 above it, 0.7 each way, without an end of its
        /// own.
        /// </summary>
        protected override void OnStart() =>
            Node.TweenAnchoredY(Node.AnchoredPosition.Y + 30, 0.7f).Ease(Ease.InOutSine).Loops(Tween.Endless, LoopType.Yoyo);
    }
}

public sealed partial class BranchLevelDialog
{
    /// <summary>
    /// One constant serves both the template attribute and the lookup in the list, so the two paths
    /// cannot drift apart.
    /// </summary>
    public const string ItemPath = "Prefabs/Jigsaw/BranchLevelItem";

    private const float ItemSize = 200;
    private const float Gap = 30;

    [Template(DialogUtil.Folder + nameof(BranchLevelDialog))]
    private static BranchLevelDialog Build()
    {
        var dialog = new BranchLevelDialog();
        var frame = dialog.AddFrame("jigsaw_levels_title", height: 1400, hue: Hue.Purple);
        frame.CloseButton.Clicked += dialog.Close;
        // Three items and two gaps take 660; the spare 40 makes the list 700 wide. A change to the
        // column count must change this width too.
        var view = frame.Panel.Child("List").Sized(3 * ItemSize + 2 * Gap + 40, 1080).At(0, -30);
        var scroll = ScrollView.On(view);
        dialog.list = view.Add(new BranchLevelListHeader { cellPrefab = Templates.Require(ItemPath), scrollRect = scroll, spacing = Gap });
        return dialog;
    }

    [Template(ItemPath)]
    private static BranchLevelItem BuildItem()
    {
        var node = new Node("BranchLevelItem").Sized(ItemSize, ItemSize);
        var item = node.Add(new BranchLevelItem());
        item.face = node.AddImage("Ui/card").Sized(ItemSize, ItemSize);
        item.levelData = node.AddLabel(new TextStyle(76, Theme.Cream, Color.Hex(0x5C3416)), 170, 100).At(0, 10);
        // Every item gets all three state groups, and no state is chosen while building.
        item.nowGroup = node.Child("Now");
        item.nowGroup.AddImage("Map/pin").Scaled(0.6f).At(0, 96);
        item.lockGroup = node.Child("Lock");
        item.lockGroup.AddIcon("Icons/lock", 80, Color.Hex(0x6E7B8C)).At(0, 10);
        item.comingGroup = node.Child("Coming");
        item.comingGroup.AddImage("Map/sign").Scaled(0.5f);
        item.comingGroup.AddText("map_coming_soon", Theme.OnWood with { Size = 30 }, 170, 60).At(0, 16);
        node.Add(new AnimatedButton()).Clicked += item.Tap;
        return item;
    }
}

public sealed partial class PuzzleHelpDialog
{
    [Template(DialogUtil.Folder + nameof(PuzzleHelpDialog))]
    private static PuzzleHelpDialog Build()
    {
        var dialog = new PuzzleHelpDialog();
        var frame = dialog.AddFrame("jigsaw_help_title", height: 1300, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.OnCloseClick;
        var panel = frame.Panel;

        // The insets and captions are stacked by hand: this one ends at y = 40, its caption fills
        // 40 to −80, and the next inset starts at −100. Making one taller means moving those
        // below.
        var first = panel.AddInset(720, 420).At(0, 250);
        var board = first.Child("Board").Scaled(0.85f).At(-90, 20);
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                // The && binds before the ||, so the gap is three cells: x = 2 and 3 in the upper
                // row and x = 2 in the lower.
                bool gap = y == 0 && x is 2 or 3 || y == 1 && x == 2;
                board.AddImage(gap ? "Jigsaw/grid_middlemiddle" : "Jigsaw/border").At((x - 2) * 118, (0.5f - y) * 118);
            }
        }

        // (0, 59) is the gap cell x = 2, y = 0. The piece is a child of the scaled board, so in
        // the inset it lies at about (−90, 70); the arrow below is placed in the inset's own
        // units.
        var piece = board.AddImage("Blocks/orange").At(0, 59);
        piece.Node.Add(new HelpAnimPic { image = piece, fromPos = new Vector2(330, -260), delay = 0.4f, duration = 0.7f });
        var arrow = first.AddIcon("Icons/arrow_left", 90, Theme.Bad).At(270, -120);
        arrow.Node.Add(new HelpAnimArrow { image = arrow, fromPos = new Vector2(330, -120), delay = 0.2f, duration = 0.5f });
        panel.AddText("jigsaw_help_fill", Theme.Body, 700, 120).At(0, -20);

        var second = panel.AddInset(720, 300).At(0, -250);
        second.AddImage("Jigsaw/door").At(-200, 0);
        var walker = second.AddImage("Jigsaw/granny_run_1").At(-60, 0);
        // The delays put the arrow first (0.2), then the piece (0.4), then the walker (0.9), so
        // the crossing starts after the filling has begun. Keep that order when changing a timing.
        walker.Node.Add(new HelpAnimPic { image = walker, fromPos = new Vector2(220, 0), delay = 0.9f, duration = 0.6f });
        panel.AddText("jigsaw_help_cross", Theme.Body, 700, 120).At(0, -470);
        return dialog;
    }
}

public sealed partial class PuzzleGameEventsDialog
{
    [Template(DialogUtil.Folder + nameof(PuzzleGameEventsDialog))]
    private static PuzzleGameEventsDialog Build()
    {
        var dialog = new PuzzleGameEventsDialog();
        var frame = dialog.AddFrame("jigsaw_unlocked_title", height: 1080, hue: Hue.Purple);
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.Close;
        BranchLineDialog.JigsawPicture(frame.Panel.AddInset(720, 520).At(0, 170));
        frame.Panel.AddText("jigsaw_unlocked_text", Theme.Body, 700, 120).At(0, -160);
        dialog.goButton = frame.Panel.AddButton("play", Hue.Green, 520, 150).At(0, -330);
        dialog.goButton.Clicked += dialog.OnGo;
        // Has the same centre as the play button, so the two would overlap if both were shown.
        dialog.unlockAtTxt = frame.Panel.AddLabel(Theme.Body with { Color = Theme.Bad }, 700, 120).At(0, -330);
        return dialog;
    }
}
