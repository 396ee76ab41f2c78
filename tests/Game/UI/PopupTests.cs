/*
 * Tests how popups cover each other, give way to Escape and wait for rewards, along with the
 * toast, the confirmation and the reward boxes. Most tests start from a bare save, build titled
 * popups with Spawn and open them by hand, so that a title on the screen tells which popup shows.
 * OpenPopupContainer keeps the open popups and their backdrops, and AssertNothingIsLeft checks it
 * once everything has closed. The waits are part of the tests: many place a press just before or
 * just after a time limit.
 */
namespace Brisketvale.Tests;

public class PopupTests
{
    /// <summary>
    /// Looked up at each use, so it is the container of the game that is running now.
    /// </summary>
    private static OpenPopupContainer Stack => OpenPopupContainer.instance!;

    /// <summary>
    /// The row with 0 stops scaled time, as in a paused level: popups must open, close and come
    /// back all the same.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_covered_popup_comes_back_when_the_one_over_it_closes(float timeScale) =>
        InGame(
            Saves.Bare,
            game =>
            {
                Time.Scale = timeScale;
                Spawn("A").OpenPanel();
                game.Wait(1).Sees("A");
                Spawn("B").OpenPanel();
                game.Wait(1).Sees("B").DoesNotSee("A");
                // Closing B must bring A back without another call to OpenPanel.
                game.Click("Close").Wait(1).Sees("A").DoesNotSee("B").Heard(AudioClipType.BIG_POPUP_OUT);
                game.Click("Close").Wait(1);
                AssertNothingIsLeft();
            }
        );

    [Fact]
    public void No_backdrop_stays_behind_however_fast_popups_come_and_go() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // C stays visible when another popup opens over it, while A and B are hidden, so
                // the random steps mix both kinds.
                PopOpenCloseAnim[] popups =
                [
                    Spawn("A"),
                    Spawn("B"),
                    Spawn("C").Set(popup => popup.IsAutoClose = false),
                ];
                for (var round = 0; round < 60; round++)
                {
                    for (var i = 0; i < 12; i++)
                    {
                        var popup = Dice.Pick(popups);
                        (Dice.Value < 0.5f ? popup.OpenPanel : (Action)popup.ClosePanel)();
                        // Gaps of 20 frames at most let the next call land in the middle of an
                        // opening or closing animation, where a backdrop could be left behind.
                        game.Frames(Dice.Range(0, 20));
                    }
                    // Closing one popup can bring back another that it covered, so the loop waits
                    // and looks again after each close until none is on.
                    for (game.Wait(1); popups.Any(popup => popup.isPopupOn); game.Wait(1))
                        popups.First(popup => popup.isPopupOn).ClosePanel();
                    AssertNothingIsLeft();

                    // A clean screen is not enough: a popup whose state got stuck would look
                    // closed yet refuse to open. The state is checked right after the call, before
                    // any frame runs.
                    var probe = Dice.Pick(popups);
                    probe.OpenPanel();
                    Assert.True(probe.isPopupOn, "A closed popup can always be opened again.");
                    game.Wait(1).Click("Close").Wait(1);
                }
            }
        );

    [Fact]
    public void Escape_closes_the_top_popup_then_rests_for_fifty_frames() =>
        InGame(
            Saves.Bare,
            game =>
            {
                foreach (var name in new[] { "A", "B" })
                    Spawn(name).Set(popup => popup.IsAutoClose = false).OpenPanel();
                // The second press comes 48 frames after the first, still within the rest, and is
                // dropped. Had it counted, A would be gone as well.
                game.Wait(1).Escape().Frames(48).Escape().Wait(1).Sees("A").DoesNotSee("B");
                game.Escape().Wait(1).DoesNotSee("A");
            }
        );

    [Fact]
    public void The_spinner_blocks_escape_until_it_gives_up() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Spawn("A").OpenPanel();
                CommonLoadingObject.Instance!.SetLoading(true);
                // The press at 3.8 is blocked, and the spinner is still on at about 4.8. After 0.3
                // more, at about 5.1, Escape works, so the spinner gives up between the two.
                game.Wait(3.8).Escape().Wait(1).Sees("A");
                Assert.True(CommonLoadingObject.Instance.IsLoadingActivate);
                game.Wait(0.3).Escape().Wait(1).DoesNotSee("A");
            }
        );

    [Fact]
    public void Rewards_hold_popups_back_and_survive_one_being_queued_twice() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // The popup is opened while three rewards are pending, so it has to wait for all
                // three completions.
                var (queue, popup, granted) = (CommonPopUpOpener.Instance!, Spawn("A"), "");
                foreach (var reward in "123")
                    queue.GiveRewardsWithPanel(() => granted += reward);
                // The second call must neither open the popup early nor spoil its one opening
                // later.
                popup.OpenPanel();
                popup.OpenPanel();
                queue.OnRewardGiveActionComplete();
                queue.OnRewardGiveActionComplete();
                // Two of the three rewards are complete here, and the popup is still held back.
                game.Wait(1).DoesNotSee("A");
                queue.OnRewardGiveActionComplete();
                game.Wait(1).Sees("A");
                // The first reward runs first, and the waiting ones are taken from the latest
                // back, which gives 1, 3, 2.
                Assert.Equal("132", granted);
            }
        );

    [Fact]
    public void A_toast_drops_others_while_it_shows_but_not_while_it_closes() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var toast = ToastMessageController.THIS!;
                toast.ShowToastMessage("first", false);
                game.Wait(1);
                toast.ShowToastMessage("second", false);
                // At about 2.1 after its start "first" is still seen but already closing. "second"
                // came at 1, while it fully showed, and was dropped; "third" comes now and is
                // taken.
                game.Wait(1.1).Sees("first");
                toast.ShowToastMessage("third", false);
                game.Wait(1.9).Sees("third").Wait(0.5).DoesNotSee("third");
            }
        );

    [Theory]
    [InlineData("Yes")]
    [InlineData("No")]
    public void A_confirmation_runs_only_the_chosen_action_once(string answer) =>
        InGame(
            Saves.Bare,
            game =>
            {
                var ran = "";
                ConfimationPopupController.instance!.ShowConfimationPopUp(
                    "Are you sure?",
                    "?",
                    () => ran += "Yes",
                    () => ran += "No"
                );
                // The second click falls on a popup that has already been answered. If it counted,
                // ran would be "YesYes" or "NoNo".
                game.Wait(1).Click(answer, times: 2).Wait(1);
                Assert.Equal(answer, ran);
                AssertNothingIsLeft();
            }
        );

    [Fact]
    public void Escape_closes_the_popups_over_the_exit_popup_first_though_it_opened_last() =>
        InGame(
            Saves.Bare,
            game =>
            {
                Spawn("A").Set(popup => popup.IsAutoClose = false).OpenPanel();
                // IsAutoClose is false on both popups so that both stay visible, and the order in
                // which Escape closes them can be seen.
                Spawn("Quit?").Set(popup => (popup.IsAutoClose, popup.IsExitPopup) = (false, true)).OpenPanel();
                game.Wait(1).Sees("A").Sees("Quit?").Escape().Wait(1).DoesNotSee("A").Sees("Quit?");
                game.Escape().Wait(1).DoesNotSee("Quit?");
            }
        );

    [Fact]
    public void Escape_steps_through_a_reward_box_and_a_gift_box_over_the_map_and_never_reaches_beneath_them() =>
        InGame(
            Saves.OnMap(12).With(DBKeys.GameTotalCoins, 0),
            game =>
            {
                game.SettleOnMap();
                // A box that pays at once claims without its ad; one with a chest opens it first, then claims.
                foreach (var (look, presses) in new[] { (RewardBoxType.None, 1), (RewardBoxType.Common, 2) })
                {
                    // The number of presses depends on the look: None pays at the first Escape,
                    // while Common needs one to open the chest and one to claim.
                    RewardSpriteController.instance!.GenerateSpecifieRewardsList(
                        look,
                        [new(RewardType.Coin, 10)],
                        true,
                        null,
                        true,
                        PlayTimeRewardController.Header
                    );
                    game.Wait(2);
                    for (var press = 0; press < presses; press++)
                        game.Escape().Wait(2.5);
                    // "Leaving already?" would show that a press had gone through the box to the
                    // map beneath.
                    game.Wait(3).DoesNotSee(PlayTimeRewardController.Header).DoesNotSee("Leaving already?");
                }
                // Two boxes of 10 coins on a save that starts at 0 give 20, so each paid exactly
                // once.
                Assert.Equal(20, MyDB.GetIntData(DBKeys.GameTotalCoins));

                // A gift box opens at the first press and sends its gifts off at the second.
                GiftsController.Create(2).Spawn(Stack.popupParent);
                game.Wait(1.5).Escape().Wait(1.5).Sees("Tap to Claim!").Escape().Wait(5);
                // Passes whether the gift box has been removed or is only hidden.
                Assert.False(Scenes.Find<GiftsController>()?.Node.IsShown == true);
                game.DoesNotSee("Tap to Claim!").DoesNotSee("Leaving already?");
                Assert.Equal(0, Stack.GetOpenPopupCount);
            }
        );

    /// <summary>
    /// Gives a popup that is in the scene but not open, so a test can still set its flags before
    /// OpenPanel. The component is made before its layout because the layout's close button calls
    /// the component's own ClosePanel.
    /// </summary>
    private static PopOpenCloseAnim Spawn(string title)
    {
        var popup = new PopOpenCloseAnim();
        Ui.Popup(popup, title, popup.ClosePanel, Ui.Well(400, 200)).Node.Spawn();
        return popup;
    }

    /// <summary>
    /// Needs a scene without texts of its own, such as that of Saves.Bare, since any text at all
    /// counts as left over.
    /// </summary>
    private static void AssertNothingIsLeft()
    {
        Assert.Empty(Sight.Texts());
        Assert.False(Stack.IsActiveAnyPopup);
        // Backdrops stay in the list after use, so each must be both clear and open to presses: an
        // invisible one that still caught them would block the screen.
        Assert.All(Stack.BlackBgList, backdrop => Assert.Equal((0, false), (backdrop.Alpha, backdrop.CatchesPresses)));
    }
}
