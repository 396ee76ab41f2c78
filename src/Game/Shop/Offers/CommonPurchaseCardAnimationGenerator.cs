using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>Plays the purchase cart: each playing is a cart of its own, which removes itself once its goods have landed.</summary>
public sealed class CommonPurchaseCardAnimationGenerator : Component
{
    public static CommonPurchaseCardAnimationGenerator? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() =>
        new Node(nameof(CommonPurchaseCardAnimationGenerator), new CommonPurchaseCardAnimationGenerator()).Stretched();

    public CommonPurchaseCartAnimation OnPlayAnimations(IReadOnlyList<RewardDataType> rewards, Action? callback)
    {
        var cart = CommonPurchaseCartAnimation.Create(rewards.Count).Spawn(Node).Require<CommonPurchaseCartAnimation>();
        cart.OnStartAnimation(rewards, callback);
        return cart;
    }

    protected override void OnCreated() => Instance = this;
}
