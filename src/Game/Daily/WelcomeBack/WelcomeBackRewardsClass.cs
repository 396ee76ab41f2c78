/*
 * Turns each row of the welcome-back table into a day count with its list of rewards. Load keeps
 * the table's order, which matters because WelcomeBackPanel takes the last row whose Days does not
 * exceed the comeback days.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.Shop;

namespace Brisketvale.Game.Daily;

/// <summary>The welcome-back rewards for so many days away.</summary>
public sealed class WelcomeBackRewardsClass
{
    public const string File = "daily/welcome-back.csv";

    public int Days;
    public List<RewardDataType> rewards = [];

    public static List<WelcomeBackRewardsClass> Load(IEnumerable<ContentRow> rows) =>
        [
            .. rows.Select(row => new WelcomeBackRewardsClass
            {
                Days = row.Int("Days"),
                rewards = [.. ShopTables.Goods(row, "Goods")],
            }),
        ];
}
