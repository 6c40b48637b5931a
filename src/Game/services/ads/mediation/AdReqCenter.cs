using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// The one queue through which every unit load starts: pending codes by weight (highest first, ties
/// in arrival order), one start per call while the loads in flight are within an adaptive limit that
/// widens by one per overtime period when loads hang and narrows back as they answer.
/// </summary>
public sealed class AdReqCenter
{
    public const int STD_MAX_CNT = 5;

    private static AdReqCenter? _inst;

    static AdReqCenter() => EngineRuntime.AddResetHook(() => _inst = null);

    public static AdReqCenter inst => _inst ??= new AdReqCenter();

    private int _maxCnt = STD_MAX_CNT;
    private readonly List<string> _lstPendingUnitCode = new();
    private int _curLoadingCnt;
    private float _lastReqTimeMark;
    private float _lastProcessCheckTime;

    public int maxCnt => _maxCnt;
    public int curLoadingCnt => _curLoadingCnt;
    public IReadOnlyList<string> pendingUnitCodes => _lstPendingUnitCode;

    public void LoadAd(string unitCode)
    {
        if (_lstPendingUnitCode.Contains(unitCode)) return;
        InsertByWeight(unitCode);
        Process();
    }

    // Stable: a new code goes after every pending code of at least its weight.
    private void InsertByWeight(string unitCode)
    {
        int at = _lstPendingUnitCode.Count;
        while (at > 0 && CompareWeight(_lstPendingUnitCode[at - 1], unitCode) > 0) at--;
        _lstPendingUnitCode.Insert(at, unitCode);
    }

    /// <summary>Negative when <paramref name="a"/> starts first, 0 for equal weights.</summary>
    private static int CompareWeight(string a, string b) => ADCenter.WeightOf(b).CompareTo(ADCenter.WeightOf(a));

    /// <summary>On the layer ticker: re-runs the queue once per overtime period after a recorded check.</summary>
    public void OnTicker()
    {
        if (!ADUtil.IsUnitLoadOvertime(_lastProcessCheckTime)) return;
        _lastProcessCheckTime = ADUtil.realtimeSinceStartup;
        Process();
    }

    public void OnUnitFeedback(ADUnitBase unit)
    {
        if (_curLoadingCnt > 0) _curLoadingCnt--;
        if (_maxCnt > STD_MAX_CNT) _maxCnt--;
        Process();
    }

    public void CancelAdInPending(string unitCode) => _lstPendingUnitCode.Remove(unitCode);

    /// <summary>Drops pending banner requests; native banners stay.</summary>
    public void RemovePendingBanner()
    {
        for (int i = _lstPendingUnitCode.Count - 1; i >= 0; i--)
        {
            var unit = ADUnitBase.FetchUnit(_lstPendingUnitCode[i]);
            if (unit is not null && unit.adType == AD_TYPE.BANNER) _lstPendingUnitCode.RemoveAt(i);
        }
    }

    private void Process()
    {
        if (_lstPendingUnitCode.Count == 0) return;
        if (_curLoadingCnt >= _maxCnt && ADUtil.IsUnitLoadOvertime(_lastReqTimeMark)) _maxCnt++;
        if (_curLoadingCnt > _maxCnt) return;
        while (_lstPendingUnitCode.Count > 0)
        {
            string code = _lstPendingUnitCode[0];
            _lstPendingUnitCode.RemoveAt(0);
            var unit = ADUnitBase.FetchUnit(code);
            if (unit is null) continue; // its unit went with a redeployment
            unit.calleeLoadFeedback = OnUnitFeedback;
            _curLoadingCnt++;
            _lastReqTimeMark = ADUtil.realtimeSinceStartup;
            unit.LoadAd();
            return;
        }
    }
}
