using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>The short-lived button over a leaderboard row that opens its team.</summary>
[Placeholder]
public sealed class ViewTeamButton : Component
{
    public TeamDetail teamDetails = new();
}
