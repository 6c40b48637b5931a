using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Display;

/// <summary>
/// Display cut-outs of four phone makers, found through the app's Android screen class, and the UI
/// root's layout around a cut-out. Off Android there is no such class: every query takes its
/// failure value.
/// </summary>
public static partial class ScreenAdaptUtil
{
    public enum ManufacturerType
    {
        NONE = 0,
        HUAWEI = 1,
        XIAOMI = 2,
        OPPO = 3,
        VIVO = 4,
        SAMSUNG = 5,
        APPLE = 6,
    }

    private const string ANDROID_SCREEN_CLASS = "cn.moxbrae.ScreenAdaptUtil";

    /// <summary>The width taken off the left side of the UI.</summary>
    private static int _cutoutSize;

    static ScreenAdaptUtil() => EngineRuntime.AddResetHook(ResetForTests);

    private static ManufacturerType manufacturer
    {
        get
        {
            string model = SystemInfo.deviceModel;
            if (model == SystemInfo.UNKNOWN_MODEL) return ManufacturerType.NONE;
            model = model.ToUpperInvariant();
            if (model.Contains("SAMSUNG")) return ManufacturerType.SAMSUNG;
            if (model.Contains("HUAWEI")) return ManufacturerType.HUAWEI;
            if (model.Contains("VIVO")) return ManufacturerType.VIVO;
            if (model.Contains("OPPO")) return ManufacturerType.OPPO;
            if (model.Contains("XIAOMI")) return ManufacturerType.XIAOMI;
            return ManufacturerType.NONE;
        }
    }

    public static bool HasCutoutInScreen => manufacturer switch
    {
        ManufacturerType.HUAWEI => CallScreenClass("hasNotchInScreenAtHuawei", false),
        ManufacturerType.XIAOMI => CallScreenClass("hasNotchInScreenAtXiaomi", false),
        ManufacturerType.OPPO => CallScreenClass("hasNotchInScreenAtOppo", false),
        ManufacturerType.VIVO => CallScreenClass("hasNotchInScreenAtVivo", false),
        _ => false,
    };

    public static int CutoutSize => manufacturer switch
    {
        ManufacturerType.HUAWEI => CutoutSizeInHuaWei,
        ManufacturerType.XIAOMI => CutoutSizeInXiaomi,
        ManufacturerType.OPPO => CutoutSizeInOppo,
        ManufacturerType.VIVO => CutoutSizeInVivo,
        _ => 0,
    };

    public static int CutoutSizeInHuaWei => CallScreenClass("getNotchSizeAtHuawei", 0);

    public static int CutoutSizeInXiaomi => CallScreenClass("getNotchSizeAtXiaomi", 89);

    public static int CutoutSizeInOppo => 80;

    public static int CutoutSizeInVivo => 32;

    public static bool IsPad => false;

    public static bool IsAS => false;

    public static int StandDpi => 160;

    /// <summary>
    /// A static method of the Android screen class, called with the current activity. This program
    /// has no Android layer, so the call cannot be made and the failure value is the answer.
    /// </summary>
    private static T CallScreenClass<T>(string method, T failureValue)
    {
        _ = ANDROID_SCREEN_CLASS;
        _ = method;
        return failureValue;
    }

    /// <summary>The UI root's size and x position for a cut-out of <paramref name="cutout"/> pixels at scale <paramref name="scale"/>.</summary>
    internal static (int width, int height, float x) RootLayout(int screenWidth, int screenHeight, int cutout, float scale) =>
        ((int)MathF.Ceiling((screenWidth - cutout) / scale), (int)MathF.Ceiling(screenHeight / scale), cutout);

    internal static void ResetForTests() => _cutoutSize = 0;
}
