/*
 * Sends JSON requests as raw text to a test server and checks both the answers and what the
 * documents hold afterwards. GuestAsync gives a connection that has authenticated a device;
 * PlayerAsync goes on to sign up, draw an id, link it and write a profile. The counter starts at
 * 1000 and a draw adds one, so the first player made is 1001, and the texts rely on that order.
 * RefusedAsync sends a list of requests in turn and looks for a fragment of the expected reason in
 * each answer. The tests of waits use a virtual clock or real delays.
 */
using System.Diagnostics;
using System.Globalization;
using Brisketvale.Server;
using Newtonsoft.Json.Linq;
using Npgsql;
using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// What a stranger who speaks the wire as raw text may not do to other players' ids, saves and profiles, nor to the
/// sign-in: each attack is answered with a reason, and changes nothing.
/// </summary>
public sealed partial class StrangerRightsTests(PostgresCluster postgres, ITestOutputHelper output)
    : IClassFixture<PostgresCluster>
{
    /// <summary>
    /// The document whose field UniqueIDDocName holds the last id drawn. Its version is what a draw
    /// must name to be accepted.
    /// </summary>
    private const string Counter = "UniqueIDRoot/UniqueIDDoc";
    private const string Profiles = "FBLeaderBoardNew/LeaderBoard/LBDataNewTST";
    private const string Teams = "FBLeaderBoardNew/LeaderBoard/LBTeam";

    /// <summary>
    /// Sends the refused writes first and the game's own draw afterwards, to the version read at
    /// the start. That the draw still succeeds shows once more that none of the refused writes
    /// touched the counter.
    /// </summary>
    [Fact]
    public async Task A_stranger_neither_moves_the_id_counter_nor_claims_an_id_it_did_not_draw()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var stranger = await GuestAsync(server.Address, "eve-device");
        var before = await stranger.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        var version = (long)before["version"]!;
        // Version and last id are the current ones, so the refusals come from what the requests do
        // and not from a stale read. With 1000 as the last id, the requests try 1001 as the next
        // and 1002 as a jump.
        await RefusedAsync(stranger, CounterAttacks(version, 1000, "eve-device"));
        var after = await stranger.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        // The version is compared too, as a write that put the same number back would leave the
        // field alone but move the version.
        Assert.Equal((1000L, version), ((long)after["fields"]!["UniqueIDDocName"]!, (long)after["version"]!));
        // An id not yet drawn reads as missing, without an error, so the check is on "exists".
        var unclaimed = await stranger.AskAsync(Text("""{"op":"get","path":"UniqueIDPlatformRootNewTST/1001"}"""));
        Assert.False((bool)unclaimed["exists"]!);

        // The game's draw: one write, of the counter plus one, to the version it read.
        var drawn = await stranger.AskAsync(Draw(version, 1001));
        Assert.Null(drawn["error"]);
        // The draw wrote nothing but the counter, yet the entry for 1001 now holds the device of
        // the connection that drew it: the server makes the entry along with the draw.
        var entry = await stranger.AskAsync(Text("""{"op":"get","path":"UniqueIDPlatformRootNewTST/1001"}"""));
        Assert.Equal("eve-device", (string?)entry["fields"]!["Device"]);
        // Another device may neither put its name into the entry nor read it.
        await using var other = await GuestAsync(server.Address, "mallory-device");
        await RefusedAsync(
            other,
            (
                """{"op":"commit","writes":[{"kind":"Set","path":"UniqueIDPlatformRootNewTST/1001","fields":{"Device":"mallory-device"},"merge":true}]}""",
                "registry entry"
            ),
            ("""{"op":"get","path":"UniqueIDPlatformRootNewTST/1001"}""", "registry entry")
        );
    }

    /// <summary>
    /// Tries six ways of writing to each collection, against a document that is already there, so
    /// that updates and deletes have something to change. One of the names lies below a collection
    /// that the game uses, and one below the clock's document.
    /// </summary>
    [Fact]
    public async Task A_stranger_writes_no_collection_that_no_rule_names_however_it_writes()
    {
        string[] unnamed =
        [
            "Junk",
            "FBLeaderBoardNew/LeaderBoard/Junk",
            "GlobalChatDataBase",
            "TestTime/TimeStore/Junk",
        ];
        var database = postgres.NewDatabase();
        // This first run of the server is there to prepare the new database; the inserts below
        // need its documents table. It is stopped before they run.
        await using (await TestServer.StartAsync(database, null)) { }
        // A document in each, as a tester's tool leaves it.
        await using (var sql = NpgsqlDataSource.Create(database))
            foreach (var collection in unnamed)
            {
                await using var command = sql.CreateCommand(
                    "INSERT INTO documents VALUES ($1, '1', '{\"N\":0}', nextval('document_versions'), NULL)"
                );
                command.Parameters.Add(new() { Value = collection });
                await command.ExecuteNonQueryAsync();
            }
        await using var server = await TestServer.StartAsync(database, null);
        await using var eve = await GuestAsync(server.Address, "eve-device");
        foreach (var collection in unnamed)
        {
            // Reading is allowed here and gives the current version, which the last two requests
            // name as "expected". Without the right version they would end as a conflict and not
            // reach the rule on the collection.
            var stored = await eve.AskAsync(Text($$"""{"op":"get","path":"{{collection}}/1"}"""));
            var version = (long)stored["version"]!;
            // The reason must hold the collection's full name in quotes, so that "Junk" is not
            // matched by the longer path that ends in it.
            var named = $"\"{collection}\"";
            // The requests are a Set, an Update, a Delete, a Set that follows a write to the clock
            // in one commit, and a Set and a Delete under an expected version. The mixed one aims
            // at document 2, so that a partial commit would show as a new document.
            await RefusedAsync(
                eve,
                (
                    $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{collection}}}/1","fields":{"N":1},"merge":false}]}""",
                    named
                ),
                (
                    $$$"""{"op":"commit","writes":[{"kind":"Update","path":"{{{collection}}}/1","fields":{"N":1},"merge":true}]}""",
                    named
                ),
                ($$"""{"op":"commit","writes":[{"kind":"Delete","path":"{{collection}}/1"}]}""", named),
                (
                    $$$"""{"op":"commit","writes":[{"kind":"Set","path":"TestTime/TimeStore","fields":{"myTimestamp":{"$timestamp":null}},"merge":false},{"kind":"Set","path":"{{{collection}}}/2","fields":{"N":1},"merge":false}]}""",
                    named
                ),
                (
                    $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{collection}}}/1","fields":{"N":1},"merge":false}],"expected":{"path":"{{{collection}}}/1","version":{{{version}}}}}""",
                    named
                ),
                (
                    $$$"""{"op":"commit","writes":[{"kind":"Delete","path":"{{{collection}}}/1"}],"expected":{"path":"{{{collection}}}/1","version":{{{version}}}}}""",
                    named
                )
            );
            var after = await eve.AskAsync(Text($$"""{"op":"get","path":"{{collection}}/1"}"""));
            Assert.Equal((0L, version), ((long)after["fields"]!["N"]!, (long)after["version"]!));
            var second = await eve.AskAsync(Text($$"""{"op":"get","path":"{{collection}}/2"}"""));
            Assert.False((bool)second["exists"]!);
        }
        // The clock's write stood first in the mixed commits. Its absence shows that a commit with
        // one refused write stores none of them.
        var clock = await eve.AskAsync(Text("""{"op":"get","path":"TestTime/TimeStore"}"""));
        Assert.False((bool)clock["exists"]!);
    }

    /// <summary>
    /// Compares three conflicts: on a document that the caller may read, on one that is missing,
    /// and on one that belongs to another player.
    /// </summary>
    [Fact]
    public async Task A_transaction_that_lost_its_race_hears_the_document_as_it_stands_only_where_it_may_read_it()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var eve = await GuestAsync(server.Address, "eve-device");
        var read = await eve.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        // Making Ann draws an id, which moves the counter after Eve has read it. Eve's draw below
        // therefore names a version that is out of date, and has to come after this line.
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        var lost = await eve.AskAsync(Draw((long)read["version"]!, 1001));
        var now = await eve.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        Assert.True((bool)lost["conflict"]!);
        // The conflict carries the document's current state under "now", equal to a fresh read, so
        // a client can try again without asking once more.
        Assert.Equal(
            ((long)now["version"]!, now["fields"]!.ToString()),
            ((long)lost["now"]!["version"]!, lost["now"]!["fields"]!.ToString())
        );

        // A document that is missing, and one that the caller may not read, whose conflict tells nothing of it.
        var missing = await eve.AskAsync(
            Text(
                """{"op":"commit","writes":[{"kind":"Set","path":"Counters/none","fields":{"N":1}}],"expected":{"path":"Counters/none","version":5}}"""
            )
        );
        // Version 5 was expected of a document that does not exist: "now" is still given, and says
        // so.
        Assert.False((bool)missing["now"]!["exists"]!);
        var annsEntry = await eve.AskAsync(
            Text(
                """{"op":"commit","writes":[{"kind":"Set","path":"UniqueIDPlatformRootNewTST/1001","fields":{"Device":"eve-device"}}],"expected":{"path":"UniqueIDPlatformRootNewTST/1001","version":1}}"""
            )
        );
        Assert.True((bool)annsEntry["conflict"]!);
        // The key must be absent. A JSON null would be a token and not pass, and a version or a
        // field would tell Eve something of Ann's entry.
        Assert.Null(annsEntry["now"]);
        Assert.DoesNotContain("ann@example.org", annsEntry.ToString());
    }

    /// <summary>
    /// Ann is made before the guest, so the requests of ProfileAttacks, which name 1001 and her
    /// e-mail, aim at a player who exists.
    /// </summary>
    [Fact]
    public async Task A_guest_neither_lists_every_profile_nor_moves_another_players_team_nor_learns_an_id_by_e_mail()
    {
        await using var server = await TestServer.StartAsync(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        await using var guest = await GuestAsync(server.Address, "eve-device");
        var refusals = await RefusedAsync(guest, ProfileAttacks());
        // A refusal that named 1001 would answer the search by e-mail after all, so none of the
        // reasons may hold the id.
        Assert.All(refusals, refusal => Assert.DoesNotContain("1001", refusal));

        var profile = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/1001"}"""));
        // Compares the whole text, with the fields in the order PlayerAsync wrote them, so an
        // added field such as IsUserRemovedBytheLeader fails it as well as a changed one.
        Assert.Equal(
            """{"ID":"1001","TeamID":"","ReachLevel":20,"LastUpdateTime":1}""",
            profile["fields"]!.ToString(Newtonsoft.Json.Formatting.None)
        );
    }

    /// <summary>
    /// Bob's id is 1002. He may append it to the list as it stands, and do nothing else to it.
    /// </summary>
    [Fact]
    public async Task A_viewer_adds_only_their_own_id_to_another_players_viewers()
    {
        await using var players = await SignedInAsync();
        var (_, ann, bob, _) = players;
        Assert.Null((await ann.AskAsync(Viewers("7,9")))["error"]);
        // From "7,9", the first list drops 7 while adding Bob, the second adds 1003 in place of
        // him, and the third adds him and 1003 together. Each breaks the rule in one way, so each
        // has to be refused by itself.
        await RefusedAsync(
            bob,
            [
                .. new[] { "9,1002", "7,9,1003", "7,9,1002,1003" }.Select(viewers =>
                    (Viewers(viewers).ToString(), "ViewedUsers")
                ),
            ]
        );
        Assert.Null((await bob.AskAsync(Viewers("7,9,1002")))["error"]);
        var profile = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/1001"}"""));
        Assert.Equal("7,9,1002", (string?)profile["fields"]!["ViewedUsers"]);
    }

    /// <summary>
    /// Ann founds a team; Bob, whom it does not list, then tries to rename it, to take its lead by
    /// an Update and by a Set, and to write a profile under an id that is not his.
    /// </summary>
    [Fact]
    public async Task A_member_on_the_wire_neither_takes_over_the_leaders_team_nor_uploads_test_players()
    {
        await using var players = await SignedInAsync();
        var (_, ann, bob, _) = players;
        Assert.Null(
            (
                await ann.AskAsync(
                    TeamWrite(
                        "Set",
                        """{"Leader":"1001","TeamName":"Grill","TeamUserIDs":"1001","CoLeader":"","Member":1}"""
                    )
                )
            )["error"]
        );
        // Read back from the server and not taken from the request, so that whatever the server
        // adds when it stores the team is part of the comparison.
        var founded = (await ann.AskAsync(Text($$"""{"op":"get","path":"{{Teams}}/1000001"}""")))["fields"]!.ToString();
        await RefusedAsync(
            bob,
            (TeamWrite("Update", """{"TeamName":"Ours now"}""").ToString(), "leader"),
            (TeamWrite("Update", """{"Leader":"1002","TeamUserIDs":"1001,1002"}""").ToString(), "leader"),
            (
                TeamWrite("Set", """{"Leader":"1002","TeamName":"Grill","TeamUserIDs":"1002","CoLeader":""}""")
                    .ToString(),
                "leader"
            ),
            (
                $$"""{"op":"commit","writes":[{"kind":"Set","path":"{{Profiles}}/5000001","fields":{"ID":"5000001","TeamID":""},"merge":false}]}""",
                "profile"
            )
        );
        var team = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Teams}}/1000001"}"""));
        Assert.Equal(founded, team["fields"]!.ToString());
        // A refused profile must leave no document behind, not even an empty one.
        var uploaded = await ann.AskAsync(Text($$"""{"op":"get","path":"{{Profiles}}/5000001"}"""));
        Assert.False((bool)uploaded["exists"]!);
    }

    /// <summary>
    /// Aims at team 1000001 in both kinds of write. The fields are JSON text, and "merge" is true,
    /// so a Set too keeps the fields that it does not name.
    /// </summary>
    private static JObject TeamWrite(string kind, string fields) =>
        Text(
            $$"""{"op":"commit","writes":[{"kind":"{{kind}}","path":"{{Teams}}/1000001","fields":{{fields}},"merge":true}]}"""
        );

    /// <summary>
    /// Writes the whole list of viewers to Ann's profile, as the field is one string, together with
    /// the present time in Unix seconds.
    /// </summary>
    private static JObject Viewers(string viewers) =>
        Text(
            $$$"""{"op":"commit","writes":[{"kind":"Update","path":"{{{Profiles}}}/1001","fields":{"ViewedUsers":"{{{viewers}}}","LastUpdateTime":{{{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}}}},"merge":true}]}"""
        );

    /// <summary>
    /// Follows one account through its waits, then turns to passwords too long to hash. The virtual
    /// clock lets the waits pass through clock.Pass, without real delays.
    /// </summary>
    [Fact]
    public async Task Wrong_passwords_wait_longer_and_longer_per_account_and_per_address_and_a_huge_one_is_not_hashed()
    {
        var clock = new VirtualClock(DateTime.UtcNow, TimeSpan.Zero);
        await using var server = await TestServer.StartAsync(postgres.NewDatabase(), clock);
        Assert.Equal(200, (await SignUpAsync(server.Address, "ann@example.org")).Status);

        var answers = new List<string?>();
        // Eight guesses: the first six are answered as wrong, and the sixth sets a wait of 2
        // seconds, which the seventh and eighth meet. The address is typed with capitals here and
        // without below, and both count for the same account.
        for (var guess = 0; guess < 8; guess++)
            answers.Add(await SignInRefusalAsync(server.Address, "Ann@Example.org", $"guess {guess}"));
        Assert.All(answers[..6], answer => Assert.Equal("The e-mail or the password is wrong.", answer));
        Assert.All(answers[6..], answer => Assert.Equal("Too many wrong tries. Try again in 2 seconds.", answer));
        // During a wait even the right password is turned away, so the answer does not tell
        // whether it was right. The tries refused meanwhile have not lengthened the wait: it is
        // still 2 seconds.
        Assert.Equal(
            "Too many wrong tries. Try again in 2 seconds.",
            await SignInRefusalAsync(server.Address, "ann@example.org", Password)
        );
        // Once the wait is over one try is looked at again. It is wrong, so the next wait doubles
        // to 4 seconds.
        clock.Pass(TimeSpan.FromSeconds(2));
        Assert.Equal(
            "The e-mail or the password is wrong.",
            await SignInRefusalAsync(server.Address, "ann@example.org", "x")
        );
        Assert.Equal(
            "Too many wrong tries. Try again in 4 seconds.",
            await SignInRefusalAsync(server.Address, "ann@example.org", Password)
        );
        clock.Pass(TimeSpan.FromSeconds(4));
        // After the 4 seconds the right password gives a token, which SignInRefusalAsync reports
        // as null.
        Assert.Null(await SignInRefusalAsync(server.Address, "ann@example.org", Password));

        // A body far beyond a sign-up's is refused before any of it is read.
        Assert.Equal(413, (await SignUpAsync(server.Address, "no e-mail", new string('x', 10_000_000))).Status);
        // Half of the largest body still fits once the JSON around it is added, so these requests
        // are read, and it is the password's own length that has to be refused.
        var huge = new string('x', Brisketvale.Server.ServerHost.LargestAccountBody / 2);
        // What carrying and reading so long a request takes on this machine now: refused for its e-mail, before its
        // password is looked at.
        var timer = Stopwatch.StartNew();
        Assert.Equal(400, (await SignUpAsync(server.Address, "no e-mail", huge)).Status);
        var carried = timer.Elapsed;
        // Starts again from zero, so that the time of the request just measured is not counted
        // against the two that follow.
        timer.Restart();
        var (status, body) = await Stranger.PostAsync(
            server.Address,
            "sign-in",
            new JObject { ["email"] = "ann@example.org", ["password"] = huge }.ToString()
        );
        Assert.Equal((400, "A password has at most 1024 characters."), (status, (string?)body["error"]));
        // This e-mail is well formed, unlike the one measured above, so the refusal comes from the
        // password and a sign-up is covered as well as a sign-in.
        Assert.Equal(400, (await SignUpAsync(server.Address, "bob@example.org", huge)).Status);
        // Two such requests, refused for their password's length, with room for a busy machine's turns.
        var longest = TimeSpan.FromTicks(Math.Max(TimeSpan.FromSeconds(5).Ticks, 4 * carried.Ticks));
        // The limit is four times the measured request, twice for each of the two, but at least 5
        // seconds: a carried time of 0.5 seconds gives 5, one of 2 seconds gives 8. Hashing
        // passwords of this size would show as time beyond it.
        Assert.True(timer.Elapsed < longest, $"{timer.Elapsed} against {longest}, as one carried took {carried}");
    }

    /// <summary>
    /// Here no account gets more than one wrong guess, so the wait that Ann meets can come from the
    /// address alone.
    /// </summary>
    [Fact]
    public async Task An_address_that_guesses_at_many_accounts_waits_for_every_account()
    {
        var clock = new VirtualClock(DateTime.UtcNow, TimeSpan.Zero);
        await using var server = await TestServer.StartAsync(postgres.NewDatabase(), clock);
        Assert.Equal(200, (await SignUpAsync(server.Address, "ann@example.org")).Status);
        // The loop runs to the free number inclusive, one more than is free. That last guess is
        // still answered as wrong, and sets the wait of 2 seconds.
        for (var account = 0; account <= SignInThrottle.FreeFailuresPerAddress; account++)
            Assert.Equal(
                "The e-mail or the password is wrong.",
                await SignInRefusalAsync(server.Address, $"cook{account}@example.org", "guess")
            );
        // Ann's account has had no wrong try and her password is right, yet she has to wait, since
        // she comes from the same address.
        Assert.Equal(
            "Too many wrong tries. Try again in 2 seconds.",
            await SignInRefusalAsync(server.Address, "ann@example.org", Password)
        );
        clock.Pass(TimeSpan.FromSeconds(2));
        Assert.Null(await SignInRefusalAsync(server.Address, "ann@example.org", Password));
    }

    /// <summary>
    /// Takes sign-ups, new devices and draws in turn, each up to its first wait, while a
    /// bystander's requests have to be answered. The waits are real, so the test sleeps once, after
    /// the last of the three has met its wait.
    /// </summary>
    [Fact]
    public async Task Sign_ups_player_ids_and_new_devices_from_one_address_wait_longer_and_longer_beyond_the_free_ones()
    {
        using var server = StrangerServer.Start(postgres);
        const int Free = SignInThrottle.FreeFailuresPerAddress;
        // Passes for a refusal that is a wait of the newcomers' kind. A null, which means that the
        // request went through, fails, and so does any other reason, which is then shown as the
        // message.
        static void Waits(string? refusal) =>
            Assert.True(
                refusal is not null && SignInThrottle.WaitOf(refusal)?.Waiting == SignInThrottle.NewcomersWaiting,
                refusal
            );
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                // The one beyond the free ones goes through and sets the wait, as a wrong password does.
                for (var account = 0; account <= Free; account++)
                    Assert.Equal(200, (await SignUpAsync(server.Address, $"cook{account}@example.org")).Status);
                // With the loop above this is the second sign-up beyond the free ones, and the
                // first to be refused. The same e-mail is used again after the wait, which works
                // because the refusal made no account.
                var (status, body) = await SignUpAsync(server.Address, "one.more@example.org");
                Assert.Equal(400, status);
                Waits((string?)body["error"]);

                // Each a device of its own; the bystander's is one of them.
                var devices = new List<Stranger>();
                // Stops at the free number and not one beyond, because the bystander's device
                // counts as well and makes up the difference.
                for (var device = 1; device <= Free; device++)
                    devices.Add(await GuestAsync(server.Address, $"device-{device}"));
                await using var another = await Stranger.ConnectAsync(server.Address);
                // A new device has to wait, while "device-1", known from the loop, is let in on
                // the same connection. The limit is on new devices, not on connections, and a
                // refusal leaves the connection usable.
                Waits(await AuthenticateRefusalAsync(another, "device-new"));
                Assert.Null(await AuthenticateRefusalAsync(another, "device-1"));

                var drawer = devices[0];
                // Each draw reads the counter afresh, as the draw before it moved the version. A
                // version kept from outside the loop would end in a conflict from the second draw
                // on.
                for (var draw = 0; draw <= Free; draw++)
                    Assert.Null((await drawer.AskAsync(await NextDrawAsync(drawer)))["error"]);
                var refusal = (string?)(await drawer.AskAsync(await NextDrawAsync(drawer)))["error"];
                Waits(refusal);

                // The wait runs from the server's count of the last draw: a client waits what it names, and a little
                // more for its way there.
                var named = int.Parse(SignInThrottle.WaitOf(refusal!)!.Value.Seconds, CultureInfo.InvariantCulture);
                await Task.Delay(TimeSpan.FromSeconds(named + 0.5));
                // One sleep serves for three: the waits of the sign-ups and of the devices began
                // before that of the draws, so a sign-up and a new device are tried again right
                // after the draw.
                Assert.Null((await drawer.AskAsync(await NextDrawAsync(drawer)))["error"]);
                Assert.Equal(200, (await SignUpAsync(server.Address, "one.more@example.org")).Status);
                await using var last = await Stranger.ConnectAsync(server.Address);
                Assert.Null(await AuthenticateRefusalAsync(last, "device-new"));
                foreach (var device in devices)
                    await device.DisposeAsync();
            }
        );
    }

    /// <summary>
    /// Checks that tries made at the same moment are counted one by one. If the count were read
    /// before the others had been added to it, more of a burst would pass than when the tries come
    /// in turn.
    /// </summary>
    [Fact]
    public async Task Tries_that_arrive_together_from_one_address_pass_no_more_than_the_documented_waits_let_through()
    {
        // All of a burst's connections wait to sign in at once.
        using var server = StrangerServer.Start(postgres, "--Server:SigningInPerAddress=100");
        var wrong = "The e-mail or the password is wrong.";
        // Grows over all bursts, so each try of a device or a sign-up has a name not used before.
        // A repeated one would be a known device or a taken e-mail, and would not test the limit.
        var burst = 0;
        (string Name, int Free, string Waiting, Func<int, Task<string?>> Try)[] throttles =
        [
            (
                "new devices",
                new ServerSettings().NewPlayersPerAddress,
                SignInThrottle.NewcomersWaiting,
                async number =>
                {
                    // Each try opens its own connection and closes it after the answer, so that
                    // the tries of a burst do not queue on one.
                    await using var stranger = await Stranger.ConnectAsync(server.Address, Stranger.Loopback(7));
                    return await AuthenticateRefusalAsync(stranger, $"burst-device-{number}");
                }
            ),
            (
                "sign-ups",
                new ServerSettings().NewPlayersPerAddress,
                SignInThrottle.NewcomersWaiting,
                async number => (string?)(await SignUpAsync(server.Address, $"burst{number}@example.org")).Body["error"]
            ),
            (
                "wrong passwords",
                SignInThrottle.FreeFailuresPerAccount,
                SignInThrottle.Waiting,
                async _ =>
                    await SignInRefusalAsync(server.Address, "ann@example.org", "guess") is var refusal
                    && refusal == wrong
                        ? null
                        : refusal
            ),
        ];
        // Gathered and judged at the end, so that a throttle that lets too many through does not
        // keep the others from being tried.
        var faults = new List<string>();
        foreach (var (name, free, waiting, attempt) in throttles)
        {
            // The free ones, and the one beyond them that sets the first wait; then, once that wait is over, one more.
            foreach (var (letThrough, isLast) in new[] { (free + 1, false), (1, true) })
            {
                // With 5 free, 15 tries start together: 6 have to be let through and 9 told to
                // wait. In the second round, after the wait, again 15 start, but 1 passes, since
                // that one sets the next wait.
                var refusals = await Task.WhenAll(Enumerable.Range(0, 3 * free).Select(_ => attempt(burst++)));
                var waits = refusals.OfType<string>().ToList();
                output.WriteLine($"{name}: {refusals.Length - waits.Count} of {refusals.Length} let through at once");
                // The tries not let through must all name the wait of this throttle. Any other
                // error would otherwise be counted as a wait and make the sum come out right.
                Assert.All(waits, refusal => Assert.Equal(waiting, SignInThrottle.WaitOf(refusal)?.Waiting));
                if (refusals.Length - waits.Count != letThrough)
                    faults.Add(
                        $"{name}: {refusals.Length - waits.Count} of {refusals.Length} at once let through, where "
                            + $"the waits let {letThrough}"
                    );
                // No round follows the second, so its longer wait need not be sat out.
                if (isLast)
                    break;
                // The tries of a burst are answered at slightly different moments and may name
                // different seconds. The longest of them, and half a second more, is past the wait
                // for all.
                var longest = waits.Max(refusal =>
                    int.Parse(SignInThrottle.SecondsOf(refusal)!, CultureInfo.InvariantCulture)
                );
                await Task.Delay(TimeSpan.FromSeconds(longest + 0.5));
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Builds the draw but does not send it. It holds as long as nobody else draws in between, as
    /// it names the version just read and that id plus one.
    /// </summary>
    private static async Task<JObject> NextDrawAsync(Stranger drawer)
    {
        var counter = await drawer.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        return Draw((long)counter["version"]!, (long)counter["fields"]!["UniqueIDDocName"]! + 1);
    }

    /// <summary>
    /// Gives null when the device is let in. The secret is made from the device's name, as in
    /// GuestAsync, so a device made there can be authenticated again here.
    /// </summary>
    private static async Task<string?> AuthenticateRefusalAsync(Stranger stranger, string device) =>
        (string?)
            (
                await stranger.AskAsync(
                    new JObject
                    {
                        ["op"] = "authenticate",
                        ["device"] = device,
                        ["secret"] = $"{device} secret",
                    }
                )
            )["error"];

    /// <summary>
    /// Uses one database under two runs of the server and changes its documents in between by SQL,
    /// to stand for data that the present rules did not shape.
    /// </summary>
    [Fact]
    public async Task An_earlier_database_keeps_its_counter_and_its_entries_and_an_e_mail_stored_in_capitals_matches()
    {
        var database = postgres.NewDatabase();
        // The sign-up is made with capitals, and the server stopped before the documents are
        // changed underneath it.
        await using (var earlier = await TestServer.StartAsync(database, null))
            Assert.Equal(200, (await SignUpAsync(earlier.Address, "Dana.Mixed@Example.com")).Status);
        // As an earlier server kept them: the counter far along, and an e-mail as its sign-up typed it.
        await using (var sql = NpgsqlDataSource.Create(database))
        await using (
            var command = sql.CreateCommand(
                """
                UPDATE documents SET fields = '{"UniqueIDDocName":5000}', body = NULL WHERE collection = 'UniqueIDRoot';
                INSERT INTO documents VALUES
                    ('UniqueIDPlatformRootNewTST', '4321', '{"Google":["Dana.Mixed@Example.com"],"Device":"old"}',
                        nextval('document_versions'), NULL),
                    ('SaveUserDataRoot/4321/Data', 'GlobalData', '{"Coins":70}', nextval('document_versions'), NULL),
                    ('UniqueIDPlatformRootNewTST', '5001', '{"Device":"squatter"}', nextval('document_versions'), NULL);
                """
            )
        )
            await command.ExecuteNonQueryAsync();

        await using var server = await TestServer.StartAsync(database, null);
        // Signs in with small letters to the account that was made with capitals.
        var (status, body) = await Stranger.PostAsync(
            server.Address,
            "sign-in",
            new JObject { ["email"] = "dana.mixed@example.com", ["password"] = Password }.ToString()
        );
        Assert.Equal(200, status);
        await using var dana = await GuestAsync(server.Address, "dana-new-device", (string)body["token"]!);
        // The entry keeps its e-mail in capitals, and the query asks for it in small letters. It
        // must be found, or the player would lose the way to id 4321.
        var found = await dana.AskAsync(
            Text(
                """{"op":"query","query":{"collection":"UniqueIDPlatformRootNewTST","filters":[{"field":"Google","operator":"ArrayContains","value":"dana.mixed@example.com"}],"descending":[]}}"""
            )
        );
        Assert.Equal("4321", (string?)found["documents"]?[0]?["id"]);
        // The entry names the device "old", and this connection is "dana-new-device", so the right
        // to read the save comes from the e-mail.
        var save = await dana.AskAsync(Text("""{"op":"get","path":"SaveUserDataRoot/4321/Data/GlobalData"}"""));
        Assert.Equal(70L, (long)save["fields"]!["Coins"]!);

        // An entry that strangers made for an id not yet handed out stays, and the draw says why it cannot go on.
        var counter = await dana.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        // The counter stands at 5000, so the next id is 5001, for which an entry exists already.
        // The draw must not take that entry over, nor skip to 5002 by itself.
        var refused = await dana.AskAsync(Draw((long)counter["version"]!, 5001));
        Assert.Contains("the id counter stands behind the registry", (string?)refused["error"]);
        var after = await dana.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        // The refused draw must leave the counter's version alone.
        Assert.Equal((long)counter["version"]!, (long)after["version"]!);
        // Moves the counter past the occupied id by hand, in both the fields and the body columns.
        // The next draw is then 5002, which is free.
        await using (var sql = NpgsqlDataSource.Create(database))
        await using (
            var raise = sql.CreateCommand(
                """UPDATE documents SET fields = '{"UniqueIDDocName":5001}', body = '{"UniqueIDDocName":5001}' WHERE collection = 'UniqueIDRoot'"""
            )
        )
            await raise.ExecuteNonQueryAsync();
        counter = await dana.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        Assert.Null((await dana.AskAsync(Draw((long)counter["version"]!, 5002)))["error"]);
        var entry = await dana.AskAsync(Text("""{"op":"get","path":"UniqueIDPlatformRootNewTST/5002"}"""));
        Assert.Equal("dana-new-device", (string?)entry["fields"]!["Device"]);
    }

    /// <summary>
    /// Five rounds of refused requests and wrong passwords run while the bystander measures its own
    /// answers. Ann is made first, so that the requests against profile 1001 aim at one that
    /// exists.
    /// </summary>
    [Fact]
    public async Task Another_client_is_answered_about_as_quickly_as_before_while_strangers_attack()
    {
        using var server = StrangerServer.Start(postgres);
        await using var ann = await PlayerAsync(server.Address, "ann@example.org", "ann-device");
        await using var stranger = await GuestAsync(server.Address, "eve-device");
        var counter = await stranger.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        // Read once for all rounds: as the requests are refused, version and last id still hold in
        // the next round. Were one to succeed, the reasons expected later would no longer fit.
        var (version, last) = ((long)counter["version"]!, (long)counter["fields"]!["UniqueIDDocName"]!);
        await Bystander.AnswersMeanwhileAsync(
            server.Address,
            output,
            async () =>
            {
                for (var round = 0; round < 5; round++)
                {
                    await RefusedAsync(stranger, [.. CounterAttacks(version, last, "eve-device"), .. ProfileAttacks()]);
                    // Six guesses at once, each at another account, so that they run side by side.
                    // Their answers are not looked at: by later rounds the address may be told to
                    // wait, and that is as good here as a wrong password.
                    await Task.WhenAll(
                        Enumerable
                            .Range(0, 6)
                            .Select(guess => SignInRefusalAsync(server.Address, $"ann{guess}@example.org", "guess"))
                    );
                }
            }
        );
    }

    /// <summary>
    /// The password that SignUpAsync gives to accounts unless told otherwise, so a sign-in with it
    /// is the one that must succeed when no wait stands.
    /// </summary>
    private const string Password = "long enough";

    /// <summary>
    /// Needs the counter's present version and last id. With 1000, next is 1001 and jump 1002. The
    /// counter is deleted, set back to 1, given a word, raised without an expected version, raised
    /// by two, and raised rightly but with a second write beside it. The last two requests claim
    /// entries for ids that the device has not drawn.
    /// </summary>
    private static (string Request, string Why)[] CounterAttacks(long version, long last, string device)
    {
        var (next, jump) = (last + 1, last + 2);
        return
        [
            ($$$"""{"op":"commit","writes":[{"kind":"Delete","path":"{{{Counter}}}"}]}""", "id counter"),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Counter}}}","fields":{"UniqueIDDocName":1},"merge":false}]}""",
                "id counter"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Counter}}}","fields":{"UniqueIDDocName":"ten"},"merge":true}]}""",
                "id counter"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Update","path":"{{{Counter}}}","fields":{"UniqueIDDocName":{{{next}}}},"merge":true}]}""",
                "id counter"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Counter}}}","fields":{"UniqueIDDocName":{{{jump}}}},"merge":true}],"expected":{"path":"{{{Counter}}}","version":{{{version}}}}}""",
                "id counter"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Counter}}}","fields":{"UniqueIDDocName":{{{next}}}},"merge":true},{"kind":"Set","path":"Players/eve","fields":{},"merge":true}],"expected":{"path":"{{{Counter}}}","version":{{{version}}}}}""",
                "id counter"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"UniqueIDPlatformRootNewTST/{{{next}}}","fields":{"Device":"{{{device}}}"},"merge":true}]}""",
                "registry entry"
            ),
            (
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"UniqueIDPlatformRootNewTST/7","fields":{"Device":"{{{device}}}"},"merge":false}]}""",
                "registry entry"
            ),
        ];
    }

    /// <summary>
    /// Meant for a guest who is not signed in, with Ann as player 1001. The listing of profiles is
    /// tried as a query and as a listener, whose refusal RefusedAsync takes from the news.
    /// </summary>
    private static (string Request, string Why)[] ProfileAttacks() =>
        [
            (
                $$"""{"op":"commit","writes":[{"kind":"Update","path":"{{Profiles}}/1001","fields":{"TeamID":"1000001","IsUserRemovedBytheLeader":"1000001:x","LastUpdateTime":9},"merge":true}]}""",
                "signed-in player"
            ),
            ($$$"""{"op":"query","query":{"collection":"{{{Profiles}}}","filters":[],"descending":[]}}""", "testers"),
            (
                $$$"""{"op":"listen","listener":1,"query":{"collection":"{{{Profiles}}}","filters":[],"descending":[]}}""",
                "testers"
            ),
            (
                """{"op":"query","query":{"collection":"UniqueIDPlatformRootNewTST","filters":[{"field":"Google","operator":"ArrayContains","value":"ann@example.org"}],"descending":[]}}""",
                "registry"
            ),
            // Refused alike when it matches nothing, so that no answer tells which devices there are.
            (
                """{"op":"query","query":{"collection":"UniqueIDPlatformRootNewTST","filters":[{"field":"Device","operator":"GreaterThan","value":"zzzz"}],"descending":[]}}""",
                "registry"
            ),
        ];

    /// <summary>
    /// Commits the counter's new number on condition that it still has the version given. The
    /// caller chooses both numbers, so a stale version or a wrong next id can be sent as well.
    /// </summary>
    private static JObject Draw(long version, long next) =>
        Text(
            $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Counter}}}","fields":{"UniqueIDDocName":{{{next}}}},"merge":true}],"expected":{"path":"{{{Counter}}}","version":{{{version}}}}}"""
        );

    /// <summary>
    /// Parsing makes a slip in one of the long texts fail in the test itself, before anything is
    /// sent that the server might refuse for the wrong reason.
    /// </summary>
    private static JObject Text(string text) => JObject.Parse(text);

    /// <summary>Each request must be answered with its reason, not a result; gives the reasons.</summary>
    private static async Task<List<string>> RefusedAsync(
        Stranger stranger,
        params (string Request, string Why)[] requests
    )
    {
        var refusals = new List<string>();
        // Sent one after another on one connection, each after the answer to the one before, so
        // the reasons come back in the order of the requests.
        foreach (var (request, why) in requests)
        {
            var answer = await stranger.AskAsync(Text(request));
            // A listener's refusal comes as its news.
            if (answer["error"] is null && Text(request)["listener"] is { } listener)
                answer = await stranger.NextAsync(news => JToken.DeepEquals(news["listener"], listener));
            var refusal = (string?)answer["error"];
            // A missing error gives null, which is not true, so a request that was granted fails
            // here with its text and its answer shown. The reason need only contain the fragment.
            Assert.True(refusal?.Contains(why) == true, $"{request} was answered {answer}");
            refusals.Add(refusal!);
        }
        return refusals;
    }

    /// <summary>
    /// Connects and authenticates, and fails the test if the device is refused. Without a token the
    /// connection is a guest's; with one from a sign-up or a sign-in it acts for that account. The
    /// caller has to dispose of what it gets.
    /// </summary>
    private static async Task<Stranger> GuestAsync(Uri server, string device, string? token = null)
    {
        var stranger = await Stranger.ConnectAsync(server);
        var answer = await stranger.AskAsync(
            new JObject
            {
                ["op"] = "authenticate",
                ["device"] = device,
                ["secret"] = $"{device} secret",
                ["token"] = token,
            }
        );
        Assert.Null(answer["error"]);
        return stranger;
    }

    /// <summary>
    /// A signed-in player on a device of its own, who drew the next id, linked the account to it and made its profile.
    /// </summary>
    private static async Task<Stranger> PlayerAsync(Uri server, string email, string device)
    {
        var (_, signedUp) = await SignUpAsync(server, email);
        var token = (string)signedUp["token"]!;
        // The order matters from here on: the device must be authenticated before it draws, and
        // the id drawn before the registry entry and the profile can be written under it.
        var player = await GuestAsync(server, device, token);
        var counter = await player.AskAsync(Text($$"""{"op":"get","path":"{{Counter}}"}"""));
        var next = (long)counter["fields"]!["UniqueIDDocName"]! + 1;
        Assert.Null((await player.AskAsync(Draw((long)counter["version"]!, next)))["error"]);
        // Merges the e-mail into the entry that the draw made, so the device stored there stays.
        // From then on the account is tied to the id, and not just the device.
        var link = await player.AskAsync(
            Text(
                $$"""{"op":"commit","writes":[{"kind":"Set","path":"UniqueIDPlatformRootNewTST/{{next}}","fields":{"Google":["{{email}}"]},"merge":true}]}"""
            )
        );
        Assert.Null(link["error"]);
        // These are the values that tests compare with later: no team, level 20 and an update time
        // of 1.
        var profile = await player.AskAsync(
            Text(
                $$$"""{"op":"commit","writes":[{"kind":"Set","path":"{{{Profiles}}}/{{{next}}}","fields":{"ID":"{{{next}}}","TeamID":"","ReachLevel":20,"LastUpdateTime":1},"merge":false}]}"""
            )
        );
        Assert.Null(profile["error"]);
        return player;
    }

    /// <summary>
    /// Gives the status and the body as they come, and checks nothing, since callers use it for
    /// refused sign-ups too.
    /// </summary>
    private static Task<(int Status, JObject Body)> SignUpAsync(Uri server, string email, string password = Password) =>
        Stranger.PostAsync(
            server,
            "accounts",
            new JObject
            {
                ["email"] = email,
                ["password"] = password,
                ["name"] = "Cook",
            }.ToString()
        );

    /// <summary>Why the sign-in was refused, or null when it gave a token.</summary>
    private static async Task<string?> SignInRefusalAsync(Uri server, string email, string password)
    {
        var (_, body) = await Stranger.PostAsync(
            server,
            "sign-in",
            new JObject { ["email"] = email, ["password"] = password }.ToString()
        );
        // Judges by the token and not by the status, so an answer with neither token nor error
        // would also give null.
        return body["token"] is null ? (string?)body["error"] : null;
    }
}
