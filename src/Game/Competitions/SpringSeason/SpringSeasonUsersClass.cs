using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>One participant of a Spring Season group: the player ("Guest") or a bot. Its field names are the save's.</summary>
public sealed class SpringSeasonUser : IBotData
{
    public string UserID = "";
    public string DisplayName = "";
    public int Avtar;
    public int Frame;
    public int StartScore;
    public int SpringScore;

    /// <summary>The 1-based place after the last ranking; 0 without earned springs.</summary>
    public int Rank;
    public bool IsClaimed;

    /// <summary>A bot's seconds for each step of 10 springs; 0 for the player.</summary>
    public int LevelTime;
    public bool IsSelectedFBPhoto;
    public string FBProfileLink = "";
    public string GoogleProfileLink = "";

    /// <summary>The springs earned in this group, which rank it and show in the lists.</summary>
    [JsonIgnore]
    public int Earned => SpringScore - StartScore is var earned and >= 0 ? Math.Min(earned, SpringScore) : 0;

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
        get => SpringScore;
        set => SpringScore = value;
    }

    int IBotData.LevelTime
    {
        get => LevelTime;
        set => LevelTime = value;
    }
}

/// <summary>A Spring Season group: the player at index 0 and four bots, saved as JSON under "SpringDataKey".</summary>
public sealed class SpringSeasonUsersClass : BotGroup<SpringSeasonUser>;
