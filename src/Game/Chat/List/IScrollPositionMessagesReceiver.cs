namespace Brisketvale.Game.Chat;

/// <summary>Told by a <see cref="ScrollPositionDetector"/> when a list's content crosses the line past its top.</summary>
public interface IScrollPositionMessagesReceiver
{
    void OnScrollStartPassed();

    void OnScrollEndPassed();

    void OnScrollNormalPositionAchieved();
}
