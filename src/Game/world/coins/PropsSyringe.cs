using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Coins;

/// <summary>
/// While the player pays into a build pad, coin props fly from here to the pad: one every interval
/// for a while after the last payment; each overshoots the pad, comes back onto it, spins and pulses.
/// </summary>
public class PropsSyringe : Behaviour
{
    [SerializeField] protected Vector3 _offset;

    /// <summary>How long a spray lasts after the last payment.</summary>
    [SerializeField] protected float _duration = 0.5f;
    [SerializeField] protected float _interval = 0.05f;

    /// <summary>value: random start and spin rotations; duration: one prop's flight time; ease of the spin.</summary>
    [SerializeField] protected TweenParameter<bool, Ease> _rotationParam = new(true, 0.5f, Ease.Linear);

    /// <summary>value: overshoot factor (x) and the upper bound of its random share (y); duration: the outward leg's share.</summary>
    [SerializeField] protected TweenParameter<Vector2, Ease> _positionParam = new(new Vector2(0.3f, 1f), 0.6f, Ease.OutQuad);

    /// <summary>value: the peak scale; duration: the growing share (0 or less: no pulse).</summary>
    [SerializeField] protected TweenParameter<Vector3, Ease> _scaleParam = new(Vector3.One, 0.5f, Ease.OutQuad);
    [SerializeField] protected BaseCreator? _creator;
    [SerializeField] protected List<Transform> _lstActive = new();
    [SerializeField] protected float _timer;

    protected Transform? _targetCache;
    protected float _callTimer;

    public IReadOnlyList<Transform> active => _lstActive;

    protected override void Awake() => MsgType.GAME_IDLE_COINS_POINT += Play;

    protected override void OnDestroy() => MsgType.GAME_IDLE_COINS_POINT -= Play;

    /// <summary>A pad took coins: (re)starts the full spray time toward it.</summary>
    public void Play(Transform? target)
    {
        if (target == null || !gameObject.activeInHierarchy) return;
        _targetCache = target;
        _timer = _duration;
    }

    protected override void Update()
    {
        if (!CheckTargetActive()) return;
        PlayTween();
    }

    /// <summary>False without a target; a target gone inactive ends the spray and hides the props in flight.</summary>
    public bool CheckTargetActive()
    {
        if (_targetCache == null) return false;
        if (_targetCache.gameObject.activeInHierarchy) return true;
        foreach (var prop in _lstActive)
            if (prop != null) prop.gameObject.SetActive(false);
        _targetCache = null;
        _timer = 0f;
        return false;
    }

    public void PlayTween()
    {
        if (_timer <= 0f)
        {
            _timer = 0f;
            _callTimer = 0f;
            return;
        }
        _timer -= Time.deltaTime;
        _callTimer += Time.deltaTime;
        if (_callTimer <= _interval) return;
        _callTimer = 0f;
        if (_creator == null || !_creator.TrySpawn(out var prop) || _targetCache == null) return;
        var t = prop.transform;
        _lstActive.Add(t);
        t.position = transform.position + _offset;
        if (_rotationParam.value) t.rotation = RandomRotation();
        Drop(t, _targetCache);
    }

    private static Quaternion RandomRotation() => MathUtil.Euler(Rand.Range(0f, 360f), Rand.Range(0f, 360f), Rand.Range(0f, 360f));

    public void Drop(Transform item, Transform target)
    {
        float m = _rotationParam.duration;
        if (_rotationParam.value) item.RotateTo(RandomRotation(), m).SetEase(_rotationParam.ease);
        var delta = target.position - item.position;
        var d = delta.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(delta);
        float r = Rand.Range(0f, _positionParam.value.Y);
        var tp = target.position;
        var past = new Vector3(tp.X + d.X * _positionParam.value.X * r, item.position.Y, tp.Z + d.Z * _positionParam.value.X * r);
        float outward = _positionParam.duration * m;
        item.MoveTo(past, outward).SetEase(_positionParam.ease).OnComplete(() =>
        {
            if (target == null) { Land(item); return; }
            item.MoveTo(target.position, (1f - _positionParam.duration) * m).SetEase(_positionParam.ease).OnComplete(() => Land(item));
        });
        if (_scaleParam.duration > 0f)
        {
            item.ScaleTo(_scaleParam.value, _scaleParam.duration * m).SetEase(_scaleParam.ease).OnComplete(() =>
                item.ScaleTo(0f, (1f - _scaleParam.duration) * m).SetEase(_scaleParam.ease));
        }
    }

    private void Land(Transform item)
    {
        _lstActive.Remove(item);
        if (_creator != null) _creator.Despawn(item.gameObject);
    }
}
