namespace Brisketvale.Tests;

/// <summary>Ann, who leads a public team, and Bob, who joined it, each a game of a data folder of its own on one store.</summary>
internal static class TeamMates
{
    public const string Ann = "1001";
    public const string Bob = "1002";
    public const string TeamId = "2000001";

    public static Save Player(string id, int seed) => TeamVerbs.SignedInOnMap(id, Email(id), level: 30, seed);

    public static string Email(string id) => $"{id}@example.com";

    /// <summary>Both on the map, Ann's team founded and joined by Bob, neither chat open yet.</summary>
    public static void AnnAndBob(Action<HeadlessGame, HeadlessGame> script)
    {
        var store = FriendsTests.NewStore();
        Play(
            Player(Ann, 1).OnSharedStore(store),
            ann =>
            {
                ann.Run(() =>
                {
                    ann.InTeams(Ann, Email(Ann), isNew: true);
                    ann.FoundTeam(TeamId, "Pizza Pals");
                });
                Play(
                    Player(Bob, 2).OnSharedStore(store),
                    bob =>
                    {
                        bob.Run(() => JoinAnnsTeam(bob));
                        script(ann, bob);
                    }
                );
            }
        );
    }

    /// <summary>Inside Bob's game: joins Ann's public team through its view.</summary>
    public static void JoinAnnsTeam(HeadlessGame bob)
    {
        bob.InTeams(Bob, Email(Bob), isNew: true).OpenTeamView(TeamId);
        bob.Click("Join").UntilSees("You Joined the Team", 5).Wait(3);
    }

    /// <summary>The stored messages of a member, as their fields hold them, in time order.</summary>
    public static List<string> Stored(HeadlessGame game, string author) =>
        game.Get(() =>
        {
            var document = game.Await(FirebaseDocumentPaths.GetChatUserDoc(TeamId, author)!.GetAsync());
            return document
                .ToDictionary()
                .OrderBy(field => long.Parse(field.Key, System.Globalization.CultureInfo.InvariantCulture))
                .Select(field => $"{field.Value}")
                .ToList();
        });

    /// <summary>Lets both games run, long enough for each to hear what the other wrote.</summary>
    public static void Pass(HeadlessGame first, HeadlessGame second) => FriendsTests.Pass(first, second);
}
