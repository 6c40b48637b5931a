using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>How the tree tasks find the owner's component that answers them, and whether it still lives.</summary>
internal static class TaskComponents
{
    public static bool TryFind<T>(GameObject owner, string warning, out T? component) where T : class
    {
        component = owner.GetComponent<T>();
        if (component is not null) return true;
        Log.Warning(warning);
        return false;
    }

    /// <summary>Set and, for an engine component, not destroyed.</summary>
    public static bool IsAlive(object? component) => component switch
    {
        null => false,
        EngineObject engineObject => engineObject != null,
        _ => true,
    };

    public const string NOT_FOUND = "未获取到组件!";
}
