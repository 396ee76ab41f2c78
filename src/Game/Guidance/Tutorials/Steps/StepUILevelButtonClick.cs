using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Guidance;

/// <summary>Waits for a click on one of the map's level buttons, counted from 1.</summary>
public sealed class StepUILevelButtonClick(int levelIndex) : StepUIButtonClick
{
    public override void StartStep(Action? onComplete)
    {
        PointAt(LevelsInitializer.instance!.AllActiveButtons[levelIndex - 1].GetButtonObject().Above<Button>()!);
        base.StartStep(onComplete);
    }
}
