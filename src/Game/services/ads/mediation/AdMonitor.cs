/*
 * Keeps one last-show time per cool-down length, so groups with an equal length in seconds block
 * one another. Registration, shows and closes write that time, and InGlobalGroupShowCD compares it
 * with the clock. Separately, OnUnitShow and OnUnitClose keep open counts, totals and times per ad
 * type. All state is static, and an engine reset hook clears it.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// Paces shows by shared cool-down classes (groups with the same cool-down value) and counts shows
/// and closes per ad type. All times are on the layer clock.
/// </summary>
public static class AdMonitor
{
    /// <summary>
    /// Keyed by the cool-down length in seconds; the value is the clock time from which that class
    /// cools.
    /// </summary>
    private static readonly Dictionary<int, float> _dictGlobalGroupLastShowSec = new();
    private static int _totalCntVideo;
    private static int _totalCntInterstitial;
    private static int _totalCntNative;

    static AdMonitor() => EngineRuntime.AddResetHook(ResetAll);

    public static int VideoShowingCnt { get; set; }
    public static int InterstitialShowingCnt { get; set; }
    public static float LastVideoOpenSec { get; set; }
    public static float LastVideoCloseSec { get; set; }
    public static float LastItstOpenSec { get; set; }
    public static float LastItstCloseSec { get; set; }
    public static int VideoRwdCnt { get; set; }
    public static int VideoShowedCnt { get => _totalCntVideo; set => _totalCntVideo = value; }
    public static int InterstitialShowedCnt { get => _totalCntInterstitial; set => _totalCntInterstitial = value; }

    private static float clock => ADUtil.realtimeSinceStartup;

    /// <summary>Registers a class at deployment; its value stands as the last show, so it cools until 2 × the value.</summary>
    public static void OnGroupInit(int itvSec)
    {
        if (itvSec <= 0) return;
        _dictGlobalGroupLastShowSec[itvSec] = itvSec;
    }

    public static void OnGroupShow(int itvSec) => Stamp(itvSec);

    /// <summary>
    /// Stamps again on close, so the cool-down runs from the end of the show and the time the ad
    /// was open does not use it up.
    /// </summary>
    public static void OnGroupClose(int itvSec) => Stamp(itvSec);

    private static void Stamp(int itvSec)
    {
        if (itvSec <= 0) return;
        _dictGlobalGroupLastShowSec[itvSec] = clock;
    }

    /// <summary>
    /// For a class of 30 last stamped at 100, 129 is still cooling and 130 is free. A class with no
    /// entry is measured from clock zero, so it cools until 30.
    /// </summary>
    public static bool InGlobalGroupShowCD(int itvSec)
    {
        if (itvSec <= 0) return false;
        return _dictGlobalGroupLastShowSec.TryGetValue(itvSec, out float last) ? clock - last < itvSec : clock < itvSec;
    }

    /// <summary>
    /// Moves every known class to one stamp without adding any; -1 means now. A stamp of 100 keeps
    /// a class of 30 cooling until 130, even if the clock is still at 40.
    /// </summary>
    public static void SetGlobalGroupShowSec(float startupTimeInSec = -1)
    {
        float stamp = startupTimeInSec == -1 ? clock : startupTimeInSec;
        foreach (int key in _dictGlobalGroupLastShowSec.Keys.ToArray()) _dictGlobalGroupLastShowSec[key] = stamp;
    }

    /// <summary>
    /// Natives add only to their total and have no open count; banner types change nothing here.
    /// </summary>
    public static void OnUnitShow(AD_TYPE type)
    {
        switch (type)
        {
            case AD_TYPE.VIDEO:
                VideoShowingCnt++;
                _totalCntVideo++;
                LastVideoOpenSec = clock;
                break;
            case AD_TYPE.INTERSTITIAL:
            case AD_TYPE.NATIVE_INTERSTITIAL:
                InterstitialShowingCnt++;
                _totalCntInterstitial++;
                LastItstOpenSec = clock;
                break;
            case AD_TYPE.NATIVE:
                _totalCntNative++;
                break;
        }
    }

    /// <summary>
    /// Expects one earlier OnUnitShow of the same type, since the open counts are lowered with no
    /// floor. The reward flag matters only for videos.
    /// </summary>
    public static void OnUnitClose(AD_TYPE type, bool canRwd)
    {
        switch (type)
        {
            case AD_TYPE.VIDEO:
                VideoShowingCnt--;
                LastVideoCloseSec = clock;
                if (canRwd) VideoRwdCnt++;
                break;
            case AD_TYPE.INTERSTITIAL:
            case AD_TYPE.NATIVE_INTERSTITIAL:
                InterstitialShowingCnt--;
                LastItstCloseSec = clock;
                break;
        }
    }

    /// <summary>Zeroes the totals and open counts and forgets the classes; the reward count and times stay.</summary>
    public static void Reset()
    {
        _totalCntVideo = _totalCntInterstitial = _totalCntNative = 0;
        VideoShowingCnt = InterstitialShowingCnt = 0;
        _dictGlobalGroupLastShowSec.Clear();
    }

    /// <summary>
    /// Adds to Reset what it leaves standing, the reward count and the open and close times, so a
    /// restarted engine begins from zero.
    /// </summary>
    private static void ResetAll()
    {
        Reset();
        VideoRwdCnt = 0;
        LastVideoOpenSec = LastVideoCloseSec = LastItstOpenSec = LastItstCloseSec = 0;
    }
}
