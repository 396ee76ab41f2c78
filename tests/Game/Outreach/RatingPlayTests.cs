namespace Brisketvale.Tests;

public class RatingPlayTests
{
    private const string StorePage = "https://example.com/store/brisketvale";

    [Fact]
    public void Four_stars_hand_over_the_store_page_and_the_queue_goes_on_then_the_prompt_keeps_away() =>
        Play(
            Saves.OnMap(3) with
            {
                AsksForOpinion = true,
                Settings = $$"""{ "links": { "storePageAndroid": "{{StorePage}}" } }""",
            },
            game =>
            {
                FirstWin(game).UntilSees("Rate us").Wait(1);
                game.Run(() =>
                {
                    List<string> opened = [];
                    Phone.Platform.Device.LinkOpened += opened.Add;
                    game.Click("Star4").Click("Rate").Wait(1).DoesNotSee("Rate us");
                    Assert.Equal([StorePage], opened);
                    Assert.True(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
                });
                // Half an hour later, in a new run, a win still leaves it away: the hold runs for 90 minutes.
                game.Restart(after: TimeSpan.FromMinutes(30));
                WinAgain(game);
                game.Wait(3).DoesNotSee("Rate us");

                game.Restart(after: TimeSpan.FromMinutes(61));
                WinAgain(game).UntilSees("Rate us").Wait(1).Click("Star5").Click("Rate").Wait(1);
                game.Restart(after: TimeSpan.FromHours(3));
                WinAgain(game);
                game.Wait(3).DoesNotSee("Rate us");
            }
        );

    private static HeadlessGame FirstWin(HeadlessGame game) =>
        game.AwaitMap().PlayFromPanel().Win().Wait(8).Tap("Next").AwaitMap();

    // A later win replays the level straight from the map, past the upgrades the kitchen offers on the way.
    private static HeadlessGame WinAgain(HeadlessGame game) =>
        game.AwaitMap().Wait(2).ToLevel(3).UntilPlaying().Win().Wait(8).Tap("Next").AwaitMap();
}
