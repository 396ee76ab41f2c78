/*
 * Checks that one press of the back key closes the topmost bubble or panel and nothing beneath it.
 * The first test opens a popup, then lays each kind of bubble from Bubbles over it in turn,
 * presses back and compares the front popup with the one it started from. Shows decides whether a
 * bubble still counts as open. The other tests do the same for the bubble within the start panel
 * and for the tester's panel.
 */
namespace Brisketvale.Tests;

public class BubbleBackKeyTests
{
    // The back key closes a tooltip or an info bubble alone, of every kind, and the popup that it tells of stays open
    // for the next press: a chest's rewards, a player's actions, a cell of a harvest, a day of the calendar, a prize.
    [Fact]
    public void The_back_key_closes_each_kind_of_bubble_and_leaves_its_popup_open() =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap().Run(() => SortOnDiamondsPanel.instance!.Open()).Wait(1.5);
                // Kept as the reference: after each press the front popup must still be this very
                // one.
                var popup = OpenPopupContainer.instance!.FrontPopup;
                Assert.NotNull(popup);
                // Failures are gathered rather than asserted at once, so one run names the kinds
                // that fail. If a press closes the popup itself, the kinds after it are listed as
                // well, so look at the first name.
                List<string> reached = [];
                foreach (var (kind, open) in Bubbles())
                {
                    var shown = open(OpenPopupContainer.instance!.popupParent);
                    game.Wait(0.6);
                    // Without this check, a bubble that never opened would leave the press to the
                    // popup and blame the wrong thing.
                    Assert.True(Shows(shown), $"the {kind} does not show");
                    game.Escape().Wait(1.2);
                    // Two ways to fail: the bubble still shows, or the press reached the popup
                    // under it.
                    if (Shows(shown) || OpenPopupContainer.instance!.FrontPopup != popup)
                        reached.Add(kind);
                    // Some bubbles may only hide when closed. Whatever still exists is destroyed
                    // so that it cannot take the next round's press.
                    if (shown.Exists())
                        shown.Destroy();
                    game.Frames(2);
                }
                Assert.Empty(reached);
                // With the bubbles gone, the next press has to reach the popup, which shows that
                // none of them still holds the back key.
                game.Escape().Wait(1.2);
                Assert.Null(OpenPopupContainer.instance!.FrontPopup);
            }
        );

    // The target's bubble on the start panel, which lies among the panel's own parts.
    [Fact]
    public void The_back_key_closes_the_start_panel_s_bubble_alone() =>
        InGame(
            Saves.OnMap(14),
            game =>
            {
                game.SettleOnMap().OpenStartPanel(14).Wait(1);
                game.Click(() => Scenes.All<LevelFactTile>().First().Node).Wait(0.3);
                // The displayer's first child is the bubble. It is held from before the press, so
                // the same node is checked afterwards.
                var bubble = Scenes.All<LevelTargetInfoDisplayer>().Single().Node.Children[0];
                Assert.True(bubble.IsShown);
                game.Escape().Wait(1.2);
                Assert.False(bubble.IsShown);
                // The panel must still be open, or the press went through the bubble.
                Assert.True(NewLevelPanel.instance!.PopAnimInstance.isPopupOn);
            }
        );

    // It once let the back key offer to quit behind it.
    [Fact]
    public void The_back_key_closes_the_tester_s_panel_alone() =>
        InGame(
            Saves.OnMap(14).AsTester(),
            game =>
                game.SettleOnMap()
                    .UnlockTesterPanel()
                    .Wait(0.5)
                    .Sees("Auto play")
                    .Escape()
                    .Wait(1.5)
                    .DoesNotSee("Auto play")
                    .DoesNotSee("Leaving already?")
        );

    /// <summary>
    /// Existence is tested first, so a destroyed node's other properties are not read. A bubble
    /// shrunk to zero on either axis counts as closed, even if it is still marked as shown.
    /// </summary>
    private static bool Shows(Node bubble) => bubble.Exists() && bubble.IsShown && bubble.Scale is { X: > 0, Y: > 0 };

    /// <summary>Inside the game: each kind of bubble, opened under the popups' layer; each gives the node that shows.</summary>
    private static (string Kind, Func<Node, Node> Open)[] Bubbles()
    {
        // One reward of 50 coins serves the kinds that need something to display.
        var coins = new RewardDataType(RewardType.Coin, 50);
        return
        [
            (
                "reward bubble",
                layer =>
                {
                    var info = RewardInfoPopUp.Create();
                    info.Node.Spawn(layer);
                    info.OnShowPopUpInformation([coins], layer, InfoPopUpLayoutType.VERTICAL);
                    // Gives the speech bubble inside the popup and not the popup's own node, since
                    // the bubble is the part whose showing is judged.
                    return info.Node.Child(nameof(SpeechBubble))!;
                }
            ),
            (
                "player's actions",
                layer =>
                {
                    var actions = UserActionPopup.Create();
                    actions.Node.Spawn(layer);
                    // An empty list of actions is enough here, as closing is tested and not
                    // choosing.
                    actions.ShowUserActionPopup([], layer, InfoPopUpLayoutType.HORIZONTAL);
                    return actions.Node.Child(nameof(SpeechBubble))!;
                }
            ),
            (
                "row of rewards",
                layer =>
                {
                    var row = CommonRewardPop.Create();
                    row.Node.Spawn(layer);
                    row.SetRewards([coins], CommonRewardPop.SetAnchor.Top);
                    // This kind has no inner bubble to look up; its own node is what shows.
                    return row.Node;
                }
            ),
            (
                "harvest cell",
                layer =>
                {
                    var cell = HarvestRewardInfoPop.Create().Spawn(layer).Require<HarvestRewardInfoPop>();
                    cell.ShowPopup(Vector2.Zero, new() { givenRewards = [coins] }, false, layer, "");
                    // The harvest cell and the chest below name their visible part themselves, as
                    // mainPopup.
                    return cell.mainPopup;
                }
            ),
            (
                "chest of Vuza Zozidir",
                layer =>
                {
                    var chest = ChefFortuneRewardInfoPop.Create().Spawn(layer).Require<ChefFortuneRewardInfoPop>();
                    chest.ShowPopup(Vector2.Zero, [coins]);
                    return chest.mainPopup;
                }
            ),
            (
                "calendar's day",
                layer =>
                {
                    var day = SliderGiftInfoPopUpHandler.Create();
                    day.Node.Spawn(layer);
                    day.ShowPopup();
                    return day.Node;
                }
            ),
            ("Car Race's prize", layer => CarRace_RewardInfoPop.Create().Spawn(layer)),
            (
                "info",
                layer =>
                {
                    var info = HintInfo.Create(Ui.Text(Style.Body, "Continue", 400).Node);
                    info.Node.Spawn(layer);
                    info.ShowHint(wantCalender: false);
                    // The part watched is the child named "Content", so a change to that name
                    // breaks this lookup.
                    return info.Node.Child("Content")!;
                }
            ),
        ];
    }
}
