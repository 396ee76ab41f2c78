/*
 * Passes the component's enable and disable callbacks on to two signals, each built with its
 * optional constructor action.
 */
namespace Brisketvale.Game.UI;

/// <summary>Tells when its node is shown and hidden.</summary>
public sealed class ObjectEnableEvent(Action? onEnable = null, Action? onDisable = null) : Component
{
    public Signal OnEnableEvent { get; } = new(onEnable);
    public Signal OnDisableEvent { get; } = new(onDisable);

    protected override void OnEnabled() => OnEnableEvent.Raise();

    protected override void OnDisabled() => OnDisableEvent.Raise();
}
