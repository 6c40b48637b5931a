/*
 * Answers the consent, device, notification, sign-in and attribution calls of ThirdSDK: commands
 * have empty bodies and queries return constants. Two members do more. RequestUmpConsent invokes
 * its callback inside the call, while RequestIDFAPermission queues an event through ThirdEvent, so
 * its listeners run later and only if Init has installed the main-thread hand-over. No state is
 * kept here, so a setter or a login never changes what a later query answers.
 */
namespace ThiefTown.Game.Services.Sdk;

// Consent, device queries, notifications, sign-in and attribution: neutral answers only.
public sealed partial class ThirdSDK
{
    // ---- consent and tracking permission ----

    /// <summary>Answers at once: the callback runs on the caller's thread before this returns.</summary>
    public void RequestUmpConsent(Action? consentResponse) => consentResponse?.Invoke();

    /// <summary>Reports the permission as refused through <see cref="THIRD_EVENT_TYPE.TET_IDFA_PERMISSION_REQ_COMPLETE"/>.</summary>
    public void RequestIDFAPermission() => ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_IDFA_PERMISSION_REQ_COMPLETE, false);

    /// <summary>
    /// The value is dropped: after a call with true, RequestIDFAPermission still reports false.
    /// </summary>
    public void SetThirdSdkIDFAPermission(bool isPermission) { }

    // ---- device and screen ----

    public string GetCurCountryCode() => "";

    public string GetCurFixedCountryCode() => "";

    public string GetAdvertisingId() => "";

    public string GetOSVersion() => "";

    public string GetOSBuild() => "";

    /// <summary>
    /// A fixed positive value, so a caller can divide by it, but it says nothing about the real
    /// screen.
    /// </summary>
    public int GetStandDpi() => 160;

    public bool HasCutoutInScreen() => false;

    /// <summary>
    /// Agrees with HasCutoutInScreen, so a layout that adds this size without asking first shifts
    /// nothing.
    /// </summary>
    public int GetCutoutSize() => 0;

    public bool HasBangs() => false;

    public int GetBangsHeight() => 0;

    // ---- attribution and install data ----

    public void GetGoogleInstallReferrerInfo() { }

    public void DelayGetTenjinDeeplink() { }

    public void GetAppSetId() { }

    /// <summary>UTC seconds of the install.</summary>
    public uint utcInstallTime => 0;

    public bool is1stInstall => false;

    /// <summary>
    /// A constant, not a clock: the difference between two calls is 0, and so is the gap to
    /// utcInstallTime.
    /// </summary>
    public uint GetUtcSecond() => 0;

    // ---- notifications ----

    public void ScheduleNotification(int id, DateTime triggerDateTime, string title, string text, Dictionary<string, string>? userData) { }

    public void ScheduleNotification(int id, int triggerInSeconds, string title, string text, Dictionary<string, string>? userData) { }

    public void ScheduleNotificationRepeating(int id, DateTime firstTriggerDateTime, int intervalSeconds, string title, string text,
        Dictionary<string, string>? userData) { }

    public void ScheduleNotificationRepeatingByDay(int id, DateTime firstTriggerDateTime, string title, string text,
        Dictionary<string, string>? userData) { }

    /// <summary>
    /// Scheduling stores nothing, so there is nothing to cancel and unknown ids need no check.
    /// </summary>
    public void CancelNotification(int id) { }

    public void SetNotificationInitParams(bool willHandleReceivedNotifications, bool cleanAllWhileInit) { }

    public void SubscribeFcmMessage(string topic) { }

    public void UnsubscribeFcmMessage(string topic) { }

    // ---- crash reporting ----

    public void RecordException(string name, string reason, string stackTrace) { }

    // ---- sign-in, sharing and the cloud database ----

    public void LoginAnonymous() { }

    public void LoginWithFacebook() { }

    /// <summary>
    /// Raises no event, as with the other logins, so a caller must not wait for an answer;
    /// HasLoggedin stays false afterwards.
    /// </summary>
    public void LoginWithGoogle(string param) { }

    public void SignOut() { }

    public void Share(string contentURL, string contentTitle, string contentDescription, string photoURL) { }

    public void Invite(string message) { }

    public void SaveDataToDatabase(Dictionary<string, object> upData, bool deleteBeforeSave) { }

    public void GetDataFromDatabase() { }

    public string GetUserId() => "";

    public string GetDisplayName() => "";

    public bool HasLoggedin() => false;

    public bool IsFirebaseAvailable() => false;

    public bool IsFirebaseAvaliable() => false;
}
