using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>
/// The community's form through which a player founds a team, or its leader edits it: name, description, type, the
/// lowest level that may join, and the badge.
/// </summary>
public sealed partial class CreateTeamPanel : Component
{
    public const string TeamType_Public = "Public";
    public const string TeamType_Private = "Private";

    public const int MinLevelToCreateTeam = 10;
    public const int LevelRequireToCreateTeam = 10;
    public const int BalanceRequireToCreateTeam = 50;

    /// <summary>The chooser's highest level until the saved progress is read.</summary>
    private const int FirstReachLevel = 20;

    public static CreateTeamPanel? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The chosen badge, into the settings' badge list; 0 is none chosen.</summary>
    public int ChangeTeamIconIndex;

    public bool isInitilized;
    public SelectTeamType modifyteamType;
    public int modifyRequiredLevel = LevelRequireToCreateTeam;

    /// <summary>The highest level the chooser may reach.</summary>
    public int UserReachLevel = FirstReachLevel;

    /// <summary>
    /// The next <see cref="Show"/> opens the form on the player's own team, to edit it. Class-wide, so that an edit
    /// button may ask for it before the form has ever been shown, and made.
    /// </summary>
    public static bool isModifiedTeam { get; set; }

    /// <summary>The player's team went away while the player did not leave it.</summary>
    public bool isAllMebersLeft;

    /// <summary>The type shown: "Public" or "Private", as the team record holds it.</summary>
    private string shownTeamType = TeamType_Public;

    public void Initilized()
    {
        isInitilized = true;
        try
        {
            ResetForm();
        }
        catch (Exception failure)
        {
            Log.Error($"The team form could not be reset: {failure.Message}");
        }
    }

    /// <summary>Brings the form up to found a team, or, after an edit button, on the player's own team.</summary>
    public void Show()
    {
        if (!isInitilized)
            return;
        if (isModifiedTeam)
        {
            var own =
                APIHandler.instance is not null && CurrentUser.IsInitialize()
                    ? TeamManager.GetTeamDetails(CurrentUser.User.TeamID)
                    : null;
            if (own is not null)
            {
                TeamName.Text = own.TeamName;
                TeamDescription.Text = own.TeamDESC;
                SetTeamType(own.TeamType);
                SetRequiredLevel(own.RequiredLevel);
                SetChangeTeamIcon(own.TeamIcon);
            }
            else
                ResetForm();
            CreateTeamBtn.Node.Active = own is null;
            ChangeBtn.Node.Active = own is not null;
            ModifiedBackblock.Show();
        }
        else
        {
            if (APIHandler.instance is not null)
                ResetForm();
            CreateTeamBtn.Node.Show();
            ChangeBtn.Node.Hide();
            ModifiedBackblock.Hide();
        }
        CreateTeamBtn.Interactable = ChangeBtn.Interactable = true;
        isModifiedTeam = false;
    }

    public void ClearFillData()
    {
        if (isInitilized)
            ResetForm();
    }

    public void SetTeamType(string type)
    {
        if (!isInitilized)
            return;
        modifyteamType = string.Equals(type, TeamType_Private, StringComparison.Ordinal)
            ? SelectTeamType.Private
            : SelectTeamType.Public;
        shownTeamType = modifyteamType.ToString();
        TeamTypeText.Text = Tr(shownTeamType);
    }

    public void ChangeTeamType() => SetTeamType(shownTeamType == TeamType_Private ? TeamType_Public : TeamType_Private);

    public void SetRequiredLevel(int level)
    {
        if (!isInitilized)
            return;
        modifyRequiredLevel = level;
        RequiredLevelText.Text = Numbers.Count(level);
        UserReachLevel = MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);
        var lowest = LevelRequireToCreateTeam;
        IncreaseRequiredLvl.Interactable = level >= lowest;
        DecreaseRequiredLvl.Interactable = level < lowest || (level > lowest && level <= UserReachLevel);
    }

    public void IncreaseRequiredLevel()
    {
        if (isInitilized && modifyRequiredLevel < UserReachLevel)
            SetRequiredLevel(Math.Max(modifyRequiredLevel + 1, LevelRequireToCreateTeam));
    }

    public void DicreaseRequiredLevel()
    {
        if (isInitilized && modifyRequiredLevel > LevelRequireToCreateTeam)
            SetRequiredLevel(Math.Min(modifyRequiredLevel - 1, Math.Max(UserReachLevel, LevelRequireToCreateTeam)));
    }

    /// <summary>Shows a badge of the settings' list and takes it as the choice; the badge chooser calls it.</summary>
    public void SetChangeTeamIcon(int index)
    {
        if (!isInitilized)
            return;
        TeamBadgeImg.Picture = TeamBadge.Picture(index);
        ChangeTeamIconIndex = index;
    }

    public void TeamBadgeViewClick()
    {
        if (isInitilized)
            PopupManager.THIS?.WhichPopupOn(SelectPopup.TeamBadgePopup, false);
    }

    protected override void OnCreated()
    {
        THIS = this;
        Initilized();
    }

    // Empty texts, a public team from level 10, and no badge.
    private void ResetForm()
    {
        TeamBadgeImg.Picture = TeamBadge.Picture(0);
        TeamName.Text = TeamDescription.Text = "";
        SetTeamType(TeamType_Public);
        UserReachLevel = CurrentUser.User.ReachLevel;
        SetRequiredLevel(LevelRequireToCreateTeam);
        SetChangeTeamIcon(0);
    }

    private static void Toast(string sentence) =>
        ToastMessageController.THIS?.ShowToastMessage(sentence, wantToApplyMultiLanguage: false);
}
