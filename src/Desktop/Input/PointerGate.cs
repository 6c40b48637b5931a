namespace ThiefTown.Desktop.Input;

/// <summary>
/// Decides whether the mouse button counts as a touch: a press must start inside the game area
/// (a press on the bars is ignored until released); a held touch may then leave the area.
/// </summary>
public sealed class PointerGate
{
    private bool _touching;
    private bool _ignoring;

    /// <summary>Whether the primary pointer is held this frame.</summary>
    public bool Update(bool buttonDown, bool insideGameArea)
    {
        if (!buttonDown)
        {
            _touching = _ignoring = false;
            return false;
        }
        if (!_touching && !_ignoring)
        {
            if (insideGameArea) _touching = true;
            else _ignoring = true;
        }
        return _touching;
    }
}
