/*
 * Tests a scroll view over a column of thirty buttons, and layouts nested in one another. The
 * constructor builds the view and steps one frame so that the column is laid out before a test
 * begins. Pointer and wheel input then goes in through the host, and results are read from Offset,
 * the content's vertical shift: 0 at the top, Travel at the end.
 */
namespace Joinery.Engine.Tests;

public sealed class ScrollAndLayoutTests : IDisposable
{
    /// <summary>
    /// Thirty rows of 100 make 3000, less the 600 that the view shows.
    /// </summary>
    private const float Travel = 2400;

    /// <summary>
    /// Has to stay above the view, because field initialisers run in textual order and the view
    /// needs a running host's scene root.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly ScrollView view = ScrollView.On(Scenes.Root.Child("View").Sized(400, 600));
    private readonly List<int> clicked = [];

    public ScrollAndLayoutTests()
    {
        view.Content.Add(new ColumnLayout { FitHeight = true });
        foreach (var row in Enumerable.Range(0, 30))
            view.Content.Child("Row").Sized(400, 100).Add<Button>().Clicked += () => clicked.Add(row);
        host.Step();
    }

    private float Offset => view.Content.AnchoredPosition.Y;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_drag_from_a_button_scrolls_and_coasts_and_only_a_tap_inside_the_view_clicks()
    {
        host.Tap(new Vector2(0, 150));
        // Row 6 lies at this height, but below the view's lower edge at -300, so it must not be
        // clicked. The tap before it hits row 1, which spans 100 to 200.
        host.Tap(new Vector2(0, -350));
        host.Drag(new Vector2(0, -200), new Vector2(0, 100));
        Assert.InRange(Offset, 300, 340);
        host.Run(4);
        Assert.InRange(Offset, 800, 1000);
        Assert.Equal(default, view.Velocity);
        Assert.Equal([1], clicked);
    }

    [Fact]
    public void Content_gives_way_past_an_end_and_springs_back_to_rest()
    {
        host.Press(new Vector2(0, 200));
        host.MoveTo(new Vector2(0, -200));
        // The pointer went 400 past the top, yet the content follows by little more than half of
        // that at most.
        Assert.InRange(Offset, -220, -100);
        host.Release(new Vector2(0, -200));
        host.Run(2);
        Assert.Equal(0, Offset, 0.01f);

        // 1 is the top, so 0.2 means an offset of 1920. The drag adds 400 and reaches only 2320;
        // the remaining way to 2400 comes from its momentum.
        view.NormalizedY = 0.2f;
        host.Drag(new Vector2(0, -200), new Vector2(0, 200), frames: 4);
        host.Run(3);
        Assert.Equal(Travel, Offset, 0.01f);
        host.App.NeedsRedraw = false;
        host.Step();
        Assert.False(host.App.NeedsRedraw);
    }

    [Fact]
    public void The_wheel_stops_at_the_end_and_changes_are_announced_only_when_there_are_any()
    {
        var heard = new List<float>();
        view.Changed += position => heard.Add(position.Y);
        host.Step(5);
        Assert.Empty(heard);
        host.Wheel(default, -2);
        host.Run(1);
        Assert.Equal(2 * view.WheelStep, Offset, 1f);
        host.Wheel(default, 9);
        host.Run(1);
        Assert.Equal(1, heard.Max(), 0.0001f);
        view.TweenNormalizedY(0.5f, 0.2f);
        host.Run(1);
        Assert.Equal(Travel / 2, Offset, 0.01f);
        Assert.Equal(0.5f, heard[^1], 0.0001f);
    }

    [Fact]
    public void Nested_layouts_settle_in_one_frame_and_then_leave_their_children_alone()
    {
        var row = Scenes.Root.Child("Row").Add(new RowLayout { Spacing = 10, Padding = new(5, 0, 15, 0), FitWidth = true }).Node;
        var first = row.Child("First").Sized(100, 50);
        var grid = row.Child("Grid").Add(
            new GridLayout { CellSize = new(40), Columns = 2, Spacing = new(20), FitWidth = true, FitHeight = true }).Node;
        Node[] cells = [grid.Child("A"), grid.Child("B").Hidden(), grid.Child("C").Hidden()];
        host.Step();
        // Hidden cells take no room: 5 + 100 + 10 + 40 + 15. With both shown the grid grows to 100
        // and the row to 230.
        Assert.Equal(170, row.Size.X);

        cells[1].Active = cells[2].Active = true;
        host.Step();
        Assert.Equal((230, -60, 50), (row.Size.X, first.X, grid.X));
        Assert.Equal([new(-30, 30), new(30, 30), new Vector2(-30, -30)], cells.Select(cell => cell.Position));

        // Moving a child by hand does not count as a change that makes the row lay itself out
        // again.
        first.X = 999;
        host.Step();
        Assert.Equal(999, first.X);
    }
}
