using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.UI.Game;

// The crates unloaded per goods category, one row each, in the order the counts were first made.
public partial class UIBoxCountList
{
    public const float ITEM_WIDTH = 150f;
    public const float ITEM_HEIGHT = 65f;

    /// <summary>The size the list took at its last update.</summary>
    public static Vector2 currentSize;

    /// <summary>Raised with the new size after every update, for the frame that hosts the list.</summary>
    public static Core.DelegateDef.calleeT2Void<Vector2>? onSizeUpdate;

    // Without a current scene record there are no counts: the list stays empty rather than failing.
    private Dictionary<ProtableType, int> _data = new();

    static UIBoxCountList() => EngineRuntime.AddResetHook(() =>
    {
        currentSize = Vector2.Zero;
        onSizeUpdate = null;
    });

    partial void OnConstructed()
    {
        InitView();
        InitControl();
    }

    private void InitView()
    {
        _data = GameModel.GetUnload() ?? new Dictionary<ProtableType, int>();
        OnUpdateDisplay();
    }

    private void InitControl() => UnloadZone.onUpdateDic += OnUpdateDisplay;

    private void OnUpdateDisplay()
    {
        listCount.RemoveChildrenToPool();
        currentSize = new Vector2(ITEM_WIDTH, _data.Count * ITEM_HEIGHT);
        listCount.SetSize(currentSize.X, currentSize.Y);
        foreach (var (type, count) in _data)
        {
            if (listCount.AddItemFromPool(UIBoxCountCom.URL) is not UIBoxCountCom item) continue;
            int page = (int)type - 1;
            if (page >= 0 && page < item.ctrlType.pageCount) item.ctrlType.selectedIndex = page;
            item.txtCount.text = "X" + count.ToString(CultureInfo.InvariantCulture);
        }
        onSizeUpdate?.Invoke(currentSize);
    }

    public override void Dispose()
    {
        UnloadZone.onUpdateDic -= OnUpdateDisplay;
        base.Dispose();
    }
}
