/*
 * Connects the map's event button with the Vuza Zozidir panel. The first check created becomes
 * instance, through which the panel and its tracks reach the button's fill and notification mark.
 * InitEventUIButton gives the button its click once both exist, and CompleteRun reports the end of
 * a run.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>Vuza Zozidir's start check: it makes the panel while the calendar is open, and starts the run.</summary>
public sealed class ChefFortuneEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "VuzaZozidir";

    public static ChefFortuneEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public EventUIButton? eventUIButton => Button;

    /// <summary>
    /// The panel owns the timer, so this is null until the panel exists.
    /// </summary>
    protected override CommonEventTimer? RunTimer => ChefFortunePanelHandler.instance?.eventTimer;

    /// <summary>Vuza Zozidir's slot in the map's event column.</summary>
    public static Node? Slot() => SlotFor(Key, EventsIndexGeneratorOnCustomer.CapPicture, "orange");

    public static ChefFortuneEventStartCheck Create() => new() { ResourcePath = ChefFortunePanelHandler.PanelPath };

    /// <summary>
    /// A missing button counts as not available.
    /// </summary>
    public override bool IsEventAvailable() => eventUIButton?.IsEventActive() == true;

    public override void InitEventUIButton()
    {
        // Does nothing unless both panel and button exist, so a call made too early has to be
        // repeated.
        if (ChefFortunePanelHandler.instance is not { } panel || eventUIButton is not { } button)
            return;
        Log.Guard(() =>
        {
            button.SetOnClick(panel.OpenMainPanel);
            button.InitMe();
            button.Node.MoveToBack();
        });
    }

    public void UnlockedBtnClick() => ChefFortunePanelHandler.instance?.OpenMainPanel();

    protected override void CompleteRun()
    {
        // CompletEvent reports the main track alone, and not if that track was already reported
        // this week, so a run finished by collecting isn't reported twice.
        ChefFortunePanelHandler.CompletEvent(SidePanels.MainPanel);
        ChefFortunePanelHandler.CompletEvent(SidePanels.Spoon);
        ChefFortunePanelHandler.CompletEvent(SidePanels.Booster);
    }

    /// <summary>
    /// A later check leaves the first one in place.
    /// </summary>
    protected override void OnCreated() => instance ??= this;
}
