using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>One racer of a Car Race: the player under "Guest", or a bot. Its field names are the saved race's.</summary>
public sealed class CarRaceUser : IBotData
{
    public const int FinishLevels = 15;

    public string UserID = "";
    public string DisplayName = "";
    public int Avtar;
    public int Frame;
    public int StartLevel;
    public int ReachLevel;

    /// <summary>The place from 1 after the last placing; 0 before it, or when placing failed.</summary>
    public int Rank;
    public bool IsClaimed;

    /// <summary>The game clock's ticks when the racer was first seen at 15 levels; 0 while it races.</summary>
    public long FinishedDate;

    /// <summary>A bot's seconds per level; 0 for the player.</summary>
    public int LevelTime;
    public bool IsSelectedFBPhoto;
    public string FBProfileLink = "";
    public string GoogleProfileLink = "";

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
        get => StartLevel;
        set => StartLevel = value;
    }

    int IBotData.ReachScore
    {
        get => ReachLevel;
        set => ReachLevel = value;
    }

    int IBotData.LevelTime
    {
        get => LevelTime;
        set => LevelTime = value;
    }

    public bool IsPlayer => UserID == StaticGameVariables.GuestID;

    public int LevelsGained => ReachLevel - StartLevel;

    public bool HasFinished => LevelsGained >= FinishLevels;

    /// <summary>The levels that the track and the lists show.</summary>
    public int ShownLevels => Math.Clamp(LevelsGained, 0, FinishLevels);
}
