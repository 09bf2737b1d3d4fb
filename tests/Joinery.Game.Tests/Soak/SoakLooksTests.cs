namespace Joinery.Game.Tests;

/// <summary>What the soak holds a game at rest to beyond its records: views on their cells, goal icons, and the music.</summary>
public sealed class SoakLooksTests
{
    private const int Level = 5;

    /// <summary>A fruit basket over four cells beside a plain block, and two goals whose icons differ from the placeholder star.</summary>
    private static MainGameLevelData Basket() => new()
    {
        Id = Level,
        Width = 8,
        Goals = [new Goal(BlockType.FruitBasket, 2), new Goal(BlockType.Barrel, 1)],
        AllBlock =
        [
            new BlockData(2, 2, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 2 },
            new BlockData(0, 7, BlockType.Normal),
            new BlockData(6, 6, BlockType.Barrel),
        ],
    };

    private static Player AtRest()
    {
        var player = TestLevels.Boot(reached: Level, prepare: () => TestLevels.Install(Basket()));
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        player.Run(2);
        return player;
    }

    [Fact]
    public void A_view_standing_off_its_cell_or_its_area_is_named()
    {
        using var player = AtRest();
        Assert.Null(player.Read(Soak.ViewOffCell));

        // The basket's view half a cell off the middle of its four cells, then the plain block's a little off its cell.
        var basket = player.Read(() => BoardZone.Instance!.GetBlockByRowColumn(2, 2)!.Node);
        player.Do(() => basket.AnchoredPosition += new Vector2(47, -47));
        Assert.Equal("the view of FruitBasket on the area 2,2 2x2 stands (47, -47) off the centre of its area", player.Read(Soak.ViewOffCell));

        player.Do(() => basket.AnchoredPosition -= new Vector2(47, -47));
        var block = player.Read(() => BoardZone.Instance!.GetBlockByRowColumn(0, 7)!.Node);
        player.Do(() => block.AnchoredPosition += new Vector2(0, 5));
        Assert.Equal("the view of Normal on cell 0,7 stands (0, 5) off the centre of its cell", player.Read(Soak.ViewOffCell));
    }

    [Fact]
    public void A_goal_icon_drawing_the_placeholder_star_is_named()
    {
        using var player = AtRest();
        Assert.Null(player.Read(Soak.HudIconMismatch));

        player.Do(() => MainGameController.Instance!.mainGameUIController.levelTargetImage.Children[1].GetAllInChildren<Image>()[0].Sprite = Sprite.Get("Elements/star"));
        Assert.Equal("the top bar shows Elements/star for goal 2 (Barrel), whose picture is Elements/barrel", player.Read(Soak.HudIconMismatch));
    }

    [Fact]
    public void Music_other_than_the_page_s_is_named_from_what_the_speakers_play()
    {
        using var player = AtRest();
        var heard = new MusicHeard(player.Host.Audio);
        Assert.Null(player.Read(() => heard.Mismatch(atBoard: true)));

        player.Do(AudioController.Instance.PlayBackgroundMusicForHome);
        Assert.Equal("the game plays HomeBackground, where its music is GameBackground", player.Read(() => heard.Mismatch(atBoard: true)));
        Assert.Null(player.Read(() => heard.Mismatch(atBoard: false)));

        player.Do(() => GameOptions.Instance.IsMusicOn = false);
        Assert.Equal("music is switched off, yet HomeBackground plays on the home page", player.Read(() => heard.Mismatch(atBoard: false)));
    }
}
