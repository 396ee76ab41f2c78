namespace Brisketvale.Game.Shop;

/// <summary>A simpler strip of the pass's rows: it takes them from its own pass data and fills the cells, no more.</summary>
public sealed class RecyclableScroller_SeasonPassRewards : VerticleRecyclableScrollView
{
    private int _dataLength;
    private List<SeasonPassRewardTargetData> _rewardList = [];

    public static RecyclableScroller_SeasonPassRewards? THIS { get; private set; }

    public SeasonPassData seasonPassData { get; init; } = null!;

    public override void InitializeScrollView()
    {
        _rewardList.Clear();
        _rewardList = [.. seasonPassData.seasonPassRewardTargetDatas];
        _dataLength = _rewardList.Count;
        base.InitializeScrollView();
    }

    public int GetItemCount() => _dataLength;

    public override int GetListCount() => GetItemCount();

    public override void SetCell(Node cell, int index) =>
        cell.Require<SeasonPassRewardCellUI>().OnInitializeRewardCellUI(_rewardList[index], index);

    public bool IsRewardAvaiable() => false;

    protected override void OnCreated() => THIS = this;
}
