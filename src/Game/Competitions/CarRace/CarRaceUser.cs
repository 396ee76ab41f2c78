using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>One racer of a Car Race: the player under "Guest", or a bot. Its field names are the saved race's.</summary>
public sealed class CarRaceUser : BotUser
{
    public const int FinishLevels = 15;

    /// <summary>The levels when the race began: the start score, saved under this name in its place.</summary>
    [JsonProperty(Order = -2)]
    public int StartLevel
    {
        get => StartScore;
        set => StartScore = value;
    }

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

    protected override ref int Reached => ref ReachLevel;

    protected override ref int Pace => ref LevelTime;

    /// <summary>The race saves its start as <see cref="StartLevel"/> alone.</summary>
    public override bool ShouldSerializeStartScore() => false;

    public bool IsPlayer => UserID == StaticGameVariables.GuestID;

    public int LevelsGained => ReachLevel - StartLevel;

    public bool HasFinished => LevelsGained >= FinishLevels;

    /// <summary>The levels that the track and the lists show.</summary>
    public int ShownLevels => Math.Clamp(LevelsGained, 0, FinishLevels);
}
