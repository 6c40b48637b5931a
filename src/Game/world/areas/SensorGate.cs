/*
 * Turns two wings about their local Y axis by mirrored angles; Open and Close pass an angle to
 * Turn only when they change _isOn.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Areas;

/// <summary>A two-wing gate that swings open (outward or inward) and shut.</summary>
public class SensorGate : Behaviour
{
    [SerializeField] protected Transform? _left;
    [SerializeField] protected Transform? _right;

    /// <summary>value: the opening angle in degrees; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _openParam = new(90f, 0.3f, Ease.OutQuad);

    protected bool _isOn;

    public bool isOn => _isOn;

    public void Open(bool isOutward)
    {
        // An open gate ignores a further call, even one for the other direction, until Close has
        // run.
        if (_isOn) return;
        _isOn = true;
        // With the default 90, outward sends the left wing to 90 and the right to -90; inward
        // swaps the signs.
        float a = isOutward ? _openParam.value : -_openParam.value;
        Turn(a);
    }

    public void Close()
    {
        if (!_isOn) return;
        _isOn = false;
        Turn(0f);
    }

    private void Turn(float a)
    {
        if (_left != null)
        {
            // Ends a swing still under way, so that a Close during an Open doesn't leave two
            // tweens turning one wing.
            _left.KillTweens();
            _left.LocalRotateTo(new Vector3(0f, a, 0f), _openParam.duration).SetEase(_openParam.ease);
        }
        if (_right != null)
        {
            _right.KillTweens();
            _right.LocalRotateTo(new Vector3(0f, -a, 0f), _openParam.duration).SetEase(_openParam.ease);
        }
    }
}
