/*
 * Feeds the rows of a pass to a pool of recycled cells and scrolls to the player's place.
 * SetController has to come before InitializeScrollView, which takes the rows from the controller
 * and has an empty list without one. SetCell then binds a cell to a row whenever the pool fills
 * it.
 */
namespace Brisketvale.Game.Shop;

/// <summary>The pass's strip of rows, which opens on the player's current row and tells a listener of every fill.</summary>
public sealed class SeasonPassRewardsVerticleRecyclableScrollView : VerticleRecyclableScrollView
{
    public List<SeasonPassRewardCellUI> cellRewardViews { get; private set; } = [];
    public List<SeasonPassRewardTargetData> seasonPassRewardTargetDatas { get; private set; } = [];
    public SeasonPassController? m_seasonPassController { get; private set; }

    private event Action<Node, int>? cellTransferAction;

    public override void InitializeScrollView()
    {
        // Taken before the base call because GetListCount and SetCell read this list. The cells
        // are collected after it, once they have been made.
        seasonPassRewardTargetDatas = m_seasonPassController?.seasonPassData.seasonPassRewardTargetDatas ?? [];
        base.InitializeScrollView();
        cellRewardViews = [.. Cells.Select(cell => cell.Require<SeasonPassRewardCellUI>())];
    }

    public override void InitializeScrollStartPosition()
    {
        base.InitializeScrollStartPosition();
        // Jumps without animation, so the 0.5 has no effect here.
        SnapToCurrentOpenLevel(false, 0.5f, null);
    }

    public override int GetListCount() => seasonPassRewardTargetDatas.Count;

    public override void SetCell(Node cell, int index)
    {
        var row = cell.Require<SeasonPassRewardCellUI>();
        // The controller goes in before the fill, since the row needs it to find its rewards and
        // state. The listener comes last and sees a finished cell.
        row.SetRewardCellUI(m_seasonPassController);
        row.OnInitializeRewardCellUI(seasonPassRewardTargetDatas[index], index);
        cellTransferAction?.Invoke(cell, index);
    }

    /// <summary>Brings the last row reached to the start edge, as far as the ends allow.</summary>
    public void SnapToCurrentOpenLevel(bool isAnimation, float animationTime, SeasonPassPanelUIData? data)
    {
        if (m_seasonPassController is not { } controller)
            return;
        data ??= controller.GetSeasonPassPanelData() ?? new SeasonPassPanelUIData(controller);
        var next = data.nextSeasonPassRewardIndex;
        if (next <= 0)
            return;
        var content = scrollViewContentTranform;
        // The last row reached has number next - 1 and so index next - 2. With next at 5, cells of
        // 200, a padding of 8 and no top objects, the target is -8 - 600 = -608.
        var target = -topPadding + topObjects.Sum(item => item.Size.Y) - GetCellHeight() * (next - 2);
        // A viewport of 1250 over content of 3000 allows -1750 to 0. Content shorter than the
        // viewport stays at 0, and so does next at 1, whose target would be positive.
        target = Math.Clamp(target, Math.Min(0, scrollViewViewportTranform.Size.X - content.Size.X), 0);
        if (isAnimation)
            content.MoveAnchoredXTo(target, animationTime);
        else
            content.AnchoredPosition = content.AnchoredPosition with { X = target };
    }

    public void SnapToZero()
    {
        var content = scrollViewContentTranform;
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
    }

    public void RegisterCellTransferAction(Action<Node, int> action) => cellTransferAction += action;

    public void UnregisterCellTransferAction(Action<Node, int> action) => cellTransferAction -= action;

    public void SetController(SeasonPassController controller) => m_seasonPassController = controller;
}
