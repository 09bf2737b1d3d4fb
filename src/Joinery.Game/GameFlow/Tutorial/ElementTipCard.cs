namespace Joinery.Game;

/// <summary>
/// The card that a level tutorial shows about an element: its picture, its name and what it does. One template serves
/// every element; the card reads which one it is from the name of its template.
/// </summary>
public sealed class ElementTipCard : ElementTipPanel
{
    public const string Folder = "Prefabs/UI/PropTip/";
    public const string Suffix = "TipPanel";

    private const float Width = 980;
    private const float Height = 300;
    private const float PictureSize = 170;

    /// <summary>The shade round the board while a card shows: light enough that the tray's piece stays plain to see.</summary>
    private const float MaskAlpha = 0.45f;

    private const float MaskFadeTime = 0.5f;

    /// <summary>The hole a little larger than the board's frame, so that the frame stays lit too.</summary>
    private const float HoleSide = 1010;

    /// <summary>The picture of each tip. Its texts are "tip_" and the tip in lower case, then "_title" or "_text".</summary>
    private static readonly Dictionary<string, string> pictures = new()
    {
        ["None"] = "Blocks/wood",
        ["Magnet"] = "Elements/magnet",
        ["ColorChange"] = "Elements/ball_red",
        ["Ice1"] = "Covers/ice_1",
        ["Ice2"] = "Covers/ice_2",
        ["TimerBomb"] = "Elements/timer_bomb",
        ["SpecialBlock"] = "Elements/special",
        ["Dice"] = "Elements/dice_5",
        ["Random"] = "Elements/random",
        ["FixedBlock"] = "Elements/fixed",
        ["RandomColor"] = "Blocks/blue",
        ["Bubble"] = "Covers/bubble_1",
        ["Toy"] = "Elements/toy",
        ["Barrel"] = "Elements/barrel",
        ["FruitBasket"] = "Elements/fruit_basket",
        ["Key"] = "Elements/key",
        ["MagicHatStars"] = "Elements/magic_hat",
        ["Vine"] = "Covers/vine",
        ["Sculpture"] = "Elements/sculpture_4",
        ["PaintCan"] = "Elements/paint_can_goal_blue",
        ["PaperBox"] = "Elements/paper_box_4",
        ["IceBomb"] = "Elements/ice_bomb",
        ["CrayonBox"] = "Elements/crayon_box",
        ["Curtain"] = "Decors/curtain",
        ["Butterfly"] = "Covers/butterfly",
        ["VinylRecords"] = "Elements/vinyl",
        ["JigsawPuzzle"] = "Elements/jigsaw_pair",
        ["Mole"] = "Elements/mole",
    };

    public Image picture = null!;
    public LocalizedText title = null!;
    public LocalizedText text = null!;

    /// <summary>Where a card stands: over the top of the game screen, clear of the board and the tray.</summary>
    public static Vector2 Place => new(0, Screen.CanvasSize.Y / 2 - 250);

    public static IEnumerable<string> Tips => pictures.Keys;

    /// <summary>Opened by a tutorial: the shade comes up round the board as the text fades in.</summary>
    public override void Setup(Action? onClose, Rect boardRect)
    {
        base.Setup(onClose, boardRect);
        if (maskRect?.Get<BoardHole>() is not { } shade)
            return;
        maskRect.Active = true;
        shade.TweenAlpha(MaskAlpha, MaskFadeTime).From(0);
    }

    protected override void OnWake()
    {
        base.OnWake();
        var tip = Node.Name.EndsWith(Suffix, StringComparison.Ordinal) ? Node.Name[..^Suffix.Length] : Node.Name;
        picture.Sprite = Sprite.Get(pictures.GetValueOrDefault(tip, "Blocks/wood"));
        title.SetKey("tip_" + tip.ToLowerInvariant() + "_title");
        text.SetKey("tip_" + tip.ToLowerInvariant() + "_text");
    }

    [Template(Folder + "None" + Suffix)]
    [Template(Folder + "Magnet" + Suffix)]
    [Template(Folder + "ColorChange" + Suffix)]
    [Template(Folder + "Ice1" + Suffix)]
    [Template(Folder + "Ice2" + Suffix)]
    [Template(Folder + "TimerBomb" + Suffix)]
    [Template(Folder + "SpecialBlock" + Suffix)]
    [Template(Folder + "Dice" + Suffix)]
    [Template(Folder + "Random" + Suffix)]
    [Template(Folder + "FixedBlock" + Suffix)]
    [Template(Folder + "RandomColor" + Suffix)]
    [Template(Folder + "Bubble" + Suffix)]
    [Template(Folder + "Toy" + Suffix)]
    [Template(Folder + "Barrel" + Suffix)]
    [Template(Folder + "FruitBasket" + Suffix)]
    [Template(Folder + "Key" + Suffix)]
    [Template(Folder + "MagicHatStars" + Suffix)]
    [Template(Folder + "Vine" + Suffix)]
    [Template(Folder + "Sculpture" + Suffix)]
    [Template(Folder + "PaintCan" + Suffix)]
    [Template(Folder + "PaperBox" + Suffix)]
    [Template(Folder + "IceBomb" + Suffix)]
    [Template(Folder + "CrayonBox" + Suffix)]
    [Template(Folder + "Curtain" + Suffix)]
    [Template(Folder + "Butterfly" + Suffix)]
    [Template(Folder + "VinylRecords" + Suffix)]
    [Template(Folder + "JigsawPuzzle" + Suffix)]
    [Template(Folder + "Mole" + Suffix)]
    private static ElementTipCard Build()
    {
        var card = new Node().Sized(Width, Height);
        card.AddSurface("Ui/card", Width, Height);
        var well = card.AddSurface("Ui/inset", PictureSize + 40, PictureSize + 40).At(-Width / 2 + PictureSize / 2 + 60, 0);
        var words = -Width / 2 + PictureSize + 120;
        var room = Width / 2 - words - 60;
        var titleLabel = card.AddText("", Theme.Heading.Left, room, 76).At(words + room / 2, 78);
        var textLabel = card.AddText("", Theme.Body.Left with { Size = 40 }, room, 150).At(words + room / 2, -40);
        var tip = card.Add(new ElementTipCard
        {
            picture = well.AddPicture("Blocks/wood", PictureSize),
            title = Localized(titleLabel),
            text = Localized(textLabel),
            titleText = titleLabel,
            contentText = textLabel,
            maskRect = BuildMask(card),
        });
        // Hung a little in from the corner: the card is nearly as wide as the screen, and the cross must not touch its edge.
        card.AddCloseButton().At(-24, 0).Clicked += tip.OnCloseClick;
        return tip;
    }

    private static LocalizedText Localized(Label label) => label.Node.Get<LocalizedText>()!;

    /// <summary>
    /// The shade with its hole where the board stands when the card is in its place, behind the card. It shows only once a
    /// tutorial opens the card, and the card moves its hole with the board when a banner pushes the board up.
    /// </summary>
    private static Node BuildMask(Node card)
    {
        float reach = 3 * MathF.Max(Screen.CanvasSize.X, Screen.CanvasSize.Y);
        var mask = card.Child("BoardHole").Sized(reach, reach).At(0, MainGameController.BoardY - Place.Y).Hidden();
        mask.IgnoresPointer = true;
        mask.Add(new BoardHole { Color = Theme.Shade.WithAlpha(MaskAlpha), HoleSize = new Vector2(HoleSide) });
        mask.SendToBack();
        return mask;
    }
}
