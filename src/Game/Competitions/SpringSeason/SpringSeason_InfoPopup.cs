using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Spring Season's info popup: before the first start of a window it tells how springs are won and starts the
/// competition, with unlimited lives as a start reward; after a window it says that the season has finished.
/// </summary>
public sealed class SpringSeason_InfoPopup : CompetitionInfoPopup
{
    private const float StartWait = 0.2f;
    private const float LabelWidth = 380;
    private const float HeartSize = 84;
    private const float HeartGap = 12;
    private static readonly Vector2 StartLabelAt = new(-35, 9);
    private static readonly Vector2 PlayLabelAt = new(0, 9);
    private static readonly Vector2 FinishedLabelAt = new(0, 2);

    public static SpringSeason_InfoPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The popup has been shown, or the start reward taken from the side panel, since the group was cleared.</summary>
    public static bool IsOpenOnce { get; set; }

    private static SpringSeasonController Controller => SpringSeasonController.Ensure();

    public static Node Create()
    {
        var info = new SpringSeason_InfoPopup();
        info.EventStartQuotet = Column(
                24,
                Icon("rewards/spring", 150),
                Text(Style.Body.Wrapping(), "Use boosters in won levels to earn springs", 900, 130),
                Text(Style.Small.Wrapping(), "Have the most springs when the season ends to win", 900, 90)
            )
            .Named("PlayQuote");
        info.EventEndQuotet = Column(
                24,
                Icon("icons/clock", 150),
                Text(Style.Body.Wrapping(), "The Spring Season has finished. A new one comes soon!", 900, 220)
            )
            .Named("FinishedQuote")
            .Hidden();
        var label = Readout(Style.Button, LabelWidth, text: Tr("Start"));
        (info.StartText, info.StartTextPos) = (label, label.Node);
        // Beside the label moved aside for it, so that the longer words of "Start" keep clear of it.
        var heartX = StartLabelAt.X + LabelWidth / 2 + HeartGap + HeartSize / 2;
        info.HeartIcon = Icon("rewards/infinite-heart-time", HeartSize).At(heartX, 6).Named("Heart").Node;
        var faceWidth = 2 * (heartX + HeartSize / 2 + HeartGap);
        info.StartButton = WideButton(
                "green",
                info.StartButtonClick,
                faceWidth + 20,
                130,
                new Node("Face", label, info.HeartIcon).Sized(faceWidth, 120)
            )
            .Named("StartButton");
        info.popOpenCloseAnim = Popup(
            info,
            "Spring Season",
            info.CloseClick,
            new Node("Quotes", info.EventStartQuotet, info.EventEndQuotet).Sized(960, 420),
            info.StartButton,
            RoundButton("icons/info", info.LoadHuntHintOn_i_ButtonPress, 110).Named("Info")
        );
        info.popOpenCloseAnim.IsAutoClose = false;
        return info.popOpenCloseAnim.Node;
    }

    /// <summary>Shows the way to start (<paramref name="isPlay"/>), or that the season has finished.</summary>
    public void OpenInfoPopup(bool isPlay)
    {
        if (!BeginOpening(SpringSeasonStartCheck.instance?.timeScript, isPlay))
            return;
        IsOpenOnce = true;
        var withReward = isPlay && Controller.isInfiniteHeartLifeAvailble && !Controller.HasDataKey();
        (StartText.Text, StartTextPos.AnchoredPosition, HeartIcon.Active) = (isPlay, withReward) switch
        {
            (true, true) => (Tr("Start"), StartLabelAt, true),
            (true, false) => (Tr("Play"), PlayLabelAt, false),
            _ => (Tr("Finished"), FinishedLabelAt, false),
        };
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
    }

    public void StartButtonClick()
    {
        StartButton.Interactable = false;
        if (!isPlayMode)
        {
            // The event panel opened with this popup: it closes with it, so that the map comes back and its queue goes on.
            CloseClick();
            return;
        }
        var withReward = HeartIcon.Active;
        if (withReward)
            SpringSeason_PlayAreaPopup.TakeStartReward(HeartIcon);
        StartRoutine(WaitPlay(withReward));
    }

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = ShowHint(TempHintContainer, popOpenCloseAnim.MyPanel);

    /// <summary>Shows the competition's hint under <paramref name="parent"/>, making it the first time.</summary>
    public static Node? ShowHint(Node? hint, Node? parent, bool isOneOff = false)
    {
        if (!hint.Exists())
        {
            hint = SpringSeason_PlayAreaPopup
                .CreateHint()
                .Spawn(parent ?? OpenPopupContainer.instance?.PopTargetCanvas.Node);
            (hint.Position, hint.AnchoredPosition, hint.SizeDelta, hint.Scale) = (
                Vector2.Zero,
                Vector2.Zero,
                Vector2.Zero,
                Vector2.One
            );
        }
        var bubble = hint.Require<HintInfo>();
        bubble.WantToDestroy = isOneOff;
        bubble.ShowHint(wantCalender: true);
        if (SpringSeasonStartCheck.instance?.timeScript is { } calendar)
            bubble.SetTime(calendar.StartTime, calendar.EndTime);
        return hint;
    }

    protected override void OnCreated() => instance = this;

    /// <summary>The close control: the popup, then the event panel that opened with it.</summary>
    private void CloseClick()
    {
        CloseInfoPopup();
        SpringSeason_PlayAreaPopup.instance?.InfoPopupClose();
    }

    private IEnumerator<Wait> WaitPlay(bool withReward)
    {
        if (withReward)
            yield return Wait.For(SpringSeason_PlayAreaPopup.GrantStartReward(Wait.RealSeconds(StartWait)));
        CloseInfoPopup();
        yield return Wait.RealSeconds(StartWait);
        SpringSeason_PlayAreaPopup.instance?.OpenPlayAreaPopup();
    }
}
