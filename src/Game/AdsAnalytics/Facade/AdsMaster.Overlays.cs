/*
 * Builds the nodes that ads need on screen and runs the loading overlay and the short notice.
 * Create makes the AdsMaster together with its tree and fills its fields. When a rewarded ad
 * starts to load, RewardedAdLoadStartCallback raises the overlay if the player is waiting; the end
 * of the load or the countdown in OnUpdate takes it down. Both ways go through OffAdLoadingScreen,
 * which resets the waiting state.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

public sealed partial class AdsMaster
{
    public const string AdLoading = "Ad Loading...";
    public const string Loading = "Please wait...";
    public const string LeaderBoard = "Please wait, Leaderboard data fetching...";

    private const float FirstClosingTime = 10;
    private const float LaterClosingTime = 20;
    private const float NoticeTime = 2;
    private const string AdsNotAvailblePanel = "AdsNotAvailblePanel";

    private Node AdLoadingScreen = null!;
    private Label loadingText = null!;
    private Animator AdsNotAvailableObject = null!;
    private Label Message = null!;
    /// <summary>
    /// Seconds of overlay time left: ten until the first OffAdLoadingScreen, and twenty after each
    /// one.
    /// </summary>
    private float ClosingTime = FirstClosingTime;

    /// <summary>Whether an ad or the loading overlay hides the game, so that the back key must not reach it.</summary>
    public static bool IsCoveringGame => AdCard.IsUp || instance.OrNull()?.IsLoadingScreenActive == true;

    /// <summary>The player asked for an ad that wasn't ready, and is waiting for its load.</summary>
    public bool IsWatchAdLoadStart { get; set; }
    public bool IsLoadingScreenActive => AdLoadingScreen.Active;

    public static Node Create()
    {
        // The Into calls below fill this instance's fields while the tree is built, so the overlay
        // and notice methods rely on Create having run.
        var ads = new AdsMaster();
        var overlay = new Node(
            nameof(AdLoadingScreen),
            new Image { Color = Palette.Dimmer.WithAlpha(0.7f), CatchesPresses = true },
            Spinner(200).At(0, 50),
            Readout(Style.BigNumber, 1600).At(0, -130).Into(out ads.loadingText)
        );
        // PlayAdLoadErrorMsg plays the clip by this name, so both use the one constant.
        var pop = new AnimationClip(AdsNotAvailblePanel)
            .Stretch("", (0, 0.6f, 0.6f), (0.25f, 1, 1))
            .Eased(Ease.OutBack);
        var notice = Panel("ui/panel-bubble", 1100, 170)
            .With(
                new Animator(pop) { IsUnscaled = true }.Into(out ads.AdsNotAvailableObject),
                Readout(Style.Body, 1000, 130).Into(out ads.Message)
            );
        return new Node(
            nameof(AdsMaster),
            ads,
            new Node(
                "Canvas",
                new Canvas(Layers.Notices),
                overlay.Stretched().Hidden().Into(out ads.AdLoadingScreen),
                notice.Hidden()
            ),
            AdCard.Create(),
            BannerStrip.Create(),
            BannerStrip.Create(isTop: true),
            NativeAdCard.Create()
        );
    }

    /// <summary>Covers the screen with a spinner and a sentence, for twenty seconds at the most.</summary>
    public void OnAdLoadingScreen(string loadingText)
    {
        // ClosingTime isn't refilled here. Changing the sentence after 5 of 20 seconds leaves 15,
        // so repeated calls can't hold the overlay open.
        this.loadingText.Text = Tr(loadingText);
        AdLoadingScreen.Show();
    }

    public void OffAdLoadingScreen()
    {
        IsWatchAdLoadStart = false;
        ClosingTime = LaterClosingTime;
        AdLoadingScreen.Hide();
    }

    /// <param name="action">Runs when the panel closes.</param>
    public void OpenNoInternetPanel(Action? action) => InternetConnection.OpenNoInternetConnectionPanel(action);

    public void CloseInternetPanel() => NoInternetPanel.instance?.Close();

    public void PlayAdLoadErrorMsg(string msg)
    {
        Message.Text = Tr(msg);
        AdsNotAvailableObject.Node.Show();
        AdsNotAvailableObject.Play(AdsNotAvailblePanel);
        // Counted in real time, so the notice also goes away while game time stands still.
        CallAfter(Wait.RealSeconds(NoticeTime), () => AdsNotAvailableObject.Node.Hide());
    }

    protected override void OnUpdate()
    {
        // Runs down only while the overlay is up, and by unscaled time, so a paused game can't
        // leave the player stuck behind it.
        if (IsLoadingScreenActive && (ClosingTime -= Time.UnscaledDelta) <= 0)
            OffAdLoadingScreen();
    }

    private void RewardedAdLoadStartCallback(bool isLoadingActive)
    {
        // A load that the player isn't waiting for, such as one made in advance, must not cover
        // the game. It takes the other branch, as does the end of a load.
        if (isLoadingActive && IsWatchAdLoadStart)
            OnAdLoadingScreen(AdLoading);
        else
            OffAdLoadingScreen();
    }
}
