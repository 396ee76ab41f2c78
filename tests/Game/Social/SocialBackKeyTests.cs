/*
 * Takes one game session through a table of social popups, where a row holds a name, a way to open
 * the popup and a way to ask whether it is open. For each row the test opens the popup, waits for
 * it, presses Escape once and notes the name if anything stayed open. The names are asserted only
 * after the loop, so one run reports the failing popups together.
 */
namespace Brisketvale.Tests;

/// <summary>The back key closes each of the map's social popups, one at a time, as it closes any other.</summary>
public class SocialBackKeyTests
{
    [Fact]
    public void Escape_closes_each_social_popup_once_it_is_open() =>
        InGame(
            TeamFormVerbs.Player(12, 100),
            game =>
            {
                game.EnterAs("1001", "Ann");
                (string Name, Action Open, Func<bool> IsOpen)[] popups =
                [
                    ("community", () => game.Tap("Community"), () => NewComunityPopup.Instance!.isPopupOn),
                    (
                        "add mates",
                        () => FriendsRequestPopupController.instance!.OpenPopup(),
                        () => FriendsRequestPopupController.instance!.popup.isPopupOn
                    ),
                    (
                        "profile card",
                        () => NewAboutProfilePopup.instance!.OpenPopup(CurrentUser.User),
                        () => OpenPopupContainer.instance!.GetOpenPopupCount > 0
                    ),
                    .. new[]
                    {
                        SelectPopup.EditProfilePopup,
                        SelectPopup.InboxPopup,
                        SelectPopup.FindTeamPopup,
                        SelectPopup.InfoPopup,
                        SelectPopup.AboutUserPopup,
                        SelectPopup.TeamBadgePopup,
                    }.Select(value =>
                        (
                            $"{value}",
                            (Action)(() => PopupManager.THIS!.WhichPopupOn(value, true)),
                            (Func<bool>)(() => PopupManager.THIS!.CheckIsPopupOn(value))
                        )
                    ),
                ];
                var stayed = new List<string>();
                foreach (var (name, open, isOpen) in popups)
                {
                    open();
                    // Escape waits until the popup reports itself open and no loading overlay is
                    // active; a missing overlay object counts as not loading, because null differs
                    // from true.
                    game.Until(isOpen, 10).Until(() => CommonLoadingObject.Instance?.IsLoadingActivate != true).Wait(1);
                    game.Escape().Wait(1);
                    // Both the popup's own flag and the shared count must clear, so another popup
                    // left open behind it is noted under this name too.
                    if (isOpen() || OpenPopupContainer.instance!.GetOpenPopupCount > 0)
                        stayed.Add(name);
                    game.Wait(1);
                }
                Assert.Empty(stayed);
            }
        );
}
