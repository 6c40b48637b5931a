using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The introduction of the very first entry: a model arrives and opens, an object jumps out of it to
/// its place in the scene and the model leaves. The player is held from the start until the object
/// has landed. From the second entry on the cutscene object deactivates itself at once.
/// </summary>
public class CutsceneControl : Behaviour
{
    [SerializeField] private float _delay = 1f;
    [SerializeField] private TweenParameter<Ease> _moveParam = new(2f, Ease.InQuad);
    /// <summary>other: the dropped object; value: the jump power.</summary>
    [SerializeField] private TweenParameter<GameObject?, float, Ease> _tweenParam = new(null, 2f, 0.8f, Ease.OutQuad);
    [SerializeField] private Animator? _animator = null;
    [SerializeField] private Transform? _dropOffPoint = null;
    [SerializeField] private Transform? _endPoint = null;

    private readonly PlayerHold _hold = new();
    private Vector3 _target;

    /// <summary>The cutscene is holding the player.</summary>
    public bool holding => _hold.holding;

    protected override void Start()
    {
        if (GameModel.enterCount > 1)
        {
            gameObject.SetActive(false);
            return;
        }
        _hold.Hold();
        var dropped = _tweenParam.other;
        if (dropped != null) _target = dropped.transform.position;
        if (_animator != null)
        {
            _animator.gameObject.SetActive(true);
            _animator.SetTrigger("isApproach");
        }
        if (dropped != null)
        {
            if (_dropOffPoint != null) dropped.transform.position = _dropOffPoint.position;
            dropped.SetActive(false);
        }
        TimeManager.Add(_delay, Drop, false, this);
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        _hold.Free();
    }

    private void Drop()
    {
        if (_animator != null) _animator.SetBool("isOpen", true);
        var dropped = _tweenParam.other;
        if (dropped == null)
        {
            Landed();
            return;
        }
        dropped.SetActive(true);
        dropped.transform.JumpTo(_target, _tweenParam.value, 1, _tweenParam.duration)
            .SetEase(_tweenParam.ease)
            .OnComplete(Landed);
    }

    private void Landed()
    {
        GamingWindow.SetGuideState(true);
        _hold.Free();
        if (_animator == null || _endPoint == null)
        {
            gameObject.SetActive(false);
            return;
        }
        _animator.SetBool("isOpen", false);
        _animator.SetBool("isWalk", true);
        _animator.transform.MoveTo(_endPoint.position, _moveParam.duration)
            .SetEase(_moveParam.ease)
            .OnComplete(() => gameObject.SetActive(false));
    }
}
