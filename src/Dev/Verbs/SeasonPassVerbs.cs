namespace Brisketvale.Dev;

/// <summary>The season pass as a player reaches it on the map. The verbs run inside the game.</summary>
public static class SeasonPassVerbs
{
    /// <summary>The map's pass, once the map has started it.</summary>
    public static SeasonPassController Pass => SeasonPassControllerHandler.Instance!.GetDefaultController();

    extension(HeadlessGame game)
    {
        /// <summary>From the settled map: the pass's button, then its own button in the group that pops out.</summary>
        public HeadlessGame OpenPass() => game.Tap("PassHolder").Wait(0.3).Tap("OpenPass").Wait(1);
    }
}
