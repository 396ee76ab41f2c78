/*
 * Shows one reusable bubble with a text, reward tiles or both, and closes it again by itself. Each
 * OnShowPopUpInformation overload prepares its text and goes through Show, which stops what the
 * last showing left running, fills and places the bubble, bounces it in and schedules HidePopUp.
 * The bubble is hidden and not destroyed, so timers, tweens and the touch handler must be cleared
 * between showings; Interrupt does that.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>A short-lived bubble beside a chest or button that tells what is in it: a text, rewards, or both.</summary>
public sealed class RewardInfoPopUp : Component
{
    private const int maxItemCountInRow = 4;
    private const int Cells = 12;
    private const float WidestText = 620;

    private readonly InputTouchDetector inputTouchDetector = new();
    private readonly Label informationText = Readout(Style.Body, WidestText);
    private readonly Node rewardsContentParent = Column(8);
    /// <summary>
    /// Set in Create and not here, because the bubble needs the popup's own HidePopUp. Until then
    /// mainParent can't be read.
    /// </summary>
    private SpeechBubble bubble = null!;

    /// <summary>
    /// Turns false when closing begins, while the bubble is still shrinking for 0.2 seconds.
    /// </summary>
    public bool isIn { get; private set; }

    private Node mainParent => bubble.Node;

    /// <summary>Hang it directly under a canvas.</summary>
    public static RewardInfoPopUp Create()
    {
        var popup = new RewardInfoPopUp();
        popup.bubble = SpeechBubble.Create(
            Column(12, popup.informationText, popup.rewardsContentParent),
            popup.HidePopUp
        );
        return popup.Stretched().With(popup.inputTouchDetector, popup.bubble);
    }

    public void OnShowPopUpInformation(
        string text,
        IEnumerable<RewardDataType> rewards,
        Node target,
        InfoPopUpLayoutType layout,
        InfoMessageTheme? theme
    ) => Show(Tr(text), theme, rewards, target, layout, closesOnPress: true);

    /// <param name="text">Holds "{0}" where the picture goes.</param>
    /// <param name="imageIndex">The number of the <see cref="RewardType"/> whose picture it is.</param>
    public void OnShowPopUpInformation(
        string text,
        int imageIndex,
        IEnumerable<RewardDataType> rewards,
        Node target,
        InfoPopUpLayoutType layout,
        InfoMessageTheme? theme
    ) => Show(WithPicture(text, imageIndex), theme, rewards, target, layout, closesOnPress: true);

    /// <summary>
    /// With isAutoTouchClose false no touch handler is registered, but the timer still closes the
    /// bubble.
    /// </summary>
    public void OnShowPopUpInformation(
        string text,
        Node target,
        InfoPopUpLayoutType layout,
        InfoMessageTheme? theme,
        bool isAutoTouchClose
    ) => Show(Tr(text), theme, [], target, layout, isAutoTouchClose);

    public void OnShowPopUpInformation(
        string text,
        int textImage,
        Node target,
        InfoPopUpLayoutType layout,
        InfoMessageTheme? theme,
        bool isAutoTouchClose
    ) => Show(WithPicture(text, textImage), theme, [], target, layout, isAutoTouchClose);

    public void OnShowPopUpInformation(IEnumerable<RewardDataType> rewards, Node target, InfoPopUpLayoutType layout) =>
        Show("", null, rewards, target, layout, closesOnPress: true);

    public void HidePopUp()
    {
        isIn = false;
        Interrupt();
        mainParent.ScaleTo(0, 0.2f).OnComplete(mainParent.Hide);
    }

    /// <summary>
    /// HidePopUp must not stay registered with the detector once the popup is disabled.
    /// </summary>
    protected override void OnDisabled() => inputTouchDetector.UnRegisterTouchAction(HidePopUp);

    private static string WithPicture(string text, int index) =>
        text.Replace(
            "{0}",
            $"<size=40> <sprite={RewardSpriteController.GetRewardSprite((RewardType)index)?.Name}> </size>"
        );

    /// <summary>
    /// Cancels the pending close and a touch registration still waiting for its frame, as well as
    /// running tweens. Without this, the timer of an earlier showing could close a bubble that has
    /// just been reopened.
    /// </summary>
    private void Interrupt()
    {
        CancelCalls();
        mainParent.KillTweens();
        inputTouchDetector.UnRegisterTouchAction(HidePopUp);
    }

    private void Show(
        string text,
        InfoMessageTheme? theme,
        IEnumerable<RewardDataType> rewards,
        Node target,
        InfoPopUpLayoutType layout,
        bool closesOnPress
    )
    {
        isIn = true;
        Interrupt();
        Write(text, theme?.textSize ?? InfoMessageTheme.DefaultSize);
        // Twelve tiles at most, which makes three rows of four; further rewards are left out.
        RewardTile[] tiles =
        [
            .. rewards.Take(Cells).Select(reward => RewardTile.Create(110).Show(reward, reward.GetAmountString())),
        ];
        // A bubble with text alone switches the tile column off, as Write does with the label when
        // there is no text.
        rewardsContentParent.Active = tiles.Length > 0;
        RewardGrid.Fill(rewardsContentParent, tiles, maxItemCountInRow);
        // Runs once text and tiles are in place, so that the layout covers the new contents before
        // the bubble is pointed at its target.
        LayoutRefresher.RaiseOnLayoutRefresh();
        bubble.PointAt(target, layout);
        // The wait starts when the bounce ends: 0.2 + 0.2 + 1.5 puts the close about 1.9 seconds
        // after the call.
        mainParent.Scaled(0).Bounce((1.1f, 0.2f), (1, 0.2f)).OnComplete(() => CallAfter(1.5f, HidePopUp));
        // The press that asked for the bubble must not close it.
        if (closesOnPress)
            CallAfter(Wait.NextFrame, () => inputTouchDetector.RegisterTouchAction(HidePopUp));
    }

    private void Write(string text, int size)
    {
        informationText.Node.Active = text != "";
        informationText.Style = Style.Body.OfSize(size);
        informationText.Text = text;
        // Measured after style and text are set, since both decide the size.
        informationText.Node.Size = informationText.Measure(WidestText) + new Vector2(4);
    }
}
