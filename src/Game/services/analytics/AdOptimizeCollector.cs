using System.Globalization;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>
/// Extra conversion events sent when a level ends, keyed "type_level," per service. The maps are
/// empty in this build, so nothing is ever sent.
/// </summary>
public static class AdOptimizeCollector
{
    public static readonly Dictionary<string, string> FACEBOOK_EVT = new();
    public static readonly Dictionary<string, string> SIGNULAR_EVT = new();
    public static readonly Dictionary<string, string> FIREBASE_EVT = new();

    static AdOptimizeCollector() => EngineRuntime.AddResetHook(ResetForTests);

    public static void OnGameEnd(int lv, int type)
    {
        // Plain decimal whatever the player's culture: the keys are data, not display text.
        string key = string.Format(CultureInfo.InvariantCulture, "{0}_{1},", type, lv);
        if (FACEBOOK_EVT.TryGetValue(key, out var facebook)) AnalysticsUtil.CollectEvent(facebook, AnalysticsUtil.SDK_FACEBOOK);
        if (SIGNULAR_EVT.TryGetValue(key, out var singular)) AnalysticsUtil.CollectEvent(singular, AnalysticsUtil.SDK_SINGULAR);
        if (FIREBASE_EVT.TryGetValue(key, out var firebase)) AnalysticsUtil.CollectEvent(firebase, AnalysticsUtil.SDK_MAIN);
    }

    internal static void ResetForTests()
    {
        FACEBOOK_EVT.Clear();
        SIGNULAR_EVT.Clear();
        FIREBASE_EVT.Clear();
    }
}
