namespace Joinery.Game;

/// <summary>
/// The card that a level tutorial shows about an element: its picture, its name and what it does. One template serves
/// every element; the card reads which one it is from the name of its template.
/// </summary>
public sealed class ElementTipCard : ElementTipPanel
{
    public const string Folder = "Prefabs/UI/PropTip/";
    public const string Suffix = "TipPanel";

    private const float PictureSize = 140;

    /// <summary>The cross's centre, in from the card's top right corner, and the room that it keeps from the words.</summary>
    private const float CrossInset = 58;

    private const float CrossRoom = 66;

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
        // The cross sits inside the card's corner: the card's top edge runs close under the screen's.
        float wordsRight = TipCard.Width / 2 - CrossInset - CrossRoom;
        var (card, well, titleLabel, textLabel) = TipCard.Build("", "", wordsRight, wordsRight);
        var tip = card.Add(new ElementTipCard
        {
            picture = well.AddPicture("Blocks/wood", PictureSize),
            title = Localized(titleLabel),
            text = Localized(textLabel),
            titleText = titleLabel,
            contentText = textLabel,
            maskRect = BuildMask(card),
        });
        card.AddCloseButton().At(-CrossInset, -CrossInset).Clicked += tip.OnCloseClick;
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
        var mask = card.Child("BoardHole").Sized(reach, reach).At(0, MainGameController.BoardY - TipCard.Place.Y).Hidden();
        mask.IgnoresPointer = true;
        mask.Add(new BoardHole { Color = Theme.Shade.WithAlpha(MaskAlpha), HoleSize = new Vector2(HoleSide) });
        mask.SendToBack();
        return mask;
    }
}
