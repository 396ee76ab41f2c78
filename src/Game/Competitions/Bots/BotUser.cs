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
}
