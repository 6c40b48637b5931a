using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Services.Ads;

/// <summary>One ad event as the layer reported it.</summary>
internal sealed record AdEvent(string name, string unit, string reason, double loadSec, long game, string scene, string group,
    int adType, int paidType, double paidValue, float at);

/// <summary>Drains the main-thread queue every frame, as the preload object does.</summary>
internal sealed class PipelineDrain : Behaviour
{
    protected override void Update() => CodePipeline.OnMainThreadUpdate();
}

/// <summary>
/// The ad layer started as the game starts it: the bridge's start-up event makes the agent initialise
/// and start the layer; the queue is drained each frame and the layer's events are recorded.
/// </summary>
internal sealed class AdStage
{
    public readonly List<AdEvent> events = new();
    public readonly List<bool> videoStates = new();

    public AdAgent agent { get; }
    public ScriptedAdNetwork? network { get; }
    private readonly HeadlessHost _host;

    public AdStage(HeadlessHost host, bool withNetwork)
    {
        _host = host;
        if (withNetwork) network = ScriptedAdNetwork.Install();
        CodePipeline.Init(Environment.CurrentManagedThreadId);
        new GameObject("SdkInit").AddComponent<PipelineDrain>();
        agent = new GameObject("AdAgent").AddComponent<AdAgent>();
        MsgType.AD_VIDEO_STATE_CHANGE += videoStates.Add;
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, _ =>
        {
            agent.InitAd();
            ADUtil.calleeADDataCollect = Record;
            agent.AppStart();
        });
        ThirdSDK.inst.Init(CodePipeline.Push4Invoke, null, null, false);
        Frame();
    }

    public void Frame() => _host.Step();

    /// <summary>Plays frames for <paramref name="seconds"/> of clock time.</summary>
    public void Play(float seconds) => _host.Run(seconds);

    public IEnumerable<AdEvent> Named(string name) => events.Where(e => e.name == name);

    public ScriptedAdUnit Unit(string code) => network!.Unit(code);

    /// <summary>Deploys a document again, recording as before.</summary>
    public void Redeploy(string json)
    {
        Assert.True(ADTrader.inst.Deploy(json));
        Frame();
    }

    private void Record(string strEvent, string source, string unit, string reason = "", double loadSec = -1, long game = -1,
        long fcnt = 0, long ftotal = 0, string scene = "", string group = "", int adType = -1, int paidType = 0, double paidValue = 0) =>
        events.Add(new AdEvent(strEvent, unit, reason, loadSec, game, scene, group, adType, paidType, paidValue, ADUtil.realtimeSinceStartup));
}
