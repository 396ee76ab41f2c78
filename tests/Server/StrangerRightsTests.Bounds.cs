using Newtonsoft.Json.Linq;

namespace Brisketvale.Tests;

public sealed partial class StrangerRightsTests
{
    [Fact]
    public async Task Writes_on_the_wire_beyond_what_the_game_writes_are_refused_and_change_nothing_and_its_own_are_taken()
    {
        await using var players = await SignedInAsync();
        var (server, ann, bob, _) = players;
        await using var guest = await GuestAsync(server.Address, "eve-device");
        foreach (var write in WritesBeyondTheGame.Table(DateTimeOffset.UtcNow))
        foreach (var writer in write.IsGuests ? [bob, guest] : new[] { write.IsAnn ? ann : bob })
        {
            var read = new JObject { ["op"] = "get", ["path"] = write.Path };
            var before = await writer.AskAsync(read);
            var answer = await writer.AskAsync(
                new JObject
                {
                    ["op"] = "commit",
                    ["writes"] = new JArray(
                        new JObject
                        {
                            ["kind"] = write.Kind == "Update" ? "Update" : "Set",
                            ["path"] = write.Path,
                            ["fields"] = write.Fields,
                            ["merge"] = write.Kind != "Set",
                        }
                    ),
                }
            );
            var refusal = (string?)answer["error"];
            var told = $"{write.Kind} of {write.Path} was answered \"{refusal}\"";
            Assert.True(write.Why is null ? refusal is null : refusal?.Contains(write.Why) == true, told);
            if (write.Why is not null)
                Assert.Equal(before["fields"]?.ToString(), (await writer.AskAsync(read))["fields"]?.ToString());
        }
        var clock = await guest.AskAsync(new JObject { ["op"] = "get", ["path"] = WritesBeyondTheGame.Clock });
        var stamp = new DateTime((long)clock["fields"]!["myTimestamp"]!["$timestamp"]!, DateTimeKind.Utc);
        Assert.InRange(stamp, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
    }
}
