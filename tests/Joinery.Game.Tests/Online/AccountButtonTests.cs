/*
 * Taps the sign-in button and then the sign-out button, and checks that each swells evenly and
 * opens its dialog only after the swell has ended.
 */
namespace Joinery.Game.Tests;

public sealed class AccountButtonTests
{
    [Fact]
    public void An_account_button_punches_and_acts_once_the_punch_has_played_out()
    {
        using var game = new OnlineGame(script: new ScriptedServer());
        Check(game.LoginButton.loginBtn, () => game.WaitFor<SignInSheet>());

        game.Do(() => Dialog.OpenDialogs[^1].Close(isCloseAnim: false));
        game.WaitForNoDialog();
        // Follows the closing of the sheet, since the sign-out button is tested with an account
        // stored.
        game.PretendSignedIn();
        game.Host.Step();
        Check(game.LogOutButton.logoutBtn, () => game.WaitFor<ConfirmDialog>());

        void Check(GameButton button, Action opens)
        {
            game.Tap(button);
            // A punch swells the button evenly; it does not squash it as other buttons are squashed.
            float widest = 1;
            for (int frame = 0; frame < 15; frame++)
            {
                game.Host.Step();
                Assert.Equal(button.Node.Scale.X, button.Node.Scale.Y, 3);
                widest = Math.Max(widest, button.Node.Scale.X);
            }
            Assert.InRange(widest, 1.02f, 1.15f);
            // Fifteen frames after the tap the dialog must still be missing; the short run that
            // follows brings the scale back to one.
            Assert.Empty(game.Get(() => Dialog.OpenDialogs));

            game.Host.Run(0.1);
            Assert.Equal(Vector2.One, button.Node.Scale);
            opens();
        }
    }
}
