/*
 * Checks small pieces of the interface one at a time in a bare game: taps, button bounce, hints,
 * action bubbles, notices, camera size and scroll boxes. Most tests build a piece, put it on a
 * canvas of its own through Show, act as a player would with drags, clicks or the back key, and
 * then read positions, scale or recorded callbacks. The camera test sets the screen's size and
 * spawns its node directly.
 */
namespace Brisketvale.Tests;

public class EffectTests
{
    /// <summary>
    /// The limit is inclusive: a press that moves exactly 10 still clicks, and one that moves 10.1
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(10.1f, 0)]
    public void A_press_that_wanders_is_no_tap(float distance, int clicks) =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (curve, count) = (new Curve((0, 0), (1, 1)), 0);
                // The well is 200 wide and the drag starts at the screen's centre, so the press
                // ends well inside the button. The distance moved decides, not leaving its area.
                Show(Ui.Well(200, 200).With(new Button(), new ButtonClickEffect(curve, curve, () => count++)));
                game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(distance, 0)).Wait(1);
                Assert.Equal(clicks, count);
            }
        );

    [Fact]
    public void A_silent_button_bounces_without_a_sound() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var button = Show(Ui.GreenButton("OK", null));
                button.Node.Require<NewButtonClickEffectScript>().SoundType = NewButtonClickEffectScript.Sound.NoSound;
                // A tenth of a second is in the middle of the bounce, when the scale must differ
                // from one. A second later it must be back exactly.
                game.Click("OK").Wait(0.1);
                Assert.NotEqual(Vector2.One, button.Node.Scale);
                game.Wait(1);
                Assert.Equal(Vector2.One, button.Node.Scale);
                Assert.Empty(Phone.Heard);
            }
        );

    [Fact]
    public void An_info_overlay_closes_only_once_it_has_opened_and_its_pointers_return() =>
        InGame(
            Saves.Bare,
            game =>
            {
                // Game time stands still, so the hint has to open and close without relying on
                // scaled time.
                Time.Scale = 0;
                var pointer = Ui.Icon("icons/hand", 96).At(300, -300).Node;
                var hint = Show(
                    HintInfo.Create(new Node("Hint", Ui.Text(Style.Body, "OK", 200), pointer), bottomRight: pointer)
                );
                hint.ShowHint(wantCalender: false);
                // The press after 0.7 seconds comes too early and must be ignored: the text is
                // still there a second later. The back key then closes the hint.
                game.Wait(0.7).ClickAt(Vector2.One).Wait(1).Sees("OK").Escape().DoesNotSee("OK");
                // The pointer must end where it was placed, so any movement during the hint has to
                // be undone.
                Assert.Equal(new(300, -300), pointer.AnchoredPosition);
                Assert.False(OpenPopupContainer.instance!.IsActiveAnyPopup);
            }
        );

    [Theory]
    [InlineData(InfoPopUpLayoutType.VERTICAL, -800, 480)]
    [InlineData(InfoPopUpLayoutType.HORIZONTAL, 900, -400)]
    public void The_action_bubble_stays_on_screen_and_runs_the_chosen_action(
        InfoPopUpLayoutType layout,
        float x,
        float y
    ) =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (popup, ran) = (Show(UserActionPopup.Create()), "");
                UserActionButton[] actions =
                [
                    new(UserPossibleAction.kick, () => ran += "kick"),
                    new(UserPossibleAction.promote, () => ran += "promote"),
                ];
                // The targets lie far from the centre, such as 800 to the left and 480 up, where a
                // bubble placed without regard to the edges could leave the screen.
                popup.ShowUserActionPopup(actions, Show(Ui.Well(80, 80).At(x, y)).Node, layout);
                game.Wait(1).DoesNotSee("Block");
                var body = Scenes.Find("Body")!.WorldRect;
                // The two opposite corners are enough, because a rectangle whose corners lie
                // inside the view lies inside it whole.
                Assert.True(Screen.View.Contains(body.Min) && Screen.View.Contains(body.Max));
                game.Click("Promote").Wait(1).DoesNotSee("Promote");
                // The actions append to the string, so this also fails if the action runs twice or
                // the other one runs too.
                Assert.Equal("promote", ran);
            }
        );

    [Fact]
    public void A_notice_joins_the_stack_reports_each_end_once_and_frees_its_backdrop() =>
        InGame(
            Saves.Bare,
            game =>
            {
                var (backdrop, part, ran) = (Show(Backdrop.Create()), Ui.Text(Style.Body, "OK", 200).Node, "");
                var notice = new IN_OUT_Pop { BlackBG = backdrop, AffectableObject = [part] }
                    .With(part)
                    .Hidden();
                notice.RegisterOpenAction(() => ran += "opened ");
                notice.SetCloseAction(() => ran += "closed");
                Show(notice);
                // The notice starts hidden; spawning the helper is what opens it.
                new Node("Switch", new PopOnOffHelper(notice)).Spawn();
                game.Wait(1).Sees("OK").Escape().Wait(1).DoesNotSee("OK");
                // The string shows each callback once and in order. The backdrop must be both
                // invisible and deaf to presses, or it would block the screen unseen.
                Assert.Equal(("opened closed", 0, false), (ran, backdrop.Alpha, backdrop.CatchesPresses));
            }
        );

    [Theory]
    [InlineData(1920, 5.4f)]
    [InlineData(2560, 5.113f)]
    public void The_camera_never_shows_more_than_the_design(float width, float size) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                // Set before the camera is spawned, so that the resolver works from this size. At
                // the same height the wider screen needs a smaller camera size, 5.113 against 5.4.
                Stage.Current.ScreenSize = new(width, 1080);
                new Node("Camera", new Camera(1), new CameraSizeResolver()).Spawn();
                Assert.Equal(size, Camera.Main!.Size, 0.001f);
            }
        );

    [Theory]
    [InlineData(120, 160, false)]
    [InlineData(1200, 1009, true)]
    public void A_scroll_box_grows_between_its_bounds(float content, float box, bool scrolls) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var view = ScrollView.Create(Ui.Row(10, Ui.Well(content, 90)), Axis.Horizontal);
                var maintainer = new ScrollMaintainer(view, view.Node);
                Show(view.With(maintainer));
                // Content 120 wide gets a box of 160, the lower bound, and does not scroll.
                // Content 1200 wide is held to 1009 and must scroll.
                maintainer.UpdateScroll();
                Assert.Equal((box, scrolls), (view.Node.Size.X, view.Enabled));
            }
        );

    /// <summary>
    /// Spawns the piece under a new canvas and hands it back, so a test can build and keep it in
    /// one expression. Each call makes its own canvas.
    /// </summary>
    private static T Show<T>(T piece)
        where T : SceneObject
    {
        new Node("Canvas", new Canvas(), piece).Spawn();
        return piece;
    }
}
