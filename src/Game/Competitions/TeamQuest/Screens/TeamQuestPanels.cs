using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The Team Quest's panels under their controller, made on the map while the event is on.</summary>
public static class TeamQuestPanels
{
    public static Node Create()
    {
        var controller = TeamQuestController.Create();
        var hint = HintInfo.Create(
            Column(
                40,
                HintInfo.Steps(
                    ("icons/hand", "Take a quest: up to five team mates share each one"),
                    ("icons/star", "A finished quest pays you coins and your team stars"),
                    ("rewards/chest", "Your team's stars open chests for everyone who finished a quest")
                ),
                Text(Style.Count, "Tap to continue", 900)
            )
        // Beside the event calendar, which the hint opens with.
        );
        controller.Get<TeamQuestController>()!.HintUIView = hint;
        var chests = TeamQuestEvent.Instance?.teamQuestData ?? TeamQuestContent.Built;
        return controller.With(
            TeamQuestMainPopUp.Create(chests.teamQuestCheckPointRewardDatas),
            TeamQuestEventQuestInfoPopUp.Create(),
            TeamQuestEventInfoPopUp.Create(),
            // Hidden until asked for, so that its backdrop takes no tap from the map.
            hint.Node.Hidden()
        );
    }
}
