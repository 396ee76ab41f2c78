namespace Brisketvale.Game.Core;

/// <summary>The forms in which <see cref="MyDB.SETDATA{T}"/> can store a value.</summary>
public static class GetTypeClass
{
    public static Type IntType => typeof(int);
    public static Type FloatType => typeof(float);
    public static Type StringType => typeof(string);
}
