using Brisketvale.Game.Social;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// Brings a chat list to its newest message with a short glide, and shows a go-to-bottom button while the player has
/// scrolled away from the bottom.
/// </summary>
public sealed class SetChatHeight : Component
{
    private const float MoveSeconds = 0.7f;
    private const float ButtonShowsFrom = 200;
    private const float ButtonSeconds = 4;
    private const float SettleSeconds = 1;
    private const float LoadingLookSeconds = 0.1f;

    public Node viewPortRect = null!;
    public Node contentRect = null!;
    public Node bottomButton = null!;

    /// <summary>The list's position: 1 at the top, 0 at the bottom.</summary>
    public ScrollView verticaleBar = null!;
    public bool alreadySet;

    /// <summary>Raised at every step of the glide to the bottom.</summary>
    public Signal EventRaisedOnMoveCompleteEvent { get; } = new();

    private ValueTween? move;

    /// <summary>The aid for a list, with its button over the list's lower right corner.</summary>
    public static SetChatHeight Create(ScrollView list)
    {
        var aid = new SetChatHeight
        {
            viewPortRect = list.Node,
            contentRect = list.Content,
            verticaleBar = list,
        };
        aid.bottomButton = RoundButton("icons/arrow-down", aid.GotoBottom, 112)
            .Node.Named("ToBottom")
            .Anchored(Anchor.BottomRight, -32, 32)
            .Pivoted(Anchor.BottomRight);
        _ = new Node("GoToBottom", aid, aid.bottomButton).Stretched();
        return aid;
    }

    /// <summary>How far the content has scrolled down from its top.</summary>
    private float Position => verticaleBar.Offset;

    private float Bottom => contentRect.Size.Y - viewPortRect.Size.Y;

    public void GotoBottom() => MoveTo();

    public void MoveTo()
    {
        if (move is { IsPlaying: true })
            move.Kill();
        move = verticaleBar
            .ScrollTo(0, MoveSeconds)
            .Eased(Ease.Linear)
            .OnUpdate(() => EventRaisedOnMoveCompleteEvent.Raise());
    }

    /// <summary>The list moved: the button shows while the player is well above the bottom, for a while.</summary>
    public void OnValuUpdate(float value)
    {
        bottomButton.Active = Position <= Bottom - ButtonShowsFrom;
        CancelCalls();
        CallAfter(ButtonSeconds, TurnOffButtons);
    }

    public void TurnOffButtons() => bottomButton.Hide();

    public void SortChatStart()
    {
        TurnOffButtons();
        StartRoutine(SortChat());
    }

    protected override void OnCreated() => verticaleBar.Scrolled.Add(OnScrolled);

    protected override void OnEnabled()
    {
        if (!alreadySet)
            SortChatStart();
    }

    private void OnScrolled() => OnValuUpdate(verticaleBar.NormalizedPosition);

    private IEnumerator<Wait> SortChat()
    {
        while (NewComunityPopup.Instance?.isLoading == true)
            yield return Wait.Seconds(LoadingLookSeconds);
        yield return Wait.Seconds(SettleSeconds);
        alreadySet = true;
        verticaleBar.NormalizedPosition = 0;
        if (Position <= Bottom - viewPortRect.Size.Y)
            bottomButton.Show();
    }
}
