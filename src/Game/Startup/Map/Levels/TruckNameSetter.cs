/*
 * Writes the translated name of Journey.CurrentTruck into its label when enabled, on a change of
 * language and when LevelsAndTruckViewController loads a truck's levels.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>The current truck's name, over its levels.</summary>
public sealed class TruckNameSetter : Component
{
    private Label TruckNameText = null!;

    public static TruckNameSetter? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Label Create()
    {
        var setter = new TruckNameSetter();
        return Readout(Style.Title.OfSize(62), 460).With(setter).Into(out setter.TruckNameText);
    }

    public void SetTruckNameText() => TruckNameText.Text = Tr(Journey.Trucks.CurrentTruckName(Journey.CurrentTruck));

    protected override void OnEnabled()
    {
        instance ??= this;
        LanguageChanged += SetTruckNameText;
        // Catches up with a language or truck changed while the label was disabled and not
        // subscribed.
        SetTruckNameText();
    }

    protected override void OnDisabled() => LanguageChanged -= SetTruckNameText;
}
