using Xunit.Abstractions;

namespace Brisketvale.Tests;

/// <summary>
/// The document server and three games on hosts of their own, over https, on a test net whose every link is slow, as
/// for players on several machines: the short form of <c>./dev testnet</c>. It needs root and Debian's iproute2,
/// nftables, vde-switch and vde-wirefilter, which <c>./test</c> installs; without them it fails and says so.
/// </summary>
public sealed class TestNetTests(ITestOutputHelper output)
{
    [Fact]
    public void Games_on_slow_links_hear_each_other_and_one_cut_off_fails_clearly_then_catches_up()
    {
        if (TestNet.Unavailable() is { } why)
            Assert.Fail(why);
        var faults = TestNetCheck.Run(TestNetCheck.ShortForm, output.WriteLine);
        Assert.Empty(faults);
    }
}
