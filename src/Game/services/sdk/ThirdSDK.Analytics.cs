using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Sdk;

// Analytics and revenue reporting: with no native layer an event only reaches the debug log.
public sealed partial class ThirdSDK
{
    // Log lines keep texts readable (Chinese names unescaped) and print non-finite numbers as text;
    // they are never parsed back.
    private static readonly JsonSerializerOptions _logJson = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public void SendAnalyticsEvent(string eventName, Dictionary<string, object?>? dicParam) => LogSent("analytics", eventName, dicParam);

    public void SendFirebaseAnalyticsEvent(string eventName, Dictionary<string, object?>? dicParam) => LogSent("firebase", eventName, dicParam);

    public void SendFacebookAnalyticsEvent(string eventName, Dictionary<string, object?>? dicParam) => LogSent("facebook", eventName, dicParam);

    public void SendFacebookAnalyticsEventDirect(string eventName, Dictionary<string, object?>? dicParam, float eventValue) =>
        LogSent("facebook", eventName, dicParam);

    public void SendSingularAnalyticsEvent(string eventName, Dictionary<string, object?>? dicParam) => LogSent("singular", eventName, dicParam);

    public void SendSingularAdRevenueEvent(string eventName, double amount) { }

    public void SendAdjustRevenueEvent(string eventToken, double revenue) { }

    public void SendAdjustEvent(string eventToken) { }

    public void SetUserProperty(string name, string property) { }

    public void GetFirebaseInstanceId() { }

    public void StartAnalyticsLevel(string level) { }

    public void FinishAnalyticsLevel(string level) { }

    public void SetAnalyticsCurrentScreen(string screenName, string screenClass) { }

    public void SetIgnoreEvent(string ignoreStr) { }

    public void AddAdShowSentEventParam(int adType, int adCnt, string eventName) { }

    public void AddAdPaidSentEventParam(float checkPaid, uint limitSec, string eventName) { }

    public void SetAdsLTVThresholdVal(string val) { }

    public int GetAdShowCnt(int adType) => 0;

    public double GetTotalAccumulatePaid() => 0.0;

    // ---- service set-up: no native layer, so no keys are ever held ----

    public void SetUMengConfig(string appKey, string channelId) { }

    public void SetBuglyConfig(string appId) { }

    public void SetAppsFlyerConfig(string appsFlyerKey, string appId) { }

    public void SetAppsFlyerCheckEventCallback(CheckSendAnalyticsEventCallback? callback) { }

    public void StopAppsFlyerTrack() { }

    public void SetKochavaConfig(string appGuid, bool needGetAttr) { }

    public void SetTenjinConfig(string apiKey) { }

    public void SetAdjustConfig(string appToken) { }

    public void SetSingularConfig(string apiKey, string apiSecret) { }

    public void SetGoogleCloudConfig(string userId, string version, int sendInterval) { }

    public void SetDataBaseUrl(string dataUrl, string rootName) { }

    private static void LogSent(string service, string eventName, Dictionary<string, object?>? dicParam)
    {
        // Every theft and sale sends an event: its printout is made only for a log that keeps it.
        if (!Log.IsHeard(LogLevel.Debug)) return;
        var line = new StringBuilder("@ThirdSDK ").Append(service).Append(' ').Append(eventName);
        if (dicParam is not null)
        {
            line.Append(' ');
            try { line.Append(JsonSerializer.Serialize(dicParam, _logJson)); }
            // The bridge never fails its caller: a value the writer cannot print only loses its printout.
            catch (Exception ex) when (ex is NotSupportedException or JsonException or InvalidOperationException or ArgumentException)
            {
                line.Append("(parameters not printable)");
            }
        }
        Log.Debug(line.ToString());
    }
}
