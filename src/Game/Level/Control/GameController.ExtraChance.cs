using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    /// <summary>Starts the countdown again after it has run out.</summary>
    public void AddTime(int seconds)
    {
        mainconstraintvalue = seconds;
        MainConstraintTimeText.Text = Numbers.Count(seconds);
        StartRoutine(MainConstraintTimeCount());
    }

    /// <summary>Brings more customers after the last has left.</summary>
    public void AddCustomers(int count)
    {
        Spawner.IsFakeCustomers = true;
        Spawner.TotalFakeCustomers = mainconstraintvalue = count;
        MainConstraintCustomerText.Text = Numbers.Count(count);
        LevelCompleteScript.instance?.IsLevelEnd = false;
        StartRoutine(LoadCustomers());
    }
}
