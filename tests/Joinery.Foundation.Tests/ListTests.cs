/*
 * Checks that a scrolling list of 300 rows keeps cells just for the rows around its view and
 * reuses them. The constructor builds a view 450 high with rows of 100 and steps the host so that
 * the list fills. Tests then jump or resize and compare the numbers shown, the cells' places and
 * the count of cells that exist, hidden ones included.
 */
namespace Joinery.Foundation.Tests;

public sealed class ListTests : AppTest
{
    private readonly Numbers list;

    public ListTests()
    {
        var view = ScrollView.On(Scenes.Root.Child("View").Sized(400, 450));
        view.Content.Add(new ColumnLayout { FitHeight = true });
        var row = new Template("Row", () => new Node().Sized(400, 100).Add<Row>().Node);
        list = view.Node.Add(new Numbers { scrollRect = view, cellPrefab = row });
        Host.Step(2);
    }

    /// <summary>
    /// Searches the scene afresh at each use. Cells without a row are not found, whereas
    /// GetAllInChildren counts them too.
    /// </summary>
    private static IEnumerable<int> Shown => Scenes.FindAll<Row>().Select(row => row.Number);

    [Fact]
    public void Only_the_rows_in_view_have_cells_and_a_jump_reuses_them()
    {
        // 450 / 100 is 4.5, so the fifth row is half in view and needs a cell.
        Assert.Equal([0, 1, 2, 3, 4], Shown);

        foreach (int target in new[] { 101, 41 })
        {
            list.ScrollToCell(target);
            Host.Step(2);
            // Scrolling to 101 puts row 100 at the top edge. Rows 100 to 104 are in view and row
            // 99 touches the edge, which makes six from 99 on.
            Assert.Equal(Enumerable.Range(target - 2, 6), Shown);
            // The second cell is the top row in view: half the view's height, 225, less half a
            // row.
            Assert.Equal(225 - 50, Scenes.FindAll<Row>()[1].Node.CanvasPosition.Y);
        }
        // Six cells served both jumps, forward and back, so none was built for rows already left
        // behind.
        Assert.Equal(6, list.Node.GetAllInChildren<Row>().Count);
    }

    [Fact]
    public void Cells_outlive_their_containers_when_the_list_shrinks()
    {
        list.Resize(2);
        Assert.Equal([0, 1], Shown);
        Assert.Equal(2, list.scrollContent.Children.Count);

        list.Resize(50);
        Assert.Equal([0, 1, 2, 3, 4], Shown);
        // The shrink removed three containers, but their cells were put aside: growing again needs
        // five and still finds five in total.
        Assert.Equal(5, list.Node.GetAllInChildren<Row>().Count);
    }

    private sealed class Row : ListCell<int>
    {
        public int Number { get; private set; }

        public override void SetData(int dataSource) => Number = dataSource;
    }

    private sealed class Numbers : ListLeader<ListCellContainer<Row>, Row, int>
    {
        protected override float CellHeight => cellHeight;

        protected override float CellWidth => 0;

        protected override int CellColumnCount => 1;

        public void Resize(int count)
        {
            // The models must be replaced before the refresh, which lays out the rows from them.
            models = [.. Enumerable.Range(0, count)];
            LoadCells(isRefresh: true);
        }

        protected override void GetModels() => models = [.. Enumerable.Range(0, 300)];
    }
}
