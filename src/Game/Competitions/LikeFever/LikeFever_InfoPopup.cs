using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// What Like Fever is, before the player's first group of a window, with the start reward of unlimited lives; once the
/// window is over it says so.
/// </summary>
public sealed class LikeFever_InfoPopup : CompetitionInfoPopup
{
    private const float HeartSettle = 0.2f;
    private const float OpenAfter = 0.2f;
    private static readonly Vector2 LabelAlone = new(0, 2);
    private static readonly Vector2 LabelBesideHeart = new(-57, 2);

    public static LikeFever_InfoPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The info popup has been opened, or the side panel's start reward taken, since the last clear.</summary>
    public static bool IsOpenOnce { get; set; }

    public bool IsInfiniteHeartLifeAvailble => isInfiniteHeartLifeAvailble;

    private bool isInfiniteHeartLifeAvailble;

    private static LikeFeverController? Controller => LikeFeverController.instance;

    public static Node Create()
    {
        var info = new LikeFever_InfoPopup();
        info.HeartIcon = Icon("rewards/infinite-heart-time", 84).Named("Heart").At(190, 4).Node;
        info.StartText = Readout(Style.Button, 380).Named("StartText");
        info.StartTextPos = info.StartText.Node;
        info.StartButton = GreenButton("Start", info.StartButtonClick, 540).Named("StartButton");
        var face = info.StartButton.Node.Below<Label>(includeHidden: true)!;
        face.Node.Hide();
        info.StartButton.Node.Add(info.StartText.Node);
        info.StartButton.Node.Add(info.HeartIcon);
        info.EventStartQuotet = Text(
                Style.Body.Wrapping(),
                "Win levels to collect likes and race four rivals until the clock runs out. Start now for minutes of unlimited lives!",
                900,
                180
            )
            .Named("StartQuote")
            .Node;
        info.EventEndQuotet = Text(
                Style.Body.Wrapping(),
                "This Like Fever is over. A new one starts next week!",
                900,
                180
            )
            .Named("EndQuote")
            .Node;
        var pictures = Row(24, Icon("avatars/avatar-3", 150), Icon("rewards/like", 190), Icon("avatars/avatar-5", 150));
        var content = Column(
            16,
            pictures,
            new Node("Quotes", info.EventStartQuotet, info.EventEndQuotet).Sized(900, 180),
            RoundButton("icons/info", info.LoadHuntHintOn_i_ButtonPress, 96).Named("Info")
        );
        info.popOpenCloseAnim = Popup(info, "Like Fever", info.CloseControl, content, info.StartButton);
        info.popOpenCloseAnim.IsAutoClose = false;
        return info.popOpenCloseAnim.Node;
    }

    /// <summary>Opens in play mode, with "Start" and its reward before the first group, or in finished mode.</summary>
    public void OpenInfoPopup(bool isPlay)
    {
        CheckMissingAssignment();
        if (!BeginOpening(LikeFeverStartCheck.instance?.timeScript, isPlay))
            return;
        IsOpenOnce = true;
        var (label, withHeart) =
            !isPlay ? ("Finished", false)
            : Controller?.HasDataKey() == true ? ("Play", false)
            : ("Start", true);
        HeartIcon.Active = withHeart;
        StartTextPos.LocalPosition = withHeart ? LabelBesideHeart : LabelAlone;
        StartText.Text = Tr(label);
        isInfiniteHeartLifeAvailble = withHeart;
        popOpenCloseAnim.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        popOpenCloseAnim.OpenPanel();
    }

    public void StartButtonClick()
    {
        StartButton.Interactable = false;
        if (!isPlayMode)
        {
            // Finished: the event panel that this popup opened closes with it, and the queue goes on.
            CloseControl();
            return;
        }
        if (isInfiniteHeartLifeAvailble)
            LikeFeverStart.FlyHeart(HeartIcon);
        StartRoutine(WaitPlay(isInfiniteHeartLifeAvailble));
    }

    public IEnumerator<Wait> WaitPlay(bool isheartMoving)
    {
        MyInputController.DisableInputs();
        try
        {
            if (isheartMoving)
            {
                yield return Wait.RealSeconds(HeartSettle);
                yield return LikeFeverStart.UntilHeartLanded();
                LikeFeverStart.Pay();
                isInfiniteHeartLifeAvailble = false;
            }
            CloseInfoPopup();
            yield return Wait.RealSeconds(OpenAfter);
        }
        finally
        {
            MyInputController.EnableInputs();
        }
        LikeFever_PlayAreaPopup.instance?.OpenPlayAreaPopup();
    }

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = ShowHint(TempHintContainer, popOpenCloseAnim.MyPanel);

    /// <summary>
    /// Shows the hint with the window's dates, in <paramref name="container"/> or, the first time, in a new one under
    /// <paramref name="parent"/>; returns the container, to be kept for the next time.
    /// </summary>
    public static Node? ShowHint(Node? container, Node? parent)
    {
        var hint = container?.Get<HintInfo>();
        if (hint is null)
        {
            container = PackageResources.Spawn(LikeFeverEventRecord.HintPath, parent);
            hint = container?.Get<HintInfo>();
        }
        if (hint is null)
            return container;
        hint.ShowHint(wantCalender: true);
        if (LikeFeverStartCheck.instance?.timeScript is { } calendar)
            hint.SetTime(calendar.StartTime, calendar.EndTime);
        return container;
    }

    /// <summary>The popup animation is made with the popup, so nothing is missing.</summary>
    public void CheckMissingAssignment() => popOpenCloseAnim ??= Node.Require<PopOpenCloseAnim>();

    protected override void OnCreated() => instance = this;

    /// <summary>The close control: the event panel that opening this popup opened closes too.</summary>
    private void CloseControl()
    {
        CloseInfoPopup();
        LikeFever_PlayAreaPopup.instance?.InfoPopupClose();
    }
}
