namespace Brisketvale.Game.UI;

/// <summary>Click listeners that carry a value.</summary>
public static class ButtonExtension
{
    public static void AddEventListner<T>(this Button button, T parameter, Action<T> action) =>
        button.Clicked.Add(() => action(parameter));
}

/// <summary>A target for the animation event that ends a button's click animation.</summary>
public sealed class TurnOffButtonClickEffect(Animator buttonClickEffect) : Component
{
    public void TurnOffButtonClick() => buttonClickEffect.Enabled = false;
}
