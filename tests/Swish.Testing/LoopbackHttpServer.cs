/*
 * Accepts connections on a background task from construction until Dispose, and handles each on
 * its own task, so a hanging path does not hold up the others. A handler reads the request, looks
 * its path up in the routes that Answer and Hang fill, then writes one response and closes, or
 * waits for the stop token. Register a path before requesting it, or the reply is a 404.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Swish.Testing;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 for tests of downloads: each path answers with a fixed status and body, or
/// never answers. It serves until disposed and only ever listens on the loopback address.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port can read once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer()
    {
        _listener.Start();
        _loop = Task.Run(ServeAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// The path needs its leading slash, since routes are matched exactly, case and query string
    /// included.
    /// </summary>
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>
    /// A later call for the same path, here or in Hang, replaces the earlier route.
    /// </summary>
    public void Answer(string path, int status, string contentType, byte[] body) =>
        _routes[path] = new Route(status, contentType, body, Hang: false);

    /// <summary>Takes the request and then says nothing, as a server that hangs would.</summary>
    public void Hang(string path) => _routes[path] = new Route(200, "", [], Hang: true);

    public void Dispose()
    {
        // Cancelling ends both the pending accept and the hanging handlers. The wait covers the
        // accept loop only, for at most two seconds; handlers are not awaited.
        _stop.Cancel();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }

        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = Task.Run(() => HandleAsync(client));
        }
    }

    private async Task HandleAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream).ConfigureAwait(false);
                if (!_routes.TryGetValue(path, out var route))
                {
                    route = new Route(404, "text/plain", Encoding.ASCII.GetBytes("not here"), Hang: false);
                }

                if (route.Hang)
                {
                    // Holds the connection open without a byte sent until Dispose cancels the
                    // token; the exception is caught below and the client is then closed.
                    await Task.Delay(Timeout.Infinite, _stop.Token).ConfigureAwait(false);
                    return;
                }

                // The length counts body bytes, and the connection closes after one response, so a
                // client must reconnect for its next request.
                var head = $"HTTP/1.1 {route.Status} {(route.Status == 200 ? "OK" : "Not Found")}\r\nContent-Type: {route.ContentType}\r\n"
                    + $"Content-Length: {route.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token).ConfigureAwait(false);
                await stream.WriteAsync(route.Body, _stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private static async Task<string> ReadRequestPathAsync(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var text = new StringBuilder();
        // Searches the whole text each time because the blank line ending the headers may be split
        // between two reads. A read of 0 means the client stopped sending.
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        // "GET /a.zip HTTP/1.1" gives "/a.zip"; an empty request has no second word and counts as
        // "/".
        var firstLine = text.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }

    private sealed record Route(int Status, string ContentType, byte[] Body, bool Hang);
}
