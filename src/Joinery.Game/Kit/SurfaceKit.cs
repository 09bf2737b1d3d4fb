namespace Joinery.Game;

/// <summary>What other things stand on. Each returns its node, to be placed and filled.</summary>
public static class SurfaceKit
{
    private const float RibbonHeight = 176;

    /// <summary>The radius of the corners of "Ui/rounded", drawn at its own border size.</summary>
    private const float RoundedCorner = 32;

    /// <summary>The width of a ribbon's two tails and the margins of its band.</summary>
    private const float RibbonEnds = 240;

    /// <summary>A title's outline stands a little off the type, so that it reads as heavy as the ribbon under it.</summary>
    private const float TitleOutline = 3;

    /// <summary>A tag's word is this share of its height, and it keeps as much again free at its ends.</summary>
    private const float TagTextShare = 0.55f;

    extension(Node parent)
    {
        /// <summary>The plank wall, darkening towards the corners, over the whole parent.</summary>
        public Image AddWood(string sprite = "Backdrops/wood")
        {
            var wood = parent.AddImage(sprite).Stretched();
            wood.Fit = ImageFit.Tile;
            wood.Node.AddImage("Backdrops/vignette").Stretched();
            return wood;
        }

        /// <summary>Cream paper in an oak frame, which takes 44 units at the sides and the top and 64 at the bottom.</summary>
        public Node AddPanel(float width, float height) => parent.AddSurface("Ui/panel", width, height);

        /// <summary>A cream card that stands on wood or scenery.</summary>
        public Node AddCard(float width, float height) => parent.AddSurface("Ui/card", width, height);

        /// <summary>A raised line of a list, on cream.</summary>
        public Node AddRow(float width, float height, string sprite = "Ui/row") => parent.AddSurface(sprite, width, height);

        /// <summary>A shallow recess in cream.</summary>
        public Node AddInset(float width, float height) => parent.AddSurface("Ui/inset", width, height);

        /// <summary>A dark recess in wood.</summary>
        public Node AddWell(float width, float height) => parent.AddSurface("Ui/well", width, height);

        /// <summary>
        /// A rounded square or oblong whose children are seen only within it, such as a picture in a frame. It clips
        /// rather than masks, which costs a GPU no layer of its own; a border scale rounds its corners as tightly.
        /// </summary>
        public Image AddRoundedWindow(float width, float height, float borderScale = 1)
        {
            var window = parent.AddImage("Ui/rounded").Sized(width, height);
            window.BorderScale = borderScale;
            (window.Node.ClipsChildren, window.Node.ClipCornerRadius) = (true, RoundedCorner * borderScale);
            return window;
        }

        /// <summary>Any sliced picture at a size.</summary>
        public Node AddSurface(string sprite, float width, float height) => parent.AddImage(sprite).Sized(width, height).Node;

        /// <summary>A ribbon with a title on it, which is its one <see cref="Label"/>.</summary>
        public Node AddRibbon(string? key, Hue hue, float width)
        {
            var ribbon = parent.AddSurface(hue.Ribbon, width, RibbonHeight);
            ribbon.AddText(key, hue.Text(76) with { OutlineDistance = TitleOutline }, width - RibbonEnds, 110).At(0, 22);
            return ribbon;
        }

        /// <summary>
        /// A small coloured plate with a word on it, which is its one <see cref="Label"/>. A word that is longer in the
        /// player's language widens the plate, about its pivot, rather than shrinking out of sight.
        /// </summary>
        public Node AddTag(string? key, Hue hue, float width, float height = 72)
        {
            var tag = parent.AddSurface(hue.Tag, width, height);
            var label = tag.AddText(key, hue.Text(height * TagTextShare), width - height * TagTextShare, height * 0.8f);
            label.Node.At(0, height * 0.06f);
            if (key is not null)
                tag.SetTagText(LocalizedText.Text(key));
            return tag;
        }

        /// <summary>Puts a word that the code chose on a tag, widening it as for a key's text; it never narrows.</summary>
        public void SetTagText(string text)
        {
            var label = parent.GetInChildren<Label>()!;
            var margin = parent.Size.Y * TagTextShare;
            label.Text = text;
            var width = Math.Max(parent.Size.X, MathF.Ceiling(label.PreferredSize.X + margin));
            parent.Size = parent.Size with { X = width };
            label.Node.Size = label.Node.Size with { X = width - margin };
        }

        /// <summary>An upright list in a window: children of its <see cref="ScrollView.Content"/> line up from the top.</summary>
        public ScrollView AddScrollList(float width, float height, float spacing = 16)
        {
            var list = ScrollView.On(parent.Child("List").Sized(width, height));
            list.Content.Add(new ColumnLayout
            {
                Spacing = spacing,
                Padding = new Border(0, spacing, 0, spacing),
                Alignment = Anchor.Top,
                FitHeight = true,
            });
            return list;
        }

        /// <summary>An empty node that keeps its active children side by side about its centre.</summary>
        public Node AddAcross(float spacing) =>
            parent.Child("Across").Add(new RowLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Node;

        /// <summary>An empty node that keeps its active children one under the other about its centre.</summary>
        public Node AddDown(float spacing) =>
            parent.Child("Down").Add(new ColumnLayout { Spacing = spacing, FitWidth = true, FitHeight = true }).Node;
    }
}
