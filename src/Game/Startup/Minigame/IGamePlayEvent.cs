namespace Brisketvale.Game.Startup;

/// <summary>A minigame, as its host sees it.</summary>
public interface IGamePlayEvent
{
    void HandleGameStart();

    void HandleGameWin();

    void HandleGameLose();

    void MinigameStopSoundsTemp();
}
