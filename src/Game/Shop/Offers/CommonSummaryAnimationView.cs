/*
 * Shows one batch of rewards for each call to OnShowRewardCollectionSummary, which stores the
 * callback, makes any missing rows, fills them and starts the way in. The background fades in
 * first, and its end starts the pop-in of title, rows and button. Only the end of the pop-in makes
 * the button pressable; a tap or the back key then hides the view and runs the callback. The view
 * is hidden and not destroyed, so rows are reused by the next call.
 */
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// A full-screen summary of rewards: a message and a row for each reward pop in over a dark background, and a tap
/// goes on once they are all in.
/// </summary>
public sealed class CommonSummaryAnimationView : Component
{
    private const float RowSize = 150;
    private const float Shade = 0.85f;

    private readonly List<SeasonPassInfoPopUpReward> pool = [];
    private Node rowsParent = null!;
    private Label messageText = null!;
    private Node panelParentRect = null!;
    private Button continueButton = null!;
    private Image bgImage = null!;
    private Node topParent = null!;
    private Node bottomParent = null!;
    private ObjectsPopInUIAnimation objectsPopInAnimation = null!;
    private ImageFadeInAnimation imageFadeInAnimation = null!;
    private Action? actionToCallOnAnimationOver;

    public static CommonSummaryAnimationView? Instance
    {
        get => field.OrNull();
        private set;
    }

    public List<RewardDataType> showRewards { get; private set; } = [];

    /// <summary>The rows made so far; the pool only grows, and rows beyond the rewards stay empty.</summary>
    public IReadOnlyList<SeasonPassInfoPopUpReward> generatedViews => pool;

    public static Node Create()
    {
        var view = new CommonSummaryAnimationView
        {
            objectsPopInAnimation = new ObjectsPopInUIAnimation(),
            imageFadeInAnimation = new ImageFadeInAnimation(),
        };
        view.bgImage = new Image(null) { Color = Palette.Dimmer, CatchesPresses = true }.Named("Shade");
        view.topParent = Panel("ui/ribbon-title", 900, 176)
            .With(Readout(Style.Title, 700).At(0, 24).Into(out view.messageText))
            .Node;
        view.rowsParent = Row(24);
        view.continueButton = Tappable(
            Text(Style.Button.OfSize(56), "Tap to continue", 700),
            view.OnTapToContinueButtonClick
        );
        view.bottomParent = view.continueButton.Node;
        view.panelParentRect = Column(60, view.topParent, view.rowsParent, view.bottomParent)
            .With(OtherPopup.ForOverlay(view.Continue));
        return new Node(
            nameof(CommonSummaryAnimationView),
            view,
            view.objectsPopInAnimation,
            view.imageFadeInAnimation,
            view.bgImage.Node.Stretched().Hidden(),
            view.panelParentRect.Hidden()
        ).Stretched();
    }

    public void OnShowRewardCollectionSummary(string message, IReadOnlyList<RewardDataType> rewards, Action? callback)
    {
        actionToCallOnAnimationOver = callback;
        messageText.Text = Tr(message);
        showRewards = [.. rewards];
        // Only the shortfall is made: 3 rows and 5 rewards add two, while 3 rows and 2 rewards add
        // none and leave the third row blank.
        while (pool.Count < showRewards.Count)
            pool.Add(RewardRows.Make(rowsParent, RowSize));
        SetUI();
        PlayPanelInAnimation();
    }

    /// <summary>
    /// Does not check the button's state itself; callers other than the button must do so, as
    /// Continue does.
    /// </summary>
    public void OnTapToContinueButtonClick()
    {
        bgImage.Node.Hide();
        panelParentRect.Hide();
        TopPanelObjects.instance?.UpdatePanel();
        // Runs after the hiding, so a callback that opens this summary again is not undone by it.
        actionToCallOnAnimationOver?.Invoke();
    }

    // The back key taps "Tap to continue", once the rewards have come in.
    private void Continue()
    {
        if (continueButton.Interactable)
            OnTapToContinueButtonClick();
    }

    /// <summary>A preview: the daily rewards of the VIP offer on record or on show.</summary>
    public void OnTestAnimation()
    {
        if (VIPOfferManager.Instance?.VipOfferData is { } offer)
            OnShowRewardCollectionSummary("VIP Pass Daily Rewards !", offer._dailyRewards, null);
    }

    protected override void OnCreated() => Instance = this;

    private void SetUI()
    {
        panelParentRect.Show();
        bgImage.Node.Show();
        // Goes through the whole pool, not just the rewards, so that a row left over from a longer
        // list loses its old content.
        foreach (var (i, row) in pool.Index())
        {
            row.ResetViews();
            row.Node.Show();
            if (showRewards.ElementAtOrDefault(i) is { } reward)
                row.ShowView(reward);
        }
    }

    private void PlayPanelInAnimation()
    {
        // Stays off until the pop-in ends, which keeps both the tap and the back key from closing
        // a half-shown summary.
        continueButton.Interactable = false;
        List<Node> animationList = [topParent, .. pool.Select(row => row.Node), bottomParent];
        // SetUI has already shown the panel, so everything is shrunk to nothing now; otherwise it
        // would stand at full size during the fade.
        foreach (var item in animationList)
            item.Scale = Vector2.Zero;
        SoundManager.Play(AudioClipType.OFFER_POPUP_SPARKLE);
        imageFadeInAnimation.OnPlayImageFadeAnimation(
            bgImage,
            0,
            Shade,
            actionToCall: () =>
                objectsPopInAnimation.OnPlayOnlyPopInAnimation(animationList, () => continueButton.Interactable = true)
        );
    }
}
