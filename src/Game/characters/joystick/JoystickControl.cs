using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The on-screen joystick. A press that starts anywhere but on a clickable widget begins a drag:
/// the base appears where it started and the knob follows the pointer; the axes are the offset over
/// the radius, clamped to length 1. While no drag is held, W A S D and the arrows give -1, 0 or 1
/// per axis. A release (by the pointer or by <see cref="Release"/>) zeroes the axes and ignores keys
/// held through it until they are pressed again.
/// </summary>
public class JoystickControl : Behaviour
{
    /// <summary>Knob travel in UI design units.</summary>
    [SerializeField] private float _radius = 90f;

    private readonly JoystickKeys _keys = new();
    private readonly JoystickView _view = new();
    private bool _shown = true;
    private bool _dragging;
    private Vector2 _basePos;
    private Vector2 _axes;
    private Vector2? _steer;
    private int _sampledFrame = -1;

    /// <summary>Horizontal axis in [-1, 1] for this frame.</summary>
    public float Horizontal { get { Sample(); return _axes.X; } }

    /// <summary>Vertical axis in [-1, 1] for this frame; up the screen is positive.</summary>
    public float Vertical { get { Sample(); return _axes.Y; } }

    /// <summary>A drag is held.</summary>
    public bool isDragging { get { Sample(); return _dragging; } }

    /// <summary>Where the drag began, in stage pixels (y down).</summary>
    public Vector2 basePosition => _basePos;

    public bool shown => _shown;

    /// <summary>Shows or hides the control; a hidden control reads 0 and begins no drag.</summary>
    public void SetShown(bool shown)
    {
        _shown = shown;
        if (!shown) Release();
    }

    /// <summary>
    /// Axes a scripted player holds in place of the keys (none: the keys again). Like the keys, they
    /// read 0 while the control is hidden and give way to a drag.
    /// </summary>
    public void Steer(Vector2? axes) => _steer = axes;

    /// <summary>Ends any drag and zeroes the axes until the next touch or key press.</summary>
    public void Release()
    {
        _dragging = false;
        _axes = Vector2.Zero;
        _keys.BlockHeld();
        _view.Hide();
    }

    protected override void Update() => Sample();

    protected override void OnDestroy() => _view.Dispose();

    // Read at most once a frame, whoever asks first (the player's step may run before this Update).
    private void Sample()
    {
        int frame = Time.frameCount;
        if (_sampledFrame == frame) return;
        _sampledFrame = frame;
        _keys.Refresh();
        if (!_shown)
        {
            _axes = Vector2.Zero;
            return;
        }

        var pointer = Stage.inst.touchPosition;
        if (!_dragging && InputState.GetMouseButtonDown(0) && !JoystickTouch.IsOnClickable(Stage.inst.touchTarget))
        {
            _dragging = true;
            _basePos = pointer;
        }

        if (_dragging && !InputState.GetMouseButton(0))
        {
            Release();
            return;
        }

        if (_dragging)
        {
            float radius = MathF.Max(1f, _radius * UIContentScaler.scaleFactor);
            var offset = (pointer - _basePos) / radius;
            if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
            _axes = new Vector2(offset.X, -offset.Y); // stage y grows downwards
            _view.Show(_basePos, _basePos + offset * radius, radius);
            return;
        }

        _axes = _steer ?? _keys.Axes();
    }
}
