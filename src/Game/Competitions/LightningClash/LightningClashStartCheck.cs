using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// The duel's start check: from its unlock the duel comes onto the map, and its data asset with it. A tap opens the
/// duel while its calendar runs, the no-internet panel when offline, and otherwise tells that the duel is over.
/// </summary>
public sealed class LightningClashStartCheck() : CompetitionStartCheck(Key, name => DBKeys.LightningClashEvent = name)
{
    public const string Key = "LightningClashEvent";
    public const string LightningClashScriptable_Path = LightningClash_Scriptable.ResourcePath;

    public static LightningClashStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The duel's data asset, once loaded.</summary>
    public LightningClash_Scriptable? lightningClash_Scriptable { get; set; }

    public static Node? Slot() => SlotFor(Key, "clash/bolt", "purple");

    public static LightningClashStartCheck Create() =>
        new() { ResourcePath = LightningClash_PlayerAreaPopup.PanelPath };

    /// <summary>Loads the data asset and hands it over; none when the asset cannot be read.</summary>
    public IEnumerator<Wait> LoadScriptable(Action<LightningClash_Scriptable?> loaded)
    {
        yield return Wait.NextFrame;
        loaded(LightningClash_Scriptable.Built);
    }

    public override void StartThisEvent()
    {
        base.StartThisEvent();
        if (timeScript is { } calendar && LoadsWhen(calendar) && lightningClash_Scriptable is null)
            StartRoutine(LoadScriptable(asset => lightningClash_Scriptable ??= asset));
    }

    // Unlike the other competitions, the duel comes onto the map with the progress alone, whether or not it runs.
    protected override bool LoadsWhen(WeekMonthlyEventTimer calendar) =>
        IsEventAvailable() && CheckIsUnlockedAt(calendar);

    protected override bool OpenEventPanel(WeekMonthlyEventTimer calendar)
    {
        if (LightningClash_PlayerAreaPopup.instance is not { } popup || !calendar.IsEventActiveAndUnlocked)
            return false;
        if (InternetConnection.IsInternetOff)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else
            popup.OpenPlayerAreaPopup();
        return true;
    }

    protected override void OnCreated() => instance = this;
}
