using Brisketvale.Game.Competitions;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>Adds a won level's points to the live events that are running, and shows them in a row.</summary>
public sealed class EventRewards : Component
{
    private const int DishAmount = 2;
    private const int ChefCardAmount = 2;
    private const int ChefDeliveryCardTarget = 200;
    private const string CookPass = "QWSP";

    private static readonly int[] Dishtargets = [400, 300, 200, 300];
    private static readonly int[] Tasks = [0, 1, 2, 3];

    public static EventRewards? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The level's likes, while an event counts them.</summary>
    public static int Likes => IsOn(DBKeys.LikeFeverEvent) ? GameController.instance.AchievedTargetValueLikes : 0;

    private static int Springs => IsOn(DBKeys.SpringSeasonEvent) ? SpringBoosterCountCollecter.GetScore : 0;
    private static bool IsDishEventActive => CheckActiveEvents(DBKeys.IsCurretlyRunningSignatureEvent);

    public static EventRewards Create() => new EventRewards().With(new LineLayout(Axis.Horizontal, 8));

    public static bool CheckActiveEvents(string key) => MyDB.GetStringData(key) == "Yes";

    public static bool CheckHasContnetOnlineEventReward() => Springs > 0 || Likes > 0;

    /// <returns>The dish that was credited: the drawn one, else the last that is still open, else -1.</returns>
    public static int GiveRandomDish(int randomNo)
    {
        var dish = IsOpen(randomNo) ? randomNo : Tasks.LastOrDefault(IsOpen, -1);
        if (dish >= 0)
            LevelTally.Raise(DBKeys.SignatureDishCurrentTask + dish, DishAmount);
        return dish;

        static bool IsOpen(int task) => MyDB.GetIntData(DBKeys.SignatureDishCurrentTask + task) < Dishtargets[task];
    }

    /// <returns>The card that was credited, or -1 when all are complete.</returns>
    public static int ChefDeliveryEventReward(int rewardIndex)
    {
        if (Tasks.All(card => MyDB.GetIntData(DBKeys.ChefDeliveryCard + card) >= ChefDeliveryCardTarget))
            return -1;
        LevelTally.Raise(DBKeys.ChefDeliveryCard + rewardIndex, ChefCardAmount);
        return rewardIndex;
    }

    public bool IsAnyEventActive()
    {
        foreach (var liveEvent in LiveEventList.All)
            if (RewardOf(liveEvent) is { InRow: true })
                return true;
        return IsDishEventActive || CheckHasContnetOnlineEventReward();
    }

    /// <summary>
    /// Brings the competitions' side panels in beside the complete panel, as beside the level-start panel; not while the
    /// duel runs, which shows its own scores there.
    /// </summary>
    public static void UpdateSideUserPanel()
    {
        if (LightningClashController.instance is not { IsSet: true, eventState: OnlineEventState.Running })
            GameDelegates.RaiseOnLevelPanelOpen();
    }

    public void InitAllEvents()
    {
        CreditCalendarEvents();
        CreditOnlineEvents();
        CountBoosterAchievements();
    }

    protected override void OnCreated() => instance ??= this;

    /// <summary>What a won level brings the event now: nothing unless its run is on.</summary>
    private static LevelReward? RewardOf(LiveEvent liveEvent) =>
        liveEvent is { LevelReward: { } reward, Run: { } run } && CheckActiveEvents(run.Running) ? reward : null;

    private static bool IsOn(string eventKey) => CheckEventActivateDeActivate.IsEventUnlockedAndActive(eventKey);

    private static void CountBoosterAchievements()
    {
        var uses = SpringBoosterCountCollecter.BoosterUsed + SpringBoosterCountCollecter.IsAnyBoosterUsed();
        AchievementStaticClass.AddAmount(Achievements.UseAnyPowerups, uses, true);
        Count(RewardType.NoBurn, Achievements.WinwithNoburn);
        Count(RewardType.TwoXCoin, Achievements.Winwith2xcoins);
        Count(RewardType.InstaCook, Achievements.WinwithInstacook);
        Count(RewardType.AutoServeBooster, Achievements.WinwithAutoserve);
        Count(RewardType.MagicBooster, Achievements.WinwithMagicserve, AchievementStaticClass.UsedMagicBoosterCounter);
        AchievementStaticClass.SaveProgress();

        static void Count(RewardType booster, Achievements kind, int amount = 1)
        {
            if (SpringBoosterCountCollecter.IsBoosterUsedInGamePlay(booster))
                AchievementStaticClass.AddAmount(kind, amount, false);
        }
    }

    private void CreditCalendarEvents()
    {
        if (IsDishEventActive && GiveRandomDish(Dice.Pick(Tasks)) >= 0)
            Show("icons/dish", DishAmount);
        foreach (var liveEvent in LiveEventList.All)
            RewardOf(liveEvent)?.Credit(this);
    }

    private void CreditOnlineEvents()
    {
        if (Springs > 0)
        {
            Credit(DBKeys.SpringScore, "rewards/spring", Springs);
            RewardSpriteController.hasContainsSpringSerasonRewards = true;
        }
        if (Likes > 0)
        {
            Credit(DBKeys.LikeScore, "rewards/like", Likes);
            RewardSpriteController.hasContainsLikeFeverRewards = true;
        }
        if (IsOn(DBKeys.CookPassEvent) && StaticGameVariables.IsSeasonPassOnGoing.Contains(CookPass))
        {
            Show("rewards/cook-pass-star", 1);
            RewardSpriteController.hasContainsCookPassRewards = true;
        }
    }

    /// <summary>Adds the level's points under <paramref name="key"/>, and shows them in the row.</summary>
    public void Credit(string key, string picture, int amount)
    {
        LevelTally.Raise(key, amount);
        Show(picture, amount);
    }

    /// <summary>Shows an event's points for the level in the row.</summary>
    public void Show(string picture, int amount)
    {
        var points = Icon(picture, 76)
            .At(-20, 0)
            .With(Readout(Style.Count, 70, text: Numbers.Count(amount)).At(50, -14));
        Node.Add(new Node("Slot", points).Sized(118, 80));
        LevelCompleteScript.PopIn(points.Node);
    }
}
