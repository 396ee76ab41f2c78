namespace Brisketvale.Tests;

public class OutreachQueueTests
{
    [Fact]
    public void After_an_update_the_update_panel_opens_first_and_its_close_opens_the_next() =>
        InGame(
            Saves
                .OnMap(6)
                .Before(() => Phone.Platform.Device.AppVersion = "1.5")
                .With(() => SPrefs.SetString(DBKeys.lastUpdateVersion, "1.4")),
            game =>
            {
                game.AwaitMap().UntilSees("Update Rewards").Sees("Claim");
                Assert.IsType<UpdateCheckFirst>(UiPanelOpener.Instance!.Queued[0]);
                Assert.False(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                game.Tap("Close").Wait(1.5).DoesNotSee("Update Rewards");
                Assert.True(NewLevelPanel.instance.PopAnimInstance.isPopupOn);
            }
        );

    [Fact]
    public void A_first_ever_start_writes_the_installed_version_and_opens_no_update() =>
        InGame(
            Saves.OnMap(6).Before(() => Phone.Platform.Device.AppVersion = "1.5"),
            game =>
            {
                Assert.False(SPrefs.HasKey(DBKeys.lastUpdateVersion));
                var seen = new HashSet<string>();
                game.AwaitMap();
                for (var step = 0; step < 40 && !NewLevelPanel.instance!.PopAnimInstance.isPopupOn; step++)
                    seen.UnionWith(game.Wait(0.1).Texts);
                Assert.True(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                Assert.DoesNotContain("Update Rewards", seen);
                Assert.DoesNotContain("New Version", seen);
                Assert.Equal("1.5", SPrefs.GetString(DBKeys.lastUpdateVersion));
            }
        );
}
