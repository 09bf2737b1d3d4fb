/*
 * Builds the level mode's revive offer from the shared ReviveLayout, supplying only the text key.
 */
namespace Joinery.Game;

public sealed partial class LevelBackLifeDialog
{
    [Template(DialogUtil.Folder + nameof(LevelBackLifeDialog))]
    private static LevelBackLifeDialog Build()
    {
        var dialog = new LevelBackLifeDialog();
        ReviveLayout.Build(dialog, "revive_level_text");
        return dialog;
    }
}
