namespace Brisketvale.Engine;

public enum CopyAs
{
    /// <summary>The copy refers to the same object: right for definitions and other shared data.</summary>
    Shared,

    /// <summary>The copy starts without it: right for handles of things that are running.</summary>
    Nothing,
}

/// <summary>How a copied node treats fields of this type. Without it, they are copied in depth.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopyAttribute(CopyAs how) : Attribute
{
    public CopyAs How { get; } = how;
}
