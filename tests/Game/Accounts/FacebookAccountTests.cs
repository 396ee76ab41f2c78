/*
 * Exercises the Facebook account script inside a headless game: sign-in requests, log-out, the
 * friend check, the wait for a user id, the list of friends' pictures and the picture download.
 * Most tests start a game from a save, set the script's public state by hand and read it back, so
 * no real sign-in takes place. The download test instead runs a small web server on the loopback
 * address and steps the game itself while real network requests finish. FreePort and Serve support
 * that test alone.
 */
using System.Net;
using System.Net.Sockets;

namespace Brisketvale.Tests;

public class FacebookAccountTests
{
    /// <summary>
    /// Reads the instance anew on each use, so a test works with the script of the game now running
    /// and not with one held over from an earlier InGame call.
    /// </summary>
    private static facebookLoginScript Facebook => facebookLoginScript.instance;

    [Fact]
    public void A_sign_in_waits_for_ever_and_a_log_out_while_signed_out_only_removes_the_keys() =>
        InGame(
            Saves.AtLevel(2),
            game =>
            {
                game.ToTitle();
                var answers = new List<FBUserData>();
                // Two requests are made so that neither the first nor a repeated one is answered.
                // After 30 seconds the list is still empty, and no "Facebook" key has been
                // written.
                Facebook.ModifyFBLogin(answers.Add);
                Facebook.ModifyFBLogin(answers.Add);
                game.Wait(30);
                Assert.Equal((0, false, ""), (answers.Count, Facebook.IsSignInDone, SPrefs.GetString("Facebook")));

                // No sign-in has happened, so the keys are planted by hand. That gives LogOut
                // something to remove while the player is signed out.
                SPrefs.SetString("Facebook", "fb-1");
                SPrefs.SetString(DBKeys.FBProfilePicURL, "https://example.com/me.png");
                Facebook.LogOut();
                Assert.Equal(("", ""), (SPrefs.GetString("Facebook"), SPrefs.GetString(DBKeys.FBProfilePicURL)));
            }
        );

    [Fact]
    public void No_player_is_a_friend_while_the_players_are_not_loaded_even_with_the_friend_s_id_listed() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Both halves of a match are present: player 1005 carries fb-5, and the friends
                // list holds fb-5. The answer is still false, because the players do not count as
                // loaded just by being put in the dictionary.
                AllUsers.Users["1005"] = new LBUserDetail { FBUserID = "fb-5" };
                Facebook.fbFriendsDataList = new() { data = [new() { id = "fb-5" }] };
                Assert.False(Facebook.IsFbFriend("1005"));
            }
        );

    [Fact]
    public void The_setup_check_waits_until_the_user_has_a_real_id() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // A user id that is not a number keeps the routine running for the whole 3
                // seconds. The numeric id set below ends it within one more second.
                Facebook.fbUserData.UserID = "abc";
                var check = Facebook.StartRoutine(Facebook.CheckForSigninSetupText());
                game.Wait(3);
                Assert.True(check.IsRunning);
                Facebook.fbUserData.UserID = "1234";
                game.Wait(1);
                Assert.False(check.IsRunning);
            }
        );

    [Fact]
    public void A_friend_s_picture_is_kept_once_per_id_and_an_empty_id_is_not_kept() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var (first, second) = (Art.Get("icons/coin"), Art.Get("scenes/truck"));
                // This entry has an id but no picture yet, so the later add for fb-2 must fill it
                // in place instead of appending a second one. That is why fb-2 stays first in the
                // expected list. The second add for fb-1 changes nothing, so fb-1 keeps the first
                // picture's size.
                Facebook.profliepicturelist.Add(new() { userId = "fb-2" });
                Facebook.AddProfiePicIfNotExist("fb-1", first);
                Facebook.AddProfiePicIfNotExist("fb-1", second);
                Facebook.AddProfiePicIfNotExist("fb-2", second);
                Facebook.AddProfiePicIfNotExist("", first);
                Assert.Equal(
                    [("fb-2", "profile_fb-2", second.Size), ("fb-1", "profile_fb-1", first.Size)],
                    Facebook.profliepicturelist.Select(entry =>
                        (entry.userId, entry.profiePicture!.Name, entry.profiePicture.Size)
                    )
                );
            }
        );

    [Fact]
    public void A_picture_comes_from_the_web_only_when_an_address_is_set_and_only_as_an_image()
    {
        var png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAIAAAASFvFNAAAAEElEQVR4nGP4z8AAQQxwFgBB0gX7h/C5SAAAAABJRU5ErkJggg=="
        );
        // The same image is also put on disk, so that the refusal of a file address below cannot
        // be blamed on a missing or broken file.
        var file = Path.Join(Directory.CreateTempSubdirectory("brisketvale-picture-").FullName, "me.png");
        File.WriteAllBytes(file, png);
        using var server = new HttpListener();
        var address = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(address);
        server.Start();
        _ = Task.Run(() => Serve(server, png));
        // Runs the download routine to its end by stepping frames by hand. The 2 ms sleep gives
        // the server real time to answer, and 5,000 frames bound the wait at 10 seconds or more.
        // Null means that no picture reached the image by then.
        Picture? Shown(string url)
        {
            var image = new Image();
            _ = new Node("friend", image);
            var download = Facebook.StartRoutine(Facebook.DownloadImage(url, image));
            for (var frame = 0; download.IsRunning && frame < 5_000; frame++)
            {
                Thread.Sleep(2);
                Phone.Step();
            }
            return image.Picture;
        }
        // The server would answer this address with the image, so null here comes from the
        // settings, which name no address for user data.
        InGame(Saves.Bare, _ => Assert.Null(Shown(address + "me.png")));
        InGame(
            Saves.Bare with
            {
                Settings = $$$"""
                {"contentHost": {"allowPlainHttp": true}, "signIn": {"facebookUserDataAddress": "{{{address}}}"}}
                """,
            },
            _ =>
            {
                // With the address set and plain HTTP allowed, the picture arrives at its size of
                // 3 by 2. The next cases fail one by one: a 200 answer whose body is no image, a
                // 404, and a file address for the very same image.
                Assert.Equal(new Vector2(3, 2), Shown(address + "me.png")?.Size);
                Assert.Null(Shown(address + "junk"));
                Assert.Null(Shown(address + "missing"));
                Assert.Null(Shown(new Uri(file).AbsoluteUri));
            }
        );
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose a free port. The listener needs its port written into the
        // prefix, so the number is read here and the probe is closed on return to release it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static async Task Serve(HttpListener server, byte[] png)
    {
        // Answers one request at a time until the listener is disposed at the end of the test. The
        // pending GetContextAsync then fails inside a task that nobody awaits, so the test does
        // not see it.
        while (server.IsListening)
        {
            var context = await server.GetContextAsync();
            var body = context.Request.Url!.AbsolutePath switch
            {
                "/me.png" => png,
                "/junk" => "not a picture"u8.ToArray(),
                _ => null,
            };
            context.Response.StatusCode = body is null ? 404 : 200;
            await context.Response.OutputStream.WriteAsync(body ?? []);
            context.Response.Close();
        }
    }
}
