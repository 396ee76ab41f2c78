namespace Brisketvale.Dev;

/// <summary>Every SVG file has a size and can be drawn. One that cannot logs why, which fails the check.</summary>
public sealed class ArtCheck : ICheck
{
    private const string Extension = ".svg";
    private const int ProofSide = 16;

    public IEnumerable<string> Faults()
    {
        foreach (var path in Assets.List("").Where(path => path.EndsWith(Extension, StringComparison.Ordinal)))
        {
            var name = $"/{path[..^Extension.Length]}";
            if (Art.Exists(name))
                Snapshot.Of(Art.Get(name), new(ProofSide)).Dispose();
            else
                yield return $"content/{path}: its root element has no viewBox";
        }
    }
}
