/*
 * Supplies the window ids, skins and recording windows the UI framework tests share, and the base
 * fixture that registers them. WindowManager ties each id to a skin type, which makes the content,
 * and a window type, which holds the behaviour. Tests derive from UiFrameworkFixture, open windows
 * through OpenAndGet and read what the windows recorded. The window hooks are static, so the
 * fixture sets them for each test and a test may replace them.
 */
using System.Numerics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public enum TestWinId
{
    PANEL = 0,
    PLAIN = 1,
    MULTI = 2,
    FULL_A = 3,
    FULL_B = 4,
    FADED = 5,
    BROKEN = 6,
    /// <summary>
    /// Left unregistered by the fixture, so that a test can bind it to a window class of its own.
    /// </summary>
    UNUSED = 7,
}

/// <summary>Skins of the test package, built the way generated component classes are.</summary>
public static class PanelSkin
{
    /// <summary>
    /// WindowManager gets only the skin type, so this must stay a public static method of this
    /// name; a type without one gives a window with no content. The result is null if the item is
    /// not a component.
    /// </summary>
    public static GComponent? CreateInstance() => UIPackage.CreateObject(UiFrameworkFixture.PACKAGE, "Panel") as GComponent;
}

public static class PlainSkin
{
    public static GComponent? CreateInstance() => UIPackage.CreateObject(UiFrameworkFixture.PACKAGE, "Plain") as GComponent;
}

/// <summary>A window that records its stages.</summary>
public class RecordingWindow : WindowExtend
{
    public readonly List<string> log = new();

    public RecordingWindow() { }

    /// <summary>
    /// Lets a test see which constructor arguments arrived; the parameterless constructor leaves
    /// the tag empty and the count at zero.
    /// </summary>
    public RecordingWindow(string tag, int count)
    {
        this.tag = tag;
        this.count = count;
    }

    public string tag = "";
    public int count;

    protected override void DoShowAnimation()
    {
        // Each stage logs before calling its base, so the order stays right even if the base moves
        // straight on to the next stage.
        log.Add("show");
        base.DoShowAnimation();
    }

    protected override void OnShown()
    {
        log.Add("shown");
        base.OnShown();
    }

    protected override void OnHide()
    {
        log.Add("hide");
        base.OnHide();
    }

    public int closeOverrideCalls;

    public override void Close()
    {
        closeOverrideCalls++;
        base.Close();
    }

    /// <summary>
    /// Calls the overload with true directly, which hides the window instead of going through the
    /// counted override.
    /// </summary>
    public void CloseHideOnly() => Close(true);
}

public sealed class PlainWindow : RecordingWindow { }

public sealed class MultiWindow : RecordingWindow { }

public sealed class FadedWindow : RecordingWindow
{
    /// <summary>
    /// Different fade types for in and out, plus a modal layer, so one window covers the timed
    /// show, the timed hide and the modal tests.
    /// </summary>
    public FadedWindow()
    {
        fadeInType = FadeInType.ScaleIn;
        fadeOutType = FadeOutType.DownOut;
        useModal = true;
    }
}

public sealed class BrokenWindow : WindowExtend
{
    /// <summary>
    /// Throws while the manager is creating the window, before any instance exists.
    /// </summary>
    public BrokenWindow() => throw new InvalidOperationException("broken on purpose");
}

/// <summary>A full-screen occluding window that records the verdicts it gets.</summary>
public class FullWindow : OcclusionFullWinExtend
{
    public readonly List<bool> verdicts = new();

    public FullWindow()
    {
        fitType = FitScreen.FullScreen;
    }

    /// <summary>
    /// Opens the inherited _ignoreAdapt to tests; false makes the window take part in the adapt
    /// pass.
    /// </summary>
    public bool ignoreAdapt
    {
        get => _ignoreAdapt;
        set => _ignoreAdapt = value;
    }

    /// <summary>
    /// Appends every call, so a repeated verdict shows up as an extra entry and not just as the
    /// latest value.
    /// </summary>
    protected override void OnUpdateOcclus(bool show) => verdicts.Add(show);
}

public sealed class FullWindowA : FullWindow { }

public sealed class FullWindowB : FullWindow { }

/// <summary>A fresh engine with the test package's windows registered.</summary>
public abstract class UiFrameworkFixture : EngineFixture
{
    public const string PACKAGE = "UiFwTest";

    protected UiFrameworkFixture()
    {
        WindowManager.Register(TestWinId.PANEL, PACKAGE, null, typeof(PanelSkin), typeof(RecordingWindow), false);
        WindowManager.Register(TestWinId.PLAIN, PACKAGE, null, typeof(PlainSkin), typeof(PlainWindow), false);
        // The only registration with true as its last argument; this id can be open several times
        // at once.
        WindowManager.Register(TestWinId.MULTI, PACKAGE, null, typeof(PlainSkin), typeof(MultiWindow), true);
        WindowManager.Register(TestWinId.FULL_A, PACKAGE, null, typeof(PlainSkin), typeof(FullWindowA), false);
        WindowManager.Register(TestWinId.FULL_B, PACKAGE, null, typeof(PlainSkin), typeof(FullWindowB), false);
        WindowManager.Register(TestWinId.FADED, PACKAGE, null, typeof(PanelSkin), typeof(FadedWindow), false);
        WindowManager.Register(TestWinId.BROKEN, PACKAGE, null, typeof(PlainSkin), typeof(BrokenWindow), false);
        // Without these hooks, opening or closing a window would leave the active state of
        // UIStacker unchanged.
        WindowExtend.calleeWindowOpen = UIStacker.OnWindowOpen;
        WindowExtend.calleeWindowClose = UIStacker.OnWindowClose;
    }

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes warnings logged since the last look.
    /// </summary>
    protected IEnumerable<string> Warnings => Logs.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>
    /// Relies on the window existing as soon as Open returns, and fails the test if it is missing
    /// or of another type.
    /// </summary>
    protected static T OpenAndGet<T>(TestWinId id, params object?[] values) where T : WindowExtend
    {
        WindowManager.Open(id, values);
        return Assert.IsAssignableFrom<T>(WindowManager.GetWindow(id));
    }

    protected void PressEscape() => Hand.Press(KeyCode.Escape);

    protected static Vector2 RootSize => GRoot.inst.size;
}
