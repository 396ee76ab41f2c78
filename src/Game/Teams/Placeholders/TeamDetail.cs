using Brisketvale.Game.Core;

namespace Brisketvale.Game.Teams;

/// <summary>A team.</summary>
[Placeholder]
public sealed class TeamDetail
{
    public string TeamID = "";

    /// <summary>The leader's user id.</summary>
    public string Leader = "";

    /// <summary>How many players are in the team.</summary>
    public int Member;
}
