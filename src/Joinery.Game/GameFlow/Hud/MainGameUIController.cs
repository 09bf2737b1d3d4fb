namespace Joinery.Game;

/// <summary>The game screen's HUD: goals, score, coins, shakes and the floating labels.</summary>
public sealed partial class MainGameUIController : Component
{
    /// <summary>The goal row, one child per level goal in goal order.</summary>
    public Node levelTargetImage = null!;

    /// <summary>The direction arrows of a rolling board.</summary>
    public List<Image> arrowMoveDataLis = [];

    /// <summary>Coins collected in this level, handed to the win dialog.</summary>
    public int CoinCount;

    private readonly Dictionary<int, MoleHole> moleHoles = [];

    public void UpdateLevelTargetText(int pos, int count, int maxCount, BlockType type, int reduceCount, BlockColor blockColor,
        PaintColorType paintColor)
    { }

    public void Shake(float timeDelay, float duration) { }

    public void ShakeStrong(float timeDelay, float duration) { }

    public void CreatCoin(Node parent, Vector2 pos, int num) => CoinCount += num;

    public void CreatScoreLabel(Node parent, Vector2 pos, int elinimateCount) { }

    public void CreatComboLabel(Node parent, Vector2 pos, int elinimateCount) { }

    /// <summary>The mole hole registered for cell index x + y * width, or null.</summary>
    public MoleHole? GetMoleHoleByPos(int x, int y) =>
        moleHoles.GetValueOrDefault(x + y * (MainGameController.Instance?.levelInfo.LevelWidth ?? 10));

    public void RegisterMoleHole(int index, MoleHole hole) => moleHoles[index] = hole;

    public void UpdateCoin(int val) { }
}
