using static Brisketvale.Dev.SeasonPassVerbs;

namespace Brisketvale.Tests;

public class SeasonPassTests
{
    /// <summary>The 5th of March 2027, a day of the pass's period.</summary>
    private static readonly DateTime InPeriod = new(2027, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>A pass of rows with these targets, each paying 10 coins free and 1 diamond on the premium track.</summary>
    private static string Rows(params int[] targets) =>
        """
            {
              "panel": "MainPanel", "seasonPassID": "QWSP", "seasonPassName": "Vodu Dedi",
              "allowNumberOfDaysToCollectReward": 4,
              "totalEquivalentKeysForGoldenChest": 5, "totalEquivalentCoinsForGoldenChest": 100,
              "passPurchaseMaxLifeCount": 8, "passPurchaseSelfRewardsData": "",
              "initialSeasonPassRewardTargetData": { "passRewardId": 100, "seasonPassRewardDatas": [
                { "seasonPassState": "NORMAL", "reward": "Coin 100" },
                { "seasonPassState": "PURCHASED", "seasonPassRewardType": "DOUBLE", "reward": "Coin 500, Diamond 20" } ] },
              "seasonPassChestRewardData": "MagicBooster 1, Diamond 10",
              "seasonPassRewardTargetDatas": [
            """
        + string.Join(", ", targets.Select((target, row) => Row(row + 1, target)))
        + "] }";

    private static string Row(int id, int target) =>
        $"{{ \"passRewardId\": {id}, \"passRewardTarget\": {target}, \"seasonPassRewardDatas\": ["
        + "{ \"seasonPassState\": \"NORMAL\", \"reward\": \"Coin 10\" },"
        + "{ \"seasonPassState\": \"PURCHASED\", \"reward\": \"Diamond 1\" } ] }";

    private static Save OnMap(int keys = 0, string? definition = null) =>
        (
            definition is null ? Saves.OnMap(10) : Saves.OnMap(10).WithContent(SeasonPassData.File, definition)
        ).With(DBKeys.seasonPassCollectedKeyCount + DBKeys.CookPass, keys) with
        {
            Launch = InPeriod,
        };

    private static int Coins => MyDB.GetIntData(DBKeys.GameTotalCoins);

    private static SeasonPassRewardCellUI Cell(int index) =>
        index < 0
            ? Pass.GetSeasonPassPanel()!.seasonPassInitialRewardCellUI
            : Pass.GetSeasonPassPanel()!.GetCells().Single(cell => cell.index == index);

    private static Node Slot(int index, SeasonPassState track) =>
        Cell(index).seasonPassUICellRewardInfos.Single(slot => slot.seasonPassRewardStateType == track).rewardClaimButtonObject!.Parent!;

    private static bool IsClaimable(int index, SeasonPassState track) =>
        Cell(index).seasonPassUICellRewardInfos.Single(slot => slot.seasonPassRewardStateType == track).rewardClaimButtonObject!.IsShown;

    [Fact]
    public void At_the_unlock_level_the_starting_reward_waits_behind_a_dot_and_pays_once() =>
        InGame(
            OnMap(),
            game =>
            {
                game.SettleOnMap();
                Assert.True(SeasonPassButtonHolder.instance!.notificationParent!.IsShown);
                var coins = Coins;
                game.OpenPass().Sees("0/3").Click(() => Cell(-1).Node.Child("Free/ClaimFree")!).Wait(1);
                Assert.Equal(coins + 100, Coins);
                game.Heard(AudioClipType.COOKPASS_RIGHT_TICK).UntilSees("A Gift for You!");
                Assert.Contains(Phone.Reports, line => line.Contains("MainPanel_NORMAL_Target_100"));
                game.Tap("Tap to open").Wait(1.5).Tap("Claim").Wait(3);
                Assert.False(IsClaimable(-1, SeasonPassState.NORMAL));
                game.Click(() => Slot(-1, SeasonPassState.NORMAL)).Wait(0.3).Sees("This reward has already been collected!");
                Assert.Equal(coins + 100, Coins);
                Assert.False(SeasonPassButtonHolder.instance!.notificationParent!.IsShown);
            }
        );
}
