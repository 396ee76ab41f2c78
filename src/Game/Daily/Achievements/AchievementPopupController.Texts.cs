namespace Brisketvale.Game;

public sealed partial class AchievementPopupController
{
    // The format and the two terms around the amount, by kind. The terms are keys of the text table, as they stand.
    private static readonly Dictionary<Achievements, (string Format, string First, string Second)> Descriptions = new()
    {
        [Achievements.ServeCustomers] = ("{0} {1} {2}!", "Serve", "customers"),
        [Achievements.ServeDishes] = (" {0} {1} {2}!", "Serve Dish to", "customers"),
        [Achievements.WithoutFailedLevel] = ("{0} {1}  {2}!", "Play", "Levels Without Failed"),
        [Achievements.UseAnyPowerups] = ("{0} {1} {2}", "Use any power up for", "times!"),
        [Achievements.Make3Combos] = ("{0} {1} {2}!", "Perform 3 combos for", "times"),
        [Achievements.Make4Combos] = ("{0} {1} {2}!", "Perform 4 combos for", "times"),
        [Achievements.CompleteLevelWitoutlossingAnyCustomer] = (
            "{0} {1} {2}!",
            "Completed",
            "levels wihout lossing any customer"
        ),
        [Achievements.PlayFor7Days] = ("{0} {1} {2}!", "Play for", "days"),
        [Achievements.CollectLikes] = ("{0} {1} {2}!", "Collect", "Likes"),
        [Achievements.UseCandy] = ("{0} {1} {2}!", "Use", "candy"),
        [Achievements.CompleteDailyTask] = ("{0} {1} {2}!", "Complete", "daily task"),
        [Achievements.EarnTips] = ("{0} {1} {2}!", "Earn", "tips"),
        [Achievements.EarnCoins] = ("{0} {1} {2}!", "Earn", "coins"),
        [Achievements.SpendCoinsForUpgrade] = ("{0} {1} {2}!", "Spend", "coin for upgrades"),
        [Achievements.CompleteAllUpgradesForRestaurant] = ("{0} {1} {2}!", "Complete all upgrades for", "restaurant"),
        [Achievements.Play1hourStraight] = ("{0} {1} {2}!", "Play for", "hour straight"),
        [Achievements.SpendDiamonds] = ("{0} {1} {2}!", "Spend", "diamonds"),
        [Achievements.WinLevelsInRowWithoutburningAnything] = (
            "{0} {1} {2}!",
            "Win",
            "levels-in-row Without burning anything"
        ),
        [Achievements.WinLevelsInRowWithoutputtingDishInDustbin] = (
            "{0} {1} {2}!",
            "Win",
            "levels-in-row putting dish in dustbin"
        ),
        [Achievements.WinLevelsInaDay] = ("{0} {1} {2}!", "Win", "levels in a day"),
        [Achievements.WinwithInstacook] = ("{0} {1} {2}!", "Win with insta cook boost", "times"),
        [Achievements.Winwith2xcoins] = ("{0} {1} {2}!", "Win with price doubler boost", "times"),
        [Achievements.WinwithNoburn] = ("{0}  {1} {2}!", "Win with no burn boost", "times"),
        [Achievements.WinwithMagicserve] = ("{0}  {1} {2}!", "Win with magic serve boost", "times"),
        [Achievements.WinwithAutoserve] = ("{0}  {1} {2}!", "Win with auto serve boost", "times"),
    };

    /// <summary>What a step asks for, in the player's language.</summary>
    public static string GetDescription(Achievements type, int amount) =>
        Descriptions.TryGetValue(type, out var text)
            ? string.Format(text.Format, GetMulti(text.First), amount, GetMulti(text.Second))
            : "";

    public static string GetMulti(string str) => Tr(str);
}
