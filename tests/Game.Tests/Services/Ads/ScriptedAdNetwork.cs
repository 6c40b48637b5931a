/*
 * Plays the ad network in tests by letting each unit follow a script. Once installed as
 * ADUtil.unitFactory, the network builds a unit per record, and OnDeployed hooks its Tick to the
 * layer's ticker and announces that the networks are ready. LoadAd and Show look up the script for
 * the unit's code and queue its steps with due times; Tick calls Advance, which runs the due steps
 * through the base class notifications. A script must therefore be set before the load or show
 * that it steers.
 */
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Game.Services.Sdk;

namespace ThiefTown.Game.Tests.Services.Ads;

/// <summary>How a scripted load ends.</summary>
internal enum LoadEnd { Loaded, Failed, Hangs }

/// <summary>
/// The delay counts from the LoadAd call. The message matters for a failed load, and a hanging load
/// uses neither value.
/// </summary>
internal sealed record LoadScript(LoadEnd end, float delay = 1f, string message = "no fill")
{
    public static readonly LoadScript Default = new(LoadEnd.Loaded);
}

internal enum ShowStep { Impression, Click, Reward, Paid, Close }

/// <summary>What a scripted show reports, each step at its offset in seconds from the show.</summary>
internal sealed record ShowScript(params (float at, ShowStep step)[] steps)
{
    /// <summary>
    /// Reward and Paid fall due at the same moment; they run in the order listed, so the reward
    /// comes first.
    /// </summary>
    public static readonly ShowScript Rewarded = new((0.1f, ShowStep.Impression), (0.5f, ShowStep.Click), (1f, ShowStep.Reward),
        (1f, ShowStep.Paid), (2f, ShowStep.Close));

    public static readonly ShowScript Skipped = new((0.1f, ShowStep.Impression), (1f, ShowStep.Close));

    public int paidType { get; init; } = 1;
    /// <summary>
    /// A millionth of the currency unit each, so the default is reported as 2.5.
    /// </summary>
    public long paidMicros { get; init; } = 2_500_000;
}

/// <summary>
/// A stand-in ad network for tests: it makes a unit for every record, reports the networks ready
/// through the bridge at each deployment, and answers loads and shows on the layer clock from the
/// layer's ticker as scripted. Nothing is drawn.
/// </summary>
internal sealed class ScriptedAdNetwork : IAdUnitFactory
{
    private readonly List<ScriptedAdUnit> _units = new();
    /// <summary>
    /// Keeps repeated deployments from subscribing Tick more than once.
    /// </summary>
    private bool _ticking;

    public readonly Dictionary<string, LoadScript> loads = new();
    public readonly Dictionary<string, ShowScript> shows = new();

    public IReadOnlyList<ScriptedAdUnit> units => _units;

    /// <summary>
    /// Replaces the static factory, so it has to run before the deployment whose units it should
    /// make.
    /// </summary>
    public static ScriptedAdNetwork Install()
    {
        var network = new ScriptedAdNetwork();
        ADUtil.unitFactory = network;
        return network;
    }

    /// <summary>
    /// Takes the latest unit, since a redeployment can generate a code again. Throws if no unit has
    /// the code.
    /// </summary>
    public ScriptedAdUnit Unit(string code) => _units.Last(u => u.code == code);

    /// <summary>
    /// A code without a script loads successfully after one second; likewise ShowFor falls back to
    /// a full rewarded show.
    /// </summary>
    public LoadScript LoadFor(string code) => loads.GetValueOrDefault(code, LoadScript.Default);

    public ShowScript ShowFor(string code) => shows.GetValueOrDefault(code, ShowScript.Rewarded);

    public ADUnitBase? GenUnit(AdUnitRawData info)
    {
        ScriptedAdUnit unit = info.adType switch
        {
            AD_TYPE.BANNER or AD_TYPE.NATIVE_BANNER => new ScriptedBannerUnit(this),
            AD_TYPE.NATIVE => new ScriptedNativeUnit(this),
            _ => new ScriptedAdUnit(this),
        };
        _units.Add(unit);
        return unit;
    }

    public void OnDeployed()
    {
        // Forgets units the layer no longer knows under their code, whether replaced or removed,
        // so they are no longer ticked.
        _units.RemoveAll(u => ADUnitBase.FetchUnit(u.code) != u);
        if (!_ticking)
        {
            ADUtil.calleeMainTicker += Tick;
            _ticking = true;
        }
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_ADMOB_INIT_COMPLETE, null);
    }

    private void Tick()
    {
        // Iterates over a copy, because a step may lead to a deployment that changes _units and
        // would break the enumeration.
        foreach (var unit in _units.ToArray()) unit.Advance(ADUtil.realtimeSinceStartup);
    }
}

/// <summary>One scripted unit: every step it reports goes through the base notifications.</summary>
internal class ScriptedAdUnit(ScriptedAdNetwork network) : ADUnitBase
{
    /// <summary>
    /// Steps in the order they were added, not sorted by time; Advance searches for the earliest.
    /// </summary>
    private readonly List<(float at, Action step)> _due = new();

    public int loadStarts { get; private set; }
    public int showCount { get; private set; }

    public float errorTime => _lastErrorTime;

    public override void LoadAd()
    {
        base.LoadAd();
        loadStarts++;
        var script = network.LoadFor(_code);
        float at = ADUtil.realtimeSinceStartup + script.delay;
        // Hangs has no case on purpose: nothing is queued, so the load stays open.
        switch (script.end)
        {
            case LoadEnd.Loaded: At(at, OnLoaded); break;
            case LoadEnd.Failed: At(at, () => OnError(script.message)); break;
        }
    }

    public override void Show()
    {
        // Showing uses up a loaded video, so the base call is wrapped to report that none is
        // available any more.
        Changing(base.Show);
        showCount++;
        float now = ADUtil.realtimeSinceStartup;
        var script = network.ShowFor(_code);
        foreach (var (offset, step) in script.steps)
        {
            // Any step without an arm of its own ends as a close, so a new ShowStep needs one
            // here.
            At(now + offset, step switch
            {
                ShowStep.Impression => OnImpression,
                ShowStep.Click => OnClick,
                ShowStep.Reward => OnVideoReward,
                ShowStep.Paid => () => OnPaid(script.paidType, script.paidMicros),
                _ => OnClose,
            });
        }
    }

    public override void DisposeRawUnit() => Changing(base.DisposeRawUnit);

    public override void RebuildRawUnit() => Changing(base.RebuildRawUnit);

    public override void Request(bool isBackUp = false, int gameName = -1) => Changing(() => base.Request(isBackUp, gameName));

    // Test set-up: puts the unit straight into a state, as if its network had answered so.
    public void Force(AD_UNIT_STATE state, float errorAt = -1f)
    {
        Changing(() => _curState = state);
        // A negative time leaves the last error time alone, so a unit can be put in a state
        // without starting a cool-down.
        if (errorAt >= 0) _lastErrorTime = errorAt;
        // Gives the forced load the current time as its start, so that its age is not counted from
        // an older value.
        if (state == AD_UNIT_STATE.LOADING) _reqStartTime = ADUtil.realtimeSinceStartup;
    }

    public void SetOccupied(bool value) => _occupied = value;

    private bool _occupied;

    public override bool occupied => _occupied;

    /// <summary>
    /// Runs the steps that are due, earliest first, and searches again after each, because a step
    /// can queue more, as when a close starts the next load. With a rewarded show at 0 and the
    /// clock at 1.2, impression, click, reward and paid run and the close at 2 stays queued.
    /// </summary>
    public void Advance(float clock)
    {
        while (true)
        {
            int at = -1;
            for (int i = 0; i < _due.Count; i++)
            {
                // The strict comparison keeps steps of equal time in the order they were added.
                if (_due[i].at <= clock && (at < 0 || _due[i].at < _due[at].at)) at = i;
            }
            if (at < 0) return;
            var step = _due[at].step;
            // Removed before it runs, so a step that leads back into this method is not run twice.
            _due.RemoveAt(at);
            Changing(step);
        }
    }

    private void At(float time, Action step) => _due.Add((time, step));

    // Reports a change in whether a rewarded video is loaded to the layer's hook.
    private void Changing(Action change)
    {
        // Compares availability before and after the change and calls the hook on a difference:
        // true when a load completes, false when a show begins. For other ad types both sides are
        // false, so the hook stays silent.
        bool was = _type == AD_TYPE.VIDEO && IsUnitAvaiable();
        change();
        bool now = _type == AD_TYPE.VIDEO && IsUnitAvaiable();
        if (was != now) ADUtil.calleeVideoStateChange?.Invoke(now);
    }

}

internal sealed class ScriptedBannerUnit(ScriptedAdNetwork network) : ScriptedAdUnit(network), IBanner
{
    /// <summary>
    /// Method names in call order, for tests to compare; the calls have no other effect.
    /// </summary>
    public List<string> bannerCalls { get; } = new();

    public void CloseOnShow() => bannerCalls.Add(nameof(CloseOnShow));
    public void ShowBanner() => bannerCalls.Add(nameof(ShowBanner));
    public void HideBanner() => bannerCalls.Add(nameof(HideBanner));
    public void ShowCollapsibleBanner() => bannerCalls.Add(nameof(ShowCollapsibleBanner));
    public void HideCollapsibleBanner() => bannerCalls.Add(nameof(HideCollapsibleBanner));
}

internal sealed class ScriptedNativeUnit(ScriptedAdNetwork network) : ScriptedAdUnit(network), INativeUnit
{
    public int nativesPopped { get; private set; }

    public INativeWrapper? PopAsWrapper()
    {
        // Counts pops and hands out a new wrapper each time, whether or not the unit is loaded.
        nativesPopped++;
        return new ScriptedNative(adChannel);
    }

    private sealed class ScriptedNative(AD_CHANNEL channel) : INativeWrapper
    {
        public void Show() { }
        public void Show(int x, int y, int width, int height, NATIVE_STYLE style) { }
        public void Dispose() { }
        public AD_CHANNEL GetAdChannel() => channel;
        public T? Cvt2Native<T>() where T : class => null;
    }
}
