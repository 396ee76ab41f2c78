/*
 * Builds the yes-or-no popup for leaving a team without joining another. It holds no team itself:
 * YesClick goes through PopupManager.LeaveTeam, which reads the team id from the current user and
 * does nothing when that is blank.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>Asks whether the player leaves the team.</summary>
public sealed class LeaveTeamPopup : PopupView
{
    public static LeaveTeamPopup? THIS
    {
        get => field.OrNull();
        private set;
    }

    public Button YesBtn { get; private set; } = null!;
    public Button NoBtn { get; private set; } = null!;

    public static Node Create()
    {
        var view = new LeaveTeamPopup();
        view.YesBtn = RedButton("Yes", view.YesClick, 300).Named("Yes");
        view.NoBtn = GreenButton("No", view.NoClick, 300).Named("No");
        var question = Text(Style.Body.Wrapping(), "Are you sure you want to leave the team?", 760, 160);
        var popup = Ui.Popup(
            view,
            Frame(Title("Leave Team"), view.CloseClick, question, Row(40, view.NoBtn, view.YesBtn)),
            view.CloseClick
        );
        view.Popup = popup.MyPanel;
        return popup.Node;
    }

    protected override void OnCreated() => THIS = this;

    public override void Show()
    {
        popOpenCloseAnim ??= Node.Get<PopOpenCloseAnim>();
        // Renewed on each showing, ahead of base.Show, because that call opens the panel.
        popOpenCloseAnim?.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        base.Show();
    }

    public void YesClick()
    {
        if (AboutLeaveTeamPopup.IsOffline())
            return;
        // Null means leave only; ChangeTeamPopup makes the same call with the team to join next.
        PopupManager.THIS?.LeaveTeam(null);
    }

    public void NoClick() => CloseClick();
}
