using System.Net.Sockets;

namespace Lumetta;

/// <summary>
/// How a second start on the same data folder brings the running game's window to the front: the
/// windowed game listens on a local socket in the data folder, and a start refused by the folder's
/// lock connects to it once and leaves. A connection is the whole message, so the refused start
/// writes nothing. Where local sockets are not to be had (a folder path too long for one, say), the
/// refused start only says that the game is running.
/// </summary>
sealed class WindowRaiseSocket : IDisposable
{
    public const string FileName = "lumetta.sock";

    readonly Socket _listener;
    readonly string _path;
    readonly Action _wake;
    int _requests;

    WindowRaiseSocket(Socket listener, string path, Action wake)
    {
        _listener = listener;
        _path = path;
        _wake = wake;
        new Thread(Accept) { IsBackground = true, Name = "window raise" }.Start();
    }

    static string PathIn(string dataDir) => Path.Combine(Path.GetFullPath(dataDir), FileName);

    /// <summary>
    /// Listens in <paramref name="dataDir"/>; only the holder of the folder's lock calls this. Null when it
    /// cannot. <paramref name="wake"/> runs on the listening thread at each knock, to wake a game thread
    /// that sleeps while its window is minimised.
    /// </summary>
    public static WindowRaiseSocket? Listen(string dataDir, Action wake)
    {
        var path = PathIn(dataDir);
        Socket? socket = null;
        try
        {
            // A socket file left by a game that was killed: no one listens on it any more.
            File.Delete(path);
            socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            socket.Listen(4);
            return new WindowRaiseSocket(socket, path, wake);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            socket?.Dispose();
            return null;
        }
    }

    /// <summary>The refused start's knock: true when a running game in <paramref name="dataDir"/> heard it.</summary>
    public static bool Ring(string dataDir)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(PathIn(dataDir)));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Whether another start knocked since the last call (the game thread asks once a frame).</summary>
    public bool TakeRequest() => Interlocked.Exchange(ref _requests, 0) != 0;

    void Accept()
    {
        try
        {
            while (true)
            {
                using var caller = _listener.Accept();
                Interlocked.Exchange(ref _requests, 1);
                _wake();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The listener was closed: the game is ending.
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start removes it before listening.
        }
    }
}
