/*
 * Puts a note on a block and lets callers hide or show its picture through MusicNoteActive while
 * the cover itself stays.
 */
namespace Joinery.Game;

/// <summary>A music note on a block, put there by a record player.</summary>
public sealed class MusicNoteCover : BlockCover
{
    public Node? musicNote;

    public override int EliminateLayer => 1;

    public override void Setup(BlockData data, LevelInfo? level)
    {
        base.Setup(data, level);
        // An earlier MusicNoteActive(false) would otherwise keep the note hidden after a new
        // Setup.
        musicNote?.Active = true;
    }

    public void MusicNoteActive(bool isActive) => musicNote?.Active = isActive;

    [Template(ElementsGenerator.CoverFolder + nameof(CoverType.MusicNote))]
    private static MusicNoteCover Build()
    {
        var cover = CoverLook.Build<MusicNoteCover>("Covers/music_note");
        cover.musicNote = cover.coverIcon!.Node;
        return cover;
    }
}
