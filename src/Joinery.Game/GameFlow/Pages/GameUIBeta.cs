namespace Joinery.Game;

/// <summary>Picks the game screen's wood by the remote switch between the two woods on trial.</summary>
public sealed class GameUIBeta : Component
{
    public Image gameBg = null!;
    public Node?[] bottomTables = new Node?[2];
    public Sprite?[] gameBgSprites = new Sprite?[2];

    protected override void OnStart()
    {
        bool first = TestHelper.IsTestGameWood();
        gameBg.Sprite = gameBgSprites[first ? 0 : 1] ?? gameBg.Sprite;
        bottomTables[0]?.Active = first;
        bottomTables[1]?.Active = !first;
    }
}
