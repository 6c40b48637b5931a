using System.Reflection;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The base of every game window: a unique id, its registration record, the <see cref="onOpened"/>
/// and <see cref="onClosed"/> events raised at the start of the show stage and near the end of the
/// hide stage, content from the registered skin class, a fit rule, an optional dimming layer, typed
/// fades, open and close sounds and closing by Escape, the dimming layer or the frame's close button.
/// </summary>
public partial class WindowExtend : Window
{
    public const string OPENED_EVENT = "onOpened";
    public const string CLOSED_EVENT = "onClosed";

    public bool useModal;
    public float modalAlpha = 0.4f;
    public bool closeWhenClickModal;
    public FitScreen fitType = FitScreen.Center;
    public FadeInType fadeInType = FadeInType.None;
    public Ease fadeInEase = Ease.OutBack;
    public FadeOutType fadeOutType = FadeOutType.None;
    public Ease fadeOutEase = Ease.InBack;

    /// <summary>Kept for screens that set it; the framework does not read it.</summary>
    public bool fadeModalLayer = true;

    public bool ignoreEngineTimeScale;
    public bool playAudio;

    /// <summary>The close in progress only hides the window.</summary>
    public bool onlyHideWhenClose;

    /// <summary>The Escape key (the device's back key) closes the window.</summary>
    public bool closeWhenEscape;

    /// <summary>Fade-in motion of the content, seconds; shared by all windows.</summary>
    public static float fadeInDuration = 0.5f;

    /// <summary>Alpha fades, fade-out motion and both completion timers, seconds; shared by all windows.</summary>
    public static float fadeOutDuration = 0.3f;

    public static AudioClip? openAudio;
    public static AudioClip? closeAudio;

    /// <summary>Called at the start of every show stage.</summary>
    public static Action? calleeWindowOpen;

    /// <summary>Called near the end of every hide stage, once the window is off the root.</summary>
    public static Action? calleeWindowClose;

    private bool _disposing;

    static WindowExtend() => EngineRuntime.AddResetHook(ResetShared);

    public WindowExtend()
    {
        uuid = Guid.NewGuid().ToString("N");
        onOpened = GetEventListener(OPENED_EVENT);
        onClosed = GetEventListener(CLOSED_EVENT);
        bringToFontOnClick = false;
        _fadeInComplete = OnFadeInComplete;
        _fadeOutComplete = OnFadeOutComplete;
        _standFadeOut = OnStandFadeOut;
        windowInfo = WindowManager.GetWindowInfo(GetType())
            ?? throw new InvalidOperationException($"@WindowExtend {GetType().Name} is not registered with the window manager");
        AddUISource(new WindowResource { fileName = windowInfo.packageName });
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public string uuid { get; }

    public WindowInfo windowInfo { get; }

    /// <summary>Raised at the start of each show stage; none once disposed.</summary>
    public EventListener? onOpened { get; private set; }

    /// <summary>Raised near the end of each hide stage; none once disposed.</summary>
    public EventListener? onClosed { get; private set; }

    public GGraph? modalLayer { get; private set; }

    public Enum windowId => windowInfo.windowId;

    /// <summary>The topmost window among the UI root's children (other children are passed over).</summary>
    public bool isTopWindow
    {
        get
        {
            var root = GRoot.inst;
            for (int i = root.numChildren - 1; i >= 0; i--)
                if (root.GetChildAt(i) is Window top) return top == this;
            return false;
        }
    }

    public override void Dispose()
    {
        if (isDisposed || _disposing) return;
        _disposing = true;
        Timers.inst.Remove(_fadeInComplete);
        Timers.inst.Remove(_fadeOutComplete);
        onOpened = null;
        onClosed = null;
        base.Dispose();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (closeWhenEscape && InputState.GetKeyDown(KeyCode.Escape) && isTop && onStage)
            Close(onlyHideWhenClose);
    }

    protected override void OnInit()
    {
        base.OnInit();
        contentPane = CreateContent();
        ApplyFit();
        CreateModalLayer();
        closeButton?.onClick.Add(OnCloseBtnClickHandler);
    }

    protected override void OnShown()
    {
        base.OnShown();
        modalLayer?.onClick.Add(OnModalLayerClickHandler);
    }

    /// <summary>Shows a hidden window again; its dimming layer was released when it was hidden.</summary>
    public virtual void ReShow(params object?[] values)
    {
        CreateModalLayer();
        Show();
    }

    protected virtual void OnModalLayerClick(EventContext context)
    {
        if (closeWhenClickModal) Close(onlyHideWhenClose);
    }

    /// <summary>A close request by game code: for good.</summary>
    public virtual void Close() => Close(false);

    protected void Close(bool onlyHideWhenClose)
    {
        this.onlyHideWhenClose = onlyHideWhenClose;
        WindowManager.Close(uuid, onlyHideWhenClose);
    }

    protected virtual void OnCloseBtnClick(EventContext context) => Close();

    private void OnCloseBtnClickHandler(EventContext context) => OnCloseBtnClick(context);

    private void OnModalLayerClickHandler(EventContext context) => OnModalLayerClick(context);

    private GComponent? CreateContent()
    {
        var create = windowInfo.skinType?.GetMethod("CreateInstance", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);
        return create?.Invoke(null, null) as GComponent;
    }

    private void ApplyFit()
    {
        var root = GRoot.inst;
        switch (fitType)
        {
            case FitScreen.FullScreen:
                MakeFullScreen();
                AddRelation(root, RelationType.Size);
                break;
            case FitScreen.Center:
                Center(true);
                break;
            default:
                Log.Warning("@WindowExtend unhandle fitType " + fitType);
                break;
        }
    }

    private static void PlaySound(AudioClip? clip)
    {
        if (clip != null) SoundTool.inst.PlaySoundEffect(clip);
    }

    private static void ResetShared()
    {
        fadeInDuration = 0.5f;
        fadeOutDuration = 0.3f;
        openAudio = null;
        closeAudio = null;
        calleeWindowOpen = null;
        calleeWindowClose = null;
    }
}
