namespace Brisketvale.Dev;

public sealed partial class HeadlessGame
{
    private static InputQueue Input => Phone.App.Stage.Input;

    /// <summary>Clicks a control by label, node name or end of a path. It must be there, uncovered, now.</summary>
    public HeadlessGame Click(string target, int times = 1) => ClickAt(Get(() => Sight.PointOf(target)), times);

    /// <summary>Clicks the node that a lambda finds inside the game.</summary>
    public HeadlessGame Click(Func<Node> find, int times = 1) => ClickAt(Get(() => Sight.PointOf(find())), times);

    /// <summary>Waits until a control can be reached, as a player would, and clicks it.</summary>
    public HeadlessGame Tap(string target, double seconds = Patience)
    {
        // Asked twice: a control that is still flying in would slip from under the pointer.
        for (Vector2? last = null; seconds > 0; seconds -= 0.1)
        {
            var point = Get(() => Reachable(target));
            if (point is { } now && last is { } before && Vector2.Distance(now, before) < 8)
                break;
            last = point;
            Wait(0.1);
        }
        return Click(target);
    }

    public HeadlessGame ClickAt(Vector2 screen, int times = 1) =>
        Send(() =>
        {
            for (var i = 0; i < times; i++)
            {
                Input.Press(screen);
                Input.Release(screen);
            }
        });

    public HeadlessGame Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 10;
        Send(() => Input.Press(from));
        for (var i = 1; i <= Moves; i++)
        {
            var point = Vector2.Lerp(from, to, i / (float)Moves);
            Send(() => Input.Move(point));
        }
        return Send(() => Input.Release(to));
    }

    public HeadlessGame Wheel(Vector2 screen, float notches) => Send(() => Input.Scroll(screen, notches));

    public HeadlessGame Type(string text) => Send(() => Input.Type(text));

    public HeadlessGame Escape() => Send(() => Input.Back());

    private static Vector2? Reachable(string target)
    {
        try
        {
            return Engine.Input.InterfaceEnabled ? Sight.PointOf(target) : null;
        }
        catch (PlayException)
        {
            return null;
        }
    }

    private HeadlessGame Send(Action input) => Run(input).Run(Phone.DeliverInput);
}
