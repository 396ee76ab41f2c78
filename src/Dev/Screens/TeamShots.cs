/*
 * Pictures the team's place on the map on both sides of its unlocking: a signed-in player with a
 * team icon at level 11, and the locked button tapped at level 10.
 */
namespace Brisketvale.Dev;

/// <summary>The team module's place on the map.</summary>
public sealed class TeamShots : IShots
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "team-map-badge",
                Saves
                    .OnMap(11)
                    .With(AccountVerbs.SignedInAs1001)
                    .With(DBKeys.TeamIconKey, 3)
                    .With(SignInState.UpdateFromKeys),
                game => game.SettleOnMap()
            ),
            new("team-map-unlocks-at-11", Saves.OnMap(10), game => game.SettleOnMap().Tap("CommunityLocked").Wait(0.5)),
        ];
}
