namespace Brisketvale.Game.UI;

/// <summary>Keeps presses on its node from reaching a control around it.</summary>
public sealed class TouchBlockerBox : Component, IPressHandler;
