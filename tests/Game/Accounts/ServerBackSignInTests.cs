/*
 * Plays a game whose database server is down at launch and comes back during the run. The server
 * is started once to obtain a database and an address, then stopped; the player's first sign-up
 * fails, a second server takes over the same database and address, and the still open dialog is
 * used again. A sign-out and a sign-in with the same account follow, and both must lead to player
 * id 1001.
 */
namespace Brisketvale.Tests;

public class ServerBackSignInTests
{
    [Fact]
    public async Task A_game_started_with_its_server_down_signs_up_and_in_once_the_server_is_back()
    {
        using var postgres = new PostgresCluster();
        var server = await TestServer.StartAsync(postgres);
        // Both are kept because the second server must reuse them: the game's settings name this
        // address, and they are not changed during the run.
        var (database, address) = (server.Database, server.Address);
        await server.App.StopAsync();
        try
        {
            var save = Saves.AtLevel(11).InLanguage("fr") with
            {
                Settings = $$"""{ "database": { "serverAddress": "{{address}}" } }""",
                // The server's tokens last an hour of its own clock.
                Launch = DateTime.UtcNow,
            };
            Play(
                save,
                game =>
                {
                    game.ToTitle().Run(() => Phone.AroundStep = FriendChatTests.AtPace).Wait(2);
                    game.Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: true);
                    // Told in the dialog, which stays up for another try.
                    game.Until(() => Sight.Texts().Any(text => text.Contains("injoignable")), seconds: 20);
                    game.Sees("Inscription");

                    // The script is not asynchronous, so it blocks until the server is up. Storing
                    // it in the same variable lets the finally block dispose the server that is
                    // current at the end.
                    server = TestServer
                        .StartAsync(database, null, $"--Server:Address={address}")
                        .GetAwaiter()
                        .GetResult();
                    // The store's client starts again by itself, as its connection comes back.
                    game.Until(() => FirebaseCommonInitilizer.IsFirebaseInitialized, seconds: 120);
                    game.Click("New account").UntilSees("ID JOUEUR : 1001", 20);
                    game.Run(() => GoogleSignInDemo.instance.SignOutFromGoogle()).Wait(2).Sees("Connexion");
                    Assert.False(game.Get(() => SignInState.IsLoggedIn));
                    // The account now exists, so the dialog is filled in as for a known player.
                    // Seeing 1001 again shows that the id was found and that no second one was
                    // drawn.
                    game.Tap("Sign In with Google").Wait(1).FillAccountDialog(isNew: false);
                    game.UntilSees("ID JOUEUR : 1001", 20);
                    Assert.Equal("1001", game.Get(() => SPrefs.GetString(DBKeys.Login_UserID)));
                }
            );
        }
        finally
        {
            await server.DisposeAsync();
        }
    }
}
