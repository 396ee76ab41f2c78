using Brisketvale.Game.Core;

namespace Brisketvale.Game.Guidance;

/// <summary>Shows an object on testers' devices only, and lets a tester bring it back by tapping the panel's title.</summary>
public sealed class ForTester : Component
{
    public Node TestingObject = null!;

    public int NumberOfTapToOnCheatModule { get; init; } = 10;
    public int CurrentTap { get; private set; }

    /// <summary>From the tap after the tenth on, tester objects everywhere show again; on testers' devices only.</summary>
    public void OnTestModuleOnButtonClick()
    {
        if (++CurrentTap > NumberOfTapToOnCheatModule && CheckZQV_STORE.IsTester())
            GameDelegates.Raise_OnCheatModuleActive(true);
    }

    /// <summary>Opens the window of the ads' states.</summary>
    public void OnButtonClick()
    {
        if (Scenes.Find<AdCheckerView>(includeHidden: true) is { isExpanded: false } ads)
            ads.ToggleContent();
    }

    public void ChangeObjectState(bool isOn) => TestingObject.Active = isOn;

    protected override void OnCreated() => ChangeObjectState(CheckZQV_STORE.IsTester());

    protected override void OnEnabled() => GameDelegates.onCheatModuleActive += ChangeObjectState;

    protected override void OnDisabled() => GameDelegates.onCheatModuleActive -= ChangeObjectState;
}
