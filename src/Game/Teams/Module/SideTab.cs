namespace Brisketvale.Game.Teams;

/// <summary>One side tab of the community screen: what it opens, its icon and its name (a text of the tables).</summary>
public sealed record SideTab(SelectSideType selectSideType, Picture icon, string name);
