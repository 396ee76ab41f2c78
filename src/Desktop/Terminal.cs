using System.Runtime.InteropServices;

namespace Brisketvale.Desktop;

/// <summary>Reaches whoever started the game, from a terminal or from an icon.</summary>
internal static unsafe partial class Terminal
{
    private const int ParentProcess = -1;

    private static bool WasStartedFromIcon =>
        Console.IsErrorRedirected
        && (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") is not null);

    /// <summary>On Windows, a windowed program has to ask for the terminal it was started from.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
            _ = AttachConsole(ParentProcess);
    }

    public static void Complain(string message)
    {
        Console.Error.WriteLine(message);
        if (WasStartedFromIcon)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Window.Title, message, null);
    }

    [LibraryImport("kernel32")]
    private static partial int AttachConsole(int process);
}
