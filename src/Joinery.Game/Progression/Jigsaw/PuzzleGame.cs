namespace Joinery.Game;

/// <summary>The jigsaw controller on the board's object: pieces, hint shadows and the picture.</summary>
public sealed partial class PuzzleGame : Component
{
    public GameCore? gameCore;
    public BoardZone? board;

    public List<WoodyWidget> woodyWidgetArr = [];

    public List<PuzzleHintShadow> widgetShadows = [];

    public void Setup(GameCore gameCore, BoardZone board) => (this.gameCore, this.board) = (gameCore, board);

    public void Startup() { }

    public void Reset() { }

    /// <summary>A piece that had landed leaves the board model again when it is picked up.</summary>
    public void OnBeginDragPuzzleWidget(WoodyWidget widget) { }
}
