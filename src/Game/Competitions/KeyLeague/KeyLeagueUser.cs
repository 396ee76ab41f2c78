namespace Brisketvale.Game.Competitions;

/// <summary>A participant of a Key League group, as the group saves it; the field names are the save's.</summary>
public sealed class KeyLeagueUser : IBotData
{
    public string UserID = "";
    public string DisplayName = "";
    public int Avtar;
    public int Frame;
    public int StartScore;

    /// <summary>The keys reached; the league counts those above <see cref="StartScore"/>.</summary>
    public int KeyScore;

    /// <summary>The place after the last ranking, from 1.</summary>
    public int Rank;

    /// <summary>The player's reward of this group has been paid.</summary>
    public bool IsClaimed;

    /// <summary>A bot's seconds per key; 0 for the player.</summary>
    public int LevelTime;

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
        get => KeyScore;
        set => KeyScore = value;
    }

    int IBotData.LevelTime
    {
        get => LevelTime;
        set => LevelTime = value;
    }

    /// <summary>The keys won in this league; never below 0.</summary>
    public int LeagueScore() => Math.Max(KeyScore - StartScore, 0);
}
