namespace Brisketvale.Game.Rewards;

/// <summary>The state of a piece that slides in and out. It changes when a slide ends; a new slide replaces a running one.</summary>
internal sealed class Drawer
{
    private Tween? slide;
    private bool slidesIn;

    public bool IsOpen { get; set; }

    /// <summary>Whether it is open once the running slide, if any, has ended.</summary>
    public bool WillBeOpen => IsSliding ? slidesIn : IsOpen;

    private bool IsSliding => slide is { IsActive: true };

    public Tween Open(Tween move) => Slide(move, open: true);

    public Tween Close(Tween move) => Slide(move, open: false);

    public Task Settled() => IsSliding ? Delay.For(Wait.While(() => IsSliding)) : Task.CompletedTask;

    private Tween Slide(Tween move, bool open)
    {
        slide?.Kill();
        slidesIn = open;
        return slide = move.Unscaled().OnComplete(() => IsOpen = open);
    }
}
