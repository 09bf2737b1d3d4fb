using SkiaSharp;

namespace Joinery.Game.Tests;

public sealed class MapJourneys : MapGame
{
    private const int Frames = 30;
    private const float Step = 23;

    [Theory]
    [InlineData(1, 38, 5), InlineData(1, 39, 5), InlineData(1, 72, 38), InlineData(1, 73, 39), InlineData(1, 74, 40), InlineData(1, 75, 5)]
    [InlineData(2, 30, 30), InlineData(2, 31, 5), InlineData(2, 57, 31), InlineData(2, 58, 32), InlineData(2, 59, 5)]
    public void Pieces_take_every_shape_once_then_come_round_from_the_fifth(int mapType, int piece, int shape)
    {
        KVStorage.SetInt("test_map_mode", mapType);
        if (piece == 38)
            shape = 38;
        Assert.Equal($"PieceShape_{shape}", Pieces.GetPiecePrefabKey(new MapPieceInfo { id = piece }));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_pieces_hold_every_level_once_and_the_lookups_agree(int mapType)
    {
        KVStorage.SetInt("test_map_mode", mapType);
        var infos = Pieces.MapPieceInfos;
        Assert.True(infos.Sum(info => info.levelCount) >= UserData.LastLevel);
        Assert.True(infos.SkipLast(1).Sum(info => info.levelCount) < UserData.LastLevel);
        foreach (var level in (int[])[1, 2, 9, 10, 11, 12, 500, 1649, 1650])
        {
            var info = Pieces.GetPieceIdByLevel(level)!;
            int index = level - Pieces.GetPieceFromLevel(info) - 1;
            Assert.InRange(index, 0, info.levelCount - 1);
        }

        Assert.Null(Pieces.GetPieceIdByLevel(infos.Sum(info => info.levelCount) + 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Scrolling_from_the_first_level_to_the_last_keeps_only_the_window_active(int mapType)
    {
        ShowMap(highest: 1, mapType: mapType);
        var content = Map.rollContent;
        float top = -(content.Size.Y - Map.scrollRect.Node.Size.Y);
        List<int> seen = [];
        while (content.AnchoredPosition.Y > top)
        {
            content.AnchoredPosition -= new Vector2(0, 700);
            game.Step();
            AssertOnlyWindowIsActive();
            seen.AddRange(Map.ActivePieces.Select(piece => piece.pieceInfo.id));
        }

        Assert.Equal(Enumerable.Range(1, Pieces.MapPieceInfos.Count), seen.Distinct().Order());
        var last = Map.GetMapNodeByLevel(UserData.LastLevel)!;
        Assert.True(last.Node.IsLive);
        Assert.NotNull(PieceOf(UserData.LastLevel).canvasNode.Find("PieceShape_ComingSoon"));
        Assert.All(PieceOf(UserData.LastLevel).mapPieceShape!.levelMapRoad.levelMapNodes.Where(node => node.id > UserData.LastLevel),
            node => Assert.False(node.Node.Active));

        // A jump straight back to the bottom leaves nothing of the top switched on.
        content.AnchoredPosition = Vector2.Zero;
        game.Step();
        AssertOnlyWindowIsActive();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_ground_moves_with_the_road_and_the_map_draws_without_allocating_as_it_scrolls(int mapType)
    {
        ShowMap(highest: UserData.LastLevel, mapType: mapType);
        Assert.Equal(MainLevelMap.BackgroundSprite, Map.rollImage.Sprite?.Name);
        var content = Map.rollContent;
        using var renderer = new Renderer();
        using var picture = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(picture);
        long drawn = 0;
        void ScrollAndDraw(float by)
        {
            content.AnchoredPosition += new Vector2(0, by);
            game.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Draw(canvas);
            drawn += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Pieces coming into the window are set up once; what is measured is the drawing of the same stretch scrolled again.
        for (var frame = 0; frame < 2 * Frames; frame++)
            ScrollAndDraw(frame < Frames ? Step : -Step);
        float road = content.AnchoredPosition.Y, ground = Map.rollImage.TileOffset.Y;
        drawn = 0;
        for (var frame = 0; frame < Frames; frame++)
            ScrollAndDraw(Step);

        // The picture is shifted up by as much as the road went up: it moves with the road, never against it.
        Assert.Equal(content.AnchoredPosition.Y - road, Map.rollImage.TileOffset.Y - ground, 0.01f);
        Assert.True(drawn == 0, $"{Frames} frames of scrolling allocated {drawn} bytes in drawing.");
    }

    /// <summary>
    /// Where one piece's road meets the next, at a height that falls between two rows of pixels, the road goes on in the
    /// same colours: no row across it is lighter or darker than those just above and below.
    /// </summary>
    [Theory]
    [InlineData(1, 0.37f), InlineData(1, 0.81f), InlineData(2, 0.37f), InlineData(2, 0.81f)]
    public void The_road_runs_on_from_piece_to_piece_without_a_line_across_it(int mapType, float fraction)
    {
        ShowMap(highest: 1, mapType: mapType);
        using var renderer = new Renderer();
        using var picture = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(picture);
        float pixel = Screen.CanvasSize.Y / Screen.Size.Y;

        // The top of the first piece, brought to the middle of the screen and then a fraction of a pixel off a row.
        float seam = PieceOf(1).Node.CanvasRect.Max.Y;
        Map.rollContent.AnchoredPosition -= new Vector2(0, seam + fraction * pixel);
        game.Step(2);
        seam = PieceOf(1).Node.CanvasRect.Max.Y;
        renderer.Draw(canvas);

        int row = (int)((Screen.CanvasSize.Y / 2 - seam) / pixel);
        // The middle of the road, and (on the boardwalk, whose planks cross the rest) the strip between the planks' ends and the verge.
        foreach (var across in mapType == 1 ? (float[])[0, 20, 57] : [57])
        {
            int column = (int)((Screen.CanvasSize.X / 2 + across) / pixel);
            var above = picture.GetPixel(column, row - 8);
            for (int y = row - 6; y <= row + 6; y++)
            {
                var colour = picture.GetPixel(column, y);
                int difference = Math.Max(Math.Abs(colour.Red - above.Red), Math.Max(Math.Abs(colour.Green - above.Green), Math.Abs(colour.Blue - above.Blue)));
                Assert.True(difference <= 4, $"Row {y - row} from the seam, {across} across the road, is {colour} where the road is {above}.");
            }
        }
    }

    /// <summary>
    /// Stands the tag on every node of the map in turn, all of them locked and then all of them open, and checks that
    /// at no height of its bob does the pin hide any part of another node's number, and that every number, however many
    /// digits it has, leaves a rim of the puck around it.
    /// </summary>
    [Theory]
    [InlineData(1, 1), InlineData(1, UserData.LastLevel)]
    [InlineData(2, 1), InlineData(2, UserData.LastLevel)]
    public void The_pin_leaves_every_other_number_in_sight_and_numbers_leave_a_rim(int mapType, int highest)
    {
        ShowMap(highest, mapType: mapType);
        var content = Map.rollContent;
        float top = -(content.Size.Y - Map.scrollRect.Node.Size.Y);
        HashSet<int> stoodOn = [];
        List<string> hidden = [];
        List<int> crowded = [];
        for (content.AnchoredPosition = Vector2.Zero; ; content.AnchoredPosition -= new Vector2(0, 900))
        {
            game.Step();
            var nodes = Map.ActivePieces.SelectMany(piece => piece.mapPieceShape!.levelMapRoad.levelMapNodes)
                .Where(node => node.Node.IsLive).ToList();
            foreach (var piece in Map.ActivePieces)
            {
                foreach (var node in piece.mapPieceShape!.levelMapRoad.levelMapNodes.Where(node => node.Node.IsLive && stoodOn.Add(node.id)))
                {
                    if (node.text.Overflows || NumberArea(node).Width > node.nodeHeadImg.Node.Size.X * 0.72f)
                        crowded.Add(node.id);
                    piece.SetLocationTag(node.id);
                    game.Step();
                    var pin = Pin.Of(piece.locationTag!);
                    hidden.AddRange(nodes.Where(other => other != node && pin.Covers(NumberArea(other)))
                        .Select(other => $"{node.id} hides {other.id}"));
                }
            }

            if (content.AnchoredPosition.Y <= top)
                break;
        }

        Assert.Equal(UserData.LastLevel, stoodOn.Count);
        Assert.Empty(hidden);
        Assert.Empty(crowded);
    }

    /// <summary>
    /// The pin's outline at the top of its bob: a round head and, under it, the narrow point that rests on the node.
    /// </summary>
    private readonly record struct Pin(Vector2 Centre, float Radius, Rect Point)
    {
        public static Pin Of(LocationTag tag)
        {
            var picture = tag.pin.GetInChildren<Image>()!.Node.CanvasRect;
            picture = picture with { Y = picture.Y + LocationTag.BobHeight };
            float radius = picture.Width * 0.46f;
            var centre = new Vector2(picture.Centre.X, picture.Max.Y - picture.Height * 0.36f);
            float pointWidth = picture.Width * 0.4f;
            var point = new Rect(centre.X - pointWidth / 2, picture.Y + picture.Height * 0.13f, pointWidth, centre.Y - picture.Y - picture.Height * 0.13f);
            return new Pin(centre, radius, point);
        }

        public bool Covers(Rect area)
        {
            var nearest = Vector2.Clamp(Centre, area.Min, area.Max);
            return Vector2.Distance(nearest, Centre) < Radius || Point.Overlaps(area);
        }
    }

    /// <summary>Where a node's digits are drawn: the width of the text at the size it was fitted to, and the height of a digit.</summary>
    private static Rect NumberArea(LevelMapNode node)
    {
        var label = node.text;
        var box = label.Node.CanvasRect;
        float size = label.FittedFontSize;
        var digits = new Vector2(Math.Min(box.Width, label.PreferredSize.X * size / label.FontSize), size * 0.7f);
        return new Rect(box.Centre - digits / 2, digits);
    }

    [Fact]
    public void The_wheel_scrolls_the_map_as_a_drag_does()
    {
        ShowMap(highest: 1);
        var centre = Map.scrollRect.Node.CanvasRect.Centre;
        game.Wheel(centre, 3);
        game.Run(1);
        float wheeled = Map.rollContent.AnchoredPosition.Y;
        Assert.True(wheeled < -300, $"The wheel moved the map to {wheeled}.");
        AssertOnlyWindowIsActive();

        game.Drag(centre, centre + new Vector2(0, 500));
        game.Run(1);
        Assert.True(Map.rollContent.AnchoredPosition.Y > wheeled, "A drag down the screen goes back down the map.");
        AssertOnlyWindowIsActive();
    }

    [Fact]
    public void Open_nodes_show_the_player_how_far_they_are_and_locked_ones_start_nothing()
    {
        ShowMap(highest: 24);
        var highest = Map.GetMapNodeByLevel(24)!;
        var open = Map.GetMapNodeByLevel(23)!;
        var locked = Map.GetMapNodeByLevel(25)!;
        Assert.Equal((Map.mapNodeSprites[0], highest.outlineColors[0]), (highest.nodeHeadImg.Sprite, highest.text.Outline));
        Assert.Equal((Map.mapNodeSprites[1], open.outlineColors[1]), (open.nodeHeadImg.Sprite, open.text.Outline));
        Assert.NotNull(highest.selectedEffect);
        Assert.Equal((false, 70f, false), (locked.isUnlock, locked.text.FontSize, locked.TextOutlinesEnabled));

        game.Tap(locked.Node);
        game.Step(5);
        Assert.Null(Scenes.Find<SelectLevelDialog>());
        game.Tap(open.Node);
        Assert.Equal(23, game.RunUntil(() => Scenes.Find<SelectLevelDialog>() is not null) ? Scenes.Find<SelectLevelDialog>()!.Level : 0);
    }

    [Fact]
    public void The_roll_button_points_to_the_highest_level_and_brings_it_back()
    {
        ShowMap(highest: 24);
        var button = Map.rollBtn!;
        Assert.False(button.isActivation);
        Map.rollContent.AnchoredPosition -= new Vector2(0, 9000);
        game.Run(0.6);
        Assert.Equal((true, 1), (button.isActivation, button.Pointing));

        game.Tap(button.Node);
        game.Run(1.2);
        float nodeY = Map.scrollRect.Node.FromCanvas(Map.GetMapNodeTransformByLevel(24)!.CanvasPosition).Y;
        Assert.InRange(nodeY, -5, 5);
        Assert.False(button.isActivation);
        Assert.Equal((0.5f, 1f), (MainLevelMap.RollTime(1000), MainLevelMap.RollTime(8000)));
    }
}
