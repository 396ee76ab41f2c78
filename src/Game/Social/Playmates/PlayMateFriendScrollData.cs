using Brisketvale.Game.Teams;

namespace Brisketvale.Game.Social;

/// <summary>What one playmate row shows.</summary>
public sealed record PlayMateFriendScrollData(LBUserDetail lBUserDetail, int index, bool isFbFriend);
