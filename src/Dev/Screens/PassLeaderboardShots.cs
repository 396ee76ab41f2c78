namespace Brisketvale.Dev;

/// <summary>
/// The Vodu Dedi leaderboard: the pass screen with its button, and the list of the player and 99 holders, with a
/// golden name, completion times, medals and genders; scrolled down to the player's own row too.
/// </summary>
public sealed class PassLeaderboardShots : IShots
{
    private static readonly (string Name, string Slogan, string Gender)[] Cooks =
    [
        ("Marisol", "Grill master of the east side", "Female"),
        ("Tobias", "", "Male"),
        ("Ines", "Sauce first, questions later", "Female"),
        ("Kwame", "Never burnt a bun", "Male"),
        ("<b>Bo</b>", "<color=red>Hot</color> and fast", ""),
    ];

    public IEnumerable<Shot> Shots =>
        [
            new(
                "pass-leaderboard-button",
                PassLeaderboardVerbs.Holder(),
                game => game.Run(() => Among(game).OpenPass())
            ),
            new(
                "pass-leaderboard-list",
                PassLeaderboardVerbs.Holder(),
                game => game.Run(() => Among(game).OpenPassLeaderboard())
            ),
            new("pass-leaderboard-own", PassLeaderboardVerbs.Holder(), game => game.Run(() => ToOwnRow(game))),
        ];

    /// <summary>The list scrolled so that the player's own row is the second in sight.</summary>
    private static void ToOwnRow(HeadlessGame game)
    {
        Among(game).OpenPassLeaderboard();
        var list = PassLeaderboardVerbs.Board;
        var own = list.UserIds.IndexOf(PassLeaderboardVerbs.Own);
        list._recyclableScrollRect.Scroll.Offset = Math.Max(0, (own - 1) * list._recyclableScrollRect.RowStep);
        game.Wait(0.5);
    }

    /// <summary>Signed in among 120 holders: five named cooks first, two of them buyers, three who finished.</summary>
    private static HeadlessGame Among(HeadlessGame game)
    {
        var start = PassLeaderboardVerbs.PassStart;
        return game.AmongPassHolders(
                120,
                (i, holder) =>
                {
                    if (i >= Cooks.Length)
                        return;
                    var cook = Cooks[i];
                    (holder.DisplayName, holder.Slogan, holder.Gender) = (cook.Name, cook.Slogan, cook.Gender);
                    holder.seasonPassCollectedKeyCount = 400 - 40 * i;
                    holder.IsPurchasedCookPass = i is 0 or 4;
                    holder.IsVIP = i == 2;
                    if (i < 3)
                        holder.SeasonPassCompleteTime = PassLeaderboardVerbs.DateText(
                            start.AddDays(3 - i).AddHours(7 + 5 * i).AddMinutes(12 * i)
                        );
                }
            )
            .SettleOnMap();
    }
}
