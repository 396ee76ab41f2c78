namespace Brisketvale.Game.UI;

/// <summary>Keeps a fixed text in the player's language, for as long as no code has written over it.</summary>
public sealed class TranslatedLabel(string sentence) : Component
{
    private string shown = Tr(sentence);

    protected override void OnEnabled()
    {
        LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => LanguageChanged -= Refresh;

    private void Refresh()
    {
        var label = Node.Require<Label>();
        if (label.Text == shown)
            label.Text = shown = Tr(sentence);
    }
}
