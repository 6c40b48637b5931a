using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

/// <summary>
/// The UI's place in the frame (after the behaviours' Update and the tween runner): touch events,
/// text input, the toolkit's timers, then the per-frame update and layout of every component on
/// the stage and on world panels. Added to the engine on first use of the toolkit.
/// </summary>
public sealed class UISystem : EngineSystem
{
    private static UISystem? _instance;

    public override int Order => 50;

    /// <summary>
    /// Updates the trees outside the stage, after the stage's; the world panels set it when their
    /// first UI is made, so the toolkit needs to know nothing of them.
    /// </summary>
    internal static Action? worldTreesUpdate;

    public static void EnsureRegistered()
    {
        if (_instance != null) return;
        _instance = new UISystem();
        EngineLoop.AddSystem(_instance);
        Screen.SizeChanged += OnScreenSizeChanged;
        EngineRuntime.AddResetHook(ResetToolkit);
    }

    private static void OnScreenSizeChanged()
    {
        UIContentScaler.ApplyChange();
        Stage.inst.DispatchEvent("onStageResized");
    }

    public override void Update()
    {
        Stage.inst.Process();
        GTextInput.ProcessKeyboard();
        Timers.inst.Update(Time.unscaledDeltaTime);
        GRoot.inst.UpdateTree();
        worldTreesUpdate?.Invoke();
    }

    /// <summary>Back to a fresh toolkit: no root children, packages, factories, timers or strings.</summary>
    private static void ResetToolkit()
    {
        GRoot.ResetRoot();
        Stage.inst.Reset();
        Timers.inst.Reset();
        UIPackage.ResetAll();
        UIObjectFactory.Clear();
        UIStrings.Clear();
        UIConfig.Reset();
        UIContentScaler.Reset();
        UBBParser.inst = new UBBParser();
        GTextInput.ResetFocus();
        GoWrapper.ResetAll();
    }

    public override void Reset() { }
}
