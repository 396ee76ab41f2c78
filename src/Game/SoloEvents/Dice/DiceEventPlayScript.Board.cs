/*
 * Draws, saves and reloads the 24-cell board and the token's place on it. LoadBoard accepts a
 * saved board only when its date lies in the current month and its cells and token pass the
 * checks; otherwise it returns null and OnStart calls ResetRewardsPositions. That method lays out
 * the kinds, rolls their amounts, saves everything and has SetBoardData show it. Claims change the
 * cells of rewardHolder in place, and SaveBoard must follow for a claim to last.
 */
using System.Globalization;
using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.SoloEvents;

public sealed partial class DiceEventPlayScript
{
    public const int Cells = 24;

    /// <summary>One saved cell of the board.</summary>
    public sealed class RewardObjectStruct
    {
        public int amount;
        public Reward rewardType;
        public bool isClaimed;
    }

    public string DiceEventBoardData => "DiceEventBoardData";
    public string DiceEventPlayerPosition => "DiceEventPlayerPosition";
    public string DiceEventBoardLastSetDate => "DiceEventBoardLastSetDate";

    /// <summary>
    /// These default lists name each cell from 0 to 23 once: four keys, four gift boxes, eight
    /// boosters, four coins and four diamonds. TakePositions may refill them.
    /// </summary>
    public List<int> KeyPos { get; } = [0, 6, 12, 18];
    public List<int> GiftBoxPos { get; } = [3, 9, 15, 21];
    public List<int> BoosterPos { get; } = [1, 2, 7, 8, 13, 14, 19, 20];
    public List<int> CoinsPos { get; } = [4, 10, 16, 22];
    public List<int> GemPos { get; } = [5, 11, 17, 23];

    public RewardObjectStruct[]? rewardHolder { get; private set; }
    public List<Reward> rewardPathList { get; } = [];
    public int playerCurrentIndex { get; private set; }

    /// <summary>The board and the token, as saved: none when missing, of an earlier month, or unreadable.</summary>
    public (RewardObjectStruct[] Board, int Token)? LoadBoard()
    {
        if (!IsThisMonthsBoard())
            return null;
        var token = SPrefs.GetInt(DiceEventPlayerPosition);
        RewardObjectStruct[]? board;
        try
        {
            board = JsonConvert.DeserializeObject<RewardObjectStruct[]>(SPrefs.GetString(DiceEventBoardData));
        }
        catch (JsonException)
        {
            board = null;
        }
        // Hearts are no longer drawn onto a board, and a board of another length or a token off it is not ours.
        if (
            board is not { Length: Cells }
            || board.Any(cell =>
                cell is null || !Enums.IsDefined(cell.rewardType) || cell.rewardType == Reward.InfiniteHeartTime
            )
            || token is < 0 or >= Cells
        )
        {
            // With both keys gone the next load starts clean; the date stays, since
            // ResetRewardsPositions writes a new one.
            SPrefs.DeleteKey(DiceEventPlayerPosition);
            SPrefs.DeleteKey(DiceEventBoardData);
            return null;
        }
        return (board, token);
    }

    /// <summary>Draws a new board and puts the token at its start.</summary>
    public void ResetRewardsPositions()
    {
        // Filled in cell order, because LayoutReward looks back at the cell before.
        rewardPathList.Clear();
        for (var i = 0; i < Cells; i++)
            rewardPathList.Add(LayoutReward(i));
        rewardHolder =
        [
            .. rewardPathList.Select(reward => new RewardObjectStruct
            {
                rewardType = reward,
                amount = GetRewardAmount(reward),
            }),
        ];
        SaveBoard();
        ResetKeyDetails();
        // Must be zero before SetBoardData, which places the token by it.
        playerCurrentIndex = 0;
        SPrefs.SetInt(DiceEventPlayerPosition, 0);
        SetBoardData();
        CompletEvent();
        StartEvent();
        SPrefs.SetString(DiceEventBoardLastSetDate, GameUtilities.Now.ToString(CultureInfo.InvariantCulture));
    }

    public void SaveBoard() => SPrefs.SetString(DiceEventBoardData, JsonConvert.SerializeObject(rewardHolder));

    private Reward LayoutReward(int cell)
    {
        if (KeyPos.Contains(cell))
            return Reward.Key;
        if (GiftBoxPos.Contains(cell))
            return Reward.GiftBox;
        // The upper bound of Range is exclusive, so the + 1 lets the last booster be drawn too.
        if (BoosterPos.Contains(cell))
            return (Reward)Dice.Range((int)Reward.MagicBooster, (int)Reward.ExtraChanceThreeConstraint + 1);
        // Coins and diamonds take turns; the first of a stretch is either.
        return (cell > 0 ? rewardPathList[cell - 1] : (Reward?)null) switch
        {
            Reward.Coin => Reward.Diamond,
            Reward.Diamond => Reward.Coin,
            _ => Dice.Range(0, 2) == 0 ? Reward.Coin : Reward.Diamond,
        };
    }

    private bool IsThisMonthsBoard()
    {
        if (!SPrefs.HasKey(DiceEventBoardLastSetDate))
            return false;
        var text = SPrefs.GetString(DiceEventBoardLastSetDate);
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var drawn))
        {
            DebugClass.DebugErrorMessage($"CheckIsPreviosMonthBoard: {text} cannot be read");
            SPrefs.DeleteKey(DiceEventBoardLastSetDate);
            return false;
        }
        var now = GameUtilities.Now;
        // The year counts as well, so a board drawn last May is not taken for this May's. One
        // drawn on 31 January is dropped on 1 February.
        return drawn.Month == now.Month && drawn.Year == now.Year;
    }
}
