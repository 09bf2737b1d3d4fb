namespace Joinery.Game;

/// <summary>Makes and pools the cell views, and the jigsaw's outlines.</summary>
public sealed partial class ElementsGenerator : Singleton<ElementsGenerator>
{
    /// <summary>Takes an outline from the outline pool of that name.</summary>
    public PuzzleHintShadow? GeneratePuzzleShadow(string name, Node parent) => null;

    public void RecyclePuzzleShadow(PuzzleHintShadow shadow) => shadow.Node.Active = false;
}
