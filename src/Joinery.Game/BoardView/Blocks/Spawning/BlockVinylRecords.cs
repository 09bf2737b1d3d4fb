/*
 * Shows a spinning record that sends a note to the block its handler chose. SendingBlock calls
 * ShowChoice after resolutions; it builds the target's cover at once, hides the cover's note, and
 * reveals it when the flying one lands.
 */
namespace Joinery.Game;

/// <summary>A record player: each time it is hit a note flies out and settles on a block as a cover.</summary>
public sealed class BlockVinylRecords : SendingBlock
{
    private const float FlySpeed = 2;
    private const float JumpHeight = 0.2f;

    /// <summary>The template of the note that flies to the chosen block.</summary>
    public string notePre = ElementEffects.NoteTemplate;
    public EhVinylRecords? vinylRecordsHandler;
    public float flySpeed = FlySpeed;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        vinylRecordsHandler = HandlerOf<EhVinylRecords>();
    }

    protected override void ShowChoice()
    {
        if (vinylRecordsHandler is not { choiceData: not null } handler || handler.PopChoice() is not { } chosen)
            return;
        // The choice is already popped here, so a target without a view means that no note flies
        // for it.
        if (board?.GetBlockByRowColumn(chosen.X, chosen.Y) is not { } target)
            return;
        target.ResetCover();
        target.InitCover();
        if (target.GetCoverByType(CoverType.MusicNote) is not MusicNoteCover cover)
            return;
        // Hidden during the flight, so that the note is not seen on the block before it arrives.
        cover.MusicNoteActive(false);
        GameEffectManager.Instance.ShowEffect("vinylrecords_shoot", Node.WorldPosition);
        var note = Templates.Require(notePre).Instantiate(Node);
        note.Rotation = 0;
        note.WorldPosition = Node.WorldPosition;
        note.SetParent(Node, stayInPlace: true);
        note.SetScale(1);
        var to = cover.musicNote?.WorldPosition ?? cover.Node.WorldPosition;
        // A distance of 1 at speed 2 takes 0.5 seconds; the spin shares this time and so ends its
        // full turn on landing.
        float time = Vector2.Distance(note.WorldPosition, to) / flySpeed;
        note.TweenSpin(360, time).Ease(Ease.OutSine);
        note.TweenWorldJump(to, JumpHeight, time).Ease(Ease.Linear).Then(() =>
        {
            GameEffectManager.Instance.ShowEffect("vinylrecords_hit", to);
            // The cover may have been destroyed during the flight; the flying note is removed
            // either way.
            if (!cover.IsDestroyed)
                cover.MusicNoteActive(true);
            note.Destroy();
        });
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.VinylRecords))]
    private static BlockVinylRecords Build()
    {
        var view = CellLook.Block<BlockVinylRecords>("Blocks/plinth", "Elements/vinyl_disc");
        // Only the disc's node spins, so the arm added next stays still.
        view.elementIcon!.Node.Add(new Spinner { degreesPerSecond = -90 });
        CellLook.Picture(view.Node, "Elements/vinyl_arm");
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
