/*
 * Drives the create-team form in a headless game to check that a tapped badge is marked and that
 * Select hands its index to the form. The single test runs as one chain: tapping, Select offline,
 * Select online, then opening the chooser again. Each stage starts from the state the one before
 * it left, so the steps cannot be reordered.
 */
namespace Brisketvale.Tests;

/// <summary>The badge chooser of the team form.</summary>
public class TeamBadgeTests
{
    private static TeamBadgePopup Chooser => TeamBadgePopup.THIS!;

    /// <summary>
    /// Reads the marks from the badges themselves rather than from SelectedIndex, so two badges
    /// marked at once would show.
    /// </summary>
    private static List<int> Marked =>
        [.. Chooser.BadgeList.Where(badge => badge.select!.Active).Select(badge => badge.index)];

    [Fact]
    public void Every_badge_but_none_is_offered_once_and_the_last_tapped_goes_to_the_form() =>
        InGame(
            TeamFormVerbs.Player(12, 50),
            game =>
            {
                game.EnterAs("1001", "Ann").OpenCreateForm().Click("Choose Badge").Wait(1);
                var built = game.Get(() => Chooser.BadgeList.ToList());
                Assert.Equal(Enumerable.Range(1, 12), built.Select(badge => badge.index));
                game.Tap("Badge 7").Tap("Badge 3").Wait(0.3);
                Assert.Equal([3], game.Get(() => Marked));
                Assert.Equal(3, game.Get(() => Chooser.SelectedIndex));

                // Offline the choice waits, and the chooser stays open.
                game.Online(false).Click("Select").UntilSees("Please Check Your Internet Connection!").Wait(3);
                // Zero here means the tapped 3 has not reached the form.
                Assert.Equal((true, 0), game.Get(() => (Chooser.isPopupOn, CreateTeamPanel.THIS!.ChangeTeamIconIndex)));
                game.Online(true).Click("Select").Wait(1);
                Assert.Equal(
                    (false, 3),
                    game.Get(() => (Chooser.isPopupOn, CreateTeamPanel.THIS!.ChangeTeamIconIndex))
                );

                // Opened again, it keeps its badges and the mark.
                game.Click("Choose Badge").Wait(1);
                Assert.Equal(built, game.Get(() => Chooser.BadgeList.ToList()));
                Assert.Equal([3], game.Get(() => Marked));
                // Filling the chooser a second time on top of the first would give 24 children.
                Assert.Equal(12, game.Get(() => Chooser.Content.Children.Count));
            }
        );
}
