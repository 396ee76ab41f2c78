using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

/// <summary>What the store keeps of a player's writes: only what the game could write, as long as its fields take.</summary>
public abstract partial class DocumentDatabaseContract
{
    [Fact]
    public void Writes_beyond_what_the_game_writes_are_refused_and_change_nothing_and_its_own_at_each_bound_are_taken()
    {
        Assert.Equal(
            (WritesBeyondTheGame.Ann, WritesBeyondTheGame.Bob),
            (NewPlayer(First, "ann@example.org"), NewPlayer(Second, "bob@example.org"))
        );
        foreach (var write in WritesBeyondTheGame.Table(DateTimeOffset.UtcNow))
        {
            var slash = write.Path.LastIndexOf('/');
            var document = new CollectionReference(write.IsAnn ? First : Second, write.Path[..slash]).Document(
                write.Path[(slash + 1)..]
            );
            var before = Readable(document);
            var request = write.Kind switch
            {
                "Update" => document.UpdateAsync(write.Fields),
                "Merge" => document.SetAsync(write.Fields, SetOptions.Merge),
                _ => document.SetAsync(write.Fields),
            };
            var refusal = Settle(request).InnerException;
            var told = $"{write.Kind} of {write.Path} with {Cut(write.Fields)} was answered \"{refusal?.Message}\"";
            Assert.True(
                write.Why is null
                    ? refusal is null
                    : refusal is ServiceException { Message: var message } && message.Contains(write.Why),
                told
            );
            if (write.Why is not null)
                Assert.Equal(before, Readable(document));
        }
        var clock = Answer(First.Collection("TestTime").Document("TimeStore").GetAsync()).ConvertTo<Stamped>()!;
        Assert.InRange(clock.myTimestamp.ToDateTime(), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }

    /// <summary>The document's fields as its writer reads them; another's mailbox, which they may not read, as null.</summary>
    private string? Readable(DocumentReference document)
    {
        var read = document.GetAsync();
        Settle(read);
        return read.IsCompletedSuccessfully ? read.Result.Fields?.ToString() : null;
    }

    private static string Cut(JObject fields) =>
        fields.ToString(Newtonsoft.Json.Formatting.None) is var text && text.Length > 200 ? $"{text[..200]}..." : text;

    private sealed record Stamped(Timestamp myTimestamp);
}
