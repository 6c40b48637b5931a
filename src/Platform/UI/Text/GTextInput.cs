/*
 * Edits text at its end only, for the one input held in the static focus field. A touch or
 * RequestFocus moves the focus, and ProcessKeyboard, meant to run once per frame, applies that
 * frame's characters and keys to the focused input, then raises Changed and Submit. The length
 * limit and the character filter apply to typing there, not to text set from code.
 */
using ThiefTown.Platform.Input;

namespace ThiefTown.Platform.UI;

/// <summary>
/// An editable one-line text. A touch focuses it; while focused, typed characters are appended,
/// Backspace deletes and Return submits. Characters beyond <see cref="maxLength"/> or outside
/// <see cref="restrict"/> are refused.
/// </summary>
public class GTextInput : GTextField
{
    private static GTextInput? _focused;

    public GTextInput()
    {
        // The base constructor turns touch off; without this no touch could give the field focus.
        touchable = true;
        autoSize = AutoSizeType.None;
        singleLine = true;
        onTouchBegin.Add(OnTouchBeginInput);
    }

    public string promptText = "";

    /// <summary>0 means no limit.</summary>
    public int maxLength;

    /// <summary>Allowed characters as a predicate; null allows every printable character.</summary>
    public Func<char, bool>? restrict;

    public bool editable = true;

    public bool displayAsPassword;

    public static GTextInput? focused => _focused;

    public bool isFocused => _focused == this;

    public EventListener onChanged => GetEventListener(UIEvents.Changed);

    public EventListener onSubmit => GetEventListener(UIEvents.Submit);

    public EventListener onFocusIn => GetEventListener(UIEvents.FocusIn);

    public EventListener onFocusOut => GetEventListener(UIEvents.FocusOut);

    private void OnTouchBeginInput(EventContext context)
    {
        if (editable) RequestFocus();
    }

    public void RequestFocus()
    {
        if (_focused == this) return;
        var old = _focused;
        // Moved before either event is raised, so handlers of FocusOut and FocusIn both see the
        // new owner.
        _focused = this;
        old?.DispatchEvent(UIEvents.FocusOut);
        DispatchEvent(UIEvents.FocusIn);
    }

    public static void ClearFocus()
    {
        var old = _focused;
        _focused = null;
        old?.DispatchEvent(UIEvents.FocusOut);
    }

    /// <summary>Feeds this frame's typed characters and edit keys to the focused input.</summary>
    internal static void ProcessKeyboard()
    {
        var input = _focused;
        if (input == null) return;
        // An input that left the stage loses focus here without a FocusOut event.
        if (input.isDisposed || !input.onStage)
        {
            _focused = null;
            return;
        }
        string typed = InputState.inputString;
        bool changed = false;
        string t = input.text;
        foreach (char c in typed)
        {
            if (c == '\b')
            {
                if (t.Length > 0) { t = t[..^1]; changed = true; }
                continue;
            }
            if (c == '\n' || c == '\r' || char.IsControl(c)) continue;
            // Skips the character instead of ending the loop, so a later backspace still counts:
            // with a limit of 3 and "abc", typing d, backspace, e gives "abe".
            if (input.maxLength > 0 && t.Length >= input.maxLength) continue;
            if (input.restrict != null && !input.restrict(c)) continue;
            t += c;
            changed = true;
        }
        // The key counts only if the typed characters held no backspace, or one press would delete
        // twice.
        if (InputState.GetKeyDown(KeyCode.Backspace) && !typed.Contains('\b') && t.Length > 0)
        {
            t = t[..^1];
            changed = true;
        }
        if (changed)
        {
            input.text = t;
            input.DispatchEvent(UIEvents.Changed);
        }
        if (InputState.GetKeyDown(KeyCode.Return)) input.DispatchEvent(UIEvents.Submit);
    }

    public override void Dispose()
    {
        if (_focused == this) _focused = null;
        base.Dispose();
    }

    internal static void ResetFocus() => _focused = null;
}
