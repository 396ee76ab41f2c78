/*
 * Both members return null, so callers must cope without a handler or default controller.
 */
namespace Brisketvale.Game;

/// <summary>Holds the season passes.</summary>
[Placeholder]
public sealed class SeasonPassControllerHandler : Component
{
    public static SeasonPassControllerHandler? instance => null;

    public SeasonPassController? defaultSeasonPassController => null;
}
