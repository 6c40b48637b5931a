using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace ThiefTown.Platform.Engine;

public enum RuntimePlatform { LinuxPlayer, WindowsPlayer, OSXPlayer, Android, IPhonePlayer }

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>The running program: identity, platform, language, frame-rate target and the URL opener.</summary>
public static class Application
{
    public const string PRODUCT_NAME = "ThiefTown";

    private static int _targetFrameRate = 60;

    public static string productName => PRODUCT_NAME;

    public static string version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    public static string identifier => "town.thief.desktop";

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => false;

    public static bool isEditor => false;

    public static bool isPlaying { get; internal set; } = true;

    public static bool isFocused { get; internal set; } = true;

    /// <summary>Frames per second the host aims for; -1 or 0 means as fast as possible.</summary>
    public static int targetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value;
    }

    /// <summary>The system language, from the current UI culture (e.g. "en", "zh").</summary>
    public static CultureInfo systemCulture { get; set; } = CultureInfo.CurrentUICulture;

    public static string systemLanguage => systemCulture.TwoLetterISOLanguageName;

    /// <summary>How long a network answer is kept where the system does not report changes.</summary>
    public const double REACHABILITY_CACHE_SECONDS = 60.0;

    private static volatile NetworkReachability _reachability = NetworkReachability.NotReachable;
    private static double _reachabilityCheckedAt = double.NegativeInfinity;
    private static volatile bool _networkChanged = true;
    private static int _checking;
    private static int _watchingNetwork;
    private static bool _changesReported;

    /// <summary>
    /// Whether a network interface other than loopback is up, as last found. Listing the interfaces reads the
    /// system's files (tens of KB and milliseconds), so it runs off the main thread: at the first read (which
    /// answers NotReachable until it is done) and again when the system reports an address change.
    /// </summary>
    public static NetworkReachability internetReachability
    {
        get
        {
            WatchNetwork();
            double now = Time.realtimeSinceStartupAsDouble;
            double age = now - _reachabilityCheckedAt;
            bool expired = !_changesReported && (age < 0 || age >= REACHABILITY_CACHE_SECONDS);
            if ((_networkChanged || expired) && Interlocked.Exchange(ref _checking, 1) == 0)
            {
                _networkChanged = false;
                _reachabilityCheckedAt = now;
                ThreadPool.UnsafeQueueUserWorkItem(static _ =>
                {
                    _reachability = CheckReachability();
                    Volatile.Write(ref _checking, 0);
                }, null);
            }
            return _reachability;
        }
    }

    private static void WatchNetwork()
    {
        if (Interlocked.Exchange(ref _watchingNetwork, 1) != 0) return;
        try
        {
            NetworkChange.NetworkAddressChanged += (_, _) => _networkChanged = true;
            NetworkChange.NetworkAvailabilityChanged += (_, _) => _networkChanged = true;
            _changesReported = true;
        }
        // Without change reports the answer is checked again after REACHABILITY_CACHE_SECONDS.
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException) { }
    }

    private static NetworkReachability CheckReachability()
    {
        try
        {
            foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (ni.OperationalStatus == OperationalStatus.Up && ni.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException) { }
        return NetworkReachability.NotReachable;
    }

    /// <summary>Set by the host: asks the window to close at the end of the frame.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>Replaced in tests to record what would be opened.</summary>
    public static Action<string>? UrlOpenerOverride { get; set; }

    /// <summary>
    /// Opens a URL with the desktop's opener. Only http, https and mailto are accepted, and the
    /// URL is passed as one argument, never through a shell.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning($"@Application refused to open '{url}'");
            return false;
        }
        if (UrlOpenerOverride is not null) { UrlOpenerOverride(uri.AbsoluteUri); return true; }
        try
        {
            string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"@Application could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }

    internal static void Reset()
    {
        QuitRequested = false;
        isFocused = true;
        _targetFrameRate = 60;
        UrlOpenerOverride = null;
    }
}

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The drawing surface: size in pixels, density and the sleep setting; set by the host.</summary>
public static class Screen
{
    public const int SleepNeverSleep = -1;

    public static int width { get; private set; } = 540;

    public static int height { get; private set; } = 960;

    public static float dpi { get; set; } = 160f;

    public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary><see cref="SleepNeverSleep"/> keeps the screen on.</summary>
    public static int sleepTimeout { get; set; } = SleepNeverSleep;

    /// <summary>The part of the screen not covered by cut-outs; the whole screen on the desktop.</summary>
    public static Maths.Rect safeArea => new(0, 0, width, height);

    public static event Action? SizeChanged;

    /// <summary>Back to the start-up settings (a new engine run); the size stays with the host.</summary>
    internal static void Reset()
    {
        dpi = 160f;
        orientation = ScreenOrientation.Portrait;
        sleepTimeout = SleepNeverSleep;
    }

    /// <summary>The host reports the drawable size.</summary>
    public static void SetSize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height) return;
        width = w;
        height = h;
        var handlers = SizeChanged;
        if (handlers is null) return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try { handler(); }
            catch (Exception ex) { Log.Exception(ex, "Screen.SizeChanged"); }
        }
    }
}
