/*
 * Plays the endless mode's tray by real drags and checks which piece holds which slot afterwards.
 * The constructor boots a game and enters endless mode, so each test starts on a freshly dealt
 * tray. DropFrom makes a legal drop, then the tests let time run and compare the pieces with
 * references taken before the drop.
 */
namespace Joinery.Game.Tests;

/// <summary>The endless tray, which shifts left after each drop and takes one new piece into its right slot.</summary>
public sealed class EndlessTrayTests : IDisposable
{
    private readonly Player player = TestLevels.Boot(reached: 3, prepare: () =>
    {
        // These must be stored before the game boots, so that endless mode opens straight on the
        // tray.
        EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
        EnginePrefs.SetInt("IsFirstGame", 0);
        EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
    });

    public EndlessTrayTests() => player.EnterEndless();

    public void Dispose() => player.Dispose();

    private static List<WoodyWidget> Tray => MainGameController.Instance!.widgets;

    /// <summary>Drops the piece of a slot where it fits, and lets the tray settle.</summary>
    private void DropFrom(int slot)
    {
        // A legal move names its piece by list index, while posIndex is the place on screen, so
        // the slot is translated first.
        var index = player.Read(() => Tray.FindIndex(piece => piece.posIndex == slot));
        var move = player.LegalMoves().First(move => move.Slot == index);
        Assert.True(player.Drag(move.Slot, move.Centre));
    }

    [Fact]
    public void Dropping_the_middle_piece_moves_the_right_one_in_and_a_new_one_slides_into_the_right_slot()
    {
        var (left, right) = player.Read(() => (Tray[0], Tray[2]));
        DropFrom(1);
        // A tenth of a second in, the slide is caught halfway: the right piece already owns slot 1
        // but its view is still on the way, and the new piece is over 300 units out.
        player.Run(0.1);
        player.Do(() =>
        {
            Assert.Equal(1, right.posIndex);
            Assert.True(right.Node.AnchoredPosition.X > 1);
            Assert.Equal(3, Tray.Count);
            Assert.True(Tray[2].Node.AnchoredPosition.X > 300);
        });
        player.Run(0.5);

        player.Do(() =>
        {
            Assert.Equal([left, right], Tray.Take(2));
            Assert.Equal([0, 1, 2], Tray.Select(piece => piece.posIndex));
            Assert.All(Tray, piece => Assert.Equal(0, piece.Node.AnchoredPosition.X, 0.5f));
            Assert.Equal(3, MainGameController.Instance!.GameCore!.widgetsManager.widgets.Count);
        });
    }

    [Fact]
    public void Dropping_the_right_piece_moves_nothing()
    {
        var (left, middle) = player.Read(() => (Tray[0], Tray[1]));
        DropFrom(2);
        player.Run(0.6);
        player.Do(() =>
        {
            Assert.Equal([left, middle], Tray.Take(2));
            Assert.Equal([0, 1, 2], Tray.Select(piece => piece.posIndex));
        });
    }
}
