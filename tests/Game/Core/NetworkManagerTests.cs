/*
 * Tests the limits that the network manager puts on requests: three at a time, retries with
 * growing pauses, a block on a failing host, and a timeout. The state of the content host decides
 * how requests end, and Ask collects successes and failures in one list. A list with one entry
 * therefore also proves that no second callback came.
 */
namespace Brisketvale.Tests;

public class NetworkManagerTests
{
    private const string Address = "https://example.com/menu";

    private static ContentHost Host => Phone.Platform.ContentHost;

    [Fact]
    public void A_fourth_request_waits_for_one_of_three() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var file = Phone.Platform.Folder.PathOf("menu.txt");
                File.WriteAllText(file, "brisket");
                Host.State = ServiceState.Stalled;
                var outcomes = Ask(new Uri(file).AbsoluteUri, times: 4);
                game.Wait(1);
                Assert.Contains("Active Requests: 3, Queued: 1", NetworkManager.GetNetworkInfo());
                Host.State = ServiceState.Working;
                game.Wait(1);
                Assert.Equal(["brisket", "brisket", "brisket", "brisket"], outcomes);
            }
        );

    [Fact]
    public void A_failure_is_retried_after_2_4_and_6_seconds_and_blocks_its_host_for_30() =>
        InGame(
            Saves.Bare,
            game =>
            {
                List<float> starts = [];
                Log.Written += (_, message, _) =>
                {
                    if (message.StartsWith("Starting network request"))
                        starts.Add(Time.Scaled);
                };
                Host.State = ServiceState.Failing;
                var outcomes = Ask(Address);
                // The four attempts start at about 0, 2, 6 and 12 seconds. The block runs from the
                // last failure to about 42, so at 22 the host is still refused.
                game.Wait(22);
                Assert.Equal([2, 4, 6], starts.Zip(starts.Skip(1), (first, next) => MathF.Round(next - first)));
                Assert.Equal(["The content host cannot be reached."], outcomes);

                Assert.Equal(["Domain example.com temporarily blocked due to recent failures"], Ask(Address));
                // This makes 43 seconds, just past the block. The request starts and has no
                // outcome yet.
                game.Wait(21);
                Assert.Empty(Ask(Address));
                // Four attempts and this new one. The blocked request never started.
                Assert.Equal(5, starts.Count);
            }
        );

    [Fact]
    public void A_request_that_hangs_has_one_outcome() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Host.State = ServiceState.Stalled;
                var outcomes = Ask(Address);
                game.Wait(40);
                Assert.Equal(["Request timeout - cleaned up"], outcomes);
            }
        );

    [Fact]
    public void Losing_the_network_cancels_running_requests_and_drops_waiting_ones() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Host.State = ServiceState.Stalled;
                var outcomes = Ask(Address, times: 4);
                game.Online(false).Wait(20);
                // The fourth request was still waiting, and is dropped without a callback.
                Assert.Equal(["Request cancelled", "Request cancelled", "Request cancelled"], outcomes);
                Assert.Equal(["Network not available"], Ask(Address));
                // The address is checked before the network, which is still off here.
                Assert.Equal(["Invalid URL"], Ask(""));
            }
        );

    private static List<string> Ask(string address, int times = 1)
    {
        // Returned while requests may still be running, so it fills up later. Only refusals made
        // during the call are in it at once.
        List<string> outcomes = [];
        for (var i = 0; i < times; i++)
            NetworkManager.instance!.SafeWebRequest(address, answer => outcomes.Add(answer.Text), outcomes.Add);
        return outcomes;
    }
}
