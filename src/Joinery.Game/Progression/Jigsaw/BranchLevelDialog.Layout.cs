/*
 * Builds the node trees for the jigsaw level list: the dialog's frame with its scrolling view, and
 * the card that the view repeats. The list header gets the card by its template path, and lays out
 * the copies. Every part of a card is made here once, and BranchLevelItem.SetData then picks which
 * parts show.
 */
namespace Joinery.Game;

public sealed partial class BranchLevelDialog
{
    public const string ItemPath = "Prefabs/Jigsaw/BranchLevelItem";

    private const float ItemSize = 200;
    private const float Gap = 30;

    [Template(DialogUtil.Folder + nameof(BranchLevelDialog))]
    private static BranchLevelDialog Build()
    {
        var dialog = new BranchLevelDialog();
        var frame = dialog.AddFrame("jigsaw_levels_title", height: 1400, hue: Hue.Purple);
        frame.CloseButton.Clicked += dialog.Close;
        // Three cards and two gaps take 3 × 200 + 2 × 30 = 660, and 40 to spare makes the view 700
        // wide. A change to the column count must change this sum too.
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
        item.levelData = node.AddLabel(new TextStyle(76, Theme.Cream, Color.Hex(0x5C3416)), 170, 100).At(0, BranchLevelItem.NumberY);

        // The current level's pin stands on the card's top, inside it, where the list's edge cannot cut it off.
        item.nowGroup = node.Child("Now");
        item.nowGroup.AddImage("Map/pin").Scaled(0.42f).At(0, 52);
        // The groups are siblings of the face, not its children, so the coming-soon sign still
        // shows when SetData hides the face.
        item.lockGroup = node.Child("Lock");
        item.lockGroup.AddIcon("Icons/lock", 80, Color.Hex(0x6E7B8C)).At(0, 10);
        item.comingGroup = node.Child("Coming");
        item.comingGroup.AddImage("Map/sign").Scaled(0.5f);
        item.comingGroup.AddText("map_coming_soon", Theme.OnWood with { Size = 30 }, 170, 60).At(0, 16);
        node.Add(new AnimatedButton()).Clicked += item.Tap;
        return item;
    }
}
