/*
 * Copies the button template onto the tapped row, hands the copy its team, and runs one tween that
 * grows it, holds it and destroys it. The sequence and the last copy are kept between taps, and
 * both decide whether a new tap is answered.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>Pops a view-team button over a leaderboard row for a moment.</summary>
public sealed class ViewTeamButtonController(Node? ViewButtonPrefab = null) : Component
{
    private const float Growing = 0.25f;
    private const float Holding = 0.65f;

    public ViewButtonScript? cloneView;
    public Sequence? s;

    public static ViewTeamButtonController? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Nothing while a button is popping, or while the one shown is of the same team.</summary>
    public void ViewTeamClick(TeamDetail teamDetail, Node pos)
    {
        if (ViewButtonPrefab is null || s is { IsActive: true })
            return;
        // Compares ids only while the last copy exists; once the sequence has destroyed it, the
        // same team can pop again.
        if (cloneView.Exists() && cloneView.teamDetails.TeamID == teamDetail.TeamID)
            return;
        try
        {
            var button = ViewButtonPrefab.Copy().Spawn(pos);
            button.LocalPosition = Vector2.Zero;
            // Starts with no height, so that the first tween has something to grow: 0.25 + 0.65 +
            // 0.25 makes 1.15 seconds in all.
            button.Scale = new(1, 0);
            button.Show();
            cloneView = button.Require<ViewButtonScript>();
            cloneView.teamDetails = teamDetail;
            s = Tween
                .Sequence(button)
                .Append(button.ScaleYTo(1, Growing))
                .AppendInterval(Holding)
                .Append(button.ScaleYTo(0, Growing))
                .AppendCallback(button.Destroy)
                .Unscaled();
        }
        catch (Exception failure)
        {
            s = null;
            DebugClass.DebugErrorMessage($"The view-team button could not be shown: {failure.Message}");
        }
    }

    protected override void OnCreated() => instance = this;
}
