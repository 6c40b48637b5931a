namespace ThiefTown.Game.Services.Analytics;

// Ad events and operation events.
public static partial class AnalysticsUtil
{
    /// <summary>
    /// An ad layer event; the ignored names build nothing, and optional values are left out at their
    /// defaults. <paramref name="game"/> is not sent.
    /// </summary>
    public static void CollectAD(string strEvent, string source, string unit, string? reason = "", double loadSec = -1.0,
        long game = -1, long fcnt = 0, long ftotal = 0, string? scene = "", string? group = "", int adType = -1,
        int paidType = 0, double paidValue = 0)
    {
        if (_dictIgnoreEvents.Contains(strEvent)) return;
        _dictParams.Clear();
        _dictParams.Add("source", source);
        _dictParams.Add("unit", unit);
        if (reason != "") _dictParams.Add("reason", reason);
        if (loadSec != -1.0) _dictParams.Add("load_sec", loadSec);
        if (fcnt != 0) _dictParams.Add("fcnt", fcnt);
        if (ftotal != 0) _dictParams.Add("ftotal", ftotal);
        if (!string.IsNullOrEmpty(scene)) _dictParams.Add("scene", scene);
        if (!string.IsNullOrEmpty(group)) _dictParams.Add("group", group);
        if (adType != -1) _dictParams.Add("adType", adType);
        if (paidType != 0)
        {
            _dictParams.Add("paidType", paidType);
            _dictParams.Add("paidValue", paidValue);
        }
        SendEventWithLocalParams(strEvent);
    }

    /// <summary>Heart-beats and watched videos: no operation event is built in this game.</summary>
    public static void CollectGameOperationEvt(GameOpEvt op, double param1, double param2, double param3, string? strParam4)
    {
    }
}
