namespace Brisketvale.Engine;

/// <summary>A component that only affects how things look, and so stays in a picture-only copy.</summary>
public interface IVisual;
