/*
 * Offers ten seconds for a stored chance or for an ad. OpenTimeOutSmall shows the panel with the
 * current stock, and both ways of accepting meet in PlayOn, which hides it, adds the time and sets
 * Time.Scale to 1.
 */
using Brisketvale.Game.Accounts;
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>A simpler offer of ten more seconds. No level opens it.</summary>
public sealed class OutOfTimePanel : Component, IAdRewardProvider
{
    private const int ExtraSeconds = 10;

    private Node panel = null!;
    private Label OutOfTimeMyChances = null!;

    public static OutOfTimePanel? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Read from the stored data on each use, so the check in UseChanceSuccessOutOfTime does not
    /// rely on the number last shown.
    /// </summary>
    private static int Chances => MyDB.GetIntData(DBKeys.ChancesOutOfTime);

    public static Node Create()
    {
        var offer = new OutOfTimePanel();
        var frame = Frame(
            Title("Extra Time"),
            null,
            Pill("rewards/extra-chance-time", 260, out offer.OutOfTimeMyChances),
            GreenButton("Use", offer.UseChanceSuccessOutOfTime, 340),
            WatchAdButton("blue", Text(Style.Button, "Free", 0), offer.WatchAds, 340)
        );
        // The inner frame alone is hidden; the component sits on the outer node, so hiding the
        // panel does not hide the component's own node.
        return new(nameof(OutOfTimePanel), new Canvas(Layers.Popups), offer, frame.Hidden().Into(out offer.panel));
    }

    public void OpenTimeOutSmall()
    {
        panel.Show();
        OutOfTimeMyChances.Text = Numbers.Count(Chances);
    }

    public void UseChanceSuccessOutOfTime()
    {
        // With an empty stock the press does nothing and the panel stays open, leaving the ad as
        // the other choice.
        if (Chances <= 0)
            return;
        MyDB.SaveRewardData(RewardType.ExtraChanceTime, -1);
        LoginServerReadWriteController.WriteAfterSpend("OutOfTimePanel");
        PlayOn();
    }

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.ExtraChance);

    public void GiveAdWatchReward() => PlayOn();

    protected override void OnCreated() => instance = this;

    private void PlayOn()
    {
        panel.Hide();
        GameController.instance.AddTime(ExtraSeconds);
        Time.Scale = 1;
    }
}
