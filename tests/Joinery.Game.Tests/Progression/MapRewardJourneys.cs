/*
 * Plays the level map's payout after a win: coins fly from the won level's node, the location tag
 * jumps on to the highest level, and that level's card opens. The tests show the map with a
 * TranslateType, let game time run in small steps and look at the state between them. Map.mask is
 * active while the payout is under way, and its release marks the end. Payments are measured
 * against `opening`, so a test that checks Paid stores the balance there before it shows the map.
 */
namespace Joinery.Game.Tests;

public sealed class MapRewardJourneys : MapGame
{
    private int opening;

    /// <summary>
    /// Holds only after the test has stored `opening`; with it still at 0 this is the whole
    /// balance, not the gain.
    /// </summary>
    private int Paid => UserData.Instance.Coins - opening;

    [Fact]
    public void Winning_a_new_level_pays_from_its_node_then_the_tag_jumps_on_and_the_card_opens()
    {
        opening = UserData.Instance.Coins;
        ShowMap(highest: 25, TranslateType.Finish);
        var tag = PieceOf(24).locationTag!;
        Assert.True(Map.mask.Node.Active);
        // Short enough that the coins are already out while the tag still stands on the won node
        // 24.
        game.Run(0.1);
        Assert.Equal(Map.GetMapNodeByLevel(24)!.Node.WorldPosition, tag.Node.WorldPosition, new NearVector());
        Assert.Equal(10, Map.GetMapNodeByLevel(24)!.Node.GetAllInChildren<CoinAnim>().Count);

        var jumps = 0;
        // Subscribed before the jump begins, so a count of 1 below proves a single jump.
        tag.Jumped += () => jumps++;
        var card = game.RunUntil(() => Scenes.Find<SelectLevelDialog>() is not null, 6) ? Scenes.Find<SelectLevelDialog>() : null;
        Assert.Equal(25, card?.Level);
        Assert.Equal((10, 1, false), (Paid, jumps, Map.mask.Node.Active));
        Assert.Equal(Map.GetMapNodeByLevel(25)!.Node.WorldPosition, tag.Node.WorldPosition, new NearVector());
    }

    [Fact]
    public void A_jump_onto_the_next_piece_hands_the_tag_to_that_piece()
    {
        KVStorage.SetInt("test_map_mode", 1);
        int lastOfFirst = Pieces.MapPieceInfos[0].levelCount;
        // The highest level is the first one of the second piece, so the won level just below it
        // is the last of the first piece and the jump has to cross over.
        ShowMap(highest: lastOfFirst + 1, TranslateType.Finish);
        var first = PieceOf(lastOfFirst);
        var tag = first.locationTag!;
        game.RunUntil(() => Scenes.Find<SelectLevelDialog>() is not null, 6);

        var second = PieceOf(lastOfFirst + 1);
        Assert.NotSame(first, second);
        Assert.Same(tag, second.locationTag);
        Assert.Null(first.locationTag);
        // Switching the second piece off must hide the tag too, which shows that it really belongs
        // there and is not merely referenced.
        second.UnActivation();
        Assert.False(tag.Node.Active);
    }

    [Fact]
    public void Winning_an_older_level_pays_from_below_the_highest_without_a_jump()
    {
        // With 30 already seen, the tag starts on 30 and has nowhere to go, while the coins come
        // from 29.
        HaveSeen(30);
        opening = UserData.Instance.Coins;
        ShowMap(highest: 30, TranslateType.Finish);
        Assert.Equal(PieceOf(30).GetNode(30)!.Node.WorldPosition, PieceOf(30).locationTag!.Node.WorldPosition, new NearVector());
        game.Run(0.1);
        Assert.NotEmpty(Map.GetMapNodeByLevel(29)!.Node.GetAllInChildren<CoinAnim>());

        game.RunUntil(() => !Map.mask.Node.Active, 6);
        Assert.Equal(10, Paid);
        // A card that opened late, after the mask was let go, would show up in these two seconds.
        game.Run(2);
        Assert.Null(Scenes.Find<SelectLevelDialog>());
    }

    [Theory]
    [InlineData(TranslateType.Back)]
    [InlineData(TranslateType.Init)]
    public void Coming_back_without_a_win_pays_nothing(TranslateType type)
    {
        opening = UserData.Instance.Coins;
        ShowMap(highest: 25, type);
        game.Run(4);
        Assert.Equal((0, false), (Paid, Map.mask.Node.Active));
        Assert.Null(Scenes.Find<SelectLevelDialog>());
    }

    [Theory]
    [InlineData("home page left")]
    [InlineData("app sent away")]
    public void Leaving_the_map_while_coins_are_in_the_air_pays_them_all_and_only_once(string leaving)
    {
        opening = UserData.Instance.Coins;
        ShowMap(highest: 25, TranslateType.Finish);
        game.Run(0.5);
        if (leaving == "home page left")
        {
            Map.UnActivation();
            Assert.False(Map.mask.Node.Active);
        }
        else
        {
            App.Current.SetPaused(true);
            App.Current.SetPaused(false);
        }

        // No game time has run since leaving, so the payment must be settled at once; the run that
        // follows would expose coins in the air paying a second time.
        Assert.Equal(10, Paid);
        game.Run(4);
        Assert.Equal(10, Paid);
    }

    [Fact]
    public void A_won_node_off_the_window_still_pays_and_lets_go_of_the_mask()
    {
        opening = UserData.Instance.Coins;
        ShowMap(highest: 25, current: 25);
        Map.UnActivation();
        UserData.Instance.SetCurrentLevel(900);
        Map.RewardAndMoveLocationTagToNext(TranslateType.FinishBack);
        // Read straight after the call, with no game time run, so both the payout and the mask's
        // release must happen inside it.
        Assert.Equal(30, Paid);
        Assert.False(Map.mask.Node.Active);
    }

    [Fact]
    public void A_tag_that_cannot_jump_still_lets_go_of_the_mask_and_opens_the_card()
    {
        ShowMap(highest: 25, TranslateType.Finish);
        PieceOf(24).locationTag!.Node.Destroy();
        // Destroyed and cleared, the tag leaves the jump nothing to move, yet the steps after the
        // jump must still happen.
        PieceOf(24).locationTag = null;
        Assert.True(game.RunUntil(() => Scenes.Find<SelectLevelDialog>() is not null, 6));
        Assert.False(Map.mask.Node.Active);
    }

    private sealed class NearVector : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that are nearly equal must share a hash code, and a constant is the simple way
        /// to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
