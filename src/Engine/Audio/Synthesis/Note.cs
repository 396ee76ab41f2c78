namespace Brisketvale.Engine;

/// <summary>One note: when and how long in seconds, how hard, and the pitch that it glides from and to.</summary>
internal readonly record struct Note(double Start, float Seconds, float Force, float Hertz, float EndHertz);
