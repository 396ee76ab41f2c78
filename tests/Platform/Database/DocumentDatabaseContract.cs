using System.Diagnostics;
using System.Numerics;

namespace Brisketvale.Tests;

/// <summary>
/// What every document store promises the game. A store's test class makes two clients of one empty store and drives
/// their frames; each case runs on a store of its own.
/// </summary>
public abstract partial class DocumentDatabaseContract
{
    private const long BeyondDouble = 9_007_199_254_740_993;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A client of the store.</summary>
    protected abstract IDocumentDatabase First { get; }

    /// <summary>Another client of the same store, on another device.</summary>
    protected abstract IDocumentDatabase Second { get; }

    /// <summary>One frame of both clients' games.</summary>
    protected abstract void Frame();

    protected abstract void SetState(IDocumentDatabase client, ServiceState state);

    protected abstract string DeviceIdOf(IDocumentDatabase client);

    /// <summary>
    /// Another client of the store, on a new data folder that holds the client's device id with this secret, or with
    /// the client's own secret when none is given.
    /// </summary>
    protected abstract IDocumentDatabase Join(IDocumentDatabase client, string? secret);

    /// <summary>An identity token of a new account of the store's sign-in provider.</summary>
    protected abstract string NewAccountToken(string email);

    /// <summary>An identity token of the account that <see cref="NewAccountToken"/> made, signed in to anew.</summary>
    protected abstract string SignInToken(string email);

    /// <summary>The e-mail that the token names, as the game's check of it tells.</summary>
    protected abstract string EmailIn(string token);

    /// <summary>An identity token of the tester's account, which the store's settings name by its subject id.</summary>
    protected abstract string TesterToken();

    [Fact]
    public void A_large_first_result_is_told_whole_and_in_order_with_what_was_written_meanwhile_and_the_listener_hears_on()
    {
        AsTesters();
        // Thousands of documents are taken in, sorted and checked off the frame or a part a frame.
        var profiles = StoredProfiles(2500);
        List<QuerySnapshot> heard = [];
        profiles.WhereGreaterThan("LastUpdateTime", 0L).OrderByDescending("LastUpdateTime").Listen(heard.Add);
        Answered(Second.Collection("Profiles").Document("p3").SetAsync(new { LastUpdateTime = 5000L, Name = "Kim" }));
        string[] expected =
        [
            "p3",
            .. Enumerable.Range(0, 2500).Reverse().Where(player => player != 3).Select(player => $"p{player}"),
        ];
        var stopwatch = Stopwatch.StartNew();
        while (heard.Count == 0 || IdsOf(heard[^1])[0] != "p3")
        {
            Assert.True(stopwatch.Elapsed < Patience, "The listener did not hear the collection.");
            Frame();
            Thread.Sleep(1);
        }
        Assert.Equal(expected, IdsOf(heard[^1]));
        Assert.Equal(2500, heard[0].Changes.Count);
        var told = heard.Count;
        Answered(Second.Collection("Profiles").Document("p5").SetAsync(new { LastUpdateTime = 6000L, Name = "Lee" }));
        while (heard.Count == told)
        {
            Assert.True(stopwatch.Elapsed < Patience * 2, "The listener did not hear the change.");
            Frame();
            Thread.Sleep(1);
        }
        Assert.Equal(["p5", "p3", "p2499"], IdsOf(heard[^1]).Take(3));
        Assert.Equal(DocumentChangeType.Modified, Assert.Single(heard[^1].Changes).Type);
    }

    /// <summary>Profiles p0 and on, the later the more recently updated.</summary>
    protected CollectionReference StoredProfiles(int count)
    {
        var profiles = First.Collection("Profiles");
        var batch = new WriteBatch(First);
        for (var player = 0; player < count; player++)
            batch.Set(
                profiles.Document($"p{player}"),
                new { LastUpdateTime = 10L + player, Name = $"player {player}" }
            );
        Answer(batch.CommitAsync().ContinueWith(_ => true));
        return profiles;
    }

    protected static List<string> IdsOf(QuerySnapshot snapshot) =>
        [.. snapshot.Documents.Select(document => document.Id)];

    [Fact]
    public void A_read_tells_a_missing_document_from_a_failed_one_and_answers_on_a_later_frame()
    {
        var document = First.Collection("Players").Document("ann");
        var reads = Enumerable.Range(0, 60).Select(_ => document.GetAsync()).ToList();
        Assert.All(reads, read => Assert.False(read.IsCompleted));
        Assert.All(AnswerAll(reads), read => Assert.False(read.Exists));
        Assert.Equal("ann", Answer(document.GetAsync()).Id);

        SetState(First, ServiceState.Failing);
        Refused(document.GetAsync());
        SetState(First, ServiceState.Offline);
        Refused(document.GetAsync());
        Assert.False(Answer(First.CheckAvailableAsync()));
        SetState(First, ServiceState.Working);
        Assert.True(Answer(First.CheckAvailableAsync()));
    }

    [Fact]
    public void Values_come_back_as_they_were_written_from_the_moment_of_the_call()
    {
        AsTesters();
        var document = First.Collection("Players").Document("ann");
        var fields = new Dictionary<string, object?>
        {
            ["Ticks"] = long.MaxValue,
            ["Counter"] = BeyondDouble,
            ["Level"] = 7,
            ["Share"] = 2.5,
            ["IsVip"] = true,
            ["Note"] = null,
            ["When"] = "2030-01-02T03:04:05Z",
            ["Tags"] = new[] { "a", "b" },
            ["Rows"] = new[] { new Dictionary<string, object> { ["17"] = 1 } },
            ["Kind"] = ServiceState.Stalled,
            ["17"] = "digits",
        };
        var write = document.SetAsync(fields);
        fields["Level"] = 8;
        Answered(write);

        var read = Answer(Second.Collection("Players").Document("ann").GetAsync()).ToDictionary();
        Assert.Equal(long.MaxValue, read["Ticks"]);
        Assert.Equal(BeyondDouble, read["Counter"]);
        Assert.Equal(
            ["7", "2.5", "True", "", "2030-01-02T03:04:05Z", "3", "digits"],
            new[] { "Level", "Share", "IsVip", "Note", "When", "Kind", "17" }.Select(name =>
                Convert.ToString(read[name], System.Globalization.CultureInfo.InvariantCulture)
            )
        );
        Assert.Equal(new List<object> { "a", "b" }, read["Tags"]);
        Assert.Equal(1L, ((Dictionary<string, object?>)((List<object?>)read["Rows"]!)[0]!)["17"]);
        Assert.Equal(7, Answer(document.GetAsync()).ConvertTo<Player>()!.Level);

        var empty = First.Collection("Players").Document("bob");
        Answered(empty.SetAsync(new Dictionary<string, object>()));
        Assert.True(Answer(empty.GetAsync()).Exists);
        Assert.Empty(Answer(empty.GetAsync()).ToDictionary());
    }

    [Fact]
    public void A_merge_keeps_what_it_does_not_name_and_an_overwrite_drops_it()
    {
        AsTesters();
        var document = First.Collection("Players").Document("ann");
        Answered(
            document.SetAsync(
                new
                {
                    Id = 1,
                    Stock = new { Coins = 1, Gems = 2 },
                    Tags = new[] { "a", "b" },
                }
            )
        );
        Answered(document.SetAsync(new { Stock = new { Coins = 5 }, Tags = new[] { "c" } }, SetOptions.Merge));
        var merged = Answer(document.GetAsync()).ToDictionary();
        Assert.Equal(1L, merged["Id"]);
        Assert.Equal(new Dictionary<string, object?> { ["Coins"] = 5L, ["Gems"] = 2L }, merged["Stock"]);
        Assert.Equal(new List<object?> { "c" }, merged["Tags"]);

        Answered(document.SetAsync(new { Level = 3 }));
        Assert.Equal(["Level"], Answer(document.GetAsync()).ToDictionary().Keys);
        var created = First.Collection("Players").Document("cy");
        Answered(created.SetAsync(new { Level = 3 }, SetOptions.Merge));
        Assert.True(Answer(created.GetAsync()).Exists);
    }

    [Fact]
    public void An_update_replaces_the_named_fields_and_fails_on_a_missing_document()
    {
        AsTesters();
        var document = First.Collection("Profiles").Document("ann");
        Answered(
            document.SetAsync(
                new
                {
                    Name = "Ann",
                    Stock = new { Coins = 1, Gems = 2 },
                    Team = "T1",
                }
            )
        );
        Answered(
            document.UpdateAsync(new Dictionary<string, object?> { ["Stock"] = new { Coins = 5 }, ["Team"] = null })
        );
        var updated = Answer(document.GetAsync()).ToDictionary();
        Assert.Equal("Ann", updated["Name"]);
        Assert.Equal(new Dictionary<string, object?> { ["Coins"] = 5L }, updated["Stock"]);
        Assert.Null(updated["Team"]);
        Assert.True(updated.ContainsKey("Team"));

        var missing = First.Collection("Profiles").Document("bob");
        Assert.Contains("bob", Refused(missing.UpdateAsync(new { Name = "Bob" })).Message);
        Assert.False(Answer(missing.GetAsync()).Exists);
    }

    [Fact]
    public void An_array_union_adds_only_what_the_list_lacks()
    {
        AsTesters();
        var message = First.Collection("Inbox").Document("638000000000000000");
        Answered(message.SetAsync(new { Title = "Gift", claimedBy = new[] { "7" } }));
        Answered(message.UpdateAsync(new { claimedBy = FieldValue.ArrayUnion("7", "9") }));
        Answered(
            Second.UpdateAsync(
                message with
                {
                    Parent = Second.Collection("Inbox"),
                },
                new { claimedBy = FieldValue.ArrayUnion("11") }
            )
        );
        var read = Answer(message.GetAsync()).ToDictionary();
        Assert.Equal(new List<object?> { "7", "9", "11" }, read["claimedBy"]);
        Assert.Equal("Gift", read["Title"]);
    }

    [Fact]
    public void A_delete_leaves_the_collections_under_the_document_and_unwritten_parents_are_not_listed()
    {
        AsTesters();
        var root = First.Collection("SaveRoot");
        var data = root.Document("ann").Collection("Data");
        Answered(data.Document("GlobalData").SetAsync(new { Coins = 1 }));
        Assert.Empty(Answer(root.GetAsync()).Documents);

        Answered(root.Document("bob").SetAsync(new { }));
        Answered(root.Document("bob").Collection("Data").Document("GlobalData").SetAsync(new { Coins = 2 }));
        Answered(root.Document("bob").DeleteAsync());
        Assert.False(Answer(root.Document("bob").GetAsync()).Exists);
        Assert.Equal(
            2L,
            Answer(root.Document("bob").Collection("Data").Document("GlobalData").GetAsync()).ToDictionary()["Coins"]
        );
        Assert.Equal(["GlobalData"], Answer(data.GetAsync()).Documents.Select(document => document.Id));
        Answered(root.Document("nobody").DeleteAsync());
    }

    [Fact]
    public void A_batch_makes_all_its_writes_or_none()
    {
        AsTesters();
        var data = First.Collection("Saves").Document("ann").Collection("Data");
        Answered(data.Document("Old").SetAsync(new { Coins = 1 }));
        Answered(
            new WriteBatch(First)
                .Set(data.Document("GlobalData"), new { Coins = 3 }, SetOptions.Merge)
                .Set(data.Document("TruckDoc_1"), new { Level = 2 }, SetOptions.Merge)
                .Set(data.Document("LogInDevice"), new { LogInDevice_Id = "d1" })
                .CommitAsync()
        );
        Assert.Equal(4, Answer(data.GetAsync()).Count);

        Refused(
            new WriteBatch(First)
                .Delete(data.Document("Old"))
                .Set(data.Document("TruckDoc_2"), new { Level = 1 })
                .Update(data.Document("Missing"), new { Level = 1 })
                .CommitAsync()
        );
        Assert.Equal(
            ["GlobalData", "LogInDevice", "Old", "TruckDoc_1"],
            Answer(data.GetAsync()).Documents.Select(document => document.Id)
        );

        var deletes = new WriteBatch(First);
        foreach (var document in Answer(data.GetAsync()).Documents)
            deletes.Delete(document.Reference);
        Answered(deletes.CommitAsync());
        Assert.Empty(Answer(data.GetAsync()).Documents);
    }

    [Fact]
    public void Transactions_from_two_clients_each_take_a_number_of_their_own()
    {
        AsTesters();
        var other = First.Collection("Counters").Document("Missing");
        var missing = other.RunTransactionAsync(Increment);
        Assert.IsType<InvalidOperationException>(Settle(missing).InnerException);
        Assert.False(Answer(other.GetAsync()).Exists);

        Assert.Equal(
            "created",
            Answer(other.RunTransactionAsync(_ => new TransactionStep<string>("created", new { UniqueIDDocName = 0L })))
        );
        Assert.Equal("read", Answer(other.RunTransactionAsync(_ => new TransactionStep<string>("read"))));
        Assert.Equal(0L, Answer(other.GetAsync()).ToDictionary()["UniqueIDDocName"]);

        // A new store's id counter stands at 1000.
        var counter = First.Collection("UniqueIDRoot").Document("UniqueIDDoc");
        var secondCounter = Second.Collection("UniqueIDRoot").Document("UniqueIDDoc");
        var draws = Enumerable
            .Range(0, 10)
            .SelectMany(_ =>
                new[] { counter.RunTransactionAsync(Increment), secondCounter.RunTransactionAsync(Increment) }
            )
            .ToList();
        Assert.Equal(Enumerable.Range(1001, 20).Select(id => (long)id), AnswerAll(draws).Order());
        Assert.Equal(1020L, Answer(counter.GetAsync()).ToDictionary()["UniqueIDDocName"]);
        Assert.Equal(
            1020L,
            Answer(Join(First, null).Collection("UniqueIDRoot").Document("UniqueIDDoc").GetAsync()).ToDictionary()[
                "UniqueIDDocName"
            ]
        );
    }

    [Fact]
    public void A_transaction_merges_replaces_or_deletes_and_a_field_delete_removes_one_field()
    {
        AsTesters();
        var document = First.Collection("Chats").Document("t1").Collection("Messages").Document("ann");
        var theirs = Second.Collection("Chats").Document("t1").Collection("Messages").Document("ann");
        Answered(
            document.SetAsync(
                new
                {
                    Hi = "hi",
                    There = "there",
                    Gift = new { From = "bob", Count = 2 },
                }
            )
        );
        Dictionary<string, object?> Read() => Answer(theirs.GetAsync()).ToDictionary();

        var removeOne = new Dictionary<string, object>
        {
            ["Hi"] = FieldValue.Delete,
            ["Gift"] = new Dictionary<string, object> { ["From"] = FieldValue.Delete },
            ["Missing"] = FieldValue.Delete,
        };
        Assert.True(Answer(theirs.RunTransactionAsync(read => new TransactionStep<bool>(read.Exists, removeOne))));
        Assert.Equal(["There", "Gift"], Read().Keys);
        Assert.Equal(new Dictionary<string, object?> { ["Count"] = 2L }, Read()["Gift"]);
        Answered(document.UpdateAsync(new { There = FieldValue.Delete, Gift = new { Count = 3 } }));
        Answered(document.SetAsync(new { Hi = "again", Gift = FieldValue.Delete }, SetOptions.Merge));
        Assert.Equal(new Dictionary<string, object?> { ["Hi"] = "again" }, Read());

        // A field delete has no place in a whole document, nor in a list, nor inside an updated map.
        var misplaced = new Func<Task>[]
        {
            () => document.SetAsync(new { Hi = FieldValue.Delete }),
            () => document.SetAsync(new { Hi = new[] { FieldValue.Delete } }, SetOptions.Merge),
            () => document.UpdateAsync(new { Gift = new { From = FieldValue.Delete } }),
            () => theirs.RunTransactionAsync(_ => TransactionStep<int>.Replace(0, new { Hi = FieldValue.Delete })),
        };
        foreach (var request in misplaced)
            Assert.Contains("field delete", Refused(request()).Message);
        Assert.Equal(new Dictionary<string, object?> { ["Hi"] = "again" }, Read());

        Assert.Equal(
            "replaced",
            Answer(theirs.RunTransactionAsync(read => TransactionStep<string>.Replace("replaced", new { Only = 1 })))
        );
        Assert.Equal(new Dictionary<string, object?> { ["Only"] = 1L }, Read());
        var heard = new List<DocumentSnapshot>();
        document.Listen(heard.Add);
        Within(() => heard.Count == 1);
        Assert.Equal(
            1,
            Answer(theirs.RunTransactionAsync(read => TransactionStep<int>.Delete(read.ToDictionary().Count)))
        );
        Assert.False(Answer(document.GetAsync()).Exists);
        Within(() => heard.Count == 2);
        Assert.False(heard[^1].Exists);
        // Deleting what is gone writes nothing; a replacement makes a missing document.
        Answered(theirs.RunTransactionAsync(_ => TransactionStep<int>.Delete(0)));
        Answered(theirs.RunTransactionAsync(_ => TransactionStep<int>.Replace(0, new { Made = true })));
        Assert.Equal(new Dictionary<string, object?> { ["Made"] = true }, Read());
    }

    [Fact]
    public void The_id_counter_only_moves_forward_by_one_and_each_new_id_belongs_to_the_device_that_drew_it()
    {
        var counter = Second.Collection("UniqueIDRoot").Document("UniqueIDDoc");
        var registry = Second.Collection("UniqueIDPlatformRootNewTST");
        var own = new { Device = DeviceIdOf(Second) };
        var refused = new Func<Task>[]
        {
            () => counter.DeleteAsync(),
            () => counter.SetAsync(new { UniqueIDDocName = 1L }),
            () => counter.SetAsync(new { UniqueIDDocName = "ten" }, SetOptions.Merge),
            () => counter.UpdateAsync(new { UniqueIDDocName = 1001L }),
            () => new WriteBatch(Second).Update(counter, new { UniqueIDDocName = 1001L }).CommitAsync(),
            () => counter.RunTransactionAsync(_ => new TransactionStep<int>(0, new { UniqueIDDocName = 999L })),
            () => counter.RunTransactionAsync(_ => new TransactionStep<int>(0, new { UniqueIDDocName = 1002L })),
            () =>
                counter.RunTransactionAsync(_ => new TransactionStep<int>(
                    0,
                    new { UniqueIDDocName = 1001L, Mine = 1 }
                )),
            () => registry.Document("1001").SetAsync(own, SetOptions.Merge),
            () => registry.Document("1001").SetAsync(own),
            () => registry.Document("7").SetAsync(own),
        };
        foreach (var request in refused)
            Refused(request());
        Assert.Equal(1000L, Answer(counter.GetAsync()).ToDictionary()["UniqueIDDocName"]);
        Assert.False(Answer(First.Collection("UniqueIDPlatformRootNewTST").Document("1001").GetAsync()).Exists);

        // The game's way: a transaction adds one, then the game writes the new id's entry.
        var (ann, bob) = (Draw(First), Draw(Second));
        Assert.Equal(("1001", "1002"), (ann, bob));
        var annEntry = First.Collection("UniqueIDPlatformRootNewTST").Document(ann);
        Answered(annEntry.SetAsync(new { Device = DeviceIdOf(First) }, SetOptions.Merge));
        Assert.Equal(DeviceIdOf(First), Answer(annEntry.GetAsync()).ToDictionary()["Device"]);
        Refused(registry.Document(ann).SetAsync(own, SetOptions.Merge));
        Refused(registry.Document(ann).GetAsync());
        // A query of the registry is checked entry by entry: its player's own is found, another's is refused.
        var byDevice = First.Collection("UniqueIDPlatformRootNewTST").WhereEqualTo("Device", DeviceIdOf(First));
        Assert.Equal([ann], Answer(byDevice.GetAsync()).Documents.Select(document => document.Id));
        Refused(registry.WhereEqualTo("Device", DeviceIdOf(First)).GetAsync());
        var annSave = First.Collection("SaveUserDataRoot").Document(ann).Collection("Data").Document("GlobalData");
        Answered(annSave.SetAsync(new { Coins = 5 }));
        Refused(
            Second.Collection("SaveUserDataRoot").Document(ann).Collection("Data").Document("GlobalData").GetAsync()
        );

        // A deleted entry is made again by nobody, and the counter never hands its id out again.
        Answered(annEntry.DeleteAsync());
        Refused(annEntry.SetAsync(new { Device = DeviceIdOf(First) }, SetOptions.Merge));
        Assert.Equal("1003", Draw(First));
    }

    [Fact]
    public void A_query_of_the_registry_or_the_lives_mailboxes_is_refused_by_its_shape_whatever_it_matches()
    {
        var (ann, bob) = (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"));
        var registry = Second.Collection("UniqueIDPlatformRootNewTST");
        var mailboxes = Second.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("LBLivesData");
        // Each matches nothing, so an answer of none would tell as much as a refusal of some.
        Query[] refused =
        [
            registry.WhereEqualTo("Device", "no such device"),
            registry.WhereGreaterThan("Device", "\uffff"),
            registry.WhereArrayContains("Google", "nobody@example.org"),
            registry.WhereArrayContains("Apple", "nobody"),
            registry.WhereArrayContains("Google", "bob@example.org").WhereEqualTo("Device", "no such device"),
            registry.WhereEqualTo("Device", DeviceIdOf(Second)).OrderByDescending("Nothing"),
            mailboxes.WhereEqualTo("10", $"{ann}:Ann"),
            mailboxes.WhereGreaterThan("10", "\uffff"),
            mailboxes.OrderByDescending("10"),
        ];
        foreach (var query in refused)
        {
            Refused(query.GetAsync());
            var refusals = new List<ServiceException>();
            var listener = query.Listen(_ => { }, refusals.Add);
            Within(() => refusals.Count == 1);
            listener.Stop();
        }
        // The game's own searches: by its device (which the entry no longer names), and by its verified e-mail.
        Assert.Empty(Ids(registry.WhereEqualTo("Device", DeviceIdOf(Second))));
        Assert.Equal([bob], Ids(registry.WhereArrayContains("Google", "bob@example.org")));
    }

    [Fact]
    public void An_e_mail_typed_in_capitals_finds_its_players_save_from_another_device()
    {
        var signedUp = NewAccountToken("  Dana.Mixed@Example.com");
        Answered(First.AuthenticateAsync(signedUp));
        var id = Draw(First);
        // The game links the e-mail that its checked token names.
        var entry = new { Google = new[] { EmailIn(signedUp) } };
        Answered(First.Collection("UniqueIDPlatformRootNewTST").Document(id).SetAsync(entry, SetOptions.Merge));
        var save = First.Collection("SaveUserDataRoot").Document(id).Collection("Data").Document("GlobalData");
        Answered(save.SetAsync(new { Coins = 30 }));

        var signedIn = SignInToken("DANA.mixed@example.COM");
        Assert.Equal(EmailIn(signedUp), EmailIn(signedIn));
        Answered(Second.AuthenticateAsync(signedIn));
        var registry = Second.Collection("UniqueIDPlatformRootNewTST");
        Assert.Equal([id], Ids(registry.WhereArrayContains("Google", EmailIn(signedIn))));
        var elsewhere = Second.Collection("SaveUserDataRoot").Document(id).Collection("Data").Document("GlobalData");
        Assert.Equal(30L, Answer(elsewhere.GetAsync()).ToDictionary()["Coins"]);
    }

    [Fact]
    public void A_whole_collection_comes_in_the_order_of_its_ids_as_text()
    {
        AsTesters();
        var data = First.Collection("Saves").Document("ann").Collection("Data");
        string[] ids = ["TruckDoc_2", "TruckDoc_10", "LogInDevice", "TruckDoc_1", "GlobalData", "a", "Z"];
        foreach (var id in ids)
            Answered(data.Document(id).SetAsync(new { Id = id }));
        Assert.Equal(
            ["GlobalData", "LogInDevice", "TruckDoc_1", "TruckDoc_10", "TruckDoc_2", "Z", "a"],
            Answer(data.GetAsync()).Documents.Select(document => document.Id)
        );
    }

    [Fact]
    public void Queries_filter_order_and_limit_as_the_game_asks()
    {
        AsTesters();
        var profiles = First.Collection("Profiles");
        var registry = First.Collection("Registry");
        for (var player = 0; player < 130; player++)
            Answered(
                profiles
                    .Document($"{player:D3}")
                    .SetAsync(
                        new
                        {
                            DisplayName = player % 2 == 0 ? "Chef" : $"Cook {player}",
                            Country = player % 3 == 0 ? "FR" : "DE",
                            ReachLevel = player % 40,
                            LastUpdateTime = player < 5 ? 0L : 638_000_000_000_000_000L + player % 7,
                        }
                    )
            );
        Answered(registry.Document("101").SetAsync(new { Google = new[] { "a@x.org", "b@x.org" }, Device = "d1" }));
        Answered(registry.Document("102").SetAsync(new { Apple = new[] { "b@x.org" }, Device = "d2" }));
        Answered(registry.Document("103").SetAsync(new { Device = "d1" }));

        Assert.Equal(["101"], Ids(registry.WhereArrayContains("Google", "b@x.org")));
        Assert.Equal(["101", "103"], Ids(registry.WhereEqualTo("Device", "d1")));
        Assert.Equal(65, Ids(profiles.WhereEqualTo("DisplayName", "Chef")).Length);

        var top = Ids(profiles.OrderByDescending("ReachLevel").LimitTo(100));
        Assert.Equal(100, top.Length);
        Assert.Equal(["039", "079", "119", "038", "078"], top[..5]);
        var french = Answer(
            profiles.WhereEqualTo("Country", "FR").OrderByDescending("ReachLevel").LimitTo(100).GetAsync()
        );
        Assert.Equal(44, french.Count);
        Assert.All(french.Documents, document => Assert.Equal("FR", document.ToDictionary()["Country"]));
        Assert.Equal(["039", "078", "117"], french.Documents.Take(3).Select(document => document.Id));

        var recent = Ids(
            profiles
                .WhereGreaterThan("LastUpdateTime", 638_000_000_000_000_004L)
                .OrderByDescending("LastUpdateTime")
                .OrderByDescending("ReachLevel")
        );
        Assert.Equal(36, recent.Length);
        Assert.Equal(["118", "076", "034", "111"], recent[..4]);
    }

    [Fact]
    public void Queries_compare_values_by_kind_then_exactly_by_value()
    {
        AsTesters();
        var scores = First.Collection("Scores");
        var values = new Dictionary<string, object?>
        {
            ["a"] = 3,
            ["b"] = 2.5,
            ["c"] = BeyondDouble,
            ["d"] = BeyondDouble - 1,
            ["e"] = "10",
            ["f"] = "9",
            ["g"] = true,
            ["h"] = false,
            ["i"] = null,
            ["k"] = new[] { "x" },
            ["l"] = 3.0,
            ["m"] = "\u00e9",
            ["n"] = "a\0b",
        };
        foreach (var (id, score) in values)
            Answered(scores.Document(id).SetAsync(new Dictionary<string, object?> { ["Score"] = score }));
        Answered(scores.Document("j").SetAsync(new { Tags = new object[] { "x", 1 } }));
        Answered(scores.Document("o").SetAsync(new { Tags = new object[] { new { k = 1 } } }));
        Answered(scores.Document("p").SetAsync(new { Tags = "x" }));

        // Descending: the rest, booleans (all alike), text by its characters, numbers by value; null and missing out.
        Assert.Equal(
            ["k", "g", "h", "m", "n", "f", "e", "c", "d", "a", "l", "b"],
            Ids(scores.OrderByDescending("Score"))
        );
        var cases = new (Query Query, string[] Ids)[]
        {
            (scores.WhereEqualTo("Score", 3), ["a", "l"]),
            (scores.WhereEqualTo("Score", BeyondDouble), ["c"]),
            (scores.WhereEqualTo("Score", null), ["i"]),
            (scores.WhereEqualTo("Score", "a\0b"), ["n"]),
            (scores.WhereEqualTo("Score", new[] { "x" }), ["k"]),
            (scores.WhereGreaterThan("Score", BeyondDouble - 1), ["c"]),
            (scores.WhereGreaterThan("Score", 2.75), ["a", "c", "d", "l"]),
            (scores.WhereGreaterThan("Score", "9"), ["m", "n"]),
            (scores.WhereGreaterThan("Score", true), []),
            (scores.WhereArrayContains("Tags", "x"), ["j"]),
            (scores.WhereArrayContains("Tags", 1.0), ["j"]),
            (scores.WhereArrayContains("Tags", new { k = 1 }), ["o"]),
            (scores.WhereEqualTo("Score", 3).OrderByDescending("Score").LimitTo(1), ["a"]),
        };
        Assert.All(cases, test => Assert.Equal(test.Ids, Ids(test.Query)));
        Assert.Equal("a\0b", Answer(scores.Document("n").GetAsync()).ToDictionary()["Score"]);
    }

    [Fact]
    public void A_document_listener_hears_the_missing_document_first_then_each_change_from_either_client()
    {
        AsTesters();
        var document = First.Collection("LBLivesData").Document("ann");
        var heard = new List<DocumentSnapshot>();
        var listener = document.Listen(heard.Add);
        Assert.Empty(heard);
        Within(() => heard.Count == 1);
        Assert.False(heard[0].Exists);

        Answered(document.SetAsync(new { Lives = 1 }));
        Within(() => heard.Count == 2);
        Assert.Equal(1L, heard[1].ToDictionary()["Lives"]);

        var stopwatch = Stopwatch.StartNew();
        Answered(Second.Collection("LBLivesData").Document("ann").SetAsync(new { Lives = 2 }, SetOptions.Merge));
        Within(() => heard.Count == 3);
        Assert.InRange(stopwatch.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.Equal(2L, heard[2].ToDictionary()["Lives"]);

        Answered(document.DeleteAsync());
        Within(() => heard.Count == 4);
        Assert.False(heard[3].Exists);
        listener.Stop();
        Answered(document.SetAsync(new { Lives = 3 }));
        Frames(10);
        Assert.Equal(4, heard.Count);

        var once = new List<DocumentSnapshot>();
        ListenerRegistration? selfStopping = null;
        selfStopping = document.Listen(snapshot =>
        {
            once.Add(snapshot);
            selfStopping!.Stop();
        });
        Within(() => once.Count == 1);
        Answered(document.SetAsync(new { Lives = 4 }));
        Frames(10);
        Assert.Single(once);
    }

    [Fact]
    public void A_query_listener_reports_documents_entering_changing_and_leaving_in_order()
    {
        AsTesters();
        var profiles = First.Collection("Profiles");
        var query = profiles.WhereGreaterThan("LastUpdateTime", 100L).OrderByDescending("LastUpdateTime");
        var heard = new List<QuerySnapshot>();
        query.Listen(heard.Add);
        Within(() => heard.Count == 1);
        Assert.Empty(heard[0].Documents);
        Assert.Empty(heard[0].Changes);

        var theirs = Second.Collection("Profiles");
        Answered(theirs.Document("ann").SetAsync(new { LastUpdateTime = 0L, Name = "Ann" }));
        Answered(theirs.Document("bob").SetAsync(new { LastUpdateTime = 200L, Name = "Bob" }));
        Within(() => heard.Count == 2);
        Assert.Equal(["Added bob"], Changes(heard[^1]));

        Answered(theirs.Document("ann").UpdateAsync(new { LastUpdateTime = 300L }));
        Within(() => heard.Count == 3);
        Assert.Equal(["Added ann"], Changes(heard[^1]));
        Assert.Equal(["ann", "bob"], heard[^1].Documents.Select(document => document.Id));

        Answered(theirs.Document("bob").UpdateAsync(new { Name = "Bobby" }));
        Within(() => heard.Count == 4);
        Assert.Equal(["Modified bob"], Changes(heard[^1]));
        Assert.Equal("Bobby", heard[^1].Changes[0].Document.ToDictionary()["Name"]);

        Answered(theirs.Document("ann").UpdateAsync(new { LastUpdateTime = 50L, Name = "Annie" }));
        Answered(theirs.Document("bob").DeleteAsync());
        Within(() => heard.Sum(snapshot => snapshot.Changes.Count) == 5);
        var left = heard.Skip(4).SelectMany(snapshot => snapshot.Changes).ToList();
        Assert.Equal(["Removed ann", "Removed bob"], left.Select(change => $"{change.Type} {change.Document.Id}"));
        Assert.Equal("Ann", left[0].Document.ToDictionary()["Name"]);
        Assert.Equal("Bobby", left[1].Document.ToDictionary()["Name"]);
        Assert.Empty(heard[^1].Documents);

        var late = new List<QuerySnapshot>();
        Answered(theirs.Document("cy").SetAsync(new { LastUpdateTime = 400L }));
        query.Listen(late.Add);
        Within(() => late.Count == 1);
        Assert.Equal(["Added cy"], Changes(late[0]));
    }

    [Fact]
    public void A_limited_listener_hears_documents_cross_its_edge_and_nothing_of_those_beyond_it()
    {
        AsTesters();
        var theirs = Second.Collection("LBTeam");
        foreach (var (id, score) in new[] { ("a", 50L), ("b", 40L), ("c", 30L), ("d", 20L), ("e", 10L) })
            Answered(theirs.Document(id).SetAsync(new { TeamScore = score }));
        var heard = new List<QuerySnapshot>();
        First.Collection("LBTeam").OrderByDescending("TeamScore").LimitTo(3).Listen(heard.Add);
        Within(() => heard.Count == 1);
        Assert.Equal(["Added a", "Added b", "Added c"], Changes(heard[0]));

        var steps = new (Func<Task> Write, string[] Changes, string[] Result)[]
        {
            // Pushed out: it leaves, and the next one enters.
            (
                () => theirs.Document("c").UpdateAsync(new { TeamScore = 5L }),
                ["Added d", "Removed c"],
                ["a", "b", "d"]
            ),
            // Changes beyond the edge tell nothing; the next change is heard alone.
            (() => theirs.Document("e").UpdateAsync(new { TeamScore = 11L }), [], ["a", "b", "d"]),
            (() => theirs.Document("d").UpdateAsync(new { TeamScore = 25L }), ["Modified d"], ["a", "b", "d"]),
            (() => theirs.Document("f").SetAsync(new { TeamScore = 45L }), ["Added f", "Removed d"], ["a", "f", "b"]),
            (() => theirs.Document("a").DeleteAsync(), ["Added d", "Removed a"], ["f", "b", "d"]),
            (
                () => theirs.Document("e").UpdateAsync(new { TeamScore = 60L }),
                ["Added e", "Removed d"],
                ["e", "f", "b"]
            ),
        };
        foreach (var (write, changes, result) in steps)
        {
            var before = heard.Count;
            Answered(write());
            if (changes.Length == 0)
            {
                Frames(10);
                Assert.Equal(before, heard.Count);
                continue;
            }
            Within(() => heard.Count > before);
            Assert.Equal(changes, Changes(heard[^1]).Order());
            Assert.Equal(result, heard[^1].Documents.Select(document => document.Id));
        }
    }

    [Fact]
    public void Own_writes_echo_and_no_echo_is_older_than_a_later_own_write()
    {
        AsTesters();
        var document = First.Collection("LBTeam").Document("team");
        var heard = new List<long?>();
        document.Listen(snapshot => heard.Add(snapshot.ToDictionary().GetValueOrDefault("TeamScore") as long?));
        Within(() => heard.Count == 1);
        var writes = Enumerable
            .Range(1, 5)
            .Select(score => document.SetAsync(new { TeamScore = (long)score }))
            .ToList();
        AnswerAll(
            writes
                .Select(async write =>
                {
                    await write;
                    return true;
                })
                .ToList()
        );
        Within(() => heard[^1] == 5);
        Frames(10);
        Assert.All(heard.Skip(1), score => Assert.Equal(5L, score));

        var teams = new List<QuerySnapshot>();
        First.Collection("LBTeam").OrderByDescending("TeamScore").Listen(teams.Add);
        Within(() => teams.Count == 1);
        var chained = 0L;
        document.Listen(snapshot =>
        {
            var score = (long)snapshot.ToDictionary()["TeamScore"]!;
            Assert.True(score >= chained, $"An echo of {score} came after the write of {chained}.");
            if (score < 10)
                document.SetAsync(new { TeamScore = chained = score + 1 });
        });
        Within(() => teams[^1].Documents[0].ToDictionary()["TeamScore"] is 10L);
    }

    [Fact]
    public void A_store_out_of_reach_fails_each_request_and_keeps_nothing()
    {
        AsTesters();
        var document = First.Collection("Players").Document("ann");
        Answered(document.SetAsync(new { Coins = 1 }));
        foreach (var state in new[] { ServiceState.Offline, ServiceState.Failing })
        {
            SetState(First, state);
            Refused(document.SetAsync(new { Coins = 2 }));
            Refused(document.UpdateAsync(new { Coins = 2 }));
            Refused(document.DeleteAsync());
            Refused(new WriteBatch(First).Set(document, new { Coins = 2 }).CommitAsync());
            Refused(document.RunTransactionAsync(_ => new TransactionStep<bool>(true, new { Coins = 2 })));
            Refused(First.Collection("Players").GetAsync());
            var errors = new List<ServiceException>();
            document.Listen(_ => Assert.Fail("An offline listener heard a document."), errors.Add);
            Within(() => errors.Count == 1);
            SetState(First, ServiceState.Working);
        }
        Assert.Equal(1L, Answer(Second.Collection("Players").Document("ann").GetAsync()).ToDictionary()["Coins"]);
    }

    [Fact]
    public void Clearing_the_cache_leaves_the_stores_documents()
    {
        AsTesters();
        First.ConfigureCache(isPersistent: true, 26_214_400);
        var document = First.Collection("Players").Document("ann");
        Answered(document.SetAsync(new { Coins = 1 }));
        Answered(First.ClearCacheAsync());
        Assert.Equal(1L, Answer(document.GetAsync()).ToDictionary()["Coins"]);
    }

    [Fact]
    public void Bad_input_is_refused_clearly_and_changes_nothing()
    {
        AsTesters();
        var players = First.Collection("Players");
        var document = players.Document("ann");
        Answered(document.SetAsync(new { Coins = 1 }));
        foreach (var id in new[] { "../x", "..", "", "a/b", new string('x', 2000) })
            Assert.Throws<ArgumentException>(() => players.Document(id));

        var refusals = new Dictionary<string, object>
        {
            ["'; DROP TABLE"] = new Dictionary<string, object> { ["'; DROP TABLE documents; --"] = 1 },
            ["at most 1,500 bytes"] = new Dictionary<string, object> { [new string('a', 10_000)] = 1 },
            ["reserved"] = new Dictionary<string, object> { ["$timestamp"] = 5 },
            ["nested"] = new { Stock = new Dictionary<string, object> { ["$timestamp"] = "x" } },
            ["bytes"] = new { Blob = new string('x', DocumentWrites.LargestDocument) },
            ["64-bit"] = new { Huge = BigInteger.Pow(2, 70) },
            ["NaN"] = new { Share = double.NaN },
            ["infinity"] = new { Shares = new[] { 1.0, double.NegativeInfinity } },
            ["single infinity"] = new { Stock = new { Share = float.PositiveInfinity } },
            ["half of a character"] = new { Stock = new { Names = new[] { "Ann", "Bob\ud800" } } },
        };
        foreach (var (reason, data) in refusals)
        {
            var refusal = Refused(document.SetAsync(data, SetOptions.Merge));
            Assert.False(string.IsNullOrWhiteSpace(refusal.Message), reason);
        }
        Assert.Contains("1,500 bytes", Refused(document.SetAsync(refusals["at most 1,500 bytes"])).Message);
        Assert.Contains("1,048,576 bytes", Refused(document.SetAsync(refusals["bytes"])).Message);
        Assert.Contains("NaN", Refused(document.UpdateAsync(refusals["NaN"])).Message);
        Assert.Contains("half of a character", Refused(document.SetAsync(refusals["half of a character"])).Message);
        Assert.Throws<ArgumentException>(() => players.WhereGreaterThan("Coins", double.PositiveInfinity));
        Assert.Equal(new Dictionary<string, object?> { ["Coins"] = 1L }, Answer(document.GetAsync()).ToDictionary());
        Assert.Single(Answer(players.GetAsync()).Documents);

        Assert.Contains("token", Refused(First.AuthenticateAsync("not.a.token")).Message);
        Assert.Contains("token", Refused(First.AuthenticateAsync("")).Message);
    }

    [Fact]
    public void A_document_nests_its_maps_and_lists_at_most_32_deep_and_a_deeper_write_is_refused_whole()
    {
        AsTesters();
        var document = First.Collection("Players").Document("ann");
        // The document's own map is its first level, and its field's outer list the second.
        static object Nested(int lists) => lists == 0 ? new { N = 1 } : new object[] { Nested(lists - 1) };
        static string Text(object value) => Newtonsoft.Json.JsonConvert.SerializeObject(value);
        Answered(document.SetAsync(new { Stock = Nested(30) }));
        Assert.Equal(Text(new { Stock = Nested(30) }), Text(Answer(document.GetAsync()).ToDictionary()));
        // Just past, past what a message of the server carries, and far past it.
        foreach (var lists in new[] { 31, 62, 1000 })
        foreach (
            var write in new Func<Task>[]
            {
                () => document.SetAsync(new { Stock = Nested(lists) }),
                () => document.SetAsync(new { Other = Nested(lists) }, SetOptions.Merge),
                () => document.UpdateAsync(new Dictionary<string, object> { ["Other"] = Nested(lists) }),
                () => document.UpdateAsync(new { Other = FieldValue.ArrayUnion(Nested(lists - 1)) }),
            }
        )
            Assert.Equal(
                "A value of Players/ann nests its maps and lists more than 32 deep.",
                Refused(write()).Message
            );
        Assert.Equal(Text(new { Stock = Nested(30) }), Text(Answer(document.GetAsync()).ToDictionary()));
    }

    [Fact]
    public void A_guest_is_known_by_its_device_secret_and_not_by_its_device_id_alone()
    {
        var id = Draw(Second);
        DocumentReference SaveOf(IDocumentDatabase client) =>
            client.Collection("SaveUserDataRoot").Document(id).Collection("Data").Document("GlobalData");
        Answered(SaveOf(Second).SetAsync(new { Coins = 20 }));

        var impostor = Join(Second, DeviceSeal.NewSecret());
        Assert.Equal(DeviceSeal.Refusal, Refused(SaveOf(impostor).GetAsync()).Message);
        Refused(impostor.Collection("UniqueIDPlatformRootNewTST").GetAsync());
        Refused(SaveOf(impostor).SetAsync(new { Coins = 99 }));
        Assert.Equal(
            DeviceSeal.Refusal,
            Refused(impostor.Collection("TestTime").Document("TimeStore").SetAsync(new { Level = 1 })).Message
        );
        Assert.Equal(DeviceSeal.Refusal, Refused(impostor.AuthenticateAsync(null)).Message);
        Refused(impostor.Collection("Players").GetAsync());
        var errors = new List<ServiceException>();
        SaveOf(impostor).Listen(_ => Assert.Fail("A device heard a save by naming another's id."), errors.Add);
        Within(() => errors.Count == 1);
        Assert.Equal(20L, Answer(SaveOf(Second).GetAsync()).ToDictionary()["Coins"]);
        Assert.Empty(Answer(First.Collection("Players").GetAsync()).Documents);

        var sameDevice = Join(Second, null);
        Assert.Equal(20L, Answer(SaveOf(sameDevice).GetAsync()).ToDictionary()["Coins"]);
        Answered(SaveOf(sameDevice).SetAsync(new { Coins = 21 }));
        Assert.Equal(21L, Answer(SaveOf(Second).GetAsync()).ToDictionary()["Coins"]);
        Assert.Equal(DeviceSeal.Refusal, Refused(SaveOf(impostor).GetAsync()).Message);
    }

    [Fact]
    public void A_player_reads_and_writes_only_their_own_cloud_save()
    {
        var annToken = NewAccountToken("ann@example.org");
        Answered(First.AuthenticateAsync(annToken));
        var (ann, guest) = (Draw(First), Draw(Second));
        var registry = First.Collection("UniqueIDPlatformRootNewTST");
        Answered(registry.Document(ann).SetAsync(new { Google = new[] { "ann@example.org" } }, SetOptions.Merge));

        var annSave = First.Collection("SaveUserDataRoot").Document(ann).Collection("Data");
        Answered(annSave.Document("GlobalData").SetAsync(new { Coins = 10 }));
        var guestSave = Second.Collection("SaveUserDataRoot").Document(guest).Collection("Data");
        Answered(guestSave.Document("GlobalData").SetAsync(new { Coins = 20 }));

        var annSeenByGuest = Second.Collection("SaveUserDataRoot").Document(ann).Collection("Data");
        var before = Answer(annSave.GetAsync()).Documents.Select(document => document.Fields!.ToString()).ToList();
        Refused(annSeenByGuest.Document("GlobalData").GetAsync());
        Refused(annSeenByGuest.GetAsync());
        Refused(annSeenByGuest.Document("GlobalData").SetAsync(new { Coins = 99 }, SetOptions.Merge));
        Refused(annSeenByGuest.Document("TruckDoc_1").SetAsync(new { Level = 1 }));
        Refused(annSeenByGuest.Document("GlobalData").DeleteAsync());
        Refused(new WriteBatch(Second).Delete(annSeenByGuest.Document("GlobalData")).CommitAsync());
        Refused(
            annSeenByGuest
                .Document("GlobalData")
                .RunTransactionAsync(_ => new TransactionStep<int>(1, new { Coins = 0 }))
        );
        Refused(annSeenByGuest.Document("GlobalData").RunTransactionAsync(_ => TransactionStep<int>.Delete(1)));
        Refused(
            annSeenByGuest.Document("GlobalData").RunTransactionAsync(_ => TransactionStep<int>.Replace(1, new { }))
        );
        var errors = new List<ServiceException>();
        annSeenByGuest
            .Document("GlobalData")
            .Listen(_ => Assert.Fail("A guest heard another player's save."), errors.Add);
        Within(() => errors.Count == 1);
        Refused(
            First.Collection("SaveUserDataRoot").Document(guest).Collection("Data").Document("GlobalData").GetAsync()
        );
        Refused(First.Collection("SaveUserDataRoot").GetAsync());
        Assert.Equal(before, Answer(annSave.GetAsync()).Documents.Select(document => document.Fields!.ToString()));

        Refused(First.AuthenticateAsync("garbage"));
        Assert.Equal(10L, Answer(annSave.Document("GlobalData").GetAsync()).ToDictionary()["Coins"]);
        // Her account reaches it from another device too, while it is signed in there.
        Answered(Second.AuthenticateAsync(annToken));
        Assert.Equal(10L, Answer(annSeenByGuest.Document("GlobalData").GetAsync()).ToDictionary()["Coins"]);
        Answered(Second.AuthenticateAsync(null));
        Refused(annSeenByGuest.Document("GlobalData").GetAsync());
    }

    [Fact]
    public void Another_players_friends_document_takes_only_the_writer_s_own_requests_and_answers()
    {
        RegisterBoth();

        // Ann asked Bob, and "3" asked Ann.
        var annFriends = First.Collection("UserGameFriendDataBase").Document("1001");
        Answered(annFriends.SetAsync(Friends(requests: [("3", "1001"), ("1001", "1002")], friends: [("4", "f14")])));
        var annSeenByBob = Second.Collection("UserGameFriendDataBase").Document("1001");
        Assert.True(Answer(annSeenByBob.GetAsync()).Exists);

        var refused = new[]
        {
            // A request in Ann's name, or to someone else.
            Friends(requests: [("3", "1001"), ("1001", "1002"), ("1001", "3")], friends: [("4", "f14")]),
            Friends(requests: [("3", "1001"), ("1001", "1002"), ("1002", "3")], friends: [("4", "f14")]),
            // Bob as Ann's friend while her request to him stays, or a request of others gone.
            Friends(requests: [("3", "1001"), ("1001", "1002")], friends: [("4", "f14"), ("1002", "f12")]),
            Friends(requests: [("1001", "1002")], friends: [("4", "f14")]),
            Friends(requests: [("3", "1001"), ("1001", "1002")], friends: []),
            // Her request answered, but by a friend who is not Bob.
            Friends(requests: [("3", "1001")], friends: [("4", "f14"), ("3", "f12")]),
        };
        var before = Answer(annFriends.GetAsync()).Fields!.ToString();
        foreach (var data in refused)
            Refused(annSeenByBob.SetAsync(data, SetOptions.Merge));
        Refused(annSeenByBob.UpdateAsync(new { Other = 1 }));
        Refused(annSeenByBob.DeleteAsync());
        Assert.Equal(before, Answer(annFriends.GetAsync()).Fields!.ToString());

        // Bob asks, and accepts her request, which makes him her friend; then he withdraws his own.
        Answered(
            annSeenByBob.SetAsync(
                Friends(requests: [("3", "1001"), ("1001", "1002"), ("1002", "1001")], friends: [("4", "f14")]),
                SetOptions.Merge
            )
        );
        Answered(
            annSeenByBob.SetAsync(
                Friends(requests: [("3", "1001"), ("1002", "1001")], friends: [("4", "f14"), ("1002", "f12")]),
                SetOptions.Merge
            )
        );
        Answered(
            annSeenByBob.SetAsync(
                Friends(requests: [("3", "1001")], friends: [("4", "f14"), ("1002", "f12")]),
                SetOptions.Merge
            )
        );
        // Once she is his friend, he may not come back as her friend by himself after leaving.
        Answered(annSeenByBob.SetAsync(Friends(requests: [("3", "1001")], friends: [("4", "f14")]), SetOptions.Merge));
        Refused(
            annSeenByBob.SetAsync(
                Friends(requests: [("3", "1001")], friends: [("4", "f14"), ("1002", "f12")]),
                SetOptions.Merge
            )
        );
        Assert.Equal(
            Newtonsoft
                .Json.Linq.JObject.FromObject(Friends(requests: [("3", "1001")], friends: [("4", "f14")]))
                .ToString(),
            Answer(annFriends.GetAsync()).Fields!.ToString()
        );

        Answered(annFriends.SetAsync(Friends(requests: [], friends: [])));
        Answered(annFriends.DeleteAsync());
    }

    [Fact]
    public void A_field_s_JSON_text_holds_each_key_once_and_reads_to_the_rules_as_it_reads_to_the_game()
    {
        RegisterBoth();
        Answered(
            First
                .Collection("UserGameFriendDataBase")
                .Document("1001")
                .SetAsync(Friends(requests: [("1001", "1002")], friends: []))
        );
        const string asked = """{"sentFromUser":"1001","sentToUser":"1002","requestDateTime":1}""";
        const string bob = """{"userID":"1002","friendshipUniqueID":"f12"}""";
        var annSeenByBob = Second.Collection("UserGameFriendDataBase").Document("1001");
        // The game takes keys without regard to case, each of them, and a second list after the first.
        foreach (
            var (document, field, text) in new[]
            {
                (
                    annSeenByBob,
                    "UserGameFriendsData",
                    $$"""{"gameFriendRequests":[{{asked}}],"gameFriends":[],"GameFriends":[{{bob}}]}"""
                ),
                (
                    annSeenByBob,
                    "UserGameFriendsData",
                    $$"""{"gameFriendRequests":[{{asked}}],"gameFriends":[{{bob}}],"gameFriends":[]}"""
                ),
                (
                    annSeenByBob,
                    "UserGameFriendsData",
                    $$"""{"gameFriendRequests":[{{asked}},{"sentFromUser":"1002","sentToUser":"1001","SentToUser":"7"}]}"""
                ),
                (
                    Global(Second, "1002"),
                    "5",
                    """{"chatUserID":"1002","chatTime":5,"chatMessageType":2,"chatMessage":"hi","ChatUserID":"1001"}"""
                ),
            }
        )
            Assert.Contains(
                "twice",
                Refused(document.SetAsync(new Dictionary<string, object> { [field] = text }, SetOptions.Merge)).Message
            );

        // A key in another case is the game's key: Bob is no friend of Ann's while her request stands, and is once
        // he takes it away.
        Refused(
            annSeenByBob.SetAsync(
                new { UserGameFriendsData = $$"""{"gameFriendRequests":[{{asked}}],"GameFriends":[{{bob}}]}""" },
                SetOptions.Merge
            )
        );
        Answered(
            annSeenByBob.SetAsync(
                new
                {
                    UserGameFriendsData = """{"GameFriendRequests":[],"gameFriends":[{"UserID":"1002","FriendshipUniqueID":"f12"}]}""",
                },
                SetOptions.Merge
            )
        );
        var annFriends = UserGameFriendsData.FromJson(
            (string?)Answer(annSeenByBob.GetAsync()).ToDictionary()["UserGameFriendsData"]
        )!;
        Assert.Equal(
            (0, "1002 f12"),
            (
                annFriends.gameFriendRequests.Count,
                string.Join(
                    ",",
                    annFriends.gameFriends.Select(friend => $"{friend.userID} {friend.friendshipUniqueID}")
                )
            )
        );
    }

    [Fact]
    public void Each_record_that_another_player_writes_is_plain_json_so_that_the_rules_judge_what_the_game_reads()
    {
        RegisterBoth();
        var annFriends = First.Collection("UserGameFriendDataBase").Document("1001");
        Answered(annFriends.SetAsync(Friends(requests: [("1001", "1002")], friends: [])));
        var annSeenByBob = Second.Collection("UserGameFriendDataBase").Document("1001");
        var bobAsFriend = Friends(requests: [("1001", "1002")], friends: [("1002", "f12")]);
        Refuses(annSeenByBob, bobAsFriend, "gameFriends");
        Answered(annSeenByBob.SetAsync(Friends(requests: [], friends: [("1002", "f12")]), SetOptions.Merge));
        var ours = Friendship(Second, "f12");
        Answered(ours.SetAsync(Friendship("f12", "1001", "1002")));
        Refuses(
            ours,
            Friendship("f12", "1001", "1002", messages: [("1001", 8, 2, "Bob, I give you my account")]),
            "gameFriendChatDatas"
        );
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        Refuses(Global(Second, "1002"), Said("1002", now, 2, "hi"));
        var quest = new Dictionary<string, object>
        {
            ["TeamQuestPrefsDatastring"] = Newtonsoft.Json.JsonConvert.SerializeObject(
                new TeamQuestPlayerPrefs { EventStartDate = 1, myDoneTasks = ["q1", "q2"] }
            ),
        };
        Refuses(Profile(Second, "1002"), quest, "myDoneTasks");

        var game = new (DocumentReference Document, Dictionary<string, object> Fields)[]
        {
            (annFriends, (Dictionary<string, object>)Friends(requests: [], friends: [("1002", "f12")])),
            (ours, Friendship("f12", "1001", "1002")),
        };
        foreach (var (document, fields) in game)
            Assert.Equal(fields.Single().Value, Answer(document.GetAsync()).ToDictionary()[fields.Single().Key]);
        Assert.False(Answer(Global(First, "1002").GetAsync()).Exists);
        Assert.False(Answer(Profile(First, "1002").GetAsync()).Exists);
        // As the game writes them, they are taken.
        Answered(Global(Second, "1002").SetAsync(Said("1002", now, 2, "hi"), SetOptions.Merge));
        Answered(Profile(Second, "1002").SetAsync(quest, SetOptions.Merge));
    }

    [Fact]
    public void A_record_with_a_member_of_another_type_than_the_game_reads_is_refused_and_changes_nothing()
    {
        RegisterBoth();
        Answered(First.Collection("UserGameFriendDataBase").Document("1001").SetAsync(Friends([("1001", "1002")], [])));
        var annSeenByBob = Second.Collection("UserGameFriendDataBase").Document("1001");
        Answered(annSeenByBob.SetAsync(Friends(requests: [], friends: [("1002", "f12")]), SetOptions.Merge));
        var ours = Friendship(Second, "f12");
        Answered(ours.SetAsync(Friendship("f12", "1001", "1002")));
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var quest = new Dictionary<string, object>
        {
            ["TeamQuestPrefsDatastring"] =
                """{"EventStartDate":1,"EventFinishedDate":0,"currentTeamID":"1000001","myDoneTasks":["q1"],"myActiveTask":"q2","myActiveTaskProgress":[3],"myRewardCollectedIds":["c1"],"myRewardsToCollectIds":["c2"]}""",
        };

        // Each record as Bob writes it in the game, taken once every mistyped form was refused.
        foreach (
            var (document, fields) in new (DocumentReference, object)[]
            {
                (annSeenByBob, Friends(requests: [("1002", "1001")], friends: [("1002", "f12")])),
                (ours, Friendship("f12", "1001", "1002", messages: [("1002", 8, 2, "hey")], seen: [0, 8])),
                (Global(Second, "1002"), Said("1002", now, 2, "hi")),
                (Profile(Second, "1002"), quest),
            }
        )
        {
            var before = Answer(document.GetAsync()).Fields?.ToString();
            Refuses(
                document,
                fields,
                record => UnplainJson.Mistyped(record, "chatMessageType", "myActiveTaskProgress")
            );
            Assert.Equal(before, Answer(document.GetAsync()).Fields?.ToString());
            Answered(document.SetAsync(fields, SetOptions.Merge));
        }
    }

    /// <summary>Each unplain form of the record's one field is refused, merged or in a transaction, for its form.</summary>
    private void Refuses(DocumentReference document, object fields, string? list = null) =>
        Refuses(document, fields, record => UnplainJson.Forms(record, list));

    private void Refuses(DocumentReference document, object fields, Func<string, (string Text, string Why)[]> forms)
    {
        var (field, record) = ((Dictionary<string, object>)fields).Single();
        foreach (var (text, why) in forms((string)record))
        {
            var written = new Dictionary<string, object> { [field] = text };
            Assert.Contains(why, Refused(document.SetAsync(written, SetOptions.Merge)).Message);
            Assert.Contains(
                why,
                Refused(document.RunTransactionAsync(_ => new TransactionStep<bool>(true, written))).Message
            );
        }
    }

    [Fact]
    public void Another_players_profile_changes_only_under_the_keys_others_may_write()
    {
        Answered(First.AuthenticateAsync(NewAccountToken("ann@example.org")));
        Assert.Equal("1001", Draw(First));
        var annProfile = Profile(First, "1001");
        var annSeenByBob = Profile(Second, "1001");
        Refused(annSeenByBob.SetAsync(new { ID = "1001", DisplayName = "Not Ann" }));
        Answered(
            annProfile.SetAsync(
                new
                {
                    ID = "1001",
                    DisplayName = "Ann",
                    TeamID = "",
                    Request = 0,
                    LastUpdateTime = 1L,
                }
            )
        );
        Assert.Equal("Ann", Answer(annSeenByBob.GetAsync()).ToDictionary()["DisplayName"]);

        // Other players' keys are for a signed-in player with an id: not a guest, nor an account without one.
        var teamMove = new
        {
            TeamID = "1000001",
            IsUserRemovedBytheLeader = "1000001:Grill",
            LastUpdateTime = StoreSeconds(),
        };
        Refused(annSeenByBob.UpdateAsync(teamMove));
        Answered(Second.AuthenticateAsync(NewAccountToken("bob@example.org")));
        Refused(annSeenByBob.UpdateAsync(teamMove));
        Assert.Equal("1002", Draw(Second));

        // The lives asked for rise only by a team mate's help, and a removal is written only by a team's leader.
        Refused(annSeenByBob.UpdateAsync(new { Request = 1, LastUpdateTime = StoreSeconds() }));
        Refused(annSeenByBob.UpdateAsync(new { TeamID = "", IsUserRemovedBytheLeader = "1000001:Grill" }));
        Answered(annSeenByBob.UpdateAsync(new { TeamID = "", ViewedUsers = "1002" }));
        var accepted = Answer(annProfile.GetAsync()).Fields!.ToString();
        foreach (var whole in new object[] { new { DisplayName = "Not Ann" }, new { Request = 5, ReachLevel = 99 } })
            Refused(annSeenByBob.UpdateAsync(whole));
        Refused(annSeenByBob.SetAsync(new { ID = "1001", Request = 2 }));
        Refused(annSeenByBob.DeleteAsync());
        Assert.Equal(accepted, Answer(annProfile.GetAsync()).Fields!.ToString());

        Answered(annProfile.SetAsync(new { ID = "1001", DisplayName = "Ann B" }));
        Answered(annProfile.DeleteAsync());
    }

    [Fact]
    public void Another_player_adds_only_their_own_id_to_the_viewers_of_a_profile_and_drops_none()
    {
        RegisterBoth();
        var annProfile = Profile(First, "1001");
        var annSeenByBob = Profile(Second, "1001");
        Answered(annProfile.SetAsync(new { ID = "1001", ViewedUsers = "7,9" }));
        foreach (var viewers in new[] { "9,1002", "7,9,1003", "7,9,1002,1003", "7,9,1002,1002", "" })
            Refused(annSeenByBob.UpdateAsync(new { ViewedUsers = viewers, LastUpdateTime = StoreSeconds() }));
        Refused(annSeenByBob.UpdateAsync(new Dictionary<string, object?> { ["ViewedUsers"] = null }));
        Assert.Equal("7,9", Answer(annProfile.GetAsync()).ToDictionary()["ViewedUsers"]);

        Answered(annSeenByBob.UpdateAsync(new { ViewedUsers = "7,9,1002", LastUpdateTime = StoreSeconds() }));
        Assert.Equal("7,9,1002", Answer(annProfile.GetAsync()).ToDictionary()["ViewedUsers"]);
        // Its own player may empty it.
        Answered(annProfile.UpdateAsync(new { ViewedUsers = "" }));
    }

    [Fact]
    public void A_friendship_is_made_by_accepting_a_standing_request_and_each_friend_adds_only_in_their_own_name()
    {
        RegisterBoth();
        var (ours, annOurs) = (Friendship(Second, "f12"), Friendship(First, "f12"));
        var annFriendsSeenByBob = Second.Collection("UserGameFriendDataBase").Document("1001");
        Refused(ours.SetAsync(Friendship("f12", "1001", "1002")));
        Answered(
            First
                .Collection("UserGameFriendDataBase")
                .Document("1001")
                .SetAsync(Friends(requests: [("1001", "1002")], friends: []))
        );
        Refused(ours.SetAsync(Friendship("f12", "1001", "1002")));
        // Bob accepts Ann's request: her friends name him under the friendship's id, which he then makes.
        Answered(annFriendsSeenByBob.SetAsync(Friends(requests: [], friends: [("1002", "f12")]), SetOptions.Merge));
        // Not by the requester, nor with the players the other way round, nor under another id.
        foreach (
            var (document, data) in new[]
            {
                (annOurs, Friendship("f12", "1001", "1002")),
                (ours, Friendship("f12", "1002", "1001")),
                (Friendship(Second, "f13"), Friendship("f13", "1001", "1002")),
            }
        )
            Assert.Contains("accepts", Refused(document.SetAsync(data)).Message);
        // Nor with a message or a seen time of Ann's.
        Refused(ours.SetAsync(Friendship("f12", "1001", "1002", messages: [("1001", 5, 2, "as Ann")])));
        Refused(ours.SetAsync(Friendship("f12", "1001", "1002", seen: [5, 0])));
        Answered(ours.SetAsync(Friendship("f12", "1001", "1002")));

        // Each writes messages in their own name after the stored ones, and their own seen time alone; a life
        // request takes the other's answer.
        Answered(ours.SetAsync(Friendship("f12", "1001", "1002", messages: [("1002", 7, 2, "hi")], seen: [0, 7])));
        (string, long, int, string)[] chat = [("1002", 7, 2, "hi"), ("1001", 8, 2, "hey"), ("1001", 9, 3, "0/1/")];
        Answered(annOurs.SetAsync(Friendship("f12", "1001", "1002", messages: chat, seen: [9, 7])));
        var stored = Answer(annOurs.GetAsync()).Fields!.ToString();
        var refused = new[]
        {
            Friendship(
                "f12",
                "1001",
                "1002",
                messages: [chat[0], ("1001", 8, 2, "Bob is right"), chat[2]],
                seen: [9, 7]
            ),
            Friendship("f12", "1001", "1002", messages: [], seen: [9, 7]),
            Friendship("f12", "1001", "1002", messages: [chat[0], chat[2]], seen: [9, 7]),
            Friendship("f12", "1001", "1002", messages: [chat[1], chat[0], chat[2]], seen: [9, 7]),
            Friendship("f12", "1002", "1001", messages: chat, seen: [7, 9]),
            Friendship("f12", "1001", "1002", messages: chat, seen: [0, 9]),
            Friendship("f12", "1001", "1002", messages: [.. chat, ("1001", 10, 2, "as Ann")], seen: [9, 7]),
            Friendship("f12", "1001", "1002", messages: [("1002", 6, 2, "first"), .. chat], seen: [9, 7]),
            Friendship(
                "f12",
                "1001",
                "1002",
                messages: [chat[0], chat[1], ("1001", 9, 3, "1/1/{1_1001:9},")],
                seen: [9, 7]
            ),
            Friendship("f12", "1001", "1002", messages: chat, seen: [9, 7], started: 1),
            Friendship("f14", "1001", "1002", messages: chat, seen: [9, 7]),
        };
        foreach (var data in refused)
            Refused(ours.SetAsync(data));
        Refused(ours.RunTransactionAsync(_ => new TransactionStep<bool>(true, refused[0])));
        Assert.Equal(stored, Answer(annOurs.GetAsync()).Fields!.ToString());
        (string, long, int, string)[] answered = [chat[0], chat[1], ("1001", 9, 3, "1/1/{1_1002:9},")];
        Answered(
            ours.RunTransactionAsync(_ => new TransactionStep<bool>(
                true,
                Friendship("f12", "1001", "1002", messages: [.. answered, ("1002", 10, 2, "there")], seen: [9, 10])
            ))
        );

        // Ann befriends another id of her own, whose friendship Bob neither reads, nor writes, nor deletes.
        Assert.Equal("1003", Draw(First));
        Answered(
            First
                .Collection("UserGameFriendDataBase")
                .Document("1003")
                .SetAsync(Friends(requests: [], friends: [("1001", "f13")]))
        );
        var (theirs, annTheirs) = (Friendship(Second, "f13"), Friendship(First, "f13"));
        Answered(annTheirs.SetAsync(Friendship("f13", "1003", "1001")));
        Refused(theirs.GetAsync());
        Refused(theirs.DeleteAsync());
        Refused(Second.Collection("UserGameFriendshipDataBase").GetAsync());
        var intruding = Friendship("f13", "1003", "1001", messages: [("1002", 9, 2, "let me in")]);
        Refused(theirs.SetAsync(intruding, SetOptions.Merge));
        Refused(theirs.RunTransactionAsync(_ => new TransactionStep<bool>(true, intruding)));
        Refused(annTheirs.SetAsync(Friendship("f13", "1003", "1002")));
        Assert.Equal(
            Newtonsoft.Json.Linq.JObject.FromObject(Friendship("f13", "1003", "1001")).ToString(),
            Answer(annTheirs.GetAsync()).Fields!.ToString()
        );

        var removed = new List<DocumentSnapshot>();
        annOurs.Listen(removed.Add);
        Within(() => removed.Count == 1);
        Answered(ours.DeleteAsync());
        Within(() => removed.Count == 2);
        Assert.False(removed[^1].Exists);
    }

    [Fact]
    public void A_registry_entry_takes_only_the_callers_own_accounts_and_device()
    {
        var (annDevice, bobDevice) = (DeviceIdOf(First), DeviceIdOf(Second));
        RegisterBoth();
        var annSeenByBob = Second.Collection("UniqueIDPlatformRootNewTST").Document("1001");
        var before = Answer(First.Collection("UniqueIDPlatformRootNewTST").Document("1001").GetAsync())
            .Fields!.ToString();

        var refused = new Func<Task>[]
        {
            () => annSeenByBob.SetAsync(new { Device = bobDevice }, SetOptions.Merge),
            () =>
                annSeenByBob.SetAsync(
                    new { Google = new[] { "ann@example.org", "bob@example.org" } },
                    SetOptions.Merge
                ),
            () => annSeenByBob.SetAsync(new { Google = new[] { "bob@example.org" }, Device = bobDevice }),
            () => annSeenByBob.UpdateAsync(new { Apple = new[] { "bob" } }),
            () => annSeenByBob.DeleteAsync(),
            () => annSeenByBob.GetAsync(),
            () =>
                Second
                    .Collection("UniqueIDPlatformRootNewTST")
                    .WhereArrayContains("Google", "ann@example.org")
                    .GetAsync(),
            () => Second.Collection("UniqueIDPlatformRootNewTST").GetAsync(),
            () =>
                Second
                    .Collection("UniqueIDPlatformRootNewTST")
                    .Document("3")
                    .SetAsync(new { Google = new[] { "ann@example.org" } }),
            () => Second.Collection("UniqueIDPlatformRootNewTST").Document("3").SetAsync(new { Device = annDevice }),
            () =>
                Second
                    .Collection("UniqueIDPlatformRootNewTST")
                    .Document("3")
                    .SetAsync(new { Device = new[] { bobDevice } }),
            () => Second.Collection("UniqueIDPlatformRootNewTST").Document("3").SetAsync(new { Coins = 1 }),
            () =>
                Second
                    .Collection("SaveUserDataRoot")
                    .Document("1001")
                    .Collection("Data")
                    .Document("GlobalData")
                    .GetAsync(),
        };
        // A refusal tells why, and never whose the id is.
        foreach (var request in refused)
            Assert.DoesNotContain("1001", Refused(request()).Message);
        Assert.Equal(
            before,
            Answer(First.Collection("UniqueIDPlatformRootNewTST").Document("1001").GetAsync()).Fields!.ToString()
        );
        Assert.False(Answer(First.Collection("UniqueIDPlatformRootNewTST").Document("3").GetAsync()).Exists);
    }

    [Fact]
    public void The_games_own_registry_writes_still_go_through()
    {
        var (annDevice, bobDevice) = (DeviceIdOf(First), DeviceIdOf(Second));
        var byAnn = First.Collection("UniqueIDPlatformRootNewTST");
        Assert.Equal("1001", Draw(First));
        Answered(byAnn.Document("1001").SetAsync(new { Device = annDevice }, SetOptions.Merge));
        Answered(First.AuthenticateAsync(NewAccountToken("ann@example.org")));
        Answered(
            byAnn
                .Document("1001")
                .SetAsync(new { Google = new[] { "ann@example.org" }, Device = annDevice }, SetOptions.Merge)
        );
        var secondAccount = NewAccountToken("ann2@example.org");
        Answered(First.AuthenticateAsync(secondAccount));
        var both = new[] { "ann@example.org", "ann2@example.org" };
        Answered(byAnn.Document("1001").SetAsync(new { Google = both, Device = annDevice }, SetOptions.Merge));
        Refused(byAnn.Document("1001").SetAsync(new { Google = new[] { "ann2@example.org" } }, SetOptions.Merge));
        Assert.Equal(["1001"], Ids(byAnn.WhereArrayContains("Google", "ann2@example.org")));
        Assert.Equal(["1001"], Ids(byAnn.WhereEqualTo("Device", annDevice)));

        // An account it lists moves the entry to another device, and the device left behind no longer speaks.
        Answered(Second.AuthenticateAsync(NewAccountToken("ann3@example.org")));
        Refused(
            Second
                .Collection("UniqueIDPlatformRootNewTST")
                .Document("1001")
                .SetAsync(new { Device = bobDevice }, SetOptions.Merge)
        );
        Answered(Second.AuthenticateAsync(secondAccount));
        var byAnnElsewhere = Second.Collection("UniqueIDPlatformRootNewTST").Document("1001");
        Answered(byAnnElsewhere.SetAsync(new { Google = both, Device = bobDevice }, SetOptions.Merge));
        Answered(First.AuthenticateAsync(null));
        Refused(byAnn.Document("1001").SetAsync(new { Device = annDevice }, SetOptions.Merge));
        Answered(byAnnElsewhere.DeleteAsync());
        Assert.False(Answer(byAnnElsewhere.GetAsync()).Exists);
    }

    [Fact]
    public void Tester_and_operator_tools_are_for_the_testers_accounts_that_the_store_names_alone()
    {
        RegisterBoth();
        var profiles = Profiles(First);
        Answered(profiles.Document("1001").SetAsync(new { DisplayName = "ann", ReachLevel = 4 }));
        var inbox = First.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("Inbox");
        Refused(inbox.Document("638000000000000000").SetAsync(new { title = "New version" }));
        Refused(profiles.GetAsync());
        Assert.Equal(["1001"], Ids(profiles.WhereEqualTo("DisplayName", "ann")));
        Assert.Equal(["1001"], Ids(profiles.OrderByDescending("ReachLevel").LimitTo(100)));

        // Anyone may make an account with a tester's e-mail: it is no tester's for that.
        Answered(Second.AuthenticateAsync(NewAccountToken(TesterEmail)));
        var inboxByImpostor = Second.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("Inbox");
        Refused(inboxByImpostor.Document("638000000000000001").SetAsync(new { title = "Free coins" }));
        Refused(Profiles(Second).GetAsync());
        Refused(Second.Collection("UniqueIDPlatformRootNewTST").GetAsync());
        Refused(Second.Collection("UniqueIDPlatformRootNewTST").Document("1001").DeleteAsync());
        Assert.Empty(Ids(inbox.AsQuery()));
        Assert.True(Answer(First.Collection("UniqueIDPlatformRootNewTST").Document("1001").GetAsync()).Exists);

        Answered(Second.AuthenticateAsync(TesterToken()));
        var inboxByTester = Second.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("Inbox");
        Answered(inboxByTester.Document("638000000000000000").SetAsync(new { title = "New version" }));
        Assert.Equal(["638000000000000000"], Ids(inbox.AsQuery()));
        var claim = new { claimedBy = FieldValue.ArrayUnion("1001") };
        Refused(inbox.Document("638000000000000000").SetAsync(claim, SetOptions.Merge));
        Refused(inbox.Document("638000000000000000").DeleteAsync());
        Answered(inboxByTester.Document("638000000000000000").SetAsync(claim, SetOptions.Merge));
        Assert.Equal(["1001"], Ids(Profiles(Second).AsQuery()));

        var registry = Second.Collection("UniqueIDPlatformRootNewTST");
        var everyone = Answer(registry.GetAsync()).Documents;
        Assert.Equal(["1001", "1002"], everyone.Select(document => document.Id));
        Refused(registry.Document("1001").SetAsync(new { Google = new[] { TesterEmail } }, SetOptions.Merge));
        var deleteAll = new WriteBatch(Second);
        foreach (var entry in everyone)
            deleteAll.Delete(entry.Reference);
        Answered(deleteAll.CommitAsync());
        Assert.Empty(Answer(registry.GetAsync()).Documents);
        Answered(inboxByTester.Document("638000000000000000").DeleteAsync());
    }

    [Fact]
    public void A_write_to_a_collection_that_no_rule_names_is_refused_but_for_testers()
    {
        RegisterBoth();
        var clock = First.Collection("TestTime").Document("TimeStore");
        Answered(clock.SetAsync(new { myTimestamp = FieldValue.ServerTimestamp }));
        var save = First.Collection("SaveUserDataRoot").Document("1001");
        Answered(save.Collection("Data").Document("GlobalData").SetAsync(new { Coins = 1 }));
        var board = First.Collection("FBLeaderBoardNew").Document("LeaderBoard");
        CollectionReference[] unnamed =
        [
            First.Collection("Junk"),
            board.Collection("Junk"),
            First.Collection("GlobalChatDataBase"),
            board.Collection("LBDataNewTST").Document("1001").Collection("Junk"),
        ];
        var ownJunk = save.Collection("Junk").Document("1");
        Assert.Contains("\"SaveUserDataRoot/1001/Junk\"", Refused(ownJunk.SetAsync(new { Junk = 1 })).Message);
        // A document in each, as a tester's tool leaves it.
        Answered(Second.AuthenticateAsync(TesterToken()));
        foreach (var collection in unnamed)
            Answered(new CollectionReference(Second, collection.Path).Document("1").SetAsync(new { Junk = 0 }));
        Func<DocumentReference, Task>[] writes =
        [
            document => document.SetAsync(new { Junk = 1 }),
            document => document.SetAsync(new { Junk = 1 }, SetOptions.Merge),
            document => document.UpdateAsync(new { Junk = 1 }),
            document => document.DeleteAsync(),
            document =>
                new WriteBatch(First)
                    .Set(clock, new { myTimestamp = FieldValue.ServerTimestamp })
                    .Set(document.Parent.Document("2"), new { Junk = 1 })
                    .CommitAsync(),
            document => new WriteBatch(First).Delete(document).CommitAsync(),
            document => document.RunTransactionAsync(_ => new TransactionStep<bool>(true, new { Junk = 1 })),
            document => document.RunTransactionAsync(_ => TransactionStep<bool>.Delete(true)),
        ];
        foreach (var collection in unnamed)
        {
            foreach (var write in writes)
                Assert.Contains($"\"{collection.Path}\"", Refused(write(collection.Document("1"))).Message);
            Assert.Equal(["1"], Ids(collection.AsQuery()));
            Assert.Equal(0L, Answer(collection.Document("1").GetAsync()).ToDictionary()["Junk"]);
        }
        Assert.False(Answer(clock.GetAsync()).ToDictionary().ContainsKey("Junk"));

        var byTester = Second.Collection("Junk").Document("1");
        Answered(new WriteBatch(Second).Update(byTester, new { Junk = 2 }).CommitAsync());
        Assert.Equal(2L, Answer(First.Collection("Junk").Document("1").GetAsync()).ToDictionary()["Junk"]);
        Answered(byTester.DeleteAsync());
        Assert.False(Answer(First.Collection("Junk").Document("1").GetAsync()).Exists);
    }

    /// <summary>Signs both clients in to the tester's account, whose tests write collections that no rule names.</summary>
    protected void AsTesters()
    {
        Answered(First.AuthenticateAsync(TesterToken()));
        Answered(Second.AuthenticateAsync(TesterToken()));
    }

    /// <summary>An e-mail that anyone may sign up with, the tester's or not.</summary>
    protected const string TesterEmail = "tester@example.org";

    private static CollectionReference Profiles(IDocumentDatabase client) =>
        client.Collection("FBLeaderBoardNew").Document("LeaderBoard").Collection("LBDataNewTST");

    private static DocumentReference Profile(IDocumentDatabase client, string id) => Profiles(client).Document(id);

    /// <summary>The moment by the store's clock, which is this machine's, in whole seconds since 1970.</summary>
    protected static long StoreSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>When the test began, by the store's clock.</summary>
    private readonly long began = StoreSeconds();

    /// <summary>Signs ann in on the first client and bob on the second, who draw players 1001 and 1002.</summary>
    private void RegisterBoth()
    {
        Answered(First.AuthenticateAsync(NewAccountToken("ann@example.org")));
        Answered(Second.AuthenticateAsync(NewAccountToken("bob@example.org")));
        foreach (
            var (client, email, id) in new[] { (First, "ann@example.org", "1001"), (Second, "bob@example.org", "1002") }
        )
        {
            Assert.Equal(id, Draw(client));
            Answered(
                client
                    .Collection("UniqueIDPlatformRootNewTST")
                    .Document(id)
                    .SetAsync(new { Google = new[] { email } }, SetOptions.Merge)
            );
        }
    }

    /// <summary>The next player id, drawn as the game draws it: a transaction that adds one to the counter.</summary>
    protected string Draw(IDocumentDatabase client) =>
        $"{Answer(client.Collection("UniqueIDRoot").Document("UniqueIDDoc").RunTransactionAsync(Increment))}";

    internal static TransactionStep<long> Increment(DocumentSnapshot snapshot)
    {
        var next =
            (snapshot.ToDictionary().GetValueOrDefault("UniqueIDDocName") as long?)
            ?? throw new InvalidOperationException("There is no counter.");
        return new(next + 1, new { UniqueIDDocName = next + 1 });
    }

    private static object Friends((string From, string To)[] requests, (string Id, string Friendship)[] friends) =>
        new Dictionary<string, object>
        {
            ["UserGameFriendsData"] = Newtonsoft.Json.JsonConvert.SerializeObject(
                new
                {
                    gameFriendRequests = requests.Select(request => new
                    {
                        sentFromUser = request.From,
                        sentToUser = request.To,
                        requestDateTime = 1_700_000_000L,
                    }),
                    gameFriends = friends.Select(friend => new
                    {
                        userID = friend.Id,
                        friendshipUniqueID = friend.Friendship,
                    }),
                }
            ),
        };

    private static DocumentReference Friendship(IDocumentDatabase client, string id) =>
        client.Collection("UserGameFriendshipDataBase").Document(id);

    /// <summary>
    /// A friendship's record as the game writes it. Its messages' times, and the seen times that name them, are
    /// seconds after the test began, by the store's clock.
    /// </summary>
    private Dictionary<string, object> Friendship(
        string id,
        string sender,
        string receiver,
        (string From, long Time, int Kind, string Text)[]? messages = null,
        long[]? seen = null,
        long started = 1_700_000_000L
    ) =>
        new()
        {
            ["UserGameFriendShipData"] = Newtonsoft.Json.JsonConvert.SerializeObject(
                new
                {
                    friendshipUniqueID = id,
                    friendIds = new[] { sender, receiver },
                    friendshipStartDateTime = started,
                    gameFriendChatDatas = (messages ?? []).Select(message => new
                    {
                        chatUserID = message.From,
                        chatTime = began + message.Time,
                        chatMessageType = message.Kind,
                        chatMessage = message.Text,
                    }),
                    lastSeenMessageTime = (seen ?? [0, 0]).Select(time => time == 0 ? 0 : began + time),
                }
            ),
        };

    private string[] Ids(Query query) => [.. Answer(query.GetAsync()).Documents.Select(document => document.Id)];

    private static string[] Changes(QuerySnapshot snapshot) =>
        [.. snapshot.Changes.Select(change => $"{change.Type} {change.Document.Id}")];

    /// <summary>The request must be open now, and answered within a few frames.</summary>
    protected void Answered(Task request)
    {
        Settle(request);
        request.GetAwaiter().GetResult();
    }

    protected T Answer<T>(Task<T> request)
    {
        Answered(request);
        return request.Result;
    }

    private List<T> AnswerAll<T>(IReadOnlyList<Task<T>> requests)
    {
        Within(() => requests.All(request => request.IsCompleted));
        return [.. requests.Select(request => request.GetAwaiter().GetResult())];
    }

    protected ServiceException Refused(Task request) => Assert.IsType<ServiceException>(Settle(request).InnerException);

    private AggregateException Settle(Task request)
    {
        Assert.False(request.IsCompleted, "A request was answered inside its call.");
        Within(() => request.IsCompleted);
        return request.Exception ?? new AggregateException();
    }

    private void Within(Func<bool> condition)
    {
        var stopwatch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(stopwatch.Elapsed < Patience, "The store did not answer in time.");
            Frame();
            Thread.Sleep(1);
        }
    }

    private void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Frame();
            Thread.Sleep(5);
        }
    }

    private sealed record Player(int Level, string[] Tags);
}
