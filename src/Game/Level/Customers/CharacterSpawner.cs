namespace Brisketvale.Game.Level;

/// <summary>Turns a pooled look into the level's next customer, and holds customers still for tutorials.</summary>
public sealed class CharacterSpawner : Component
{
    public const string LastCustomer = "LastCustomer";

    /// <summary>A tutorial sets a customer to this patience to show off a booster, and it stays so afterwards.</summary>
    public const float StagedPatience = 0.2f;

    public static CharacterSpawner? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Holds those who have been sent out and wait for a spot.</summary>
    public Node CustomerParentKeeper { get; } = new("Waiting");

    /// <summary>Holds those who have a spot.</summary>
    public Node CustomersFoundEmptyPos { get; } = new("At the counter");
    public bool CanSpawnCharacter { get; set; } = true;

    /// <summary>An extra chance is bringing <see cref="TotalFakeCustomers"/> more customers.</summary>
    public bool IsFakeCustomers { get; set; }
    public int TotalFakeCustomers { get; set; }
    public int TotaleCustomerServedInGame { get; set; }

    private List<CustomerMaster> AtSpots => CustomersFoundEmptyPos.ShownBelow<CustomerMaster>();

    public static Node Create()
    {
        var spawner = new CharacterSpawner();
        return new("Customers", spawner, spawner.CustomerParentKeeper, spawner.CustomersFoundEmptyPos);
    }

    /// <summary>Sends out customer <paramref name="index"/> of <paramref name="lastindex"/>, if one can go.</summary>
    public CustomerMaster? SpawnCharacter(int index, int lastindex)
    {
        if (!CanSpawnCharacter || CustomerPoolController.instance!.EnableOneCharacter() is not { } customer)
            return null;
        customer.Node.Spawn(CustomerParentKeeper).Show();
        var isLast = IsFakeCustomers ? --TotalFakeCustomers <= 0 : index == lastindex - 1;
        customer.Node.Name = isLast ? LastCustomer : customer.Node.Name + index;
        // A timed level's list starts over, for as long as there is time.
        if (isLast && GameController.instance.IsTimed)
            StartRoutine(GameController.instance.LoadCustomers());
        return customer;
    }

    public void OnBurnHintTurotialStart()
    {
        CanSpawnCharacter = false;
        foreach (var customer in AtSpots)
            customer.IsInTutorial = true;
    }

    public void OnBurnHintTurotialOver()
    {
        CanSpawnCharacter = true;
        foreach (var customer in AtSpots)
            customer.IsInTutorial = customer.ApplyCandyBooster = false;
    }

    public void OnTutorialComplete()
    {
        foreach (var customer in AtSpots.Where(customer => customer.IsInTutorial))
        {
            if (customer.CustomerWaitTime == 0)
                customer.CustomerWaitTime = GameController.DefaultPatience;
            if (customer.MyFillAmount != StagedPatience)
                customer.ResetFillers();
            customer.IsInTutorial = false;
        }
    }

    protected override void OnCreated() => instance = this;
}
