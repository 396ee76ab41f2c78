/*
 * Adds points to the stored score or marks the run as finished, for testers only. ActivateTestBtn
 * shows or hides the two buttons, and each handler asks for the tester status again when pressed.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Social;

namespace Brisketvale.Game.Competitions;

// The tester's buttons on the popup: ten points more, and the run made over.
public sealed partial class TeamTreasurePopupController
{
    /// <summary>The points the tester's button adds.</summary>
    private const int _cheatChange = 10;

    public void ActivateTestBtn()
    {
        var isTester = FirebaseTeamChatAdmin.CheckIsTester();
        AddScoreTestBtn.Active = isTester;
        ClearDtaTestBtn.Active = isTester;
        if (!isTester)
            IsTestFinished = false;
    }

    public void TestAdd10Score()
    {
        if (!FirebaseTeamChatAdmin.CheckIsTester() || !HasDataKey())
            return;
        // The cap is checked before the points go in, so the last step may pass it: with a goal of
        // 180, a team at 175 still gets its ten.
        if (SPrefs.HasKey(UserManager.CurrentUser_TeamID) && GetTeamScore() < LastBox.GoalScore)
            SPrefs.SetInt(DBKeys.TeamTreasureScore, SPrefs.GetInt(DBKeys.TeamTreasureScore) + _cheatChange);
        UserManager.UpdatedUserIfRequire();
        NewSetUp().Forget();
    }

    public void TestFinishedEvent()
    {
        IsTestFinished = FirebaseTeamChatAdmin.CheckIsTester();
        ClosePopup();
    }
}
