namespace Joinery.Game;

/// <summary>The outline of a jigsaw piece's place or of the piece itself.</summary>
public sealed partial class PuzzleHintShadow : Component
{
    public void InitShapeUI(Dictionary<PuzzleGroundDir, BlockData?> directions, SpliceType type) { }
}
