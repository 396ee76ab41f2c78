namespace Brisketvale.Game;

/// <summary>What the short-on-coins and short-on-diamonds offers share: their look, their pay and their tuning.</summary>
public static class ShortfallOffer
{
    /// <summary>A pile of the goods with their amount, a line saying what the ad gives, and the ad button.</summary>
    public static PopOpenCloseAnim Create(
        Component offer,
        string title,
        string pile,
        float amountWidth,
        string buttonName,
        Action watch,
        Action close,
        out Label amount,
        out Label info,
        out Button button
    )
    {
        var content = Well(816, 300)
            .With(
                Row(
                    24,
                    Icon(pile, 200).With(Readout(Style.BigNumber, amountWidth).At(0, -80).Into(out amount)),
                    Readout(Style.Body, 500, 240).Into(out info)
                )
            );
        button = WatchAdButton("orange", Text(Style.Button, "Free", 0), watch).Named(buttonName);
        return Popup(offer, title, close, content, button);
    }

    /// <summary>Pays coins or diamonds, and flies them from the ad button to their counter.</summary>
    public static void Pay(RewardType kind, int amount, Button from)
    {
        var isCoins = kind == RewardType.Coin;
        MyDB.SaveRewardData(kind, amount);
        SoundManager.Play(isCoins ? AudioClipType.COIN_ADD_SPARKLE : AudioClipType.DIAMOND_ADD_SPARKLE);
        if (SideDiamondCoinPanel.instance is { } side)
            side.CoinDiamondMove(
                from.Node.Position,
                (isCoins ? side.CoinsAddPos : side.DiamodsAddPos).Position,
                isCoins ? CoinDiamondMoveEnum.CoinMoveEffect : CoinDiamondMoveEnum.DiamondMoveEffect
            );
        TopPanelObjects.instance?.UpdatePanel();
    }

    /// <summary>The tuning's reward list for <paramref name="key"/>, once it has one.</summary>
    public static void Tune(ZQV_Events key, ref List<RewardDataType> rewards, ref bool isLoaded)
    {
        if (isLoaded)
            return;
        if (ABTestingEventsHelper.GetEventData<EventRewardClassWithOutRank>(key)?.rewardList is { Count: > 0 } tuned)
            (rewards, isLoaded) = (tuned, true);
    }
}
