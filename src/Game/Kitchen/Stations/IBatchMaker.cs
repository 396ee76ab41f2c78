namespace Brisketvale.Game.Kitchen;

/// <summary>A station that makes its plates' food in batches, on a cook timer that never burns anything.</summary>
public interface IBatchMaker
{
    /// <summary>The timer is done.</summary>
    void ItemIsReady();

    /// <summary>One of its plates was served or thrown away.</summary>
    void PlateEmptied(Animator plate);
}
