using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A walker: goes to a target point with its pathfinding agent, plays its walk while a path is under way
/// and, on arrival (within <see cref="_distance"/> of the stored target), may turn to a heading.
/// </summary>
public class Marchers : Behaviour
{
    /// <summary>The heading that means "no turn on arrival".</summary>
    public const float NO_TURN = 361f;

    [SerializeField] protected string _param = "isWalk";
    [SerializeField] protected float _distance = 0.3f;

    /// <summary>value: the heading (degrees about the vertical) to turn to on arrival; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _rotate = new(NO_TURN, 0.25f, Ease.OutQuad);

    [SerializeField] protected Animator? _animator;
    [SerializeField] protected NavAgent? _agent;
    [SerializeField] protected Seeker? _seeker;

    protected bool _autoSearch;
    protected Vector3 _target;

    /// <summary>Heading for <see cref="target"/> (false once arrived or stopped).</summary>
    public bool autoSearch => _autoSearch;

    public Vector3 target => _target;

    public NavAgent? agent => _agent;

    protected override void Awake()
    {
        if (_agent == null) _agent = GetComponent<NavAgent>();
        if (_seeker == null && _agent != null) _seeker = _agent.seeker;
        if (_seeker != null) _seeker.pathCallback += OnPathComplete;
    }

    protected override void OnDestroy()
    {
        if (_seeker != null) _seeker.pathCallback -= OnPathComplete;
    }

    /// <summary>Walks to <paramref name="target"/> and turns to <paramref name="angle"/> there, or (autoSearch false) stops where it stands.</summary>
    public virtual void MoveToPosition(bool autoSearch, Vector3 target, float angle = NO_TURN)
    {
        _autoSearch = autoSearch;
        if (_agent != null)
        {
            _agent.canMove = autoSearch;
            _agent.canSearch = autoSearch;
            _agent.destination = autoSearch ? target : transform.position;
        }
        if (autoSearch)
        {
            _target = target;
            _rotate.value = angle;
            if (_agent != null) _agent.SearchPath();
        }
        else
        {
            if (_agent != null) _agent.ClearPath();
            SetWalk(false);
        }
        OnAgentState(autoSearch);
    }

    protected virtual void OnAgentState(bool autoSearch) { }

    protected void OnPathComplete(NavPath path) => SetWalk(_autoSearch);

    protected void SetWalk(bool walking)
    {
        if (_animator != null && _param.Length > 0) _animator.SetBool(_param, walking);
    }

    protected override void Update()
    {
        if (!_autoSearch || Vector3.Distance(transform.position, _target) > _distance) return;
        if (_rotate.value != NO_TURN)
            transform.RotateTo(new Vector3(0f, _rotate.value, 0f), _rotate.duration).SetEase(_rotate.ease);
        MoveToPosition(false, _target);
    }
}
