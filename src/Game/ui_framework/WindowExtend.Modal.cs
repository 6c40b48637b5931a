/*
 * Keeps the dimming layer of a modal window, which OnInit and ReShow create, each change of its
 * size places again and OnHide releases.
 */
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

public partial class WindowExtend
{
    /// <summary>A black layer of the root's size behind the content, placed so that it covers the root.</summary>
    private void CreateModalLayer()
    {
        if (!useModal || modalLayer != null) return;
        var root = GRoot.inst;
        var layer = new GGraph { name = "ModalLayer" };
        layer.DrawRect(root.width, root.height, 0, Color.black, new Color(0, 0, 0, modalAlpha));
        modalLayer = layer;
        PlaceModalLayer();
        layer.AddRelation(root, RelationType.Size);
        layer.onSizeChanged.Add(PlaceModalLayer);
        AddChildAt(layer, 0);
    }

    private void PlaceModalLayer()
    {
        if (modalLayer == null) return;
        var root = GRoot.inst;
        // The layer's position is relative to the window, so it shifts by half the size
        // difference: a window 600 wide on a root 1000 wide gives x = -200, the root's left edge
        // when the window is centred.
        modalLayer.SetXY((width - root.width) * 0.5f, (height - root.height) * 0.5f);
    }

    private void ReleaseModalLayer()
    {
        if (!useModal || modalLayer == null) return;
        modalLayer.onSizeChanged.Remove(PlaceModalLayer);
        modalLayer.onClick.Remove(OnModalLayerClickHandler);
        modalLayer.Dispose();
        modalLayer = null;
    }
}
