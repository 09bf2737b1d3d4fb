/*
 * Checks the random, sorting, colour, geometry and screen helpers against known results. Each test
 * works out its expected value by hand or from a fixed seed, so a failure points at the helper and
 * not at chance. The random tests rely on a restart to bring the generator back to its first
 * state, and the screen tests set the static `Screen` values before they spawn the component that
 * reads them.
 */
namespace Joinery.Foundation.Tests;

public sealed class UtilityTests : AppTest
{
    [Fact]
    public void Picks_made_in_one_instant_differ_and_repeat_with_the_games_seed()
    {
        List<int> items = [.. Enumerable.Range(0, 100)];
        // A local function, so each call draws ten fresh picks; the calls before and after the
        // restart must give the same ten.
        int[] Picks() => [.. items.Take(10).Select(_ => items.GetRandomItem())];

        int[] first = Picks();
        Restart();
        // Ten fair picks from a hundred may collide now and then, so more than five distinct ones
        // are asked for, not ten.
        Assert.True(first.Distinct().Count() > 5);
        Assert.Equal(first, Picks());
    }

    /// <summary>
    /// Three are asked for where only the values 1 and 2 exist, so the result is shorter than the
    /// request.
    /// </summary>
    [Fact]
    public void Asking_for_more_distinct_items_than_there_are_gives_them_all() =>
        Assert.Equal([1, 2], new[] { 1, 1, 2 }.GetRandomItems(3).Order());

    [Fact]
    public void A_shuffle_reaches_every_order_and_spares_the_head()
    {
        HashSet<string> orders = [];
        for (int seed = 0; seed < 100; seed++)
        {
            List<char> letters = [.. "abcde"];
            // Index 2 is the first that may move: "ab" stays, and the other three letters have 3!
            // = 6 orders, which a hundred seeds must all reach.
            CollectionHelper.Shuffle(letters, 2, seed);
            orders.Add(string.Concat(letters));
        }
        Assert.Equal(["abcde", "abced", "abdce", "abdec", "abecd", "abedc"], orders.Order());
    }

    [Fact]
    public void Ordering_leaves_equal_keys_as_the_exchange_sort_does()
    {
        // The tied keys show the algorithm: swapping a2 with c1 gives c1, b2, a2, where a stable
        // sort would give c1, a2, b2.
        List<string> descending = ["a1", "b3", "c3", "d2"], ascending = ["a2", "b2", "c1"];
        descending.mOrderByDescending(item => item[1]);
        ascending.mOrderBy(item => item[1]);
        Assert.Equal(["b3", "c3", "d2", "a1", "c1", "b2", "a2"], [.. descending, .. ascending]);
    }

    [Theory]
    [InlineData("#f80", 0xFF8800)]
    [InlineData("#F803", 0xFF8800)]
    [InlineData("#12345678", 0x123456)]
    [InlineData("red", 0xFF0000)]
    [InlineData("#12", 0xFFFFFF)]
    public void Colour_texts_are_parsed_and_take_the_given_alpha(string text, uint rgb)
    {
        // Alpha digits in the text are dropped: "#F803" loses its 3 and "#12345678" its 78. A text
        // of the wrong length, "#12", turns white.
        var image = new Image();
        EngineUtil.SetColor(image, text, 0.5f);
        Assert.Equal(Color.Hex(rgb, 0.5f), image.Color);
    }

    [Fact]
    public void Digests_and_geometry_give_known_answers()
    {
        // The corner at (2, 1) cuts a notch from above, so (2, 3) is outside although it lies
        // within the bounding box.
        Vector2[] notched = [new(0, 0), new(4, 0), new(4, 4), new(2, 1), new(0, 4)];
        var curve = new GetBezierPoint(new(0, 0), new(0, 8), new(0, 8), new(10, 0));

        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", EngineUtil.Md5Sum("a"));
        Assert.Equal(
            [true, false, false],
            new Vector2[] { new(1, 1), new(2, 3), new(5, 1) }.Select(p => EngineUtil.PtInPolygon(p, notched)));
        Assert.Equal([new(2, 2), new(4, 0)], EngineUtil.GetBeizerList(new(0, 0), new(2, 4), new(4, 0), 2));
        Assert.Equal([new(5, 6), new(10, 0)], [curve.GetPoint(0.5f), curve.GetPoint(1)]);
    }

    [Theory]
    [InlineData(600, 1000, false, 2)]
    [InlineData(1536, 2048, true, 1)]
    public void A_canvas_fills_the_width_of_a_phone_and_the_height_of_a_pad(float width, float height, bool isPad, float scale)
    {
        Screen.Size = new Vector2(width, height);
        var canvas = Spawn(new CanvasScaler { ReferenceSize = new Vector2(540, 1920) }).Node;
        canvas.Child("Bar").Add<IpadAdjust>();

        // The sides are swapped once the canvas stands, so both asserted values are those after a
        // change of size.
        Screen.Size = new Vector2(height, width);
        Assert.Equal((isPad, scale), (ScreenHelper.IsPad(), canvas.Scale.X));
    }

    [Fact]
    public void A_panel_keeps_inside_the_safe_area()
    {
        Screen.Size = new Vector2(1080, 2400);
        Screen.SafeArea = new Rect(30, 120, 1020, 2040);
        var panel = Spawn(new AdjustSafeArea()).Node;
        // Only the vertical insets count: 120 / 2400 = 0.05 and (120 + 2040) / 2400 = 0.9, while
        // the 30 at each side leaves the anchors at 0 and 1.
        Assert.Equal((new Vector2(0, 0.05f), new Vector2(1, 0.9f)), (panel.AnchorMin, panel.AnchorMax));
    }
}
