/*
 * Builds the node trees of the level list as templates: the dialog, a page, a level button, the
 * coming-soon sign and a page dot. Build hands the same ScrollView to LevelList, which fills it
 * with pages, and to Scrollview, which moves it. LevelDialog.OnWake later adds the dots and calls
 * Scrollview.Setup, which computes its positions from the sizes given here.
 */
namespace Joinery.Game;

public sealed partial class LevelDialog
{
    public const string CellPath = "Prefabs/Level/LevelListCell";
    public const string ButtonPath = "Prefabs/Level/LevelSelect";

    /// <summary>
    /// Serves as the width of the view, of a page cell and of one page step, so these stay equal
    /// and a page turn lands on a whole page.
    /// </summary>
    private const float PageWidth = 760;
    private const float PageHeight = 880;
    private const float DotPitch = 44;
    /// <summary>
    /// An odd count leaves a middle place for the current dot: DotStripAt finds 484 / 44 = 11 dots
    /// in view and keeps five on either side, except near the ends.
    /// </summary>
    private const int DotsInView = 11;

    [Template(DialogUtil.Folder + nameof(LevelDialog))]
    private static LevelDialog Build()
    {
        var dialog = new LevelDialog { downDotPre = Templates.Require(LevelDownDot.TemplatePath) };
        var frame = dialog.AddFrame("levels_title", height: 1300, width: 960);

        // It fades in as a whole, so its backdrop is dimmed from the start and fades in with it.
        dialog.background!.Alpha = dialog.BgAlpha;
        dialog.backButton = frame.CloseButton;
        dialog.backButton.Clicked += dialog.GoBack;

        var page = frame.Panel.Child("Page").Sized(PageWidth, PageHeight).At(0, 20);
        var list = page.Child("List").Stretched();
        var content = list.Child("Content");
        // Both anchors lie on the left edge, from bottom to top, so the height follows the list
        // and only the width is set below; the left pivot makes the extra width extend to the
        // right.
        content.AnchorMin = Anchor.BottomLeft;
        content.AnchorMax = Anchor.TopLeft;
        content.Pivot = Anchor.Left;
        content.Size = content.Size with { X = PageWidth * LevelList.PageCount };
        // Scrollview sets the position itself, a page at a time, so inertia and the wheel are
        // turned off to keep them from moving the list between pages.
        var scroll = list.Add(new ScrollView { Content = content, Horizontal = true, Vertical = false, Inertia = false, WheelStep = 0 });
        dialog.levelList = page.Add(new LevelList
        {
            dirType = DirType.Horizontal,
            cellPrefab = Templates.Require(CellPath),
            scrollRect = scroll,
        });

        var strip = frame.Panel.Child("Dots").Sized(DotPitch * DotsInView, 50).At(0, -450);
        var dots = strip.Child("Content");
        dots.AnchorMin = Anchor.BottomLeft;
        dots.AnchorMax = Anchor.TopLeft;
        dots.Pivot = Anchor.Left;
        // DotCount includes the blank dot at either end, and DotStripAt counts them as well when
        // it turns a page into a scroll fraction.
        dots.Size = dots.Size with { X = DotPitch * DotCount };
        dots.Add(new RowLayout());
        dialog.DownDot = dots;
        var dotScroll = strip.Add(new ScrollView { Content = dots, Horizontal = true, Vertical = false, WheelStep = 0 });
        // The strip only follows the list; dragging it would part the dots from the page shown.
        dotScroll.Node.IgnoresPointer = true;

        var left = frame.Panel.AddIconButton("Icons/arrow_left", Hue.Maple, 100).At(-400, 20);
        var right = frame.Panel.AddIconButton("Icons/arrow_right", Hue.Maple, 100).At(400, 20);
        // levelListCell receives the page's view node, not a cell: Setup negates its width, giving
        // a content offset of -760 for each page.
        dialog.scrollview = frame.Panel.Add(new Scrollview
        {
            scroll = scroll,
            leftButton = left,
            rightButton = right,
            leftImage = left.Icon!,
            rightImage = right.Icon!,
            downDotScroll = dotScroll,
            content = content,
            levelListCell = page,
        });
        return dialog;
    }

    [Template(CellPath)]
    private static LevelListCell BuildCell()
    {
        var node = new Node("LevelListCell").Sized(PageWidth, PageHeight);
        return node.Add(new LevelListCell { levelSelect = Templates.Require(ButtonPath) });
    }

    [Template(ButtonPath)]
    private static LevelSelect BuildButton()
    {
        var node = new Node("LevelSelect").Sized(190, 180);
        var select = node.Add(new LevelSelect());
        // The scale applies to the child alone, so the button node keeps its size while the art
        // grows to 218.5 by 207, just inside the grid pitch of 230 by 210.
        var look = node.Child("Look").Sized(190, 180).Scaled(1.15f);
        select.face = look.AddImage("Map/node_wood");
        select.nowGroup = look.Child("Now");
        select.nowGroup.AddImage("Map/pin").Scaled(0.55f).At(0, 78);
        select.levelData = look.AddLabel(new TextStyle(72, Theme.Cream, Color.Hex(0x7A4414)), 104, 80).At(0, 4);
        select.lockGroup = look.Child("Lock");
        select.lockGroup.AddIcon("Icons/lock", 64, Color.Hex(0x6E7B8C)).At(0, 4);
        select.selectBtn = node.Add(new AnimatedButton());
        select.selectBtn.Clicked += select.OnClickSelect;
        return select;
    }

    [Template(LevelListCell.ComingSoonPath)]
    private static LevelSelect BuildComingSoon()
    {
        var node = new Node("ComingSoon").Sized(660, 200);
        node.AddImage("Map/sign").Scaled(0.9f);
        node.AddText("map_coming_soon", Theme.OnWood with { Size = 46, Wrap = true }, 330, 104).At(0, 36);
        // The label, face and groups stay unset on this item, so Setup must not be called on it
        // with a playable level.
        var select = node.Add(new LevelSelect { isComing = true });
        select.selectBtn = node.Add(new AnimatedButton());
        select.selectBtn.Clicked += select.OnClickSelect;
        return select;
    }

    [Template(LevelDownDot.TemplatePath)]
    private static LevelDownDot BuildDot()
    {
        var node = new Node("DownDot").Sized(DotPitch, 44);
        var dot = node.Add(new LevelDownDot());
        // The outer dot is an image on the node itself, so LevelDialog can disable it for the
        // blank ends while the node keeps its place in the row.
        dot.image = node.Add(new Image { Sprite = Sprite.Get("Ui/page_dot"), Color = Theme.FaintInk.WithAlpha(0.5f) });
        dot.childDot = node.AddImage("Ui/page_dot");
        dot.childDot.Color = Theme.Bad;
        dot.childDot.Node.Scaled(1.3f);
        return dot;
    }
}
