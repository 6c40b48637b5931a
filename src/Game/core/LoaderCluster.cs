using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// Fetches URLs with HTTP GET, at most <see cref="MAX_LODER_CNT"/> at a time, first come first
/// served, and hands each result to every callback registered for its URL, in order; a failed
/// transfer hands them none. Main thread only; <see cref="Init"/> gives the host component on
/// which the waiting routines run.
/// </summary>
public sealed class LoaderCluster : SingletonBase<LoaderCluster>
{
    public const int MAX_LODER_CNT = 2;
    public const int MAX_ERROR = 3;

    internal static Behaviour? _loaderTicker;
    internal static Func<string, Dictionary<string, string>>? _calleeUrl2Headers;
    internal static Func<string, bool>? _calleeRequireHeaders;

    private readonly Dictionary<string, List<Delegate>> _dictCallee = new();
    private readonly List<ClusterLoader> _lstLoader = new();
    private readonly List<ClusterLoader> _lstLoaderIdle = new();
    private readonly List<string> _lstPenddingUrl = new();

    static LoaderCluster() => EngineRuntime.AddResetHook(() =>
    {
        _loaderTicker = null;
        _calleeUrl2Headers = null;
        _calleeRequireHeaders = null;
    });

    private LoaderCluster() { }

    public static void Init(Behaviour ticker, Func<string, Dictionary<string, string>>? calleeUrl2Headers = null, Func<string, bool>? calleeRequireHeaders = null)
    {
        _loaderTicker = ticker;
        _calleeUrl2Headers = calleeUrl2Headers;
        _calleeRequireHeaders = calleeRequireHeaders;
    }

    public void Load(string url, DelegateDef.calleeBytes2Void callee) => LoadHandle(url, callee);

    public void Load(string url, DelegateDef.calleeStrBytes2Void callee) => LoadHandle(url, callee);

    public void Cancel(string url, DelegateDef.calleeBytes2Void callee) => CancelCallee(url, callee);

    public void Cancel(string url, DelegateDef.calleeStrBytes2Void callee) => CancelCallee(url, callee);

    public bool IsLoading(string url) => _lstLoader.Exists(l => l.url == url);

    /// <summary>The first busy worker's download progress; 0 when none is busy.</summary>
    public float CurProgress => _lstLoader.Count > 0 ? _lstLoader[0].Progress : 0f;

    /// <summary>Workers made so far (busy and idle).</summary>
    internal int WorkerCount => _lstLoader.Count + _lstLoaderIdle.Count;

    private void LoadHandle(string url, Delegate callee)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(callee);
        _lstPenddingUrl.AddSole(url);
        if (!_dictCallee.TryGetValue(url, out var callees)) _dictCallee[url] = callees = new List<Delegate>();
        if (!callees.Contains(callee)) callees.Add(callee);
        Process();
    }

    private void CancelCallee(string url, Delegate callee)
    {
        if (!_dictCallee.TryGetValue(url, out var callees)) return;
        callees.Remove(callee);
        if (callees.Count > 0) return;
        _dictCallee.Remove(url);
        _lstPenddingUrl.Remove(url);
    }

    /// <summary>Starts at most one transfer.</summary>
    private void Process()
    {
        if (_lstPenddingUrl.Count == 0 || _lstLoader.Count >= MAX_LODER_CNT) return;
        ClusterLoader loader;
        if (_lstLoaderIdle.Count > 0)
        {
            loader = _lstLoaderIdle[0];
            _lstLoaderIdle.RemoveAt(0);
        }
        else loader = new ClusterLoader(this);
        _lstLoader.Add(loader);
        loader.Load(_lstPenddingUrl.Shift()!);
    }

    /// <summary>
    /// Serves the URL's callbacks and frees the worker. The list is taken out before any callback
    /// runs, so a callback that asks for the same URL again starts a new list that a later fetch
    /// serves; a callback that throws is logged and the others are still served.
    /// </summary>
    internal void OnLoad(ClusterLoader loader)
    {
        string url = loader.url;
        byte[]? bytes = loader.bytes;
        if (_dictCallee.Remove(url, out var callees))
        {
            foreach (var callee in callees)
            {
                try
                {
                    switch (callee)
                    {
                        case DelegateDef.calleeBytes2Void onBytes: onBytes(bytes); break;
                        case DelegateDef.calleeStrBytes2Void onUrlBytes: onUrlBytes(url, bytes); break;
                    }
                }
                catch (Exception ex) { Log.Exception(ex, "@LoaderCluster callback for " + url); }
            }
        }
        _lstLoader.Remove(loader);
        _lstLoaderIdle.Add(loader);
        Process();
    }
}
