/*
 * Creates a named picture component that accepts a profile and draws nothing, so that rows can be
 * built and filled around it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>A player's picture in its frame.</summary>
[Placeholder]
public sealed class ProfilePictureController : Component
{
    public static ProfilePictureController Create() => new ProfilePictureController().Named("ProfilePicture");

    public void SetData(LBUserDetail user) { }
}
