namespace Brisketvale.Game.Shop;

/// <summary>One track's slot of a row: its views, its animations, and its tick, lock and claim button.</summary>
public sealed class SeasonPassUICellRewardInfo
{
    public SeasonPassState seasonPassRewardStateType;
    public List<SeasonPassCellRewardView> seasonPassCellRewardViews = [];
    public IndividualRewardCellUIAnimation individualRewardCellUIAnimation = null!;
    public Node? tickObject;
    public Node? lockObject;
    public Button? rewardClaimButton;
    public Node? rewardClaimButtonObject;
    public BaseRewardKeyOverride? baseRewardKeyOverride;
}

/// <summary>Gives the key under which a slot counts as claimed, in place of its reward id.</summary>
public abstract class BaseRewardKeyOverride
{
    public abstract string GetOverrideKey(SeasonPassController seasonPassController);
}

/// <summary>The starting row's premium slot counts as claimed once the activation reward has been given.</summary>
public sealed class SeasonPassRewardKeyOverride : BaseRewardKeyOverride
{
    public override string GetOverrideKey(SeasonPassController seasonPassController) =>
        seasonPassController.seasonPassData.SeasonPassPurchaseInitialRewardKey;
}
