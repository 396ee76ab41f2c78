using static Brisketvale.Dev.SpringSeasonVerbs;

namespace Brisketvale.Tests;

public class CompetitionSidePanelsTests
{
    /// <summary>The strips beside the start panel that show once it has opened.</summary>
    private static string[] Shown() =>
        [.. CompetitionSidePanels.Panels.Where(panel => panel.Panel.IsShown).Select(panel => panel.GetType().Name)];

    [Fact]
    public void With_two_competitions_on_one_strip_shows_beside_the_start_panel_and_the_next_in_turn_when_the_first_is_off() =>
        InGame(
            OnMap.With(() => APIHandler.Create().Spawn()),
            game =>
            {
                game.SettleOnMap();
                LikeFeverController.instance!.IsEventActiveAndUnlocked = true;
                SpringSeasonController.Ensure().IsEventActiveAndUnlocked = true;
                Assert.Equal(
                    [
                        nameof(LikeFever_LevelPanelController),
                        nameof(SpringSeasonLevelPanelController),
                        nameof(CarRace_LevelPanelController),
                    ],
                    CompetitionSidePanels.Panels.Select(panel => panel.GetType().Name)
                );
                game.OpenStartPanel(20).Wait(0.5);
                Assert.Equal([nameof(LikeFever_LevelPanelController)], Shown());
                game.Tap("Close").Wait(1);
                Assert.Empty(Shown());

                LikeFeverController.instance.IsEventActiveAndUnlocked = false;
                game.OpenStartPanel(20).Wait(0.5);
                Assert.Equal([nameof(SpringSeasonLevelPanelController)], Shown());
            }
        );
}
