using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Core.DelegateDef;

namespace ThiefTown.Game.Core;

/// <summary>
/// Loads asset bundles from streaming assets by relative path, at most <see cref="MaxLoadingCnt"/>
/// at a time with up to <see cref="MaxRetryCnt"/> retries, merging every request for one path into
/// one load. Each requester's callback is called exactly once, with the bundle or none. Reads that
/// complete inside the call (the desktop) make a forced load complete inside <see cref="Load"/>;
/// the static state is kept consistent for such re-entry. Main thread only.
/// </summary>
public class AsyncABLoader
{
    public static int MaxLoadingCnt = 2;
    public static int MaxRetryCnt = 3;

    /// <summary>Called with the path when a load finally fails; nothing in the game sets it.</summary>
    public static Action<string>? AnalysticError;

    public static uint VersionNum;

    private static readonly Dictionary<string, AsyncABLoader> _dictLoaders = new();
    private static readonly List<string> _lstWait4Loading = new();
    private static int _cntLoading;

    private readonly string _pathAB;
    private calleeStrAB2Void? _calleeComplete;
    private AssetBundleCreateRequest? _request;
    private int _state;
    private bool _foce2Sync;
    private int _cntRetry;
    private bool _completed;

    static AsyncABLoader() => EngineRuntime.AddResetHook(ResetForTests);

    protected AsyncABLoader(string path) => _pathAB = path;

    /// <summary>Loads now running.</summary>
    public static int LoadingCount => _cntLoading;

    /// <summary>0 made and waiting, 1 reading bytes, 2 bytes read, 3 bundle made in the background.</summary>
    public int state => _state;

    public static void Load(string path, calleeStrAB2Void onLoaded, bool foceSync = false)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(onLoaded);
        if (!_dictLoaders.TryGetValue(path, out var loader))
        {
            loader = new AsyncABLoader(path);
            _dictLoaders[path] = loader;
            _lstWait4Loading.AddSole(path);
        }
        loader.Append4Load(onLoaded, foceSync);
        ProcessLoading();
    }

    private void Append4Load(calleeStrAB2Void onLoaded, bool foceSync)
    {
        _calleeComplete += onLoaded;
        _foce2Sync |= foceSync;
    }

    /// <summary>Starts at most one waiting load.</summary>
    public static void ProcessLoading()
    {
        if (_cntLoading >= MaxLoadingCnt || _lstWait4Loading.Count == 0) return;
        string path = _lstWait4Loading.Shift()!;
        if (!_dictLoaders.TryGetValue(path, out var loader)) return;
        _cntLoading++;
        loader.Load();
    }

    public static void OnLoaderComplete(AsyncABLoader loader)
    {
        _cntLoading = Math.Max(0, _cntLoading - 1);
        if (_dictLoaders.TryGetValue(loader._pathAB, out var registered) && ReferenceEquals(registered, loader))
            _dictLoaders.Remove(loader._pathAB);
        loader.Dispose();
        ProcessLoading();
    }

    /// <summary>Starts (or restarts, for a retry) reading the bundle's bytes.</summary>
    private void Load()
    {
        _state = 1;
        DropRequest();
        AssetFileUtil.FetchRawBytesInStreamAsync(_pathAB, OnRawByteLoaded, true);
    }

    private void OnRawByteLoaded(string path, byte[]? bytes)
    {
        if (_completed) return;
        _state = 2;
        if (bytes is null)
        {
            // A missing file does not appear by reading again.
            HandleABComplete(null);
            return;
        }
        if (_foce2Sync)
        {
            HandleABComplete(AssetBundle.LoadFromMemory(bytes));
            return;
        }
        _request = AssetBundle.LoadFromMemoryAsync(bytes);
        _request.completed += OnAbComplete;
    }

    private void OnAbComplete(AsyncOperation op)
    {
        if (_completed || !ReferenceEquals(op, _request)) return;
        var bundle = _request.isDone ? _request.assetBundle : null;
        if (bundle is null)
        {
            RetryOnce();
            return;
        }
        _state = 3;
        HandleABComplete(bundle);
    }

    private void RetryOnce()
    {
        if (_cntRetry >= MaxRetryCnt)
        {
            ReportError();
            HandleABComplete(null);
            return;
        }
        Load();
        _cntRetry++;
    }

    // The hook belongs to outside code; if it throws, the requesters are still told.
    private void ReportError()
    {
        try { AnalysticError?.Invoke(_pathAB); }
        catch (Exception ex) { Log.Exception(ex, "@AsyncABLoader error hook for " + _pathAB); }
    }

    /// <summary>
    /// Calls every requester once, then frees the slot. The loader leaves the path's registry
    /// before the callbacks run, so a callback that asks for the same path again starts a new load
    /// instead of joining this finished one; a callback that throws is logged and the rest run.
    /// </summary>
    protected virtual void HandleABComplete(AssetBundle? ab)
    {
        if (_completed) return;
        _completed = true;
        if (_dictLoaders.TryGetValue(_pathAB, out var registered) && ReferenceEquals(registered, this))
            _dictLoaders.Remove(_pathAB);
        var callbacks = _calleeComplete;
        _calleeComplete = null;
        if (callbacks is not null)
        {
            foreach (calleeStrAB2Void callback in callbacks.GetInvocationList())
            {
                try { callback(_pathAB, ab); }
                catch (Exception ex) { Log.Exception(ex, "@AsyncABLoader callback for " + _pathAB); }
            }
        }
        OnLoaderComplete(this);
    }

    private void DropRequest()
    {
        if (_request is null) return;
        _request.completed -= OnAbComplete;
        _request = null;
    }

    /// <summary>Drops the background creation and the callbacks; the bundle belongs to the requesters.</summary>
    public virtual void Dispose()
    {
        DropRequest();
        _calleeComplete = null;
        _cntRetry = 0;
    }

    internal static void ResetForTests()
    {
        _dictLoaders.Clear();
        _lstWait4Loading.Clear();
        _cntLoading = 0;
        MaxLoadingCnt = 2;
        MaxRetryCnt = 3;
        AnalysticError = null;
    }
}
