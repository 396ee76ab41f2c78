namespace Brisketvale.Game.AdsAnalytics;

/// <summary>What is counted for each run and each day. The names begin the saved keys.</summary>
public enum UserSessionType
{
    Start,
    Win,
    Failed,
    FSCFailed,
}
