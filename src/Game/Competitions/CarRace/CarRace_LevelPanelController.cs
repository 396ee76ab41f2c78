/*
 * Runs the race's strip beside the level start panel. Fill looks for saved race data: with it, the
 * racers are updated, placed and drawn row by row; without it, the invitation is shown. Pressing
 * play goes through the time check to Start and then the Play routine, which closes the start
 * panel, starts the event and opens the race's own panel. Sliding in and out is left to the base
 * class, which this one serves with its conditions, its speed and its content.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Social;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The narrow panel that slides in at the right edge beside the level start panel while a Car Race window runs: the
/// five racers with their levels out of 15 and the badges of places 1 to 3, or before a race an invitation to play.
/// </summary>
public sealed partial class CarRace_LevelPanelController : CompetitionSidePanel
{
    private const float PlayWaitSeconds = 0.4f;

    public ProfilePictureController[] UserProfileIcons { get; } = new ProfilePictureController[CarRaceUsersClass.Size];
    public Label[] UserNamesAr { get; } = new Label[CarRaceUsersClass.Size];
    public Label[] UserScoreAr { get; } = new Label[CarRaceUsersClass.Size];
    public Label[] UserPlayTimeAr { get; } = new Label[CarRaceUsersClass.Size];
    public Image[] UserRanksAr { get; } = new Image[CarRaceUsersClass.Size];
    public Button StartButton = null!;
    public Label StartText = null!;
    /// <summary>
    /// Set with the button's word by SetStartText and read by Start, so the press does what the
    /// button said when it was drawn.
    /// </summary>
    public bool isPlayMode;
    public Node Content = null!;
    public Node StartPop = null!;
    public Node? TempHintContainer;

    public static CarRace_LevelPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The side panel's play was pressed since the race was last cleared: the race opens straight away.</summary>
    public static bool IsOpenOnce { get; set; }

    private static CarRaceController? Race => CarRaceController.instance;

    /// <summary>True when the panel must not open.</summary>
    public override bool CheckConditions() =>
        APIHandler.instance is null
        || Race is not { isEventUnlockedAndActive: true } race
        || (IsGamePlayScene && race.eventState == OnlineEventState.NotActivate);

    public void OpenCarRaceLevelPanel() => OpenBeside();

    /// <summary>Slides the panel out, also when it is still sliding in, so that it never stays without its start panel.</summary>
    public void CloseCarRaceLevelPanel() => CloseBeside();

    // The race's strip is the quickest of the competitions'.
    protected override float SlideSeconds => 0.12f;

    protected override void Fill()
    {
        // The controller is taken to exist here, which CheckConditions covers by refusing to open
        // the panel without one.
        if (Race!.HasDataKey())
        {
            StartPop.Hide();
            Content.Show();
            SetCarRaceUsers();
        }
        else
            SetStartText();
    }

    /// <summary>
    /// Start is handed over as the check's callback and not called here, so without a TimeCheck the
    /// press does nothing.
    /// </summary>
    public void StartButtonClick() => TimeCheck.Instance.OrNull()?.CheckForTimeMismatchAndOpenPopUpIfMismatch(Start);

    public void AboutUserClick(int index)
    {
        if (InternetConnection.IsInternetOff)
        {
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection!");
            return;
        }
        // No card opens for an index where the controller knows no racer.
        if (Race?.KnownRacer(index) is { } user && NewAboutProfilePopup.instance is { } card)
            card.OpenPopup(user);
    }

    public void LoadHuntHintOn_i_ButtonPress()
    {
        // The hint goes under the shared popup parent when there is one, else on the canvas; with
        // neither, none is made.
        var parent = OpenPopupContainer.instance?.popupParent ?? PopTargetCanvas;
        if (parent is null)
            return;
        // Closing destroys this hint, so the kept reference may be dead by the next press;
        // CarRace_Hint.Open then builds another.
        TempHintContainer = CarRace_Hint.Open(TempHintContainer, parent, isDestroyedOnClose: true);
        TempHintContainer.MoveToFront();
    }

    protected override void OnCreated() => instance = this;

    private void SetStartText()
    {
        isPlayMode = Race is { isEventUnlockedAndActive: true };
        StartText.Text = Tr(isPlayMode ? "Play" : "Continue");
        StartButton.Interactable = true;
        StartPop.Show();
        Content.Hide();
    }

    private void SetCarRaceUsers()
    {
        if (Race is not { CheckIsNotNull: true } race)
            return;
        // Levels come before places, as places follow from levels, and both before drawing. The
        // array is read after the two updates, so the rows show their result.
        race.UpdateCarRaceUsers();
        race.UpdateRanks();
        var users = race.carRaceUsersClass!.eventGrpUsers!;
        // A racer's index is also its row, so the group must not be longer than the five rows
        // built.
        for (var i = 0; i < users.Length; i++)
            SetCarRaceUser(i, users[i]);
        SetUsersRank();
    }

    private void SetCarRaceUser(int index, CarRaceUser racer)
    {
        var race = Race!;
        UserProfileIcons[index]
            .SetData(
                new()
                {
                    ID = racer.UserID,
                    DisplayName = racer.DisplayName,
                    AvtarPic = racer.Avtar,
                    AvtarFrame = racer.Frame,
                    ReachLevel = racer.ReachLevel,
                    IsSelectFBPhoto = racer.IsSelectedFBPhoto,
                    FBProfilePicUrl = racer.FBProfileLink,
                    GoogleProfileUrl = racer.GoogleProfileLink,
                }
            );
        // The player's row reads "You", in the player's language.
        UserNamesAr[index].Text =
            index == 0 && (racer.DisplayName.Length == 0 || racer.IsPlayer) ? Tr("You") : racer.DisplayName;
        // The gain is held between 0 and 15: a racer who began at level 40 and stands at 57 has
        // gained 17 and reads 15/15.
        UserScoreAr[index].Text = $"{Numbers.Count(racer.ShownLevels)}/{Numbers.Count(CarRaceUser.FinishLevels)}";
        // Stamped once, when a finished racer is first drawn without a time; later drawings leave
        // it alone. The event's clock is preferred, and the game's stands in when there is no
        // calendar.
        if (racer.HasFinished && racer.FinishedDate == 0)
            racer.FinishedDate = (CarRaceEventStartCheck.instance?.timeScript?.GetTimeNow() ?? GameUtilities.Now).Ticks;
        race.carRaceUsersClass!.eventGrpUsers![index] = racer;
        // Only testers see seconds per level. A LevelTime of 0, as the player has, shows the
        // group's PlayTimeAtStartTime instead.
        UserPlayTimeAr[index].Text = CheckZQV_STORE.IsTester()
            ? $"{(racer.LevelTime == 0 ? race.carRaceUsersClass.PlayTimeAtStartTime : racer.LevelTime)} s"
            : "";
    }

    private void SetUsersRank()
    {
        var users = Race!.carRaceUsersClass!.eventGrpUsers!;
        for (var i = 0; i < users.Length; i++)
        {
            // A racer still on its starting level gets no badge, whatever its Rank; nor does one
            // whose place has no row in the table.
            var row = users[i].LevelsGained > 0 ? CarRace_PlayAreaPopup.Rows()?.Row(users[i].Rank) : null;
            UserRanksAr[i].Node.Active = row is not null;
            if (row is not null)
                UserRanksAr[i].Picture = row.RankSprite;
        }
    }

    private void Start()
    {
        // Stays off until SetStartText draws the invitation again, so one press starts one
        // routine.
        StartButton.Interactable = false;
        if (isPlayMode)
            StartRoutine(Play());
        else
            StartText.Text = Tr("Continue");
    }

    private IEnumerator<Wait> Play()
    {
        IsOpenOnce = true;
        NewLevelPanel.instance?.ClosePanel();
        // Gives the start panel 0.4 seconds to leave before the race opens over the map; the strip
        // itself slides in 0.12.
        yield return Wait.Seconds(PlayWaitSeconds);
        // Marks the introduction as seen, since play was already chosen here, and does so before
        // the race's panel is opened.
        CarRace_InfoPopup.IsOpenOnce = true;
        CarRaceController.StartEvent();
        CarRace_PlayAreaPopup.instance?.OpenPopup();
    }
}
