using Brisketvale.Game.Competitions;

namespace Brisketvale.Game.Guidance;

/// <summary>Testers' shortcuts in Like Fever's play area: more likes, and the window ended at once.</summary>
public static class LikeFeverTestButtons
{
    public static Node[] Create(LikeFever_PlayAreaPopup area) =>
        [
            BlueButton("+5", area.TestAdd5Score, 160, 90).Named(nameof(area.TestAdd5Score)).Node,
            BlueButton("+10", area.AddTest10Score, 160, 90).Named(nameof(area.AddTest10Score)).Node,
            RedButton("End", area.TestFinishedEvent, 200, 90).Named(nameof(area.TestFinishedEvent)).Node,
        ];
}
