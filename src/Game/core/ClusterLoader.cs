using System.Collections;
using System.Text;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// A reusable worker of the <see cref="LoaderCluster"/>: one HTTP GET at a time and a routine on
/// the cluster's host that waits for it. A transfer that does not complete is retried up to
/// <see cref="LoaderCluster.MAX_ERROR"/> times.
/// </summary>
public sealed class ClusterLoader
{
    private readonly LoaderCluster _cluster;
    private string _strUrl = "";
    private HttpGetRequest? _loader;
    private int _errorCnt;
    private bool _loadFail;
    private Coroutine? _routine;

    internal ClusterLoader(LoaderCluster cluster) => _cluster = cluster;

    public string url => _strUrl;

    /// <summary>The downloaded bytes when the request is done and did not fail; otherwise none.</summary>
    public byte[]? bytes => _loader is { isDone: true } && !_loadFail ? _loader.bytes : null;

    public string text => bytes is { } b ? Encoding.UTF8.GetString(b) : "";

    public float Progress => _loader?.downloadProgress ?? 0f;

    /// <summary>Retries made for the current URL.</summary>
    internal int errorCount => _errorCnt;

    public void Load(string url)
    {
        _strUrl = url;
        StartLoading();
    }

    public void StartLoading(bool isErrorReload = false)
    {
        _errorCnt = isErrorReload ? _errorCnt + 1 : 0;
        DestoryCurLoader();
        _loadFail = false;
        _loader = null;
        var ticker = LoaderCluster._loaderTicker;
        if (ticker == null)
        {
            Log.Error("@LoaderCluster has no host to wait on; call Init first. Failing " + _strUrl);
            _loadFail = true;
            _cluster.OnLoad(this);
            return;
        }
        var request = new HttpGetRequest(_strUrl);
        _loader = request;
        if (!TrySetHeaders(request))
        {
            _loadFail = true;
            _cluster.OnLoad(this);
            return;
        }
        request.Send();
        var routine = ticker.StartCoroutine(WaitForRequest(request));
        // The routine may already have finished inside the call (and even restarted this worker);
        // only a routine still waiting on the current request is kept for stopping.
        if (ReferenceEquals(_loader, request) && routine.IsRunning) _routine = routine;
    }

    // The header callbacks are outside code: one that throws fails this transfer (reported as
    // none to its callbacks) instead of leaving the worker busy for ever.
    private bool TrySetHeaders(HttpGetRequest request)
    {
        try
        {
            if (LoaderCluster._calleeRequireHeaders is { } require && require(_strUrl) && LoaderCluster._calleeUrl2Headers is { } headers)
            {
                foreach (var (name, value) in headers(_strUrl)) request.headers[name] = value;
            }
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "@LoaderCluster header callback for " + _strUrl);
            return false;
        }
    }

    private IEnumerator WaitForRequest(HttpGetRequest request)
    {
        while (!request.isDone) yield return null;
        // This routine ends here; forget it first so a restart from the completion does not stop
        // the routine that is still running.
        _routine = null;
        if (request.downloadCompleted)
        {
            _loadFail = request.error is not null;
            _cluster.OnLoad(this);
        }
        else if (_errorCnt < LoaderCluster.MAX_ERROR)
        {
            StartLoading(true);
        }
        else
        {
            _loadFail = true;
            _cluster.OnLoad(this);
        }
    }

    /// <summary>Stops the waiting routine and the request, if any.</summary>
    public void DestoryCurLoader()
    {
        if (_routine is not null)
        {
            var ticker = LoaderCluster._loaderTicker;
            if (ticker != null) ticker.StopCoroutine(_routine);
            _routine = null;
        }
        _loader?.Dispose();
    }
}
