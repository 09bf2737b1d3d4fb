/*
 * Stages the dialogs around the end or pause of a game as named shots, each a Prepare step plus an
 * action. The Studio runs Prepare before it boots the game and hands itself to the action
 * afterwards, so saved values and level files are set in Prepare, and dialogs are opened in the
 * action. Over puts a dialog on a bare scene, while InGame boots the whole game and walks into a
 * level first. Actions that take no picture themselves leave it to Studio.Save.
 */
namespace Joinery.Workshop;

/// <summary>The dialogs that end a game, revive it, or pause it, over the game they belong to; and the settings.</summary>
public sealed class ResultsGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        Over("results/win-level-1", _ => MainGameWinDialog.ShowDialog(0, 0, 3, 0, 1), level: 1),
        Over("results/win", _ => MainGameWinDialog.ShowDialog(0, 1, 6, 0, 23)),
        new("results/win-next", PressNext) { Prepare = () => ReachWithLevelList(24) },
        Over("results/revive-level", _ => LevelBackLifeDialog.ShowDialog(null, 1, null, null, 1, false), settle: 2),
        Over("results/revive-endless", _ => GameOverAdDialog.ShowDialog(1280, null, null), settle: 2, endless: true),
        Over("results/failure", ShowFailure),
        Over("results/lose", _ => LoseDialog.ShowDialog(1280), endless: true),
        Over("results/new-record", ShowRecord, endless: true),
        Over("results/pause", _ => PauseDialog.ShowDialog()),
        Over("results/pause-endless", _ => PauseDialog.ShowDialog(), endless: true),
        Over("results/pause-daily", _ =>
        {
            // Over has already set the mode to Levels when this runs, so Daily must be written
            // here, before the dialog opens.
            GameDefine.GAME_TYPE = GameModeType.Daily;
            PauseDialog.ShowDialog();
        }),
        new("results/settings", _ => SettingDialog.ShowDialog()) { Prepare = () => Reach(24) },
        InGame("results/pause-in-game", _ => PauseDialog.ShowDialog()),
        InGame("results/revive-in-game", _ => LevelBackLifeDialog.ShowDialog(null, 1, null, null, 1, false)),
    ];

    /// <summary>A dialog of a game at a level, in front of the wood.</summary>
    private static Shot Over(string name, Action<Studio> open, int level = 24, double settle = 1, bool endless = false) =>
        new(name, studio =>
        {
            GameDefine.GAME_TYPE = endless ? GameModeType.Challenge : GameModeType.Levels;
            open(studio);
            // No picture is taken here, so Studio.Save runs a further 0.8 and takes one: with
            // settle 1 the dialog is seen 1.8 after it opened, with settle 2 after 2.8.
            studio.Host.Run(settle);
        })
        { Prepare = () => Reach(level) };

    /// <summary>A dialog over level 24 in play, opened from the home page.</summary>
    private static Shot InGame(string name, Action<Studio> open) => new(name, studio =>
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("LevelButton")!);
        studio.Host.Run(3);
        // Clears whatever opened on the way into the level, so that the dialog opened next does
        // not share the picture with it.
        Dialog.CloseAllDialogs();
        open(studio);
        studio.Host.Run(2);
    })
    {
        WholeGame = true,
        Prepare = () =>
        {
            Reach(24);
            // The level file is replaced before the boot, so the game entered through the button
            // reads this board.
            Assets.Substitute(GameDataSave.LevelPath(24, BranchType.Main), FileUtils.ParseToJson(Level24()));
        },
    };

    /// <summary>
    /// Row 9 gets nine blocks and a gap at column 4. Row 8 drops the multiples of three and keeps
    /// columns 1, 2, 4, 5, 7 and 8, so neither row starts complete.
    /// </summary>
    private static MainGameLevelData Level24() => new()
    {
        Id = 24,
        Width = 10,
        Goals = [new Goal(BlockType.Star, 12), new Goal(BlockType.Ice, 6)],
        AllBlock =
        [
            .. Enumerable.Range(0, 10).Where(x => x != 4).Select(x => new BlockData(x, 9, BlockType.Normal)),
            .. Enumerable.Range(1, 8).Where(x => x % 3 != 0).Select(x => new BlockData(x, 8, BlockType.Normal)),
            new BlockData(2, 7, BlockType.Star), new BlockData(6, 7, BlockType.Normal, CoverType.Ice, 1),
            new BlockData(7, 7, BlockType.Normal, CoverType.Ice, 1), new BlockData(3, 3, BlockType.Star),
        ],
    };

    /// <summary>
    /// Pins the saved values to fixed numbers, so that they are the same in each shot prepared
    /// through here.
    /// </summary>
    private static void Reach(int level)
    {
        UserData.Instance.ForceSetCurrentLevel(level);
        UserData.Instance.Coins = 340;
        EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 1000);
        EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
    }

    /// <summary>With the paged level list as the home screen, Next pays here rather than on the map.</summary>
    private static void ReachWithLevelList(int level)
    {
        Reach(level);
        KVStorage.SetInt("test_map_mode", 0);
    }

    /// <summary>
    /// The run of 1 lets the dialog come in before its button is tapped. The four pictures then
    /// fall 0.25, 0.5, 0.75 and 1 after the tap.
    /// </summary>
    private static void PressNext(Studio studio)
    {
        MainGameWinDialog.ShowDialog(0, 0, 3, 0, 23);
        studio.Host.Run(1);
        studio.Host.Tap(studio.WaitFor<MainGameWinDialog>().nextbtnBig.Node);
        studio.Film(4, 0.25);
    }

    private static void ShowFailure(Studio _)
    {
        // Two goals are five short, at 7 of 12 and 20 of 25, and one is met at 6 of 6, so the
        // dialog has both kinds to show.
        var level = new LevelInfo(24, new MainGameLevelData
        {
            Width = 10,
            Goals =
            [
                new Goal { type = BlockType.Star, total = 12, currentCount = 7 },
                new Goal { type = BlockType.Ice, total = 6, currentCount = 6 },
                new Goal { type = BlockType.Vine, total = 25, currentCount = 20 },
            ],
        });
        LevelGameOverDialog.ShowDialog(level, 0, 1, 3, 1);
    }

    private static void ShowRecord(Studio _)
    {
        // Overwrites the 1000 that Reach stored before the boot, and has to come before the
        // dialog, which is passed no score.
        EnginePrefs.SetInt(GameDefine.HIGHER_SCORE, 2460);
        NewRecordDialog.ShowDialog(null);
    }
}
