/*
 * Checks how PopupManager opens and closes popups and how PopupView animates them, using small
 * popups built here. Manager registers three of them, and Noting logs each Show and CloseClick
 * with its time, so that order can be tested as well as outcome. A request to the manager takes
 * effect only as the game runs on, so the tests let frames or time pass before they look. Show and
 * CloseClick called directly on a popup without animation can be checked at once.
 */
namespace Brisketvale.Tests;

public class PopupManagerTests
{
    /// <summary>A popup that notes when it is shown and closed.</summary>
    private sealed class Noting : PopupView
    {
        /// <summary>
        /// Times are scaled game time, and each entry is added before the base method runs, so it
        /// marks the start of the showing or closing.
        /// </summary>
        public readonly List<(string What, float At)> Calls = [];

        public override void Show()
        {
            Calls.Add(("show", Time.Scaled));
            base.Show();
        }

        public override void CloseClick()
        {
            Calls.Add(("close", Time.Scaled));
            base.CloseClick();
        }
    }

    /// <summary>
    /// Builds a popup whose background and panel both start hidden. The panel is put into
    /// popup.Popup while the tree is being built, so the field is set before the node is spawned.
    /// The background carries an opacity group because the animation test reads its alpha.
    /// </summary>
    private static Noting Popup(string name, PopupView.SelectPopupAnimation animation)
    {
        var background = new Node("Background", new Image(), new Button(), new OpacityGroup()).Hidden();
        var popup = new Noting { popupAnim = animation, Background = background };
        new Node(
            name,
            popup,
            background,
            new Node("Panel", new Image()).Sized(400, 300).Hidden().Into(out popup.Popup)
        ).Spawn();
        return popup;
    }

    /// <summary>A manager with popups A, B and C under the values of the first three popups.</summary>
    private static (PopupManager Manager, Noting[] Popups) Manager(
        PopupView.SelectPopupAnimation animation = PopupView.SelectPopupAnimation.None
    )
    {
        var manager = new PopupManager();
        new Node("Popups", manager).Spawn();
        Noting[] popups = [Popup("A", animation), Popup("B", animation), Popup("C", animation)];
        // Pairs by position: A goes under ChangeTeamPopup, B under EditProfilePopup and C under
        // InfoPopup. The tests rely on this order when they ask for a popup by value and then look
        // at a, b or c.
        foreach (
            var (value, popup) in new[]
            {
                SelectPopup.ChangeTeamPopup,
                SelectPopup.EditProfilePopup,
                SelectPopup.InfoPopup,
            }.Zip(popups)
        )
            manager.PopupList.Add(new(value, popup));
        return (manager, popups);
    }

    [Fact]
    public void Opening_one_closes_the_others_in_turn_first_or_leaves_them_and_never_shows_one_twice() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (manager, (a, b, c)) = Unpack(Manager());
                // False leaves open popups alone, so A and B end up open together. The frames
                // between the requests are needed, since a second request in the same frame
                // replaces the first.
                manager.WhichPopupOn(SelectPopup.ChangeTeamPopup, false);
                game.Frames(2);
                manager.WhichPopupOn(SelectPopup.EditProfilePopup, false);
                game.Frames(2);
                Assert.True(a.Popup.Active && b.Popup.Active);

                // True closes what is open before the new popup shows: A, then B, then C, with at
                // least 0.01 between one step and the next.
                manager.WhichPopupOn(SelectPopup.InfoPopup, true);
                game.Wait(0.2);
                Assert.False(a.Popup.Active || b.Popup.Active);
                var (closeA, closeB, showC) = (a.Calls[^1], b.Calls[^1], c.Calls[^1]);
                Assert.Equal(("close", "close", "show"), (closeA.What, closeB.What, showC.What));
                Assert.True(closeB.At - closeA.At >= 0.01f && showC.At - closeB.At >= 0.01f);

                manager.WhichPopupOn(SelectPopup.ChangeTeamPopup, false);
                game.Frames(2);
                manager.WhichPopupOn(SelectPopup.ChangeTeamPopup, false);
                game.Frames(2);
                Assert.True(a.Popup.Active && c.Popup.Active);
                // The two shows are the one at the start and the one after C opened; asking again
                // while A was open added none.
                Assert.Equal(2, a.Calls.Count(call => call.What == "show"));

                // Of two requests in one frame, only the second's runs.
                manager.OffAllPopups();
                game.Wait(0.2);
                // B has been shown before, so its count is taken here and must grow by exactly
                // one.
                var shows = b.Calls.Count;
                manager.WhichPopupOn(SelectPopup.ChangeTeamPopup, true);
                manager.WhichPopupOn(SelectPopup.EditProfilePopup, false);
                game.Wait(0.2);
                Assert.Equal((false, true), (a.Popup.Active, b.Popup.Active));
                Assert.Equal(shows + 1, b.Calls.Count);
                Assert.Equal(SelectPopup.EditProfilePopup, manager.currentPopupOpen);
            }
        );

    [Fact]
    public void Each_animation_brings_the_panel_to_the_centre_and_takes_it_away() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Goes through the enum itself, so an animation added later is tested too.
                foreach (var animation in Enum.GetValues<PopupView.SelectPopupAnimation>())
                {
                    var popup = Popup($"{animation}", animation);
                    game.Frames(1);
                    popup.Show();
                    // Without animation the panel is in place as soon as Show returns; the others
                    // are given time first.
                    if (animation == PopupView.SelectPopupAnimation.None)
                        Assert.Equal(
                            (Vector2.One, 1f, Vector2.Zero),
                            (
                                popup.Popup.Scale,
                                popup.Background!.Require<OpacityGroup>().Alpha,
                                popup.Popup.LocalPosition
                            )
                        );
                    game.Wait(1);
                    // The Scale animation comes to rest at the popup's own PopupUpScale, the
                    // others at 1.
                    var full = animation == PopupView.SelectPopupAnimation.Scale ? popup.PopupUpScale : 1;
                    Assert.Equal((new Vector2(full), Vector2.Zero), (popup.Popup.Scale, popup.Popup.LocalPosition));
                    Assert.True(popup.isPopupOn);

                    popup.CloseClick();
                    if (animation == PopupView.SelectPopupAnimation.None)
                        Assert.False(popup.Popup.Active);
                    // The small margin on top of the animation's length lets the closing finish
                    // before the check.
                    game.Wait(popup.animationduration + 0.1);
                    Assert.False(popup.Popup.Active || popup.isPopupOn);
                }
            }
        );

    [Fact]
    public void A_popup_on_the_animated_base_opens_at_once_through_it_and_closes_through_it() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var view = new Noting();
                var animated = Ui.Popup(view, "Team popup", null, new Node("Content").Sized(300, 200));
                animated.Node.Spawn();
                var (manager, _) = Manager();
                manager.PopupList.Insert(0, new(SelectPopup.AboutUserPopup, view));
                manager.WhichPopupOn(SelectPopup.AboutUserPopup, true);
                game.Wait(1).Sees("Team popup");
                // The view and the animated base each keep their own flag, and opening through the
                // manager must set both.
                Assert.True(view.isPopupOn && animated.isPopupOn);
                manager.WhichPopupOff(SelectPopup.AboutUserPopup);
                game.Wait(1).DoesNotSee("Team popup");
                Assert.False(view.isPopupOn || view.Popup.Active);
                // Opened once more to show that the closing left the popup usable.
                manager.WhichPopupOn(SelectPopup.AboutUserPopup, false);
                game.Wait(1).Sees("Team popup");
            }
        );

    /// <summary>
    /// Turns the array into a tuple so that a test can name the popups a, b and c, in the order
    /// Manager built them.
    /// </summary>
    private static (PopupManager, (Noting, Noting, Noting)) Unpack((PopupManager Manager, Noting[] Popups) built) =>
        (built.Manager, (built.Popups[0], built.Popups[1], built.Popups[2]));
}
