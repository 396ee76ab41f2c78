using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The flower event's start check: it makes the board while the calendar is open, and starts the run.</summary>
public sealed class FlowerEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "FlowerEvent";

    public static FlowerEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public EventUIButton? MyUIButton => Button;

    protected override CommonEventTimer? RunTimer => FlowerEvent.instance?.EventTimer;

    /// <summary>The flower's slot in the map's event column.</summary>
    public static Node? Slot() => SlotFor(Key, FlowerEventHelper.Picture, "purple");

    public static FlowerEventStartCheck Create() => new() { ResourcePath = FlowerEvent.PanelPath };

    public override void InitEventUIButton()
    {
        MyUIButton?.SetOnClick(UnlockedButtonClick);
        MyUIButton?.InitMe();
    }

    public void UnlockedButtonClick() => FlowerEvent.instance?.OpenFlowerEventPanel();

    protected override void CompleteRun() => FlowerEvent.CompletEvent();

    protected override void OnCreated() => instance ??= this;
}
