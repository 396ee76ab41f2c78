using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// Key League's start check: from its unlock level the league comes onto the map while its week runs, and a league
/// that is over is reported ended. The map's button also wears the player's last place.
/// </summary>
public sealed class KeyLeagueEventStartCheck() : CompetitionStartCheck(Key, name => DBKeys.KeyLeagueEvent = name)
{
    public const string Key = "KeyLeagueEvent";

    public static KeyLeagueEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The player's last place, on the league's button of the map.</summary>
    public Label? OnLevelScreenRankText => Button?.Node.Child("RankPill/Rank")?.Get<Label>();

    public static Node? Slot()
    {
        if (SlotFor(Key, "icons/key", "orange") is not { } slot)
            return null;
        slot.Add(
            Panel("ui/counter-pill", 76, 44)
                .At(-46, 58)
                .With(Readout(Style.Caption.OfSize(26), 60).Named("Rank"))
                .Named("RankPill")
                .Node.Hidden()
        );
        return slot;
    }

    public static KeyLeagueEventStartCheck Create() =>
        new() { ResourcePath = Keyleague_PlayAreaPopupController.PanelPath };

    /// <summary>Shows the player's last place, or "-" before any, while the league is on the map.</summary>
    public void SetRankOnLevelScreen()
    {
        if (OnLevelScreenRankText is not { } rank)
            return;
        var pill = rank.Node.Parent!;
        pill.Active = IsEventAvailable();
        if (pill.Active)
            rank.Text = CheckEventActivateDeActivate.GetRank(DBKeys.KeyLeagueEvent) is > 0 and var place
                ? $"{place}"
                : "-";
    }

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar) =>
        Opens(Keyleague_PlayAreaPopupController.instance, league => league.OpenPopup());

    protected override void EventComplete() => Keyleague_PlayAreaPopupController.EventComplete();

    protected override void OnCreated() => instance = this;
}
