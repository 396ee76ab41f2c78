using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

public sealed partial class GameController
{
    private const int HurryAt = 10;

    /// <summary>The seconds or the customers that are left.</summary>
    public int mainconstraintvalue { get; set; }

    /// <summary>Only one warning shows in a level, until an extra chance clears this.</summary>
    public bool isMainConstarinPopUpAnimStarted { get; set; }

    /// <summary>The countdown has seen the target reached, and the win is on its way.</summary>
    public bool IsWinPending { get; private set; }

    public bool IsTimed => MainConstraintTime.Active;

    /// <summary>Counts down once a second, until the target is reached or the time is out.</summary>
    public IEnumerator<Wait> MainConstraintTimeCount()
    {
        int left;
        do
        {
            yield return Wait.Seconds(1);
            left = mainconstraintvalue--;
            MainConstraintTimeText.Text = Numbers.Count(left);
            LowTimerRedBlink.Active = left <= HurryAt;
            if (left > HurryAt)
                continue;
            ShowMainConstrainPopUp(Tr("Hurry Up"));
            SoundManager.Play(AudioClipType.SingleTimer);
        } while (left > 0 && !IsTargetReached);

        if (IsTargetReached)
            yield return Wait.For(CloseEarly());
        else
            ExtraChanceScript.instance?.OpenExtraChancePanel(ExtraChanceScript.ExtraChanceType.Time);
    }

    /// <summary>Takes a leaving customer off a customer level's count; after the last, the level is judged.</summary>
    public void CountLeaver(CustomerMaster customer)
    {
        if (mainconstraintvalue == 2)
            ShowMainConstrainPopUp(Tr("Last One"));
        if (mainconstraintvalue > 0)
            MainConstraintCustomerText.Text = Numbers.Count(--mainconstraintvalue);
        if (mainconstraintvalue == 0)
            CallAfter(1.5f, () => GameCompleteManager.instance?.CheckGameCustomer(customer.Node));
    }

    public void ShowMainConstrainPopUp(string txt)
    {
        if (isMainConstarinPopUpAnimStarted)
            return;
        isMainConstarinPopUpAnimStarted = true;
        MainConstrainPopUpTxt.Text = txt;
        warning.Scaled(0).ScaleThrough([(1.1f, 0.2f), (1, 0.2f)], Ease.OutQuad);
        CallAfter(1.5f, HideMainConstrainPopUp);
    }

    public void HideMainConstrainPopUp() => warning.ScaleTo(0, 0.2f);

    private IEnumerator<Wait> CloseEarly()
    {
        IsWinPending = true;
        yield return Wait.RealSeconds(0.2f);
        foreach (var walk in Scenes.All<CharacterMovement>().ToList())
        {
            walk.MoveToDestinationSpot();
            walk.Node.Require<CustomerMaster>().FoodItemContainer.Hide();
        }
        yield return Wait.RealSeconds(1.2f);
        GameCompleteManager.instance?.GameCompleted();
    }
}
