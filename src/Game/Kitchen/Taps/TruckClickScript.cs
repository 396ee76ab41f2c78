namespace Brisketvale.Game.Kitchen;

/// <summary>
/// The frame of every truck's tap script. Each station of a kitchen carries one, and the truck's class says
/// what a press does by the station's name.
/// </summary>
public abstract partial class TruckClickScript : InputButton, ITouchHandler
{
    /// <summary>Plays the click effect; never the animator that holds a tool's state.</summary>
    public Animator? CommanClickAnim { get; set; }

    /// <summary>Set on the stations of a cooking line; its level numbers the frying state.</summary>
    public UpgradeItemSprite? _ItemUpgrade { get; set; }

    public AutoMachine? AutoMachineScript { get; private set; }
    public NonAutoItemScript? NonAutoScript { get; private set; }
    public OnlyToppingScript? OnlyTopping { get; private set; }

    /// <summary>The station's name in the kitchen's definition.</summary>
    protected string ThisObjectName { get; private set; } = "";

    protected Item MyItem => Node.Above<Item>()!;

    protected NonAutoItemScript Line => NonAutoScript ?? throw Misplaced("cooking line");
    protected AutoMachine Machine => AutoMachineScript ?? throw Misplaced("machine");
    protected OnlyToppingScript Stand => OnlyTopping ?? throw Misplaced("topping stand");

    /// <summary>The names of the lids over the second and third places of a line's tool.</summary>
    protected virtual (string Second, string Third) Lids => (SecondLid, ThirdLid);

    /// <summary>Seconds in which quick taps are counted.</summary>
    protected virtual float TapWindow => MoveToDustbinTouchMode.NextTouchTime;

    /// <summary>
    /// Set by a truck that counts its own quick taps: two in so many seconds throw burnt food from a line's tool,
    /// whatever the player's setting.
    /// </summary>
    protected virtual float? mouseTimerLimit => null;

    public void OnTouchDown()
    {
        if (RunningLevel.IsFrozen || !isInteractable)
            return;
        ItemClickedOnce();
        DropIn.ComesFrom(Node.Position);
        Press(ThisObjectName);
    }

    public void OnTouchUp() => OnClick();

    public void OnClick()
    {
        if (mouseTimerLimit is { } window)
            CountEveryRelease(ThrowBurntFoodOfLine, window);
        else
            CountRelease(ThrowBurntFood, TapWindow);
    }

    public bool CheckIsTimerCloneNotNull() => Node.Below<CookTimerScript>() is not null;

    public void PlayItemClickEffect() => CommanClickAnim?.Play(KitchenStates.Clicked, 0);

    /// <summary>The truck's table: what a press on the station of that name does.</summary>
    protected abstract void Press(string station);

    /// <summary>Another group of this kitchen, by its name in the definition; a switched-off one too, if asked.</summary>
    protected T Group<T>(string name, bool includeHidden = false)
        where T : PlateGroup =>
        Node.Above<Food_Container_For_Hint>()!.Node.AllBelow<T>(includeHidden).First(group => group.Node.Name == name);

    protected override void OnCreated()
    {
        ThisObjectName = Node.Name;
        AutoMachineScript = Node.Above<AutoMachine>();
        NonAutoScript = Node.Above<NonAutoItemScript>();
        OnlyTopping = Node.Above<OnlyToppingScript>();
    }

    protected override void OnStart()
    {
        if (ThisObjectName == Lids.Second || ThisObjectName == Lids.Third)
            MeatOvenSetup();
    }

    private void ThrowBurntFoodOfLine()
    {
        if (NonAutoScript is not null)
            ThrowBurntFood();
    }

    private void ThrowBurntFood() => NonAutoItemScript.RemoveToDustbinStoveItems(Node, MultipleClicked);

    private InvalidOperationException Misplaced(string group) => new($"{Node} belongs to no {group}.");
}
