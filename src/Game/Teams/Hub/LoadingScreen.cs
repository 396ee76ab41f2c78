/*
 * Covers the level scene while it is enabled, and takes itself away again. OnEnabled raises the
 * overlay, OnUpdate counts the timer down and starts one fade, and the end of that fade hides the
 * node. OnDisabled then puts the timer, the flags and the opacity back, so the same node can be
 * shown again.
 */
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Teams;

/// <summary>An overlay of the map that shows for ten seconds of game time once enabled, then fades out.</summary>
public sealed class LoadingScreen : Component
{
    private const float ShownAlpha = 0.8f;
    private const float Showing = 10;

    public float timer = Showing;
    public bool ishidding;
    public bool isActive;
    public OpacityGroup? canvasgroup;

    public static LoadingScreen? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The overlay, hidden: the map's objects show it.</summary>
    public static Node Create() =>
        new Node(
            nameof(LoadingScreen),
            new Image { Color = Palette.Dimmer.WithAlpha(0.78f), CatchesPresses = true },
            new OpacityGroup(),
            new LoadingScreen()
        )
            .With(Icon("icons/spinner", 200))
            .Stretched()
            .Hidden();

    protected override void OnCreated() => THIS = this;

    protected override void OnEnabled()
    {
        ishidding = false;
        canvasgroup ??= Node.Get<OpacityGroup>();
        // In another scene the node hides before isActive is set, so OnUpdate never counts there.
        if (Scenes.ActiveName != LevelScene.Name)
        {
            Node.Hide();
            return;
        }
        if (isActive)
            return;
        isActive = true;
        canvasgroup?.Alpha = ShownAlpha;
        canvasgroup?.FadeTo(1, 0.1f);
    }

    protected override void OnUpdate()
    {
        if (!isActive || ishidding)
            return;
        // Counts from 10 by each frame's time, so a frame that takes it to exactly 0 already
        // starts the fade.
        timer -= Time.Delta;
        if (timer > 0)
            return;
        // Set before the fade, since OnUpdate still runs during it and would otherwise start a new
        // fade each frame.
        ishidding = true;
        if (canvasgroup is { } group)
            group.FadeTo(0, 0.8f).OnComplete(Node.Hide);
        else
            Node.Hide();
    }

    protected override void OnDisabled()
    {
        timer = Showing;
        (ishidding, isActive) = (false, false);
        canvasgroup?.Alpha = ShownAlpha;
    }
}
