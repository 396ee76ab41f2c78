namespace Brisketvale.Dev;

/// <summary>A screen to draw: a script that leads a headless game to it.</summary>
public sealed record Shot(string Name, Save Save, Action<HeadlessGame> Script);

/// <summary>A feature's screens. Every class that implements this is found by <c>./dev shots</c>.</summary>
public interface IShots
{
    IEnumerable<Shot> Shots { get; }
}
