
namespace ThiefTown.Game.Core;

/// <summary>
/// One HTTP GET whose transfer runs on the thread pool while the main thread polls
/// <see cref="isDone"/>. A response that arrives whole is "completed" (with an error text for a
/// non-success status); a refused connection, a broken transfer or a timeout is not.
/// </summary>
public sealed class HttpGetRequest : IDisposable
{
    private static readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(30) };

    private readonly CancellationTokenSource _cancel = new();
    private long _received;
    private long _expected = -1;
    private volatile bool _isDone;

    public HttpGetRequest(string url) => this.url = url;

    public string url { get; }

    /// <summary>Request headers, set before <see cref="Send"/>.</summary>
    public Dictionary<string, string> headers { get; } = new();

    public bool isDone => _isDone;

    /// <summary>True when a response arrived whole (success or not).</summary>
    public bool downloadCompleted { get; private set; }

    /// <summary>Null on success; otherwise what went wrong.</summary>
    public string? error { get; private set; }

    public byte[]? bytes { get; private set; }

    /// <summary>0 to 1; 0 while the size is unknown and nothing arrived.</summary>
    public float downloadProgress
    {
        get
        {
            if (_isDone) return 1f;
            long expected = Interlocked.Read(ref _expected);
            return expected > 0 ? Math.Clamp((float)Interlocked.Read(ref _received) / expected, 0f, 1f) : 0f;
        }
    }

    public void Send() => _ = Task.Run(RunAsync);

    private async Task RunAsync()
    {
        try
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                // Nothing to retry: the address itself is unusable.
                error = "Unsupported URL";
                downloadCompleted = true;
                return;
            }
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            foreach (var (name, value) in headers) message.Headers.TryAddWithoutValidation(name, value);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            Interlocked.Exchange(ref _expected, response.Content.Headers.ContentLength ?? -1);
            bytes = await ReadBodyAsync(response.Content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) error = $"HTTP/{response.Version} {(int)response.StatusCode} {ReasonOf(response)}";
            downloadCompleted = true;
        }
        catch (Exception ex)
        {
            // Whatever broke the transfer (network, timeout, cancel), it did not complete.
            error = ex.Message;
            bytes = null;
        }
        finally
        {
            _isDone = true;
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(buffer, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            copy.Write(buffer, 0, read);
            Interlocked.Add(ref _received, read);
        }
        long expected = Interlocked.Read(ref _expected);
        if (expected >= 0 && copy.Length != expected) throw new IOException("Transfer ended early");
        return copy.ToArray();
    }

    private static string ReasonOf(HttpResponseMessage response) =>
        response.ReasonPhrase ?? (Enum.IsDefined(response.StatusCode) ? response.StatusCode.ToString() : "");

    /// <summary>Stops the transfer if it is still running.</summary>
    public void Dispose()
    {
        if (!_cancel.IsCancellationRequested) _cancel.Cancel();
    }
}
