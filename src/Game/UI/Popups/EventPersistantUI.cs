namespace Brisketvale.Game.UI;

/// <summary>The canvas on which live events show what outlasts a scene. The first one wins.</summary>
public sealed class EventPersistantUI : Component
{
    public static EventPersistantUI? Instance
    {
        get => field.OrNull();
        private set;
    }

    public Canvas uiCanvas => Node.Require<Canvas>();

    protected override void OnCreated() => Instance ??= this;
}

/// <summary>Moves the live events' canvas to the layer that suits this scene. Canvases follow the camera by themselves.</summary>
public sealed class EventPersistantUICameraAssigner(int sortingLayerToAssign) : Component
{
    protected override void OnStart() => EventPersistantUI.Instance?.uiCanvas.Layer = sortingLayerToAssign;
}
