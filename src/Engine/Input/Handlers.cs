namespace Brisketvale.Engine;

/// <summary>Hears of presses on its node's collider, at any time scale and with interface input off too.</summary>
public interface ITouchHandler
{
    void OnTouchDown();

    /// <summary>The press that began here has ended, wherever the pointer is now.</summary>
    void OnTouchUp() { }
}

/// <summary>Hears of presses caught on its node, or below it by something with no handler of its own.</summary>
public interface IPressHandler
{
    void OnPress() { }

    /// <summary>The press that began here has ended, or has turned into a drag.</summary>
    void OnRelease() { }

    /// <summary>Follows the release when the pointer is still over the node.</summary>
    void OnClick() { }
}

/// <summary>Takes over a press on or below its node once the pointer has moved. Read <see cref="Input"/> for where.</summary>
public interface IDragHandler
{
    void OnDragStart() { }

    /// <param name="delta">How far the pointer moved, in the world.</param>
    void OnDrag(Vector2 delta);

    void OnDragEnd() { }
}

public interface IScrollHandler
{
    /// <param name="notches">Positive when the wheel turns away from the player.</param>
    void OnScroll(float notches);
}
