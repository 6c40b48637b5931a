/*
 * Tests the download cluster against a loopback server: two slots, a waiting line, callbacks
 * grouped by URL, retries and request headers. The constructor installs a cluster driven by a
 * fresh component, Load registers callbacks, and StepUntil runs frames until the real transfers
 * have finished. Callbacks append to a shared list, whose order the tests compare with the request
 * paths the server recorded. Failures reach callbacks as null bytes, which Record writes as
 * "none".
 */
using System.Text;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class LoaderClusterTests : EngineFixture
{
    private readonly LoopbackHttpServer _server = new();
    private readonly List<string> _served = new();

    /// <summary>
    /// The test framework builds a new instance for each test, so each one starts with its own Init
    /// call.
    /// </summary>
    public LoaderClusterTests() => LoaderCluster.Init(new GameObject("Ticker").AddComponent<RoutineHost>());

    private static LoaderCluster Cluster => LoaderCluster.inst;

    private DelegateDef.calleeBytes2Void Record(string tag) => bytes => _served.Add(tag + ":" + (bytes is null ? "none" : Encoding.UTF8.GetString(bytes)));

    public override void Dispose()
    {
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AtMostTwoTransfersRunAndTheThirdStartsWhenOneFinishes()
    {
        // Gates start at zero, so each reply is held until its gate is released and the test
        // decides which transfer ends first.
        var gates = new[] { new SemaphoreSlim(0), new SemaphoreSlim(0), new SemaphoreSlim(0) };
        string[] names = { "a", "b", "c" };
        for (int i = 0; i < 3; i++)
        {
            _server.ServeGated(names[i], gates[i], names[i].ToUpperInvariant());
            Cluster.Load(_server.Url(names[i]), Record(names[i]));
        }
        Host.StepUntil(() => _server.Requests.Count == 2);
        // Ten more frames give a third transfer the chance to start if the limit did not hold.
        Host.StepFrames(10);
        Assert.Equal(2, _server.Requests.Count);
        Assert.True(Cluster.IsLoading(_server.Url("a")) && Cluster.IsLoading(_server.Url("b")));
        // A URL that is only waiting does not count as loading.
        Assert.False(Cluster.IsLoading(_server.Url("c")));

        gates[1].Release();
        // Finishing b frees a slot, and the third request then arrives while a is still held.
        Host.StepUntil(() => _served.Count == 1 && _server.Requests.Count == 3);
        Assert.Equal(new[] { "b:B" }, _served);
        gates[0].Release();
        Host.StepUntil(() => _served.Count == 2);
        gates[2].Release();
        Host.StepUntil(() => _served.Count == 3);
        Assert.Equal(new[] { "b:B", "a:A", "c:C" }, _served);
        Assert.Equal(2, Cluster.WorkerCount);
        Assert.Equal(0f, Cluster.CurProgress);
    }

    [Fact]
    public void CallbacksOfOneUrlShareOneTransferInOrderAndADuplicateIsCalledOnce()
    {
        // The two gated URLs occupy both slots, so x stays in the waiting line while its three
        // Load calls are made.
        var gate = new SemaphoreSlim(0);
        _server.ServeGated("busy1", gate, "");
        _server.ServeGated("busy2", gate, "");
        Cluster.Load(_server.Url("busy1"), _ => { });
        Cluster.Load(_server.Url("busy2"), _ => { });
        _server.ServeText("x", "body");
        var first = Record("first");
        string? urlSeen = null;
        Cluster.Load(_server.Url("x"), first);
        Cluster.Load(_server.Url("x"), (url, bytes) => { urlSeen = url; _served.Add("second:" + bytes!.Length); });
        // This is the same delegate instance as the first call, so it is not registered again; a
        // new Record("first") would be a different delegate.
        Cluster.Load(_server.Url("x"), first);
        gate.Release(2);
        Host.StepUntil(() => _served.Count >= 2 && !Cluster.IsLoading(_server.Url("x")));
        Host.StepFrames(3);
        // The second callback has the form that also receives the URL, and "body" is 4 bytes long.
        Assert.Equal(new[] { "first:body", "second:4" }, _served);
        Assert.Equal(_server.Url("x"), urlSeen);
        Assert.Single(_server.Requests, r => r == "x");
    }

    [Fact]
    public void ATransferThatNeverCompletesIsTriedFourTimesThenReportedAsNone()
    {
        _server.ServeBroken("broken");
        Cluster.Load(_server.Url("broken"), Record("r"));
        Host.StepUntil(() => _served.Count == 1);
        Assert.Equal(new[] { "r:none" }, _served);
        // One first attempt and three retries make four requests, yet the callback hears only the
        // final outcome.
        Assert.Equal(4, _server.Requests.Count);
    }

    [Fact]
    public void AnErrorStatusIsACompletedFailureWithoutRetry()
    {
        // No route is registered, so the server answers 404. That is a complete response, so
        // unlike a dropped connection it is not retried.
        Cluster.Load(_server.Url("missing"), Record("r"));
        Host.StepUntil(() => _served.Count == 1);
        Assert.Equal(new[] { "r:none" }, _served);
        Assert.Single(_server.Requests);
    }

    /// <summary>
    /// One address is a valid URI with another scheme and the other is no absolute URI at all; both
    /// report failure through the normal callback.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("not a url")]
    public void AnAddressThatIsNotHttpIsReportedAsNoneAndNeverRead(string url)
    {
        Cluster.Load(url, Record("r"));
        Host.StepUntil(() => _served.Count == 1);
        Assert.Equal(new[] { "r:none" }, _served);
        Assert.False(Cluster.IsLoading(url));
    }

    [Fact]
    public void CancellingTheOnlyCallbackOfAWaitingUrlDropsItFromTheQueue()
    {
        var gate = new SemaphoreSlim(0);
        _server.ServeGated("a", gate, "A");
        _server.ServeGated("b", gate, "B");
        _server.ServeText("c", "C");
        var onC = Record("c");
        Cluster.Load(_server.Url("a"), Record("a"));
        Cluster.Load(_server.Url("b"), Record("b"));
        Cluster.Load(_server.Url("c"), onC);
        // Cancel needs the delegate instance given to Load, hence the onC variable. With no
        // callback left, the waiting URL is never requested.
        Cluster.Cancel(_server.Url("c"), onC);
        gate.Release(2);
        Host.StepUntil(() => _served.Count == 2);
        Host.StepFrames(5);
        Assert.DoesNotContain("c", _server.Requests);
        Assert.False(Cluster.IsLoading(_server.Url("c")));
    }

    [Fact]
    public void ACallbackThatAsksAgainKeepsItsNewCallbackAndAThrowingOneDoesNotStopTheOthers()
    {
        _server.ServeText("x", "X");
        Cluster.Load(_server.Url("x"), _ => throw new InvalidOperationException("boom"));
        Cluster.Load(_server.Url("x"), bytes =>
        {
            _served.Add("first:" + Encoding.UTF8.GetString(bytes!));
            // Asking for the same URL from inside its own callback must add a new registration
            // that survives the clearing of the callbacks now being served.
            Cluster.Load(_server.Url("x"), Record("again"));
        });
        Host.StepUntil(() => _served.Count == 2 && !Cluster.IsLoading(_server.Url("x")));
        Assert.Equal(new[] { "first:X", "again:X" }, _served);
        Assert.Single(Errors, e => e.Contains("boom"));
        // The slot was freed: another URL still loads.
        _server.ServeText("y", "Y");
        Cluster.Load(_server.Url("y"), Record("y"));
        Host.StepUntil(() => _served.Count == 3);
        Assert.Equal("y:Y", _served[2]);
    }

    [Fact]
    public void HeadersAreSetOnlyForUrlsThatNeedThem()
    {
        // A second Init replaces the cluster. The first function supplies the headers and the
        // second decides which URLs get them.
        LoaderCluster.Init(new GameObject("Ticker2").AddComponent<RoutineHost>(),
            url => new Dictionary<string, string> { ["X-Test"] = "yes" },
            url => url.EndsWith("/h", StringComparison.Ordinal));
        _server.ServeText("h", "H");
        _server.ServeText("p", "P");
        Cluster.Load(_server.Url("h"), Record("h"));
        Host.StepUntil(() => _served.Count == 1);
        // p is requested only after h is served, so the recorded header values have a known order;
        // the server stores an empty text when the header is absent.
        Cluster.Load(_server.Url("p"), Record("p"));
        Host.StepUntil(() => _served.Count == 2);
        Assert.Equal(new[] { "yes", "" }, _server.RequestHeaders);
    }

    [Fact]
    public void AHeaderCallbackThatThrowsFailsItsTransferAndFreesTheSlot()
    {
        LoaderCluster.Init(new GameObject("Ticker2").AddComponent<RoutineHost>(),
            url => throw new InvalidOperationException("headers"),
            url => url.EndsWith("/h", StringComparison.Ordinal));
        _server.ServeText("h", "H");
        _server.ServeText("p", "P");
        Cluster.Load(_server.Url("h"), Record("h"));
        Cluster.Load(_server.Url("p"), Record("p"));
        Host.StepUntil(() => _served.Count == 2);
        Assert.Equal(new[] { "h:none", "p:P" }, _served);
        Assert.Single(Errors, e => e.Contains("headers"));
        // The header function throws before anything is sent, so the server never sees h, and p
        // still gets its turn.
        Assert.DoesNotContain("h", _server.Requests);
        Assert.False(Cluster.IsLoading(_server.Url("h")));
    }
}
