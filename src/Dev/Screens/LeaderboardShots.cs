namespace Brisketvale.Dev;

/// <summary>The community's top-players list, in a frame of its own until the community popup holds it.</summary>
public sealed class LeaderboardShots : IShots
{
    private static readonly (string Name, string Slogan, string Gender, bool CookPass, bool Vip)[] Cooks =
    [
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
                            Cooks.Select(
                                (cook, number) =>
                                {
                                    var profile = LeaderboardVerbs.Profile(cook.Name, 420 - 37 * number, "Elsewhere");
                                    profile["Slogan"] = cook.Slogan;
                                    profile["Gender"] = cook.Gender;
                                    profile["IsPurchasedCookPass"] = cook.CookPass;
                                    profile["IsVIP"] = cook.Vip;
                                    profile["AvtarPic"] = number % 4;
                                    return profile;
                                }
                            )
                        );
                        game.LoadDirectory();
                        // The fourth is the player's own row.
                        CurrentUser.User = AllUsers.Users[ids[3]];
                        var list = LeaderBoardScroller.Create(LeaderBoardType.TopPlayers, RowLook.Width, 700);
                        new Node(
                            "Shot",
                            new Canvas(Layers.Popups),
                            Image.Box(Palette.Dimmer with { A = 0.78f }).Stretched(),
                            Ui.Lowered(Ui.Frame(Ui.Title("Top Players"), null, list))
                        ).Spawn();
                    });
                    game.Wait(1);
                }
            ),
        ];
}
