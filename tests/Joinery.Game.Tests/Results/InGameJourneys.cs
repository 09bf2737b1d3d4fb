namespace Joinery.Game.Tests;

/// <summary>The tutorial and the pause panel in a level that the player has opened from the home page.</summary>
public sealed class InGameJourneys : IDisposable
{
    private readonly List<string> heard = [];
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_level_tutorial_holds_the_back_key_and_ends_without_a_mark_when_its_card_is_closed()
    {
        Enter(level: 5, prepare: () => TestLevels.Install(Tutorial(5)));
        var tutorial = player.Read(() => Scenes.Find<GuideDialog>());
        Assert.NotNull(tutorial);
        player.Run(1.2);

        player.PressBack();
        player.Run(0.5);
        var card = player.Read(() => Scenes.Find<ElementTipCard>()!);
        Assert.Equal("MagnetTipPanel", card.Node.Name);

        player.Tap(player.Read(() => card.Node.Find("Close")!));
        player.Run(0.5);
        Assert.True(tutorial!.IsDestroyed);
        Assert.False(player.Read(() => EnginePrefs.HasKey(GuidePanel.ShowGuidePrefix + 5)));
        Assert.False(player.Read(() => GuidePanel.Instance!.isLevelsModelGuide));
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("continue")]
    public void The_pause_panel_is_left_back_into_the_game_by_key_or_button(string way)
    {
        Enter(level: 7);
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        var pause = player.WaitFor<PauseDialog>();
        Assert.Equal(["GAME_PAUSE"], heard);

        if (way == "back key")
            player.PressBack();
        else
            pause.Tap(dialog => dialog.continueBtn);
        player.Run(1);

        Assert.Equal(["GAME_PAUSE", "GAME_RESUME"], heard);
        Assert.False(player.Read(Dialog.HasDialogShowing));
    }

    private void Enter(int level, Action? prepare = null)
    {
        player = TestLevels.Boot(reached: level, prepare: prepare);
        player.Do(() =>
        {
            foreach (var type in new[] { AppEventType.GAME_PAUSE, AppEventType.GAME_RESUME })
                Reg.EventDispatcher.AddEventListener(type, _ => heard.Add(type.ToString()));
        });
        player.EnterLevelByButton();
        player.Run(1);
    }

    private static MainGameLevelData Tutorial(int level) => new()
    {
        Id = level,
        Width = 10,
        IsGuide = true,
        GuidePos = 34,
        Goals = [new Goal(BlockType.Magnet, 2)],
        Widgets = [new WidgetDataModel(9, 1, 0, 0)],
    };
}
