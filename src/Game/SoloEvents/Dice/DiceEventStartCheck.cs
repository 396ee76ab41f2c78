using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The dice board's start check: while the calendar is open it makes the board once, and starts the run.</summary>
public sealed class DiceEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "DiceEvent";

    private bool isCallOnce;

    public static DiceEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public EventUIButton? eventUIButton => Button;

    public WeekMonthlyEventTimer? eventTimer => Button?.weekTimer;

    /// <summary>The spoons on the board's map button.</summary>
    public Label? buttonSpoonCount => Button?.UnlockedButton?.Child("Spoons/Count")?.Get<Label>();

    protected override CommonEventTimer? RunTimer => DiceEventPlayScript.instance?.EventTimer;

    /// <summary>The board's slot in the map's event column, with the player's spoons on its corner.</summary>
    public static Node? Slot()
    {
        var slot = SlotFor(Key, "dice/icon", "green");
        slot?.Child("Unlocked")
            ?.Add(
                Panel("ui/counter-pill", 84, 42)
                    .Named("Spoons")
                    .At(-16, 66)
                    .With(
                        Icon("rewards/spoon", 48).Anchored(Anchor.Left, 6, 2),
                        Readout(Style.Caption, 50, text: Numbers.Count(DiceEventPlayScript.Spoons))
                            .Named("Count")
                            .At(14, 1)
                    )
                    .Node
            );
        return slot;
    }

    public static DiceEventStartCheck Create() => new() { ResourcePath = DiceEventPlayScript.PanelPath };

    public override void StartThisEvent()
    {
        if (IsEventAvailable())
        {
            // The board is made once for each map.
            if (isCallOnce || DiceEventPlayScript.instance is not null)
                return;
            isCallOnce = true;
        }
        base.StartThisEvent();
    }

    public override void InitEventUIButton()
    {
        if (DiceEventPlayScript.instance is not { } board || eventUIButton is not { } button)
            return;
        button.SetOnClick(board.OpenDiceEventPanel);
        button.InitMe();
    }

    public void UnlockedBtnClick() => DiceEventPlayScript.instance?.OpenDiceEventPanel();

    protected override void OnCreated() => instance ??= this;
}
