/*
 * Serves registered paths from background tasks while the test thread steps frames. The
 * constructor picks a port and starts the accept loop, which hands each request to a task of its
 * own; that task records the path, then runs the matching handler or answers 404. Routes and
 * records are concurrent collections because the test thread and those tasks use them at the same
 * time. Dispose stops the listener, which also ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ThiefTown.Game.Tests.Core;

/// <summary>
/// A small HTTP server on 127.0.0.1 for loader tests. Paths are served by handlers; every
/// request path is recorded in arrival order.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentDictionary<string, Func<HttpListenerContext, Task>> _routes = new();

    public LoopbackHttpServer()
    {
        Port = FreePort();
        // HttpListener accepts only prefixes that end in a slash.
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public ConcurrentQueue<string> Requests { get; } = new();

    public ConcurrentQueue<string> RequestHeaders { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>
    /// Registering a path again replaces its handler, and routes may be added while the server is
    /// running.
    /// </summary>
    public void Serve(string path, Func<HttpListenerContext, Task> handler) => _routes[path] = handler;

    public void ServeBytes(string path, byte[] body) => Serve(path, ctx => Reply(ctx, 200, body));

    public void ServeText(string path, string body) => ServeBytes(path, Encoding.UTF8.GetBytes(body));

    /// <summary>Responds only once <paramref name="gate"/> is released.</summary>
    public void ServeGated(string path, SemaphoreSlim gate, string body) => Serve(path, async ctx =>
    {
        // The wait ends after 10 seconds even without a release, and the reply is then sent
        // anyway, so a forgotten gate cannot hold a request forever.
        await gate.WaitAsync(TimeSpan.FromSeconds(10));
        await Reply(ctx, 200, Encoding.UTF8.GetBytes(body));
    });

    /// <summary>Promises 100 bytes, sends 10 and drops the connection: the transfer does not complete.</summary>
    public void ServeBroken(string path) => Serve(path, async ctx =>
    {
        // The declared length must exceed what is sent, so that the client can tell the body was
        // cut off.
        ctx.Response.ContentLength64 = 100;
        await ctx.Response.OutputStream.WriteAsync(new byte[10]);
        await ctx.Response.OutputStream.FlushAsync();
        ctx.Response.Abort();
    });

    public static async Task Reply(HttpListenerContext ctx, int status, byte[] body)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentLength64 = body.Length;
        await ctx.Response.OutputStream.WriteAsync(body);
        ctx.Response.Close();
    }

    private async Task AcceptLoop()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            // Stopping the listener makes the pending call throw, and that is the loop's normal
            // way out.
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Not awaited, so a gated request does not hold up the ones after it.
            _ = Task.Run(() => Handle(ctx));
        }
    }

    private async Task Handle(HttpListenerContext ctx)
    {
        string path = ctx.Request.Url!.AbsolutePath.TrimStart('/');
        // Recorded before the handler runs, so a request held at a gate already counts as arrived.
        Requests.Enqueue(path);
        RequestHeaders.Enqueue(ctx.Request.Headers["X-Test"] ?? "");
        try
        {
            if (_routes.TryGetValue(path, out var handler)) await handler(ctx);
            else await Reply(ctx, 404, Array.Empty<byte>());
        }
        catch (Exception) { try { ctx.Response.Abort(); } catch (Exception) { } }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose an unused port, which is released again for the listener
        // to bind.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        try { _listener.Stop(); } catch (ObjectDisposedException) { }
        _listener.Close();
    }
}
