/*
 * Binds the duel's start check, map slot, two panels and report header into one LiveEvent. The
 * panels are keyed by resource path, and the factories are passed as method references, so
 * creating the record builds no node.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>The duel, as the map, its panels and its reports know it.</summary>
public static class LightningClashEventRecord
{
    public static readonly LiveEvent Event = new()
    {
        Key = LightningClashStartCheck.Key,
        StartCheck = LightningClashStartCheck.Create,
        Slot = LightningClashStartCheck.Slot,
        Panels = new Dictionary<string, Func<Node>>
        {
            [LightningClash_PlayerAreaPopup.PanelPath] = LightningClash_PlayerAreaPopup.CreateDuel,
            [LightningClash_GamePlayStartPanel.ResourcePath] = LightningClash_GamePlayStartPanel.Create,
        },
        Report = ByteBrewEventsHeader.Multiplayer,
    };
}
