using Brisketvale.Game.Kitchen;

namespace Brisketvale.Game.Guidance;

/// <summary>A step that ends with a tap on one station of the kitchen.</summary>
public abstract class StationStep : TutorialStepWithView
{
    /// <summary>Finds the station when the step starts: the kitchen is built after the scene.</summary>
    public Func<InputButton>? station { get; init; }

    /// <summary>Finds a piece of equipment instead, whose station depends on its upgrade level.</summary>
    public Func<UpgradeItemSprite>? upgradeItemSprite { get; init; }

    protected InputButton inputButton { get; private set; } = null!;

    public InputButton GetInputButton() => inputButton;

    public override void StartStep(Action? onComplete)
    {
        inputButton = upgradeItemSprite?.Invoke() is { } look ? look.inputButtons[look.UpgradeItemIndex] : station!();
        // A tap from an earlier step must not count for this one.
        inputButton.SetIsItemClicked(false);
        viewData.PointAt(HintHandPosition.Of(inputButton.Node) ?? inputButton.Node);
        LightCurrentOrder();
        actionCircleClick = OnCircleClick;
        base.StartStep(onComplete);
    }

    public void OnCircleClick()
    {
        if (!inputButton.isItemClicked)
            return;
        inputButton.SetIntrectable(false);
        OnStepComplete();
    }
}
