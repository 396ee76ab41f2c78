using System.Net.Sockets;

namespace Brisketvale.Server;

/// <summary>
/// A game's connection beneath its WebSocket, as the system sees it. While the server reads none of it (its
/// player's bound or its queue of answers holds it back), the web server reads nothing of the socket either, and so
/// learns of no close or reset: the socket itself tells whether the game has gone.
/// </summary>
public sealed class GameLine(Socket? socket, Action abort)
{
    private const int TcpLevel = 6;
    private const int TcpInfo = 11;
    private const byte Established = 1;

    /// <summary>
    /// Whether the game closed or reset its side: on Linux, from the connection's state, which a close behind unread
    /// messages changes too; elsewhere, from a reset alone.
    /// </summary>
    public bool HasGone
    {
        get
        {
            if (socket is null)
                return false;
            try
            {
                if (!OperatingSystem.IsLinux())
                    return socket.Poll(0, SelectMode.SelectError);
                Span<byte> info = stackalloc byte[8];
                return socket.GetRawSocketOption(TcpLevel, TcpInfo, info) > 0 && info[0] != Established;
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                return true;
            }
        }
    }

    /// <summary>Ends the connection at once, and whatever still waits on it.</summary>
    public void Abort() => abort();
}
