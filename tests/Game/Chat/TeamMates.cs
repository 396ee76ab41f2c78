namespace Brisketvale.Tests;

/// <summary>
/// Ann, who leads a public team, and team mates who joined it, each a game of a data folder of its own on one store.
/// </summary>
internal static class TeamMates
{
    public const string Ann = "1001";
    public const string Bob = "1002";
    public const string Cy = "1003";
    public const string TeamId = "2000001";

    public static Save Player(string id, int seed) => TeamVerbs.SignedInOnMap(id, Email(id), level: 30, seed);

    public static string Email(string id) => $"{id}@example.com";

    /// <summary>
    /// Ann alone on the document server, whose clock is this machine's, her device's clock starting at
    /// <paramref name="launch"/>.
    /// </summary>
    public static Save OnServer(TestServer server, DateTime launch) =>
        Player(Ann, 1) with
        {
            Settings = $$"""{ "database": { "serverAddress": "{{server.Address}}" } }""",
            Launch = launch,
        };

    /// <summary>Inside Ann's game on the server: each frame's step at this pace, her team founded.</summary>
    public static void FoundsOnServer(HeadlessGame ann, Action<Action> pace)
    {
        Phone.AroundStep = pace;
        ann.InTeams(Ann, Email(Ann), isNew: true);
        ann.FoundTeam(TeamId, "Pizza Pals");
    }

    /// <summary>Ann asks her team for lives in its chat, and the mates open it until they hear of it.</summary>
    public static void AsksLives(HeadlessGame asker, params HeadlessGame[] mates)
    {
        asker.OpenTeamChat().Click("Ask Lives");
        foreach (var mate in mates)
            mate.OpenTeamChat();
        Pass([asker, .. mates]);
    }

    /// <summary>Both on the map, Ann's team founded and joined by Bob, neither chat open yet.</summary>
    public static void AnnAndBob(Action<HeadlessGame, HeadlessGame> script) =>
        Mates(FriendsTests.NewStore(), (ann, bob, _) => script(ann, bob));

    /// <summary>Ann and Bob as above, and Cy, who has joined the team too, or only signed in.</summary>
    public static void AnnBobAndCy(bool cyJoins, Action<HeadlessGame, HeadlessGame, HeadlessGame> script) =>
        Mates(
            FriendsTests.NewStore(),
            (ann, bob, store) =>
                Play(
                    Player(Cy, 3).OnSharedStore(store),
                    cy =>
                    {
                        cy.Run(() =>
                        {
                            if (cyJoins)
                                JoinAnnsTeam(cy, Cy);
                            else
                                cy.InTeams(Cy, Email(Cy), isNew: true);
                        });
                        script(ann, bob, cy);
                    }
                )
        );

    private static void Mates(string store, Action<HeadlessGame, HeadlessGame, string> script) =>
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
                        bob.Run(() => JoinAnnsTeam(bob, Bob));
                        script(ann, bob, store);
                    }
                );
            }
        );

    /// <summary>Inside a game: joins Ann's public team through its view.</summary>
    public static void JoinAnnsTeam(HeadlessGame game, string id)
    {
        game.InTeams(id, Email(id), isNew: true).OpenTeamView(TeamId);
        game.Click("Join").UntilSees("You Joined the Team", 5).Wait(3);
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

    /// <summary>Inside a game: the shown row of the first message that <paramref name="shows"/> picks.</summary>
    public static MainMessage Cell(Func<MessageTypesClass, bool> shows) =>
        TeamChatMessageUIHandler
            .Instance!.infiniteScroll.ShownItems.OfType<MainMessage>()
            .First(cell =>
                cell.GetScrollData() is ChatInifiniteScrollData { messageType: { } message } && shows(message)
            );

    /// <summary>A stored document's fields, or none when it is missing.</summary>
    public static Dictionary<string, object?>? Document(HeadlessGame game, Func<DocumentReference?> path) =>
        game.Get(() =>
        {
            var document = game.Await(path()!.GetAsync());
            return document.Exists ? document.ToDictionary() : null;
        });

    /// <summary>Lets the games run, long enough for each to hear what the others wrote.</summary>
    public static void Pass(params HeadlessGame[] games)
    {
        for (var round = 0; round < 8; round++)
        {
            foreach (var game in games)
                game.Wait(0.1);
            Thread.Sleep(30);
        }
    }
}
