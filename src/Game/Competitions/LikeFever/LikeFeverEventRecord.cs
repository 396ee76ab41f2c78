using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>Like Fever, as the map, its panels and its reports know it.</summary>
public static class LikeFeverEventRecord
{
    public const string PanelPath = "LikeFever/LikeFever";
    public const string HintPath = "LikeFever/LikeFeverHint";

    /// <summary>The in-level side panel, which no screen shows and the package does not hold.</summary>
    public const string SideGamePlayPanelPath = "LikeFever/LikeFever_SideGamePlayPanel";

    public static readonly LiveEvent Event = new()
    {
        Key = LikeFeverStartCheck.Key,
        StartCheck = LikeFeverStartCheck.Create,
        Slot = LikeFeverStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [PanelPath] = CreatePanels,
            [HintPath] = LikeFever_PlayAreaPopup.CreateHint,
        },
        // The level's end counts its levels played with the other competitions'.
        Report = ByteBrewEventsHeader.LikeFever,
        CountsPlayedLevels = false,
    };

    /// <summary>The controller, the play area and the info popup, which the start check brings onto the map.</summary>
    public static Node CreatePanels() =>
        new(
            "LikeFever",
            new Node(nameof(LikeFeverController), LikeFeverController.Create()),
            LikeFever_PlayAreaPopup.Create(),
            LikeFever_InfoPopup.Create()
        );
}
