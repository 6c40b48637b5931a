/*
 * Turns touch and click events into a pressed flag and a selection, and shows both as pages of one
 * controller. Touch begin and end change only the pressed flag, while the click handler plays the
 * sound and changes the selection. Both routes reach SetCurrentState, which picks a page name from
 * grayed, _selected and _down, and then SetState, which settles on a page the controller has. The
 * title, icon and controller references come from ConstructExtension or SetupParts; before either
 * runs, values are stored but nothing is shown.
 */
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

public enum ButtonMode { Common, Check, Radio }

/// <summary>
/// A component that reacts to touches: its own controller named "button" shows the pages "up",
/// "down", "over" and "selectedOver"; a check button toggles <see cref="selected"/>, a radio button
/// selects itself and turns the related controller to its page. Children "title" and "icon" show
/// <see cref="title"/> and <see cref="icon"/>.
/// </summary>
public class GButton : GComponent
{
    public const string UP = "up";
    public const string DOWN = "down";
    public const string OVER = "over";
    public const string SELECTED_OVER = "selectedOver";
    public const string DISABLED = "disabled";
    public const string SELECTED_DISABLED = "selectedDisabled";

    private Controller? _buttonController;
    private GObject? _titleObject;
    private GObject? _iconObject;
    private string _title = "";
    private string? _icon;
    private bool _selected;
    /// <summary>
    /// True from touch begin until touch end or FireClick; it picks the pressed variant of the
    /// page.
    /// </summary>
    private bool _down;

    public ButtonMode mode = ButtonMode.Common;

    /// <summary>A click plays the toolkit's button sound (when one is set).</summary>
    public bool sound = true;

    /// <summary>A click changes <see cref="selected"/> (check and radio modes).</summary>
    public bool changeStateOnClick = true;

    /// <summary>For radio buttons: the controller turned to <see cref="relatedPageId"/> when selected.</summary>
    public Controller? relatedController;

    public string? relatedPageId;

    /// <summary>Raised when <see cref="selected"/> changes by a click.</summary>
    public EventListener onChanged => GetEventListener(UIEvents.Changed);

    public GButton()
    {
        onTouchBegin.Add(OnTouchBeginButton);
        onTouchEnd.Add(OnTouchEndButton);
        onClick.Add(OnClickButton);
    }

    public string title
    {
        get => _title;
        set
        {
            // The text is stored before the child is touched, so a title set while no child is
            // bound is kept, and SetupParts hands it over later. Null becomes an empty string.
            _title = value ?? "";
            if (_titleObject != null) _titleObject.text = _title;
            UpdateGearFromText();
        }
    }

    public override string text { get => title; set => title = value; }

    public override string? icon
    {
        get => _icon;
        set
        {
            _icon = value;
            if (_iconObject != null) _iconObject.icon = value;
            UpdateGearFromIcon();
        }
    }

    public Color titleColor
    {
        get => (_titleObject as GTextField)?.color ?? Color.black;
        set { if (_titleObject is GTextField tf) tf.color = value; }
    }

    public float titleFontSize
    {
        get => (_titleObject as GTextField)?.fontSize ?? 0;
        set { if (_titleObject is GTextField tf) tf.fontSize = value; }
    }

    /// <summary>
    /// When the title child is itself a component, its own child named "title" is tried, one level
    /// down. Null when neither is a text field.
    /// </summary>
    public GTextField? GetTextField() => _titleObject as GTextField ?? (_titleObject as GComponent)?.GetChild("title") as GTextField;

    public bool selected
    {
        get => _selected;
        set
        {
            // Common buttons can't be selected, and an equal value stops here, so the related
            // controller is turned only by a real change to true.
            if (mode == ButtonMode.Common || _selected == value) return;
            _selected = value;
            SetCurrentState();
            if (_selected && relatedController != null && relatedPageId != null)
            {
                int page = relatedController.GetPageIndexById(relatedPageId);
                // An id the controller doesn't know gives a negative index and leaves its page
                // alone.
                if (page >= 0) relatedController.selectedIndex = page;
            }
        }
    }

    /// <summary>The component's controller named "button", if any.</summary>
    public Controller? buttonController => _buttonController;

    protected override void ConstructExtension(PackageItem item)
    {
        base.ConstructExtension(item);
        var desc = item.componentData!.button;
        _buttonController = GetController("button");
        _titleObject = GetChild("title");
        _iconObject = GetChild("icon");
        // The button adopts what its children already show, so the title and icon getters agree
        // with the screen from the start.
        if (_titleObject != null) _title = _titleObject.text;
        if (_iconObject != null) _icon = _iconObject.icon;
        if (desc != null)
        {
            // The name is matched without regard to case; one that doesn't parse keeps the current
            // mode.
            if (desc.mode != null && Enum.TryParse<ButtonMode>(desc.mode, true, out var m)) mode = m;
        }
        SetCurrentState();
    }

    /// <summary>Binds title and icon children made in code.</summary>
    public void SetupParts(GObject? titleObject, GObject? iconObject, Controller? buttonCtrl)
    {
        _titleObject = titleObject;
        _iconObject = iconObject;
        _buttonController = buttonCtrl;
        if (_titleObject != null) _titleObject.text = _title;
        SetCurrentState();
    }

    internal void ApplyInstanceProps(ObjectDesc d)
    {
        if (d.title != null) title = d.title;
        if (d.icon != null) icon = d.icon;
        // Writes the field, not the property, so restoring an initial state doesn't turn the
        // related controller. A common button stays unselected whatever the description says.
        if (d.selected is { } sel) { _selected = mode != ButtonMode.Common && sel; SetCurrentState(); }
        if (d.relatedController != null && parent != null)
        {
            // The controller is looked up by name in the parent, so the button must have been
            // added there first. The described page is an index and is stored as an id, provided
            // it lies within the controller's pages.
            relatedController = parent.GetController(d.relatedController);
            if (relatedController != null && d.relatedPage is { } p && p >= 0 && p < relatedController.pageCount)
                relatedPageId = relatedController.GetPageId(p);
        }
    }

    /// <summary>
    /// Falls back for controllers with fewer pages: with only "up" and "down", "selectedOver" shows
    /// "down" and "over" shows "up". Any other missing page leaves the controller where it is.
    /// </summary>
    private void SetState(string page)
    {
        if (_buttonController == null) return;
        if (_buttonController.HasPage(page)) _buttonController.selectedPage = page;
        else if (page == SELECTED_OVER && _buttonController.HasPage(DOWN)) _buttonController.selectedPage = DOWN;
        else if (page == OVER && _buttonController.HasPage(UP)) _buttonController.selectedPage = UP;
    }

    /// <summary>
    /// Grayed wins over pressing, but only if a "disabled" page exists. A selected button rests on
    /// "down", so pressing it asks for "selectedOver" to look different; an unselected one goes
    /// from "up" to "down".
    /// </summary>
    private void SetCurrentState()
    {
        if (grayed && _buttonController != null && _buttonController.HasPage(DISABLED))
            SetState(_selected ? SELECTED_DISABLED : DISABLED);
        else if (_selected) SetState(_down ? SELECTED_OVER : DOWN);
        else SetState(_down ? DOWN : UP);
    }

    public override bool grayed
    {
        get => base.grayed;
        set { base.grayed = value; SetCurrentState(); }
    }

    private void OnTouchBeginButton(EventContext context)
    {
        _down = true;
        // Capturing keeps the touch end coming to this button after the finger slides off; without
        // it _down could stay true.
        context.CaptureTouch();
        SetCurrentState();
    }

    private void OnTouchEndButton(EventContext context)
    {
        if (!_down) return;
        _down = false;
        // The button may have been disposed during the press; the flag is cleared but its pages
        // are left alone.
        if (isDisposed) return;
        SetCurrentState();
    }

    private void OnClickButton(EventContext context)
    {
        if (UIConfig.buttonSound != null && sound) Stage.inst.PlayOneShotSound(UIConfig.buttonSound, UIConfig.buttonSoundVolumeScale);
        if (!changeStateOnClick) return;
        // A check button flips on each click; a radio button only turns on, so clicking a selected
        // one raises nothing. Changed is dispatched after the property is set, so listeners read
        // the new state.
        if (mode == ButtonMode.Check)
        {
            selected = !_selected;
            DispatchEvent(UIEvents.Changed);
        }
        else if (mode == ButtonMode.Radio && !_selected)
        {
            selected = true;
            DispatchEvent(UIEvents.Changed);
        }
    }

    /// <summary>Simulates a click (tests and keyboard activation).</summary>
    public void FireClick()
    {
        _down = false;
        // Uses the same Click event as a touch, so OnClickButton runs with its sound and selection
        // change.
        BubbleEvent(UIEvents.Click);
    }
}
