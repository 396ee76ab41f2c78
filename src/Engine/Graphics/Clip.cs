namespace Brisketvale.Engine;

/// <summary>Nothing on or below this node is drawn or hit outside its rectangle.</summary>
public sealed class Clip : Component, IVisual;
