namespace Brisketvale.Game.Startup;

/// <summary>The menu button, which unfolds its buttons one after another.</summary>
public sealed class LevelSceneMenuAnimation(Node[] blockTransforms) : Component
{
    private const float SettlingSeconds = 0.2f;

    /// <summary>A button that takes the menu's place while it is closed.</summary>
    public Node? harvestItem;

    private float speed = 0.1f;
    private bool isAnimating;

    public static LevelSceneMenuAnimation? instance
    {
        get => field.OrNull();
        private set;
    }

    public bool isMenuOpen { get; private set; }

    /// <summary>A menu with nothing in it has no button.</summary>
    public static Node Create(SceneObject[] buttons)
    {
        Node[] blocks =
        [
            .. buttons.Select(button =>
                new Node("Block", button).Sized(button.Node.Size.X, button.Node.Size.Y).Scaled(0)
            ),
        ];
        var menu = new LevelSceneMenuAnimation(blocks);
        var dot = Icon("ui/badge-red", 40).At(46, 58).Hidden().Node;
        var button = MapButton("icons/menu", "Menu", menu.Menu_ButtonClicked).With(dot);
        button.Node.Active = blocks.Length > 0;
        return Row(8, [button, .. blocks]).Named("MapMenu").With(menu, new LevelScreenBottomNotificationSetter(dot));
    }

    public void Menu_ButtonClicked()
    {
        if (isAnimating)
            return;
        isAnimating = true;
        harvestItem?.Active = isMenuOpen;
        var sequence = Tween.Sequence(this).OnUpdate(() => Layout.Refresh(Node));
        foreach (var block in blockTransforms.Where(block => block.IsShown))
            sequence.Append(block.ScaleTo(isMenuOpen ? 0 : 1, speed));
        sequence.OnComplete(() => (isAnimating, isMenuOpen) = (false, !isMenuOpen));
    }

    /// <summary>The back key's turn: folds the menu if it is out or coming out, and says whether it did.</summary>
    public bool Fold()
    {
        // Open and still, or unfolding: both show buttons that the back key should put away.
        if (isMenuOpen == isAnimating)
            return false;
        if (isAnimating)
            this.KillTweens(complete: true);
        Menu_ButtonClicked();
        return true;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() =>
        CallAfter(SettlingSeconds, () => speed /= Math.Max(1, blockTransforms.Count(block => block.IsShown)));
}
