using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// What Key League is, before the first league of a window ("Play") and once a window is over ("Finished"), with the
/// player's last place.
/// </summary>
public sealed class Keyleague_InfoPopup : Component
{
    private const float Width = 900;

    /// <summary>The time before the button takes its label, and the league follows "Play".</summary>
    private const float LabelAfter = 1;

    private const float LeagueAfter = 0.5f;

    public static Keyleague_InfoPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The info popup has been shown since the game started or the league was last cleared.</summary>
    public static bool IsOpenOnce { get; set; }

    public PopOpenCloseAnim popOpenCloseAnim = null!;
    public Node StartText = null!;
    public Node EndText = null!;
    public Label ButtonText = null!;
    public Label RankText = null!;
    public Node? TempHintContainer { get; private set; }

    private static Keyleague_PlayAreaPopupController? League => Keyleague_PlayAreaPopupController.instance;

    private static WeekMonthlyEventTimer? Calendar => KeyLeagueEventStartCheck.instance?.timeScript;

    public static Node Create()
    {
        var info = new Keyleague_InfoPopup();
        var sentence = Style.Body.Wrapping();
        var content = Column(
            24,
            Icon("icons/key", 180),
            Text(
                    sentence,
                    "Win levels that hold a key to collect keys, and climb the league against other chefs!",
                    Width,
                    200
                )
                .Named("StartText")
                .Node.Into(out info.StartText),
            Text(sentence, "This week's league is over. A new one starts next week!", Width, 200)
                .Named("EndText")
                .Node.Into(out info.EndText)
                .Hidden(),
            Well(Width, 110)
                .With(
                    Icon("icons/trophy", 80).Anchored(Anchor.Left, 70, 0),
                    Text(Style.Heading.Left(), "Your last rank", 400).Anchored(Anchor.Left, 140 + 200, 0),
                    Readout(Style.BigNumber, 200).Named("Rank").Anchored(Anchor.Right, -130, 0).Into(out info.RankText)
                )
        );
        var play = GreenButton("Play", info.PlayButtonCLick, 400).Named("PlayButton");
        info.ButtonText = play.Node.Below<Label>()!;
        var frame = Frame(Title("Key League"), info.CloseInfoPopup, content, play)
            .With(KeyLeagueHint.InfoButton(info.LoadHuntHintOn_i_ButtonPress));
        info.popOpenCloseAnim = Popup(info, frame, info.CloseInfoPopup);
        info.popOpenCloseAnim.IsAutoClose = false;
        return info.popOpenCloseAnim.Node;
    }

    /// <summary>Opens to play a new league, or to say that the last one is over; playing is reported once a day.</summary>
    public void OpenInfoPopup(bool isPlay)
    {
        if (isPlay)
            Keyleague_PlayAreaPopupController.StartEvent();
        IsOpenOnce = true;
        popOpenCloseAnim.OpenPanel();
        StartRoutine(Fill(isPlay));
    }

    /// <summary>A signed-in player plays while the league is on; anyone else only closes.</summary>
    public void ContinueClick()
    {
        if (SignInState.IsLoggedIn && Calendar is { IsEventIsActive: true })
            PlayButtonCLick();
        else
            CloseInfoPopup();
    }

    /// <summary>
    /// Closes the popup, and half a second later opens the league. The league's event panel stays open meanwhile, so
    /// that the map's queue waits for the league rather than opening its next panel under it.
    /// </summary>
    public void PlayButtonCLick()
    {
        popOpenCloseAnim.ClosePanel();
        CallAfter(LeagueAfter, WaitForNextPop);
    }

    public void CloseInfoPopup()
    {
        League?.CloseInfoPopup();
        popOpenCloseAnim.ClosePanel();
    }

    /// <summary>The league, which opens now because the info popup has been shown, while the window still runs.</summary>
    public void WaitForNextPop()
    {
        if (Calendar is { IsEventIsActive: true })
            League?.OpenPopup();
        else
            League?.CloseInfoPopup();
    }

    public void LoadHuntHintOn_i_ButtonPress() =>
        TempHintContainer = KeyLeagueHint.Show(TempHintContainer, popOpenCloseAnim.MyPanel);

    protected override void OnCreated() => instance = this;

    private IEnumerator<Wait> Fill(bool isPlay)
    {
        StartText.Active = isPlay;
        EndText.Active = !isPlay;
        var rank = CheckEventActivateDeActivate.GetRank(DBKeys.KeyLeagueEvent);
        RankText.Text = rank == 0 ? "" : Numbers.Count(rank);
        RankText.Node.Parent!.Active = rank != 0;
        yield return Wait.Seconds(LabelAfter);
        ButtonText.Text = Tr(isPlay ? "Play" : "Finished");
        Calendar?.IsOpenOnceCalled();
    }
}
