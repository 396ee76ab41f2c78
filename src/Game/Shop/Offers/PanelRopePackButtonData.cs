namespace Brisketvale.Game.Shop;

/// <summary>One offer of a rope offer button, with its figure on the button.</summary>
public sealed record PanelRopePackButtonData(LevelPanelButtonType levelPanelButtonType, Node offerDisplay);
