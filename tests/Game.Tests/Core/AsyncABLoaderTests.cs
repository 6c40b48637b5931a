/*
 * Checks how AsyncABLoader queues, merges, retries and reports asset bundle loads. The constructor
 * writes four small bundles and installs a byte filter that counts reads in _reads, while Done
 * records the callbacks in order. A normal load reads local bytes inside the call but delivers its
 * bundle on a later frame; a forced one delivers inside the call. Tests end by checking
 * LoadingCount, because a slot that is not freed would block later loads.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class AsyncABLoaderTests : EngineFixture
{
    private readonly ContentSandbox _content = new();
    /// <summary>
    /// Callbacks in the order they ran; a null bundle stands for a failed load.
    /// </summary>
    private readonly List<(string path, AssetBundle? bundle)> _done = new();
    private int _reads;

    public AsyncABLoaderTests()
    {
        foreach (var name in new[] { "a", "b", "c", "d" })
            _content.WriteStreaming("UI/" + name, ContentSandbox.Bundle((name + ".txt", name.ToUpperInvariant())));
        // Count every read of bundle bytes through the filter hook.
        AssetFileUtil.b2bSer = bytes => { _reads++; return bytes; };
    }

    private void Done(string path, AssetBundle? bundle) => _done.Add((path, bundle));

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Loads a and b take both slots and read their bytes at once, while c waits unread. The first
    /// step completes a and b and starts c, leaving a count of 1; the second step completes c.
    /// </summary>
    [Fact]
    public void AtMostTwoLoadsRunAndTheThirdStartsWhenOneCompletes()
    {
        AsyncABLoader.Load("UI/a", Done);
        AsyncABLoader.Load("UI/b", Done);
        AsyncABLoader.Load("UI/c", Done);
        Assert.Equal(2, AsyncABLoader.LoadingCount);
        Assert.Equal(2, _reads);
        Host.Step();
        Assert.Equal(new[] { "UI/a", "UI/b" }, _done.Select(d => d.path));
        Assert.Equal("A", _done[0].bundle!.LoadText("a.txt"));
        Assert.Equal(1, AsyncABLoader.LoadingCount);
        Host.Step();
        Assert.Equal("UI/c", _done[2].path);
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    [Fact]
    public void RequestsForOnePathMergeAndAForcedFlagGivenBeforeTheBytesMakesItSynchronous()
    {
        AsyncABLoader.Load("UI/a", Done);
        AsyncABLoader.Load("UI/b", Done);
        AsyncABLoader.Load("UI/c", Done);
        AsyncABLoader.Load("UI/c", Done, foceSync: true);
        // a completes and frees its slot; c starts, its bytes arrive at once and, forced, it is
        // made there and then, before b's background creation reports.
        Host.Step();
        Assert.Equal(new[] { "UI/a", "UI/c", "UI/c", "UI/b" }, _done.Select(d => d.path));
        Assert.Same(_done[1].bundle, _done[2].bundle);
        // Four requests cost three reads, because the two for c share one load and get the same
        // bundle.
        Assert.Equal(3, _reads);
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    /// <summary>
    /// While a holds one slot, b and c each complete within their own call and give the slot back.
    /// That leaves room for d, so the count is 2 with a and d pending.
    /// </summary>
    [Fact]
    public void AForcedLoadCompletesInsideTheCallAndFreesItsSlot()
    {
        AsyncABLoader.Load("UI/a", Done);
        AsyncABLoader.Load("UI/b", Done, foceSync: true);
        Assert.Equal("UI/b", Assert.Single(_done).path);
        Assert.Equal(1, AsyncABLoader.LoadingCount);
        AsyncABLoader.Load("UI/c", Done, foceSync: true);
        AsyncABLoader.Load("UI/d", Done);
        Assert.Equal(2, AsyncABLoader.LoadingCount);
        Host.Step();
        Assert.Equal(4, _done.Count);
        Assert.All(_done, d => Assert.NotNull(d.bundle));
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    /// <summary>
    /// The two requests merge into one load, so the four reads are its attempts and not two for
    /// each request. The error hook hears of the path once, while both requesters are told.
    /// </summary>
    [Fact]
    public void BytesThatNeverFormABundleAreTriedFourTimesThenReportedAsNone()
    {
        _content.WriteStreaming("UI/junk", new byte[] { 1, 2, 3, 4 });
        var failed = new List<string>();
        AsyncABLoader.AnalysticError = failed.Add;
        AsyncABLoader.Load("UI/junk", Done);
        AsyncABLoader.Load("UI/junk", Done);
        Host.StepFrames(6);
        Assert.Equal(4, _reads);
        Assert.Equal(new[] { ("UI/junk", (AssetBundle?)null), ("UI/junk", null) }, _done);
        Assert.Equal(new[] { "UI/junk" }, failed);
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    [Fact]
    public void AnErrorHookThatThrowsStillTellsEveryRequesterAndFreesTheSlot()
    {
        _content.WriteStreaming("UI/junk", new byte[] { 1, 2, 3, 4 });
        // The hook runs as part of finishing the load, so its exception must be caught and logged
        // for the callbacks and the slot release to go ahead.
        AsyncABLoader.AnalysticError = _ => throw new InvalidOperationException("hook");
        AsyncABLoader.Load("UI/junk", Done);
        AsyncABLoader.Load("UI/junk", Done);
        Host.StepFrames(6);
        Assert.Equal(new[] { ("UI/junk", (AssetBundle?)null), ("UI/junk", null) }, _done);
        Assert.Single(Errors, e => e.Contains("hook"));
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    [Fact]
    public void AByteFilterThatThrowsCountsAsAFailedReadAndFreesTheSlot()
    {
        AssetFileUtil.b2bSer = _ => throw new InvalidOperationException("filter");
        AsyncABLoader.Load("UI/a", Done);
        AsyncABLoader.Load("UI/b", Done, foceSync: true);
        // Both loads have reported without a frame being stepped, and the two logged errors mean
        // that a throwing filter is not retried, unlike bytes that form no bundle.
        Assert.Equal(new[] { ("UI/a", (AssetBundle?)null), ("UI/b", null) }, _done);
        Assert.Equal(2, Errors.Count(e => e.Contains("filter")));
        Assert.Equal(0, AsyncABLoader.LoadingCount);

        // With the filter removed, a further load succeeds, which shows that the failures left
        // nothing blocked.
        AssetFileUtil.b2bSer = null;
        AsyncABLoader.Load("UI/c", Done, foceSync: true);
        Assert.Equal("C", _done[2].bundle!.LoadText("c.txt"));
    }

    [Fact]
    public void AMissingFileCallsBackOnceWithNoneAndFreesTheSlot()
    {
        AsyncABLoader.Load("UI/none", Done);
        // The answer comes inside the call, even though the load was not forced.
        Assert.Equal(("UI/none", (AssetBundle?)null), Assert.Single(_done));
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    [Fact]
    public void ACallbackThatAsksAgainGetsANewLoadAndAThrowingOneDoesNotStopTheOthers()
    {
        AsyncABLoader.Load("UI/a", (_, _) => throw new InvalidOperationException("boom"));
        AsyncABLoader.Load("UI/a", (path, bundle) =>
        {
            Done(path, bundle);
            // Asking for the same path from within its own callback must not join the load that is
            // just finishing. It starts a new one, hence two different bundles.
            AsyncABLoader.Load("UI/a", Done);
        });
        Host.StepFrames(3);
        Assert.Equal(2, _done.Count);
        Assert.NotSame(_done[0].bundle, _done[1].bundle);
        // The first requester's exception is logged, and the second requester is still called.
        Assert.Single(Errors, e => e.Contains("boom"));
        Assert.Equal(0, AsyncABLoader.LoadingCount);
    }

    [Fact]
    public void WhereStreamingAssetsAreUrlsTheBytesArriveLaterAndOneTransferServesAllRequests()
    {
        using var server = new LoopbackHttpServer();
        server.ServeBytes("UI/remote", ContentSandbox.Bundle(("r.txt", "R")));
        LoaderCluster.Init(new GameObject("Ticker").AddComponent<RoutineHost>());
        // With a URL as root the bytes come over HTTP, so even the forced request cannot finish
        // inside the call and _done is still empty after both.
        AssetFileUtil._streamingUrlRoot = server.Url("");
        AsyncABLoader.Load("UI/remote", Done);
        AsyncABLoader.Load("UI/remote", Done, foceSync: true);
        Assert.Empty(_done);
        Host.StepUntil(() => _done.Count == 2);
        Assert.Same(_done[0].bundle, _done[1].bundle);
        Assert.Equal("R", _done[0].bundle!.LoadText("r.txt"));
        // One transfer answers both requests, so the server sees a single request.
        Assert.Single(server.Requests);
    }
}
