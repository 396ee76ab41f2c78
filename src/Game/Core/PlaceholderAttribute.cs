namespace Brisketvale.Game.Core;

/// <summary>Stands in for a feature that is not built yet, and answers as if that feature were off.</summary>
[AttributeUsage(AttributeTargets.All)]
internal sealed class PlaceholderAttribute : Attribute;
