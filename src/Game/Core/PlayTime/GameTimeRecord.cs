using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Core;

/// <summary>Measures how long the player is active in this run, and how long levels take them.</summary>
public sealed partial class GameTimeRecord : Component
{
    private const float StartDelay = 3;
    private const float IdleMaxTimeDuration = 60;

    public static GameTimeRecord Instance = null!;

    private bool isClick;
    private float IdleTimer;

    /// <summary>The seconds of this run in which the last touch was less than a minute ago.</summary>
    public static int TimeSinceStart { get; set; }

    /// <summary>The minutes that the play-time reward had counted before this run.</summary>
    public static int LastSessionTime { get; set; }

    public static int TimeInMin => TimeSinceStart / 60;

    public static void ResetGame()
    {
        TimeSinceStart = LastSessionTime = 0;
        Instance.StartProgressAfresh();
    }

    protected override void OnCreated()
    {
        Singleton.KeepAlive(ref Instance, this);
        GameDelegates.deleteUserDataInvoke += ResetGame;
    }

    protected override void OnDestroyed() => GameDelegates.deleteUserDataInvoke -= ResetGame;

    protected override void OnEnabled() => GameDelegates.onUpdateUserProgress += SaveProgress;

    protected override void OnDisabled() => GameDelegates.onUpdateUserProgress -= SaveProgress;

    protected override void OnStart() => StartRoutine(CountActiveSeconds());

    protected override void OnUpdate()
    {
        if (Input.WasPressed)
            NoteActivity();
        if (IdleTimer > 0)
            IdleTimer -= Time.Delta;
        else
            isClick = false;
    }

    private void NoteActivity() => (isClick, IdleTimer) = (true, IdleMaxTimeDuration);

    private IEnumerator<Wait> CountActiveSeconds()
    {
        yield return Wait.RealSeconds(StartDelay);
        LoadProgress();
        LastSessionTime = StaticPlayTimeRewardsData.GetLastPlayTimeInMin();
        NoteActivity();
        while (true)
        {
            yield return Wait.RealSeconds(1);
            if (!isClick)
                continue;
            TimeSinceStart++;
            StaticPlayTimeRewardsData.SetLastPlayTime(TimeInMin);
        }
    }
}
