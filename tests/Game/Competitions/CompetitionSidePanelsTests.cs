using static Brisketvale.Dev.SpringSeasonVerbs;

namespace Brisketvale.Tests;

public class CompetitionSidePanelsTests
{
    /// <summary>Where the start panel's Play button stands across the screen.</summary>
    private static float PlayX => NewLevelPanel.instance!.GetPlayBtnTransform().WorldRect.Centre.X;

    /// <summary>The strips beside the start panel that show once it has opened.</summary>
    private static string[] Shown() =>
        [.. CompetitionSidePanels.Panels.Where(panel => panel.Panel.IsShown).Select(panel => panel.GetType().Name)];

    private static bool SignInCardShown() => NotLogin_LevelPanelController.instance!.Panel.IsShown;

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

    [Fact]
    public void The_sign_in_card_stays_away_while_a_started_competition_holds_the_strip_and_comes_once_none_runs() =>
        Play(
            OnMap.With(() => APIHandler.Create().Spawn()),
            game =>
            {
                game.StartSpringSeason().Tap("Close").Wait(1).SettleOnMap().OpenStartPanel(20).Wait(1);
                Assert.Equal([nameof(SpringSeasonLevelPanelController)], game.Get(Shown));
                Assert.False(game.Get(SignInCardShown));

                game.Restart(after: WindowEnd - LevelEventVerbs.Friday);
                game.AwaitMap().SettleOnMap().OpenStartPanel(20).Wait(1);
                Assert.Empty(game.Get(Shown));
                Assert.True(game.Get(SignInCardShown));
            }
        );

    [Fact]
    public void The_start_panel_moves_aside_while_a_strip_would_cover_its_upgrade_card_and_opens_in_the_middle_again() =>
        InGame(
            LikeFeverVerbs.Seen,
            game =>
            {
                game.SettleOnMap().OpenStartPanel(17).Wait(1);
                Assert.True(UpgradeLevelPanelShortcut.instance!.Node.WorldRect.Max.X < CompetitionSidePanel.ShownLeft);
                var aside = PlayX;
                game.Tap("Close").Wait(1);

                LikeFeverController.instance!.IsEventActiveAndUnlocked = false;
                game.OpenStartPanel(17).Wait(1);
                Assert.Null(CompetitionSidePanel.ShownLeft);
                Assert.True(UpgradeLevelPanelShortcut.instance.Node.IsShown);
                Assert.True(PlayX > aside);
            }
        );

    [Fact]
    public void A_comeback_board_that_comes_after_its_info_finds_the_panel_beside_a_strip_making_room_for_it_and_the_card() =>
        InGame(
            Saves.OnMap(35),
            game =>
            {
                game.Run(() => StaticGameVariables.GameFailed = true).AwaitMap().UntilSees("Let Us Help").Wait(1);
                Assert.NotNull(CompetitionSidePanel.ShownLeft);
                game.Tap("OK").UntilSees("Need a hand?").Wait(1.5);
                Assert.Empty(game.Get(LayoutCheck.Faults));
            }
        );
}
