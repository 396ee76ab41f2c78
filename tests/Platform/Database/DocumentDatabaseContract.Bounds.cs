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
            var before = Answer(document.GetAsync()).Fields?.ToString();
            var request = write.Kind switch
            {
                "Update" => document.UpdateAsync(write.Fields),
                "Merge" => document.SetAsync(write.Fields, SetOptions.Merge),
                _ => document.SetAsync(write.Fields),
            };
            if (write.Why is null)
                Answered(request);
            else
            {
                Assert.Contains(write.Why, Refused(request).Message);
                Assert.Equal(before, Answer(document.GetAsync()).Fields?.ToString());
            }
        }
        var clock = Answer(First.Collection("TestTime").Document("TimeStore").GetAsync()).ConvertTo<Stamped>()!;
        Assert.InRange(clock.myTimestamp.ToDateTime(), DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }

    private sealed record Stamped(Timestamp myTimestamp);
}
