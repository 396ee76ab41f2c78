namespace Brisketvale.Game.Kitchen;

/// <summary>Shows the layers of food that a plate's name and state call for, so that no step has to.</summary>
public sealed class PlateLook((LayerDefinition Rule, Node Picture)[] layers) : Component
{
    private string? name;
    private string? state;

    protected override void OnLateUpdate()
    {
        var now = Node.Require<Animator>().State;
        if (name == Node.Name && state == now)
            return;
        (name, state) = (Node.Name, now);
        string?[] facts = [name, state, .. Food_Container_For_Hint.Dishes.IngredientsOf(name)];
        foreach (var (rule, picture) in layers)
            picture.Active = rule.ShowsFor(facts);
    }
}
