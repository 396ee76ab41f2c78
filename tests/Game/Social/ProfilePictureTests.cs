/*
 * Checks which picture stands for a player: a photo from the web, an avatar by index, or a frame.
 * The first test runs a small web server on this machine, whose answers are plain, too large or
 * held back, and steps the game by hand while photos load. The other two need no network: one
 * gives a picture controller odd indices and reads the sprites it chose, the other asks for photo
 * addresses of players placed in the user directory. The user directory and the current user are
 * static, so each test sets them inside its own game.
 */
using System.Net;
using System.Net.Sockets;

namespace Brisketvale.Tests;

public class ProfilePictureTests
{
    /// <summary>
    /// A tiny image, whose size of 3 by 2 tells at the end that this very photo is shown.
    /// </summary>
    private static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAACCAIAAAASFvFNAAAAEElEQVR4nGP4z8AAQQxwFgBB0gX7h/C5SAAAAABJRU5ErkJggg=="
    );

    [Fact]
    public void Another_players_photo_comes_only_from_the_web_small_and_soon_and_a_failed_one_is_tried_again()
    {
        // The file really exists and holds a valid image, so refusing its address cannot be put
        // down to a missing or broken file.
        var file = Path.Join(Directory.CreateTempSubdirectory("brisketvale-photo-").FullName, "me.png");
        File.WriteAllBytes(file, Png);
        // Holds back the answer to "/slow" until the test completes it.
        var answer = new TaskCompletionSource();
        using var server = new HttpListener();
        var address = $"http://127.0.0.1:{FreePort()}/";
        server.Prefixes.Add(address);
        server.Start();
        // Runs beside the game and is not awaited; its loop is over once the listener is disposed.
        _ = Task.Run(() => Serve(server, answer.Task));
        InGame(
            Saves.Bare,
            game =>
            {
                AllUsers.isUsersLoaded = true;
                var picture = ProfilePictureController.Create();
                var photo = picture.newProfile!;
                // Set by Show to the game time that the last load took, and read after the call.
                var seconds = 0.0;
                // Gives the player this photo address and plays on until the loader goes away or
                // patience runs out. Each pass counts 1/60 second of game time but sleeps 3
                // milliseconds, so a patience of 15 is at most 900 passes, and the real web
                // request gets time to be answered.
                void Show(string url, double patience)
                {
                    var player = new LBUserDetail
                    {
                        ID = "1002",
                        AvtarPic = 0,
                        GoogleProfileUrl = url,
                    };
                    AllUsers.AddOrUpdateUserToAllUser(player);
                    picture.SetData(player);
                    for (seconds = 0; seconds < patience && photo.Loader!.Active; seconds += 1 / 60.0)
                    {
                        Thread.Sleep(3);
                        Phone.Step();
                    }
                }

                // Two addresses are files on this machine and one is a web image over the size
                // limit. All three must leave the photo hidden and avatar 0 in its place.
                foreach (var refused in new[] { "file:///etc/hosts", new Uri(file).AbsoluteUri, address + "big" })
                {
                    Show(refused, 5);
                    Assert.False(photo.imageToUpdate.Node.Active, refused);
                    Assert.Same(
                        APIHandler.THIS.teamModuleScriptable.AvtarSpritePicList[0],
                        picture.AvtarImgSprite!.Picture
                    );
                }
                // A refused photo must not stay in the cache either, where a later load could find
                // it.
                Assert.Empty(NewProfilePicScript.ProfileCacheDic);

                Show(address + "slow", 15);
                // The game gives up by itself after about ten seconds, well inside the 15 that
                // Show would wait.
                Assert.InRange(seconds, 9.9, 10.5);
                Assert.False(photo.imageToUpdate.Node.Active);
                // Released only after the game has given up. The same address must then load, so
                // one failure does not rule an address out for good.
                answer.SetResult();
                Show(address + "slow", 5);
                Assert.True(photo.imageToUpdate.Node.Active);
                Assert.Equal(new Vector2(3, 2), photo.imageToUpdate.Picture!.Size);
            }
        );
    }

    [Fact]
    public void Any_stored_index_shows_a_picture_and_a_Vodu_Dedi_owner_shows_the_golden_frame() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var pictures = APIHandler.THIS.teamModuleScriptable;
                var picture = ProfilePictureController.Create();
                // Indices outside the lists wrap around: -1 gives the last avatar, and one more
                // than the count of frames gives frame 1.
                picture.SetData(
                    new()
                    {
                        ID = "1002",
                        AvtarPic = -1,
                        AvtarFrame = pictures.AvtarFrameList.Count + 1,
                    }
                );
                Assert.Equal(
                    (pictures.AvtarSpritePicList[^1], pictures.AvtarFrameList[1]),
                    (picture.AvtarImgSprite!.Picture, picture.FrameImg.Picture)
                );
                Assert.False(picture.newProfile!.Node.Active);
                // Frame 1 is chosen here, but the purchase takes precedence over it.
                picture.SetData(
                    new()
                    {
                        ID = "1002",
                        AvtarFrame = 1,
                        IsPurchasedCookPass = true,
                    }
                );
                Assert.Same(pictures.GoldenFrame, picture.FrameImg.Picture);
            }
        );

    [Fact]
    public void A_photo_address_is_the_chosen_account_s_for_avatar_0_only_and_the_own_one_answers_to_the_bots_id() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                CurrentUser.User = new() { ID = "1001", GoogleProfileUrl = "https://example.com/me.png" };
                AllUsers.isUsersLoaded = true;
                // This player keeps avatar 0 by default, so the address is taken, and
                // IsSelectFBPhoto decides which account it comes from.
                AllUsers.AddOrUpdateUserToAllUser(
                    new()
                    {
                        ID = "1002",
                        IsSelectFBPhoto = true,
                        FBProfilePicUrl = "https://example.com/kim.png",
                    }
                );
                // With avatar 3 chosen, the stored address must be ignored.
                AllUsers.AddOrUpdateUserToAllUser(
                    new()
                    {
                        ID = "1003",
                        AvtarPic = 3,
                        GoogleProfileUrl = "https://x",
                    }
                );
                // The own ID and GuestID both give the current user's address. "1003" has another
                // avatar, "1004" is not in the directory and the last ID is empty, and all three
                // give an empty text, not null or an exception.
                Assert.Equal(
                    [
                        "https://example.com/me.png",
                        "https://example.com/me.png",
                        "https://example.com/kim.png",
                        "",
                        "",
                        "",
                    ],
                    new[] { "1001", StaticGameVariables.GuestID, "1002", "1003", "1004", "" }.Select(
                        ProfilePictureLinkProvider.GetProfilePictureLink
                    )
                );
            }
        );

    private static int FreePort()
    {
        // Port 0 lets the system pick a free one. The probe is disposed on return, which frees the
        // port for the web server.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>"big" answers with an image larger than a photo may be; "slow" answers only once let.</summary>
    private static async Task Serve(HttpListener server, Task slowAnswers)
    {
        while (server.IsListening)
        {
            var context = await server.GetContextAsync();
            // Each request gets its own task, so the one held at "/slow" does not keep others from
            // being answered.
            _ = Task.Run(async () =>
            {
                if (context.Request.Url!.AbsolutePath == "/slow")
                    await slowAnswers;
                // Three megabytes of zeros after the image make it too large, while its beginning
                // is still a valid PNG.
                var body = context.Request.Url.AbsolutePath == "/big" ? [.. Png, .. new byte[3 * 1024 * 1024]] : Png;
                // The game may have dropped the connection by now, as it does when it gives up on
                // "/slow" or on a body too large. Writing then throws, which is expected here and
                // ends only this task.
                try
                {
                    await context.Response.OutputStream.WriteAsync(body);
                    context.Response.Close();
                }
                catch (Exception closed)
                    when (closed is HttpListenerException or IOException or ObjectDisposedException) { }
            });
        }
    }
}
