namespace Joinery.Game;

/// <summary>
/// The game controller of the game page and of the endless scene: owns the <see cref="GameCore"/> and the board, and
/// drives every move from the drop to the end of the game.
/// </summary>
public sealed partial class MainGameController : Component
{
    private static readonly AppLocal<MainGameController?> instance = new();

    public static MainGameController? Instance => instance.Value;

    public GameCore gameCore = null!;
    public BoardZone board = null!;
    public WoodBuilder woodBuilder = null!;
    public MainGameUIController mainGameUIController = null!;
    public MainGameBottomUI mainGameBottomUI = null!;

    /// <summary>The overlay under which finished elements fall away.</summary>
    public Node moveRectTransform = null!;

    public bool isCrossState;
    public bool isNineBombState;
    public bool isChangeWidgetState;

    /// <summary>The classic tutorial of the endless mode runs: the tray neither shifts nor refills.</summary>
    public bool needGuide4Challenge;

    /// <summary>A resolution emptied a boss level's tray: the board rolls once its playback ends.</summary>
    public bool canRolling;

    /// <summary>Raised once per placed piece, after the placement hooks and before the elimination check.</summary>
    public event Action<bool>? OnWidgetFall;

    public LevelInfo levelInfo => gameCore.levelInfo;

    /// <summary>The pieces now in the tray; empty once the last piece of a set has been placed.</summary>
    public List<WoodyWidget> widgets => woodBuilder?.widgetGenerator?.widgets ?? [];

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    internal void RaiseWidgetFall(bool isGameWin) => OnWidgetFall?.Invoke(isGameWin);
}
