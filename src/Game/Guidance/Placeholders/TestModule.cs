/*
 * Reports no completed level and no verified pass code, which keeps
 * FirebaseTeamChatAdmin.CheckIsTester false.
 */
namespace Brisketvale.Game;

/// <summary>The tester panel.</summary>
[Placeholder]
public sealed class TestModule : Component
{
    public static TestModule? instance => null;

    public bool IsCompleteThisLevel => false;

    public void CompletedThisLevel() { }

    public static bool IsPassCodeVerified => false;
}
