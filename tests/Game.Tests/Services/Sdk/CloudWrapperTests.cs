/*
 * Checks the cloud wrappers that have no real service behind them: storage, sign-in, documents,
 * database and remote configuration. Requests with a callback must answer with a fixed failure,
 * delivered through ThirdThread's main-thread hand-over and never during the call. The tests
 * install a TestMainThreadQueue as that hand-over, make the request and drain the queue to receive
 * the answer. Without a hand-over the answer is dropped. The calls that return a value directly
 * are checked for their empty results.
 */
using System.Reflection;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Sdk;

public class CloudWrapperTests : EngineFixture
{
    /// <summary>
    /// The fields that the result types share. Whatever else a result has is treated as payload and
    /// must be left at its default.
    /// </summary>
    private static readonly string[] CommonFields = { "succeed", "errCode", "errMsg" };

    /// <summary>Every request with a result callback, each handing its answer to <c>answer</c>.</summary>
    public static TheoryData<string, Action<Action<object>>> Requests()
    {
        var storage = new FirebaseStorageWrapperNoImp();
        var auth = new FirebaseAuthWrapperNoImp();
        var store = new FirebaseFirestoreWrapperNoImp();
        var db = new FirebaseDatabaseWrapperNoImp();
        var doc = new Dictionary<string, object> { ["a"] = 1 };
        // The results have different types, so each lambda passes its own as a plain object. That
        // lets one test cover all the requests and read the fields by reflection. A new request
        // with a callback should be added here, which puts it under both theories.
        return new TheoryData<string, Action<Action<object>>>
        {
            { "Storage.UploadData", a => storage.UploadData("f", new byte[] { 1 }, null, null, r => a(r)) },
            { "Storage.DownloadData", a => storage.DownloadData("f", null, r => a(r)) },
            { "Storage.GetMetaData", a => storage.GetMetaData("f", r => a(r)) },
            { "Storage.DeleteData", a => storage.DeleteData("f", r => a(r)) },
            { "Auth.SignInAnonymous", a => auth.SignInAnonymous(r => a(r)) },
            { "Auth.SignInWithGoogle", a => auth.SignInWithGoogle("id", true, false, r => a(r)) },
            { "Auth.SignInWithApple", a => auth.SignInWithApple(false, r => a(r)) },
            { "Firestore.SetData", a => store.SetData("c", "d", doc, FirestoreSetOpt.MergeAll, r => a(r)) },
            { "Firestore.SetData(path)", a => store.SetData("c/d", doc, FirestoreSetOpt.OverWrite, r => a(r)) },
            { "Firestore.UpdateData", a => store.UpdateData("c", "d", doc, r => a(r)) },
            { "Firestore.UpdateData(path)", a => store.UpdateData("c/d", doc, r => a(r)) },
            { "Firestore.GetData", a => store.GetData("c", "d", r => a(r)) },
            { "Firestore.Increment", a => store.Increment("c", "d", "f", 5, r => a(r)) },
            { "Firestore.DeleteFile", a => store.DeleteFile("c", "d", r => a(r)) },
            { "Firestore.TryCreateFile", a => store.TryCreateFile("c", "d", doc, r => a(r)) },
            { "Database.SetValue", a => db.SetValue("p", 1, r => a(r)) },
            { "Database.SetJsonRawValue", a => db.SetJsonRawValue("p", "{}", r => a(r)) },
            { "Database.GetValue", a => db.GetValue("p", r => a(r)) },
            { "Database.Increment", a => db.Increment("p", 1, r => a(r)) },
        };
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void EveryRequestFailsLaterOnTheMainThreadWithNothingElseSet(string request, Action<Action<object>> call)
    {
        var queue = new TestMainThreadQueue();
        // Must be set before the request is made, because a result delivered without a hand-over
        // is lost and not kept for later.
        ThirdThread.inst.mainThread = queue.Push;
        var answers = new List<object>();

        call(answers.Add);
        // Callers may rely on the callback not running inside their own call, even though the
        // failure is known at once.
        Assert.Empty(answers);
        queue.Drain();

        // Exactly one answer is expected. A second callback for the same request would fail here.
        var result = Assert.Single(answers);
        var type = result.GetType();
        Assert.False((bool)type.GetField("succeed")!.GetValue(result)!, request);
        Assert.Equal(-1, (int)type.GetField("errCode")!.GetValue(result)!);
        Assert.Equal("interface not implement", (string?)type.GetField("errMsg")!.GetValue(result));
        // Finding the payload fields by reflection means that a field added to a result type later
        // is checked without changing this test.
        foreach (var extra in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !CommonFields.Contains(f.Name)))
        {
            // Value types are compared with their zero value, such as 0 or false, and reference
            // types with null.
            object? fallback = extra.FieldType.IsValueType ? Activator.CreateInstance(extra.FieldType) : null;
            Assert.Equal(fallback, extra.GetValue(result));
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void RequestBeforeTheBridgeStartsGetsNoAnswerAtAll(string request, Action<Action<object>> call)
    {
        // No hand-over is installed here, so the request leaves neither an answer nor a log line.
        // A caller waiting for its callback would wait for ever.
        var answers = new List<object>();
        call(answers.Add);
        Assert.True(answers.Count == 0, request);
        Assert.Empty(Logs);
    }

    [Fact]
    public void NoFileEverExists()
    {
        var queue = new TestMainThreadQueue();
        ThirdThread.inst.mainThread = queue.Push;
        var store = new FirebaseFirestoreWrapperNoImp();
        var answers = new List<bool>();

        store.ExistFile("c", "d", answers.Add);
        store.ExistFile("c/d", answers.Add);
        // A null callback must be accepted and queue nothing, which is why three calls leave only
        // two jobs.
        store.ExistFile("c/d", null);
        Assert.Equal(2, queue.Count);
        queue.Drain();

        // These answers are plain booleans and not result objects, so a caller cannot tell a
        // failed request from a file that does not exist.
        Assert.Equal(new[] { false, false }, answers);
    }

    [Fact]
    public void RemoteConfigurationHoldsNoKey()
    {
        IMoxFirebaseRemoteConfig cfg = new FirebaseRemoteConfigNoImp();
        // The defaults are accepted but not stored: the key set here is still reported as absent,
        // and reading it gives false and not the true passed in.
        cfg.SetDefault(new Dictionary<string, object> { ["Ad_Props_Cfg_V1"] = true });

        Assert.False(cfg.Contains("Ad_Props_Cfg_V1"));
        Assert.False(cfg.Contains("and_Ad_Cfg_V1"));
        // An unknown key gives the default of the requested type: 0, false or null.
        Assert.Equal(0, cfg.GetValue<int>("Ad_Cfg_V1"));
        Assert.False(cfg.GetValue<bool>("Ad_Props_Cfg_V1"));
        Assert.Null(cfg.GetValue<string>("Ad_Cfg_V1"));
    }

    [Fact]
    public void NobodyIsSignedIn()
    {
        IMoxFirebaseAuth auth = new FirebaseAuthWrapperNoImp();
        Assert.False(auth.LoggedIn());
        // The list of providers is null while the id and the name are empty strings, so callers
        // need a null check only for the list.
        Assert.Null(auth.GetProviderIds());
        Assert.False(auth.HasProvider(FIREBASE_PROVIDER_ID.GOOGLE));
        Assert.Equal("", auth.GetUserId());
        Assert.Equal("", auth.GetDisplayName(FIREBASE_PROVIDER_ID.FIREBASE));
    }
}
