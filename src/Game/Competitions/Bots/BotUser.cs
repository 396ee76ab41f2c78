using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Social;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Competitions;

/// <summary>A participant of a competition against bots, whose record names its score and pace fields itself.</summary>
public abstract class BotUser : CompetitionUser, IBotData
{
    /// <summary>The record's field for <see cref="IBotData.ReachScore"/>.</summary>
    protected abstract ref int Reached { get; }

    /// <summary>The record's field for <see cref="IBotData.LevelTime"/>.</summary>
    protected abstract ref int Pace { get; }

    string IBotData.UserID
    {
        get => UserID;
        set => UserID = value;
    }

    string IBotData.DisplayName
    {
        get => DisplayName;
        set => DisplayName = value;
    }

    int IBotData.Avtar
    {
        get => Avtar;
        set => Avtar = value;
    }

    int IBotData.Frame
    {
        get => Frame;
        set => Frame = value;
    }

    int IBotData.StartScore
    {
        get => StartScore;
        set => StartScore = value;
    }

    int IBotData.ReachScore
    {
        get => Reached;
        set => Reached = value;
    }

    int IBotData.LevelTime
    {
        get => Pace;
        set => Pace = value;
    }

    /// <summary>
    /// The profile that a list row shows: the signed-in player's own, or one made of this record, from
    /// <paramref name="country"/>, on which <paramref name="score"/> sets the competition's score.
    /// </summary>
    public LBUserDetail RowProfile(string country, Action<LBUserDetail> score)
    {
        if (
            UserID == StaticGameVariables.GuestID
            && SignInState.IsLoggedIn
            && CurrentUser.IsCurrentUserLoaded()
            && SPrefs.GetString(DBKeys.Login_UserID).Length > 0
        )
            return CurrentUser.User;
        var profile = new LBUserDetail
        {
            ID = UserID,
            DisplayName = DisplayName,
            AvtarPic = Avtar,
            AvtarFrame = Frame,
            TeamID = "",
            Country = country,
        };
        score(profile);
        return profile;
    }
}
