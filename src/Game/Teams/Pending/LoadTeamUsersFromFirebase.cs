// Pending: owner builds this
namespace Brisketvale.Game.Teams;

/// <summary>Loads team members' profiles into the user directory.</summary>
public sealed partial class LoadTeamUsersFromFirebase : Component { }
