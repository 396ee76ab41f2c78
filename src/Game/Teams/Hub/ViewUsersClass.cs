namespace Brisketvale.Game.Teams;

/// <summary>A list of user ids.</summary>
public sealed class ViewUsersClass
{
    public List<string> UserIds = [];
}
