namespace Brisketvale.Dev;

/// <summary>The community's top-players list with every mark a row carries: medals, gold, genders, VIP, the own row.</summary>
public sealed class LeaderboardShots : IShots
{
    private static readonly (string Name, string Slogan, string Gender, bool CookPass, bool Vip)[] Cooks =
    [
        // A golden name with its VIP mark, and a slogan, each as long as it may be.
        (LongestTexts.Name, LongestTexts.Slogan, "Male", true, true),
        ("Marisol", "Grill master of the east side", "Female", true, true),
        ("Tobias", "", "Male", false, false),
        ("Ines", "Sauce first, questions later", "Female", false, true),
        ("Kwame", "Never burnt a bun", "Male", false, false),
        ("<b>Bo</b>", "<color=red>Hot</color> and fast", "", true, false),
        ("Yuki", "", "Female", false, false),
        ("Ravi", "Two trucks, one dream", "Male", false, false),
    ];

    public IEnumerable<Shot> Shots =>
        [
            new(
                "leaderboard-list",
                Saves.OnMap(14),
                game =>
                {
                    game.SettleOnMap();
                    game.Run(() =>
                    {
                        var ids = game.StoreProfiles(
                            Enumerable.Range(0, Cooks.Length).Select(number => 420 - 37 * number),
                            profile =>
                            {
                                var number = (420 - profile.ReachLevel) / 37;
                                var cook = Cooks[number];
                                (profile.DisplayName, profile.Slogan, profile.Gender) = (
                                    cook.Name,
                                    cook.Slogan,
                                    cook.Gender
                                );
                                (profile.IsPurchasedCookPass, profile.IsVIP, profile.AvtarPic) = (
                                    cook.CookPass,
                                    cook.Vip,
                                    number % 4
                                );
                            }
                        );
                        game.LoadDirectory();
                        // The fourth is the player's own row.
                        CurrentUser.User = AllUsers.Users[ids[3]];
                        var list = LeaderBoardScroller.Create(LeaderBoardType.TopPlayers, RowLook.Width, 700);
                        new Node(
                            "Shot",
                            new Canvas(Layers.Popups),
                            new Image { Color = Palette.Dimmer with { A = 0.78f }, CatchesPresses = true }.Stretched(),
                            Ui.Lowered(Ui.Frame(Ui.Title("Top Players"), null, list))
                        ).Spawn();
                    });
                    game.Wait(1);
                }
            ),
            // Not signed in, the players' board says that it has found none.
            new(
                "leaderboard-players-none",
                Saves.OnMap(14),
                game => game.SettleOnMap().Tap("LeaderboardButton").Wait(3)
            ),
            // A store that fails: the players' board says that it could not load them.
            new(
                "leaderboard-players-unloaded",
                Saves.OnMap(14),
                game =>
                {
                    game.SettleOnMap().WithHub();
                    game.Run(() => Phone.Platform.Database!.Line.State = ServiceState.Failing);
                    game.Tap("LeaderboardButton").Wait(5);
                }
            ),
        ];
}
