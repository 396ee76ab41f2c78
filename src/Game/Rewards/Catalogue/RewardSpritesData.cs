/*
 * Answers questions about rewards from a table that is read from a content file on first use and
 * then kept. The queries go through RowsOf, which allows several rows for one type and keeps their
 * order in the file. A type without a row is no error: it has no picture, its enum name serves as
 * text, and its unlock level is 0.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using static Brisketvale.Game.Rewards.RewardSpriteController;

namespace Brisketvale.Game.Rewards;

/// <summary>The catalogue: each reward's picture, name, description and unlock level. Its texts are translation keys.</summary>
public static class RewardSpritesData
{
    public const string File = "rewards/catalogue.csv";

    public static IReadOnlyList<GivenRewardNew> RewardSprites => field ??= [.. ContentTable.Read(File).Select(Parse)];

    /// <summary>
    /// Only the picture is looked up under the plain type; names, descriptions and levels of an
    /// unlimited booster come from rows of its own type.
    /// </summary>
    public static Picture? GetSpriteFromRewardType(RewardType type) =>
        RowsOf(GetBoosterSpriteType(type)).FirstOrDefault()?.RewardImage;

    /// <summary>An unlimited booster is shown by the picture of the plain one.</summary>
    public static RewardType GetBoosterSpriteType(RewardType type) =>
        type switch
        {
            RewardType.NoBurnInfinite => RewardType.NoBurn,
            RewardType.InstaCookInfinite => RewardType.InstaCook,
            RewardType.TwoXCoinInfinite => RewardType.TwoXCoin,
            RewardType.AutoServeInfinite => RewardType.AutoServeBooster,
            _ => type,
        };

    public static string GetRewardName(RewardType type) => TextOf(type, row => row.Name);

    public static string GetRewardDescription(RewardType type) => TextOf(type, row => row.Description);

    /// <summary>
    /// A type without a row has level 0, so it counts as unlocked from a saved level of 0 on.
    /// </summary>
    public static bool IsBoosterUnlocked(RewardType type) =>
        SPrefs.GetInt(DBKeys.LastHighestLevelUnlocked) >= BoosterUnlockLevel(type);

    public static int BoosterUnlockLevel(RewardType type) => RowsOf(type).FirstOrDefault()?.UnlockedAtLevel ?? 0;

    private static IEnumerable<GivenRewardNew> RowsOf(RewardType type) =>
        RewardSprites.Where(row => row.rewardType == type);

    /// <summary>
    /// Blank texts are passed over: if the first row of a type has no name and the second has one,
    /// the second's is used.
    /// </summary>
    private static string TextOf(RewardType type, Func<GivenRewardNew, string> column) =>
        RowsOf(type).Select(column).FirstOrDefault(text => !string.IsNullOrWhiteSpace(text)) ?? type.ToString();

    /// <summary>
    /// A blank unlock level is read as 0, the same as having no row.
    /// </summary>
    private static GivenRewardNew Parse(ContentRow row) =>
        new(
            row.Choice<RewardType>("Type"),
            row.Choice<giftType>("Gift"),
            row.Text("Picture"),
            row.Text("Name"),
            row.Text("Description"),
            row.Int("UnlockLevel", blank: 0)
        );
}
