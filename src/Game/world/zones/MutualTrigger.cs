using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Zones;

/// <summary>
/// A zone that watches one collider, its target (as a rule the active character's), and lists
/// every collider inside it. The list follows every report; the target notices come only while
/// the component is enabled. <see cref="onTriggerStay"/> says the target's state may have changed:
/// after enter, at every stay report, and before exit, with <see cref="staying"/> already updated.
/// </summary>
public class MutualTrigger : Behaviour
{
    /// <summary>A collider joined (true) or left (false) the inside list.</summary>
    public DelegateDef.calleeDT2Void<Collider, bool>? onStayListModify;
    public DelegateDef.calleeVoid? onTriggerEnter;
    public DelegateDef.calleeVoid? onTriggerStay;
    public DelegateDef.calleeVoid? onTriggerExit;

    [SerializeField] protected bool _showLog;
    [SerializeField] protected Collider? _target;
    [SerializeField] protected Collider? _collider;

    protected bool _staying;
    protected readonly List<Collider> _lstEnter = new();

    /// <summary>The zone's own collider.</summary>
    public Collider? collider => _collider != null ? _collider : (_collider = GetComponent<Collider>());

    public Collider? target => _target;

    /// <summary>The target is inside.</summary>
    public bool staying => _staying;

    public void SetTarget(Collider? other) => _target = other;

    public bool Contain(Collider collider) => _lstEnter.Contains(collider);

    public bool ContainAny(List<Collider>? lstColliders)
    {
        if (lstColliders == null) return false;
        foreach (var c in lstColliders)
            if (_lstEnter.Contains(c)) return true;
        return false;
    }

    public void SetSize(BoxCollider box) => SetSize(box.center, box.size);

    public void SetSize(Vector3 center, Vector3 size)
    {
        if (collider is not BoxCollider box)
        {
            Log.Warning("当前 Collider 类型不支持设置大小！");
            return;
        }
        box.size = size;
        box.center = center;
    }

    protected override void OnDisable() => OnDisableStep();

    /// <summary>The step run when the component is disabled: the target counts as outside, without a notice.</summary>
    protected virtual void OnDisableStep() => _staying = false;

    protected virtual void OnEnter() { }

    protected virtual void OnStay() { }

    protected virtual void OnExit() { }

    private bool IsTarget(Collider other) => _target != null && ReferenceEquals(other, _target);

    private void Report(string what, Collider other)
    {
        if (_showLog) Log.Info($"{what}:{other.gameObject.name},_target == other:{(IsTarget(other) ? "True" : "False")}");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Report("OnTriggerEnter", other);
        if (IsTarget(other) && enabled)
        {
            _staying = true;
            OnEnter();
            onTriggerEnter?.Invoke();
            onTriggerStay?.Invoke();
        }
        if (!_lstEnter.Contains(other))
        {
            _lstEnter.Add(other);
            onStayListModify?.Invoke(other, true);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        Report("OnTriggerStay", other);
        if (IsTarget(other) && enabled)
        {
            OnStay();
            onTriggerStay?.Invoke();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        Report("OnTriggerExit", other);
        if (IsTarget(other) && enabled)
        {
            _staying = false;
            OnExit();
            onTriggerStay?.Invoke();
            onTriggerExit?.Invoke();
        }
        if (_lstEnter.Remove(other)) onStayListModify?.Invoke(other, false);
    }
}
