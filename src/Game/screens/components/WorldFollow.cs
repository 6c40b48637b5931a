using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI;

/// <summary>Places a UI object over a world point, in its parent's coordinates (the UI root's when it has none).</summary>
internal static class WorldFollow
{
    public static void Follow(GObject ui, Transform? point)
    {
        if (point == null) return;
        ui.xy = ExtendFunction.WorldToUIPoint(point.position, ui.parent ?? GRoot.inst);
    }
}
