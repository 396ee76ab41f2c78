using Brisketvale.Game.Content;
using Brisketvale.Game.SoloEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The Car Race data asset "CarRace/CarRaceData": the badge, trophy and rewards of places 1 to 3, the row of place p
/// at p - 1. It is kept in the content file <see cref="File"/>.
/// </summary>
public sealed class CarRace_Scriptable
{
    public const string ResourcePath = "CarRace/CarRaceData";
    public const string File = "events/car-race.csv";
    public const int PaidPlaces = 3;

    public required CarRaceRankData[] CarRaceRankDataList { get; init; }

    public static CarRace_Scriptable Built => field ??= Load();

    /// <summary>The row of a place from 1, or null.</summary>
    public CarRaceRankData? Row(int rank) =>
        rank >= 1 && rank <= CarRaceRankDataList.Length ? CarRaceRankDataList[rank - 1] : null;

    /// <summary>Reads and checks the file; the first fault is thrown, naming its row.</summary>
    public static CarRace_Scriptable Load()
    {
        var rows = CompetitionPlaces.Read(
            File,
            (row, place, rewards) =>
                new CarRaceRankData(
                    place,
                    CompetitionPlaces.Picture(row, "Badge"),
                    CompetitionPlaces.Picture(row, "Trophy"),
                    rewards
                )
        );
        return rows.Count == PaidPlaces
            ? new() { CarRaceRankDataList = [.. rows] }
            : throw new ContentException(File, 0, $"must hold {PaidPlaces} places, not {rows.Count}");
    }
}
