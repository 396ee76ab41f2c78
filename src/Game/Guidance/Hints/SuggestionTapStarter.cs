namespace Brisketvale.Game.Guidance;

/// <summary>Calls the suggestion hand to one place.</summary>
public sealed class SuggestionTapStarter(Node tapPosition) : Component
{
    public void StartSuggestion() => SuggestHandTap.instance!.PointAt(tapPosition);
}
