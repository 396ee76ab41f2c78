using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// The jackpot banner's winner: the player, once they have won the jackpot of the wheel on screen in this run, else the
/// last winner that the shared record names. With neither, the winner's part of the banner is hidden: it shows real
/// winners only.
/// </summary>
public sealed class SpinnerJacpotUserHandler : Component
{
    public const string DefaultAvatar = "icons/customer";

    public sealed class JackpotWinnerData
    {
        public string winnerName = "";
        public int avatarID;
        public int frameID;

        /// <summary>For the player's own win, the minute of the run in which it was won.</summary>
        public int timeTillWon;
        public bool isUser;
    }

    public Node winner { get; init; } = null!;

    /// <summary>Takes the winner's place while there is none.</summary>
    public Node tips { get; init; } = null!;
    public Image profileImage { get; init; } = null!;
    public Image frame { get; init; } = null!;
    public Label timeAgo { get; init; } = null!;
    public Label userName { get; init; } = null!;

    public JackpotWinnerData? m_premiumWinnerData { get; private set; }
    public JackpotWinnerData? m_diamondWinnerData { get; private set; }
    public JackpotWinnerData? m_boosterWinnerData { get; private set; }

    /// <summary>What the shared record held when it was last read: its time and its winner.</summary>
    public (long Time, LBUserDetail Profile)? ServerRecord { get; private set; }

    private static int RunMinute => (int)(Time.Real / 60);

    public void SetUser(JackpotWinnerData record)
    {
        ShowWinner(true);
        ShowProfile(record.winnerName, record.avatarID, record.frameID);
        timeAgo.Text = Tr("{0} mins ago", RunMinute - record.timeTillWon);
    }

    /// <summary>Shows the winner for the wheel's family: Lucky and Premium share one.</summary>
    public void SetWonData(SpinnerEventHandler.SpinnerType type)
    {
        if (Family(type) is { } own)
            SetUser(own);
        else if (ServerRecord is var (time, profile))
        {
            ShowWinner(true);
            ShowProfile(profile.DisplayName, profile.AvtarPic, profile.AvtarFrame);
            ShowTime(time);
        }
        else
            ShowWinner(false);
    }

    /// <summary>Makes the player the winner of the wheel's family, and shows it.</summary>
    public void UserWonJackpot(SpinnerEventHandler.SpinnerType type)
    {
        if (
            type
            is not (
                SpinnerEventHandler.SpinnerType.Premium
                or SpinnerEventHandler.SpinnerType.Diamond
                or SpinnerEventHandler.SpinnerType.Booster
            )
        )
            return;
        var user = CurrentUser.User;
        var record = new JackpotWinnerData
        {
            timeTillWon = RunMinute,
            winnerName = user.DisplayName,
            avatarID = user.AvtarPic,
            frameID = user.AvtarFrame,
            isUser = true,
        };
        switch (type)
        {
            case SpinnerEventHandler.SpinnerType.Premium:
                m_premiumWinnerData = record;
                break;
            case SpinnerEventHandler.SpinnerType.Diamond:
                m_diamondWinnerData = record;
                break;
            default:
                m_boosterWinnerData = record;
                break;
        }
        SetUser(record);
    }

    /// <summary>Writes the signed-in player to the shared record, then shows the record as read back.</summary>
    public void AddUserOnServer(SpinnerEventHandler.SpinnerType shown)
    {
        if (!SignInState.IsLoggedIn)
            return;
        WriteThenRead(shown).Forget();
    }

    /// <summary>Reads the shared record; on failure the banner stays as it is.</summary>
    public void SetUserFromServer(SpinnerEventHandler.SpinnerType shown) =>
        SpinWheelJackpot
            .GetSpinJackPotUser(
                (isRead, time, profile) =>
                {
                    if (!isRead || profile is null || !Node.Exists())
                        return;
                    ServerRecord = (time, profile);
                    SetWonData(shown);
                }
            )
            .Forget();

    /// <summary>The name, and the avatar and frame from the team module's lists; a number out of range shows the first.</summary>
    public void ShowProfile(string displayName, int avatar, int avatarFrame)
    {
        userName.Text = string.IsNullOrWhiteSpace(displayName) ? Tr("You") : displayName;
        var pictures = APIHandler.THIS.teamModuleScriptable;
        profileImage.Picture = Pick(pictures.AvtarSpritePicList, avatar) ?? Art.Get(DefaultAvatar);
        var border = Pick(pictures.AvtarFrameList, avatarFrame);
        frame.Node.Active = border is not null;
        if (border is not null)
            frame.Picture = border;
    }

    public void ShowTime(long ticks)
    {
        var won = new DateTime(Math.Clamp(ticks, 0, SpinWheelJackpot.Now.Ticks));
        timeAgo.Text = Tr("{0} mins ago", (int)(SpinWheelJackpot.Now - won).TotalMinutes);
    }

    private void ShowWinner(bool isShown) => (winner.Active, tips.Active) = (isShown, !isShown);

    private static Picture? Pick(List<Picture> list, int index) =>
        list is not { Count: > 0 } ? null : list[index >= 0 && index < list.Count ? index : 0];

    private JackpotWinnerData? Family(SpinnerEventHandler.SpinnerType type) =>
        type switch
        {
            SpinnerEventHandler.SpinnerType.Diamond => m_diamondWinnerData,
            SpinnerEventHandler.SpinnerType.Booster => m_boosterWinnerData,
            _ => m_premiumWinnerData,
        };

    private async Task WriteThenRead(SpinnerEventHandler.SpinnerType shown)
    {
        if (await SpinWheelJackpot.AddSpinJackPotUser(SPrefs.GetString(DBKeys.Login_UserID)))
            SetUserFromServer(shown);
    }
}
