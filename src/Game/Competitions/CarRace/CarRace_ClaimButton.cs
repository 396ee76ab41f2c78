/*
 * Shows the player's place and claim on one wide button. Create builds it hidden, SetData puts the
 * place's pictures and the claim's state on it, and a press hands the stored Rank to
 * CarRace_ClaimPopup, where the rewards are paid. Rank and isClaimed outlive a hiding, as
 * OnEnabled draws the button from them again.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The player's claim: the place's badge and trophy, "Claim" while it is due and "Claimed" once paid.</summary>
public sealed class CarRace_ClaimButton : Component
{
    public Button button = null!;
    public Image RankImg = null!;
    public Label ClaimText = null!;
    public Image TrophyImg = null!;
    public int Rank = 1;
    public bool isClaimed;

    public static Button Create(out CarRace_ClaimButton claim)
    {
        claim = new CarRace_ClaimButton();
        var face = Row(
            6,
            Icon("teams/medal-1", 88).Into(out claim.RankImg),
            Readout(Style.Button.OfSize(60), 240, 84).Into(out claim.ClaimText),
            Icon("carrace/trophy-1", 96).Into(out claim.TrophyImg)
        );
        claim.button = WideButton("green", claim.ClaimClick, 480, 132, face).Named("ClaimRace");
        claim.button.Node.Add(claim);
        claim.button.Node.Hide();
        return claim.button;
    }

    public void SetData(int rank, bool isclaimed)
    {
        // A place that pays nothing hides the button and returns before the fields are stored, so
        // Rank and isClaimed keep their earlier values.
        if (rank > CarRace_Scriptable.PaidPlaces)
        {
            Node.Hide();
            return;
        }
        if (CarRace_PlayAreaPopup.Rows()?.Row(Math.Max(rank, 1)) is { } row)
            (RankImg.Picture, TrophyImg.Picture) = (row.RankSprite, row.TrophySprite);
        isClaimed = isclaimed;
        Rank = Math.Max(rank, 1);
        button.Interactable = !isclaimed;
        ClaimText.Text = Tr(isclaimed ? "Claimed" : "Claim");
        CarRace_ClaimPopup.Bounce(Node, Ease.Linear);
    }

    public void ClaimClick()
    {
        if (GameUtilities.IsTimeMisMatched)
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Date-Time!");
        else if (InternetConnection.IsInternetOff)
            ToastMessageController.THIS?.ShowToastMessage("Please Check Your Internet Connection");
        else
        {
            // One press turns the button off while the popup takes over; only SetData with an
            // unpaid claim turns it on again.
            button.Interactable = false;
            CarRace_ClaimPopup.instance?.OpenPopup(Rank);
        }
    }

    protected override void OnEnabled() => SetData(Rank, isClaimed);
}
