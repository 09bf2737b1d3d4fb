/*
 * Fills one page with the levels of a LevelListInfo range. SetData can run again with another
 * range: it creates buttons just for slots that have none yet, and LevelSelect.Setup refreshes the
 * others in place.
 */
namespace Joinery.Game;

/// <summary>One page of the level list: a grid of level buttons, and past the last level the coming-soon item.</summary>
public sealed class LevelListCell : ListCell<LevelListInfo>
{
    public const string ComingSoonPath = "Prefabs/Level/ComingSoon";

    private const int Columns = 3;
    private const float ColumnPitch = 230;
    private const float RowPitch = 210;

    public Template levelSelect = null!;
    public List<LevelSelect> levelSelects = [];
    public LevelSelect? comingSoon;

    public override void SetData(LevelListInfo dataSource)
    {
        for (int level = dataSource.startLevel; level <= dataSource.endLevel; level++)
        {
            int slot = level - dataSource.startLevel;
            if (levelSelects.Count <= slot)
            {
                var button = levelSelect.Instantiate<LevelSelect>(Node);
                // Integer division gives the row: slot 4 is column 1 of row 1, so x is 0 and y is
                // 0.5 * 210 = 105.
                button.Node.At((slot % Columns - 1) * ColumnPitch, (1.5f - slot / Columns) * RowPitch);
                levelSelects.Add(button);
            }

            // Slots past the last level get a button too, which Setup hides until a range needs
            // it.
            levelSelects[slot].Setup(level);
        }

        bool isLastPage = dataSource.endLevel > UserData.LastLevel;
        if (isLastPage && comingSoon is null)
        {
            comingSoon = Templates.Instantiate<LevelSelect>(ComingSoonPath, Node);
            comingSoon.isComing = true;
            int slot = UserData.LastLevel - dataSource.startLevel + 1;
            comingSoon.Node.At(0, (1.5f - slot / Columns) * RowPitch);
        }

        comingSoon?.Node.Active = isLastPage;
    }
}
