using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Daily;

/// <summary>The 100-day reward: a ranked table with one rank per day.</summary>
public sealed class DailyRewardDataDownloader : CommonFormatEventsWithRankDataDownloader;
