namespace Brisketvale.Game.Guidance;

/// <summary>Walks a list when it starts, and nothing else. No screen holds it.</summary>
public sealed class EnumeratorT : Component
{
    protected override void OnStart()
    {
        List<int> list = [1, 2, 3, 4, 5];
        using var walk = list.GetEnumerator();
        while (walk.MoveNext()) { }
    }
}
