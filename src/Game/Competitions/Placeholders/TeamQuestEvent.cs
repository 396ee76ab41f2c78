/*
 * Accepts clear, progress and completion calls without effect; instance is always null, so callers
 * must check it first.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Competitions;

/// <summary>The running team quest.</summary>
[Placeholder]
public sealed class TeamQuestEvent : Component
{
    public static TeamQuestEvent? instance => null;

    public void ClearData() { }

    public void ForceAddProgress(int amount) { }

    public void ForceCompleteQuestWithID(int index) { }
}
