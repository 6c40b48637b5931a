using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

/// <summary>
/// The root of the screen's UI: sized from the window through the content scaler, children drawn
/// in order (the last on top). It shows and hides windows and keeps the modal layer under the
/// top-most modal window.
/// </summary>
public sealed class GRoot : GComponent
{
    private static GRoot? _inst;
    private GGraph? _modalLayer;

    private GRoot()
    {
        name = "GRoot";
        opaque = false;
    }

    public static GRoot inst
    {
        get
        {
            if (_inst == null)
            {
                _inst = new GRoot();
                UISystem.EnsureRegistered();
                UIContentScaler.ApplyChange();
            }
            return _inst;
        }
    }

    /// <summary>True for the live stage root (a disposed one no longer counts as the stage).</summary>
    internal bool isActiveRoot => _inst == this && !isDisposed;

    public float contentScaleFactor => UIContentScaler.scaleFactor;

    /// <summary>Scales the root and sizes it to the screen in design units.</summary>
    public void ApplyContentScaleFactor()
    {
        float f = UIContentScaler.scaleFactor;
        if (f <= 0) f = 1;
        SetScale(f, f);
        SetSize(MathF.Ceiling(Screen.width / f), MathF.Ceiling(Screen.height / f));
    }

    // ---- windows ----

    /// <summary>Puts a window on top (adding it when needed); its loading, init and show stages follow.</summary>
    public void ShowWindow(Window win)
    {
        AddChild(win);
        AdjustModalLayer();
    }

    /// <summary>Asks a window to hide (its hide animation runs first).</summary>
    public void HideWindow(Window win) => win.Hide();

    /// <summary>Takes a window off the root at once.</summary>
    public void HideWindowImmediately(Window win, bool dispose = false)
    {
        if (win.parent == this) RemoveChild(win, dispose);
        else if (dispose) win.Dispose();
        AdjustModalLayer();
    }

    public void BringToFront(Window win)
    {
        if (win.parent != this) return;
        int last = numChildren - 1;
        if (_modalLayer != null && _modalLayer.parent == this && !win.modal) last = Math.Min(last, GetChildIndex(_modalLayer) - 1);
        if (GetChildIndex(win) < last) SetChildIndex(win, last);
        AdjustModalLayer();
    }

    public bool hasModalWindow => _modalLayer != null && _modalLayer.parent == this;

    public GGraph modalLayer
    {
        get
        {
            if (_modalLayer == null)
            {
                _modalLayer = new GGraph { name = "ModalLayer" };
                _modalLayer.DrawRect(width, height, 0, UIConfig.modalLayerColor, UIConfig.modalLayerColor);
                _modalLayer.AddRelation(this, RelationType.Size);
            }
            return _modalLayer;
        }
    }

    /// <summary>Places the modal layer just under the top-most modal window, or removes it.</summary>
    public void AdjustModalLayer()
    {
        for (int i = numChildren - 1; i >= 0; i--)
        {
            if (GetChildAt(i) is Window { modal: true } win)
            {
                var layer = modalLayer;
                layer.SetSize(width, height);
                if (layer.parent == this)
                {
                    int li = GetChildIndex(layer);
                    int wi = GetChildIndex(win);
                    SetChildIndex(layer, li < wi ? wi - 1 : wi);
                }
                else AddChildAt(layer, i);
                return;
            }
        }
        if (_modalLayer != null && _modalLayer.parent == this) RemoveChild(_modalLayer);
    }

    /// <summary>The top-most window that is showing and visible, or null.</summary>
    public Window? GetTopWindow()
    {
        for (int i = numChildren - 1; i >= 0; i--)
            if (GetChildAt(i) is Window { visible: true } w) return w;
        return null;
    }

    internal static void ResetRoot()
    {
        var old = _inst;
        _inst = null;
        old?.Dispose();
    }
}
