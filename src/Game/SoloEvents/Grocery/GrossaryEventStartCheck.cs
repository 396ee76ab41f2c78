using Brisketvale.Game.Core;
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The grocery event's start check: it makes the market while the calendar is open, and starts the run.</summary>
public sealed class GrossaryEventStartCheck() : SoloEventStartCheck(Key)
{
    public const string Key = "GroceryEvent";
    public const string HintPath = "GrossaryEvent/Hint/GrossaryHint";

    public static GrossaryEventStartCheck? instance
    {
        get => field.OrNull();
        private set;
    }

    public EventUIButton? eventUIButton => Button;

    protected override CommonEventTimer? RunTimer => GrossaryEventPlayScript.instance?.EventTimer;

    /// <summary>The market's slot in the map's event column, where the collected foods land.</summary>
    public static Node? Slot() =>
        SlotFor(Key, GrossaryTrollyScript.Picture, "green")
            ?.With(
                RewardMoveOnLevelScene.Create([
                    .. Enums.Values<FoodType>().Select(food => GrossaryEventHelper.FoodReward((int)food)),
                ])
            );

    public static GrossaryEventStartCheck Create() => new() { ResourcePath = GrossaryEventPlayScript.PanelPath };

    public override void InitEventUIButton()
    {
        if (GrossaryEventPlayScript.instance is not { } market || eventUIButton is not { } button)
            return;
        button.SetOnClick(market.OpenEventPanel);
        button.InitMe();
    }

    public void UnlockedBtnClick() => GrossaryEventPlayScript.instance?.OpenEventPanel();

    protected override void OnCreated() => instance ??= this;
}
