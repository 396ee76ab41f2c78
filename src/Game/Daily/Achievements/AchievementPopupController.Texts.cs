using Brisketvale.Game.UI;

namespace Brisketvale.Game.Daily;

public sealed partial class AchievementPopupController
{
    // One whole sentence by kind, so that each language orders its own words around the amount. The English keys are
    // the texts as they always read.
    private static readonly Dictionary<Achievements, string> Descriptions = new()
    {
        [Achievements.ServeCustomers] = "Serve {0} customers!",
        [Achievements.ServeDishes] = " Serve Dish to {0} customers!",
        [Achievements.WithoutFailedLevel] = "Play {0}  Levels Without Failed!",
        [Achievements.UseAnyPowerups] = "Use any power up for {0} times!",
        [Achievements.Make3Combos] = "Perform 3 combos for {0} times!",
        [Achievements.Make4Combos] = "Perform 4 combos for {0} times!",
        [Achievements.CompleteLevelWitoutlossingAnyCustomer] = "Completed {0} levels without losing any customer!",
        [Achievements.PlayFor7Days] = "Play for {0} days!",
        [Achievements.CollectLikes] = "Collect {0} Likes!",
        [Achievements.UseCandy] = "Use {0} candy!",
        [Achievements.CompleteDailyTask] = "Complete {0} daily task!",
        [Achievements.EarnTips] = "Earn {0} tips!",
        [Achievements.EarnCoins] = "Earn {0} coins!",
        [Achievements.SpendCoinsForUpgrade] = "Spend {0} coin for upgrades!",
        [Achievements.CompleteAllUpgradesForRestaurant] = "Complete all upgrades for {0} restaurant!",
        [Achievements.Play1hourStraight] = "Play for {0} hour straight!",
        [Achievements.SpendDiamonds] = "Spend {0} diamonds!",
        [Achievements.WinLevelsInRowWithoutburningAnything] = "Win {0} levels in a row without burning anything!",
        [Achievements.WinLevelsInRowWithoutputtingDishInDustbin] = "Win {0} levels in a row without binning a dish!",
        [Achievements.WinLevelsInaDay] = "Win {0} levels in a day!",
        [Achievements.WinwithInstacook] = "Win with insta cook boost {0} times!",
        [Achievements.Winwith2xcoins] = "Win with price doubler boost {0} times!",
        [Achievements.WinwithNoburn] = "Win with no burn boost  {0} times!",
        [Achievements.WinwithMagicserve] = "Win with magic serve boost  {0} times!",
        [Achievements.WinwithAutoserve] = "Win with auto serve boost  {0} times!",
    };

    /// <summary>What a step asks for, in the player's language, in the singular for an amount of one.</summary>
    public static string GetDescription(Achievements type, int amount) =>
        Descriptions.TryGetValue(type, out var sentence) ? Tr(sentence, amount) : "";
}
