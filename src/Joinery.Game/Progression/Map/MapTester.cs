namespace Joinery.Game;

/// <summary>Shows the one of its items that belongs to the player's map variant, and hides the others.</summary>
public sealed class MapTester : Component
{
    public List<Node> items = [];

    protected override void OnWake()
    {
        if (!TestHelper.IsMapMode())
            return;
        foreach (var item in items)
            item.Active = false;
        int type = TestHelper.GetTestMapType();
        if (type >= 1 && items.Count >= type)
            items[type - 1].Active = true;
    }
}
