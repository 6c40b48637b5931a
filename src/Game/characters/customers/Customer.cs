using System.Numerics;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Shop;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>One look of a customer: a model template and its height offset.</summary>
[Serializable]
public class CustomerModel
{
    public GameObject? model;
    public float offsetY;
}

/// <summary>
/// A shop customer: a walker with a shopping state, the category it buys and the counter it is sent to. Its
/// tree acts through <see cref="SetAction"/> (0 wander on, 1 take the goods, 2 join the queue) and waits on
/// <see cref="GetState"/> (0 arrived; 1 to 6 not in that state; -1 leaving).
/// </summary>
public class Customer : Marchers, ISetAction<int>, IGetConditionState<int>
{
    [SerializeField] protected ProtableType _type;
    [SerializeField] protected List<CustomerModel> _lstModels = new();
    [SerializeField] protected Transform? _point;
    [SerializeField] protected CrateCreator? _creator;

    /// <summary>The checkout counter it was sent to.</summary>
    public SaleCounter? counter;

    protected CustomerStatus _status;
    protected Transform? _lockPoint;
    protected GameObject? _item;

    public ProtableType type
    {
        get => _type;
        set => _type = value;
    }

    public CustomerStatus status => _status;

    public Transform? lockPoint => _lockPoint != null ? _lockPoint : null;

    public GameObject? item => _item != null ? _item : null;

    /// <summary>Builds one model variant, chosen at random, under the customer; its first animator drives the walk.</summary>
    public void CreateModel()
    {
        if (_lstModels.Count == 0) return;
        var variant = _lstModels[Rand.Range(0, _lstModels.Count)];
        if (variant.model == null) return;
        var model = Instantiate(variant.model, transform);
        model.transform.localPosition = Vector3.Zero;
        model.transform.localRotation = Quaternion.Identity;
        var animator = model.GetComponentInChildren<Animator>();
        if (animator != null) _animator = animator;
    }

    /// <summary>The customer receives its goods: a crate of its category in its hands.</summary>
    public void SaleQueue(SaleCounter? counter = null)
    {
        if (_creator != null && _creator.TryBale(_type, out var crate) && crate != null)
        {
            var t = crate.transform;
            t.SetParent(_point != null ? _point : transform, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = Quaternion.Identity;
        }
        if (_animator != null) _animator.SetBool("isWork", true);
        _status = CustomerStatus.Hold;
        _item = null;
    }

    public void HaveSyrup(bool have)
    {
        if (_animator != null) _animator.SetBool("isDrink", have);
    }

    /// <summary>Heads for a scene point, remembered as its stray point.</summary>
    public void SetState(Transform? point, CustomerStatus state)
    {
        _lockPoint = point;
        SetState(point != null ? point.position : transform.position, state);
    }

    /// <summary>Heads for the goods it will take.</summary>
    public void SetState(GameObject? goods, CustomerStatus state)
    {
        _item = goods;
        SetState(goods != null ? goods.transform.position : transform.position, state);
    }

    /// <summary>Takes the state and walks to the position at its own height.</summary>
    public void SetState(Vector3 position, CustomerStatus state)
    {
        _status = state;
        position.Y = transform.position.Y;
        MoveToPosition(true, position);
    }

    public void SetAction(int sign)
    {
        switch (sign)
        {
            case 0: WanderOn(); break;
            case 1: TakeGoods(); break;
            case 2: TryJoinQueue(); break;
        }
    }

    public bool GetState(int sign) => sign switch
    {
        0 => !_autoSearch,
        >= 1 and <= 6 => _status != (CustomerStatus)sign,
        -1 => _status == CustomerStatus.Leave,
        _ => true,
    };

    // The old point is free again before the pick, so it may be picked again; with no free point at all
    // the customer stays where it stands.
    private void WanderOn()
    {
        HatchingPool.ReturnLockPoint(lockPoint);
        if (HatchingPool.TryStrayPoint(out var point, this) && point != null) SetState(point, CustomerStatus.Stray);
    }

    private void TakeGoods()
    {
        SampleRoom.ReturnFreight(_type, _item);
        SaleQueue();
        SalesCenter.ModifyData(counter, 0, _type, 1);
        HaveSyrup(false);
    }

    private void TryJoinQueue()
    {
        var c = counter;
        if (c == null || !c.TryQueue(this)) return;
        _status = CustomerStatus.BillQueue;
        c.SetReadyCount(-1);
    }
}
