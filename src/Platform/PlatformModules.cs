using System.Runtime.CompilerServices;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Threading;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Platform;

/// <summary>
/// The platform's one start-up file: the modules a reset of the engine clears, in order, and the resource
/// loaders the modules bring. It runs when the platform is loaded, before any host starts, so the engine
/// core and the resource registry know no module by name.
/// </summary>
internal static class PlatformModules
{
#pragma warning disable CA2255 // the platform composes its own modules; nothing outside depends on the order
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Compose()
    {
        EngineRuntime.AddModuleReset(InputState.Reset);
        EngineRuntime.AddModuleReset(Application.Reset);
        EngineRuntime.AddModuleReset(Screen.Reset);
        EngineRuntime.AddModuleReset(Camera.ResetAll);
        EngineRuntime.AddModuleReset(Renderer.ResetAll);
        EngineRuntime.AddModuleReset(MainThreadDispatcher.Install);
        EngineRuntime.AddModuleReset(UIPanel.ResetAll);

        AudioResources.Register();
        AnimatorController.Register();
        Material.Register();
        BehaviourTreeAsset.Register();
    }
}
