/*
 * Shows one level's number and state, and starts that level on a click. Setup stores the level and
 * derives its look from the player's progress; OnClickSelect works from the stored level, which it
 * makes current before it sends the event and opens the game.
 */
namespace Joinery.Game;

/// <summary>One level button of the level list.</summary>
public sealed class LevelSelect : Component
{
    public AnimatedButton selectBtn = null!;
    public Label levelData = null!;
    public Node nowGroup = null!;
    public Node lockGroup = null!;
    public Image face = null!;
    public int levelId;

    /// <summary>The coming-soon item, which starts nothing.</summary>
    public bool isComing;

    public void Setup(int level)
    {
        levelId = level;
        if (level > UserData.LastLevel)
        {
            Node.Active = false;
            return;
        }

        // A reused button may have been hidden by an earlier level past the end.
        Node.Active = true;
        levelData.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool isCurrent = level == UserData.Instance.GetCurrentLevel();
        bool isLocked = IsLocked(level);
        nowGroup.Active = isCurrent;
        lockGroup.Active = isLocked;
        levelData.Node.Active = !isLocked;
        // Locked is tested first, so a locked current level shows stone, though still with its
        // pin.
        face.Sprite = Sprite.Get(isLocked ? "Map/node_stone" : isCurrent ? "Map/node_green" : "Map/node_wood");
    }

    public void OnClickSelect()
    {
        // Setup leaves a locked button clickable, so the lock is enforced here.
        if (isComing || IsLocked(levelId))
            return;
        LevelStart.ChooseMainLevel(levelId);
        Reg.EventDispatcher.DispatchEvent(AppEventType.Select_Level);
        LevelStart.GoToGame(TranslateType.ForceEnter);
        Dialog.CloseDialog(nameof(LevelDialog));
    }

    private static bool IsLocked(int level) => level > UserData.Instance.CurMaxLevel && !TestConstants.IsUnlockAllLevels;
}
