/*
 * Shows an information bubble at a target node and hides it again after a wait or on a touch.
 * BaseShowInformation comes first, as it makes the shared sequence, places the bubble and mirrors
 * it. RefreshImageBG sets full scale in order to measure, so it belongs before
 * OnPlayPopInAnimation, which starts from zero scale and appends the pop, the wait and HidePopUp
 * to the sequence.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>
/// The pass's own information bubble: it opens at a pointed-at element, mirrors itself toward the middle of its area
/// and keeps its background within the safe area. The pass's tooltips use the reward service's bubble instead.
/// </summary>
public sealed class SeasonPassInfoPopUp : Component
{
    public Node mainParent { get; init; } = null!;
    public Node mainPopUpTransform { get; init; } = null!;
    public Node contentTarget { get; init; } = null!;
    public Node contentParent { get; init; } = null!;
    public Node positionFinder { get; init; } = null!;
    public Node totalWidthAndHeightParent { get; init; } = null!;
    public Vector2 popUpContentOffset { get; init; }
    public Node bottomLeftPosition { get; init; } = null!;
    public Node topRightPosition { get; init; } = null!;
    public Node imageBGLeftTransform { get; init; } = null!;
    public Node imageBgParent { get; init; } = null!;
    public Image popUpBGImage { get; init; } = null!;
    public Label informationText { get; init; } = null!;
    public Node rewardsContentParent { get; init; } = null!;
    public List<SeasonPassInfoPopUpReward> seasonPassInfoPopUpRewards { get; init; } = [];
    /// <summary>
    /// Divides in GetPlusSignCount, so it must not be zero. With 3, eight rewards fill two rows of
    /// two signs each and leave a row of two with one sign, which makes 5.
    /// </summary>
    public int maxItemCountInRow { get; init; } = 3;
    public InputTouchDetector inputTouchDetector { get; init; } = null!;
    public bool isIn { get; private set; }
    public Sequence? sequence { get; private set; }

    public void BaseShowInformation(Node target)
    {
        // The old sequence may still hold a pending hide, which would otherwise close the bubble
        // that is being opened now.
        sequence?.Kill();
        sequence = Tween.Sequence(mainParent);
        isIn = true;
        informationText.Node.Hide();
        foreach (var row in seasonPassInfoPopUpRewards)
        {
            row.Node.Parent?.Hide();
            row.ResetViews();
        }
        mainParent.Show();
        mainParent.Position = target.Position;
        positionFinder.Position = target.Position;
        var at = positionFinder.LocalPosition;
        var half = totalWidthAndHeightParent.Size / 2;
        // In an area of 1000 by 800, a target at (700, 300) gives the scale (-1, -1). A target
        // exactly on the half counts as the far side for X and gives 1 for Y.
        mainPopUpTransform.Scale = new(at.X < half.X ? 1 : -1, at.Y < half.Y ? -1 : 1);
        contentParent.Position = contentTarget.Position;
        // Removing the action first keeps one registration when the bubble is shown again before
        // it was hidden.
        inputTouchDetector.UnRegisterTouchAction(HidePopUp);
        inputTouchDetector.RegisterTouchAction(HidePopUp);
    }

    /// <summary>Slides the background back inside the safe area when it would stick out at either side.</summary>
    public void RefreshImageBG()
    {
        // The last correction is cleared and the scale set to one, so the edges are measured at
        // full size and shifts don't add up over several calls.
        imageBgParent.AnchoredPosition = imageBgParent.AnchoredPosition with { X = 0 };
        mainParent.Scale = Vector2.One;
        var left = imageBGLeftTransform.Position.X;
        var (lowest, highest) = (bottomLeftPosition.Position.X, topRightPosition.Position.X);
        // With a lower limit of 40 and the marker at 10, the background moves right by 30. With an
        // upper limit of 950 and the marker at 980, it moves left by 30.
        if (left <= lowest)
            imageBgParent.Position += new Vector2(lowest - left, 0);
        else if (left >= highest)
            imageBgParent.Position -= new Vector2(left - highest, 0);
    }

    public void OnPlayPopInAnimation()
    {
        mainParent.Scale = Vector2.Zero;
        sequence
            ?.Append(mainParent.ScaleTo(1.1f, 0.2f))
            .Append(mainParent.ScaleTo(1, 0.2f))
            .AppendInterval(2)
            .AppendCallback(HidePopUp);
    }

    public void HidePopUp()
    {
        isIn = false;
        inputTouchDetector.UnRegisterTouchAction(HidePopUp);
        sequence ??= Tween.Sequence(mainParent);
        sequence
            .Append(mainParent.ScaleTo(0, 0.2f))
            .OnComplete(() =>
            {
                // A new show sets isIn again, so a late completion leaves the reopened bubble
                // visible.
                if (!isIn)
                    mainParent.Hide();
            });
    }

    /// <summary>The "+" signs between rewards laid out in rows of <see cref="maxItemCountInRow"/>.</summary>
    public int GetPlusSignCount(int rewards) =>
        rewards / maxItemCountInRow * (maxItemCountInRow - 1) + Math.Max(0, rewards % maxItemCountInRow - 1);

    /// <summary>
    /// The detector holds a delegate to this bubble, which must not be called once the bubble is
    /// disabled or destroyed.
    /// </summary>
    protected override void OnDisabled() => inputTouchDetector.UnRegisterTouchAction(HidePopUp);

    protected override void OnDestroyed() => inputTouchDetector.UnRegisterTouchAction(HidePopUp);
}
