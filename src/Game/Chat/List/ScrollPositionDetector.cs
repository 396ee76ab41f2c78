namespace Brisketvale.Game.Chat;

/// <summary>
/// Watches how far a list's content is pulled down past its top, and tells the receiver on its node once each time
/// that changes: past <see cref="allowedHeightOffset"/>, or back in the normal position.
/// </summary>
public sealed class ScrollPositionDetector(ScrollView targetScrollRect) : Component
{
    public ScrollView targetScrollRect = targetScrollRect;
    public float allowedHeightOffset = 100;

    /// <summary>-2 at first, -1 once the start was passed, 0 in the normal position.</summary>
    public int positionFloat = -2;

    public IScrollPositionMessagesReceiver? scrollPositionMessagesReceiver;

    protected override void OnCreated() =>
        scrollPositionMessagesReceiver = Node.Components.OfType<IScrollPositionMessagesReceiver>().FirstOrDefault();

    protected override void OnUpdate()
    {
        if (scrollPositionMessagesReceiver is not { } receiver)
            return;
        if (targetScrollRect.Offset < -allowedHeightOffset)
        {
            if (positionFloat == -1)
                return;
            positionFloat = -1;
            receiver.OnScrollStartPassed();
        }
        else if (positionFloat != 0)
        {
            positionFloat = 0;
            receiver.OnScrollNormalPositionAchieved();
        }
    }
}
