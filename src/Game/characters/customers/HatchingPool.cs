/*
 * Supplies the town's customers and sends them shopping. Start fills the scene with wanderers, and
 * each timer tick pairs categories that have goods with customers, taken first from those at wait
 * points and then from the wanderers. The static methods act on the pool that woke last, held in
 * _inst, and give null or false or do nothing without one. Stray points move between a free and a
 * held list; a wanderer called away gives its point back and is replaced from the birth point if
 * the cap allows.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The town's customers: wanderers between stray points (at most half of them by its own hand), the first
/// customers of a newly opened sample room at its wait points, and every <see cref="_interval"/> seconds a
/// shopping pass that sends one customer per category with shown goods to the counter with room.
/// </summary>
public class HatchingPool : Behaviour
{
    [SerializeField] protected float _interval = 3f;
    [SerializeField] protected BaseCreator? _creator;
    [SerializeField] protected Transform? _birth;
    [SerializeField] protected List<Transform> _lstPoint = new();

    /// <summary>
    /// Stray points in use. TryStrayPoint moves a point here from _lstPoint and ReturnLockPoint
    /// moves it back, so a point is in one list at a time.
    /// </summary>
    protected readonly List<Transform> _lstLock = new();
    protected readonly List<Customer> _lstWander = new();
    protected readonly Dictionary<ProtableType, List<Customer>> _dicWait = new();
    /// <summary>
    /// The stray point each customer holds, so that GetRecentFromWander can free it when the
    /// customer is called away.
    /// </summary>
    protected readonly Dictionary<Customer, Transform> _dicPoint = new();

    /// <summary>Every category, highest value first.</summary>
    protected readonly List<ProtableType> orderedTypes = ExtendFunction.GetSortedEnumValues<ProtableType>();

    protected static HatchingPool? _inst;

    public IReadOnlyList<Customer> wanderers => _lstWander;

    public IReadOnlyList<Transform> freePoints => _lstPoint;

    public IReadOnlyList<Customer> WaitingOf(ProtableType type) => _dicWait.TryGetValue(type, out var list) ? list : [];

    /// <summary>
    /// Held points count too, so the cap stays the same as points are taken and returned. The
    /// division rounds down: 3 free and 4 held give 3.
    /// </summary>
    private int cap => (_lstPoint.Count + _lstLock.Count) / 2;

    // ---- static operations on the live pool ----

    public static Transform? GetBirthPoint()
    {
        var pool = _inst;
        return pool != null ? pool._birth : null;
    }

    /// <summary>A new customer at <paramref name="position"/>, or the wanderer nearest it walking there.</summary>
    public static Customer? GetCustomer(bool creater, Vector3 position, float angles = Marchers.NO_TURN)
    {
        var pool = _inst;
        if (pool == null) return null;
        Customer? customer;
        if (creater)
        {
            // A new customer is placed directly and never enters _lstWander, so it does not count
            // toward the cap.
            customer = pool.GetNextCache();
            if (customer != null) customer.transform.position = position;
        }
        else
        {
            customer = pool.GetRecentFromWander(position);
            if (customer != null) customer.MoveToPosition(true, position, angles);
        }
        if (customer != null) customer.transform.SetParent(pool.transform, true);
        return customer;
    }

    /// <summary>Takes a served customer back as a wanderer when a stray point is free (no cap here).</summary>
    public static void ReturnCustomer(Customer? c)
    {
        var pool = _inst;
        if (pool == null || c == null || !TryStrayPoint(out var point, c) || point == null) return;
        c.transform.SetParent(pool.transform, true);
        c.SetState(point, CustomerStatus.Stray);
        if (!pool._lstWander.Contains(c)) pool._lstWander.Add(c);
    }

    /// <summary>A random free stray point, now held (by <paramref name="c"/> when given).</summary>
    public static bool TryStrayPoint(out Transform? p, Customer? c = null)
    {
        p = null;
        var pool = _inst;
        if (pool == null || pool._lstPoint.Count == 0) return false;
        int i = Rand.Range(0, pool._lstPoint.Count);
        p = pool._lstPoint[i];
        pool._lstPoint.RemoveAt(i);
        pool._lstLock.Add(p);
        // Without a customer nothing is recorded here, and the caller must do it, as CreateWander
        // does.
        if (c != null) pool.ModifyDicPoint(true, c, p);
        return true;
    }

    /// <summary>
    /// Frees a held point. One that is not in the held list is ignored, so a second return cannot
    /// put it into the free list twice.
    /// </summary>
    public static void ReturnLockPoint(Transform? p)
    {
        var pool = _inst;
        if (pool == null || p == null || !pool._lstLock.Remove(p)) return;
        pool._lstPoint.Add(p);
    }

    // ---- lifecycle ----

    protected override void Awake()
    {
        _inst = this;
        SampleRoom.onAvailable += OnRoomAvailable;
        SampleRoom.onModify += OnRoomModify;
    }

    protected override void Start()
    {
        PreGeneration();
        TimeManager.Add(_interval, GoShopping, true, this);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this pool, so that a pool which woke later
        // stays reachable.
        if (ReferenceEquals(_inst, this)) _inst = null;
        SampleRoom.onAvailable -= OnRoomAvailable;
        SampleRoom.onModify -= OnRoomModify;
        TimeManager.Remove(this);
    }

    private void PreGeneration()
    {
        while (_lstWander.Count < cap && CreateWander(false)) { }
    }

    /// <summary>
    /// Adds one wanderer, or returns false at the cap, with no free point or when spawning fails.
    /// The customer is spawned before a point is taken, so a failed spawn holds none.
    /// </summary>
    private bool CreateWander(bool onBirthPoint = false)
    {
        if (_lstWander.Count >= cap || _lstPoint.Count == 0) return false;
        var customer = GetNextCache();
        if (customer == null) return false;
        TryStrayPoint(out var point);
        customer.transform.SetParent(transform, true);
        customer.transform.position = onBirthPoint && _birth != null ? _birth.position : point!.position;
        // Must follow the placement: SetState walks at the customer's current height.
        customer.SetState(point, CustomerStatus.Stray);
        _lstWander.Add(customer);
        ModifyDicPoint(true, customer, point);
        return true;
    }

    /// <summary>
    /// Takes the nearest wanderer out of the pool; on equal distances the earlier in the list wins.
    /// </summary>
    private Customer? GetRecentFromWander(Vector3 target)
    {
        Customer? nearest = null;
        float best = float.MaxValue;
        foreach (var c in _lstWander)
        {
            if (c == null) continue;
            float d = Vector3.Distance(c.transform.position, target);
            if (d < best)
            {
                best = d;
                nearest = c;
            }
        }
        if (nearest == null) return null;
        _lstWander.Remove(nearest);
        if (_dicPoint.TryGetValue(nearest, out var point)) ReturnLockPoint(point);
        ModifyDicPoint(false, nearest);
        // Runs after the removal and the point's return, since both make room. With a cap of 5 and
        // 5 wanderers, 4 remain and one is added; with 7, after customers came back through
        // ReturnCustomer, 6 remain and none is.
        CreateWander(true);
        return nearest;
    }

    private Customer? GetNextCache()
    {
        if (_creator == null || !_creator.TrySpawn(out var spawned) || spawned == null) return null;
        var customer = spawned.GetComponent<Customer>();
        if (customer == null)
        {
            Log.Error($"@HatchingPool the customer template {spawned.name} has no Customer");
            Destroy(spawned);
            return null;
        }
        // Sets the animator, so it has to come before the first walk.
        customer.CreateModel();
        return customer;
    }

    private void ModifyDicPoint(bool add, Customer key, Transform? value = null)
    {
        if (add && value != null) _dicPoint[key] = value;
        else if (!add) _dicPoint.Remove(key);
    }

    /// <summary>
    /// Goes through the categories from the highest value down, so those come first when the
    /// counters have little room.
    /// </summary>
    private void GoShopping()
    {
        if (SalesCenter.IsFull(out var counter) || counter == null) return;
        foreach (var type in orderedTypes)
        {
            if (type == ProtableType.None || !SampleRoom.TryLockFreight(type, out var goods) || goods == null) continue;
            Customer? customer = null;
            if (_dicWait.TryGetValue(type, out var waiting) && waiting.Count > 0)
            {
                customer = waiting[0];
                waiting.RemoveAt(0);
            }
            // Also reached when the waiting entry was null, in which case a wanderer goes instead.
            if (customer == null) customer = GetCustomer(false, goods.transform.position);
            if (customer == null)
            {
                // Nobody to send: the goods go back on show rather than stay locked for ever.
                SampleRoom.UnlockFreight(goods);
                continue;
            }
            customer.type = type;
            customer.counter = counter;
            customer.SetState(goods, CustomerStatus.Shop);
            // Announces a customer on its way; Customer takes the 1 back with -1 when it joins the
            // queue. The check below then sees the updated count and ends the pass once there is
            // no room.
            counter.SetReadyCount(1);
            if (SalesCenter.IsFull(out _)) return;
        }
    }

    /// <summary>
    /// Fills the room's wait points until none can be locked: with new customers standing there
    /// when isInit is true, otherwise with wanderers who walk over.
    /// </summary>
    private void OnRoomAvailable(SampleRoom room, bool isInit)
    {
        while (room.TryLockWaitPoint(out var point, out var type) && point != null)
        {
            var customer = GetCustomer(isInit, point.position);
            // With nobody to stand there the wait point stays free.
            if (customer == null)
            {
                room.ReturnWaitPoint(point);
                // Going on could lock the point just returned again and never end.
                return;
            }
            if (!_dicWait.TryGetValue(type, out var list)) _dicWait[type] = list = new List<Customer>();
            list.Add(customer);
            customer.SetState(point.position, CustomerStatus.Wait);
        }
    }

    private void OnRoomModify(SampleRoom room, bool deposit) { }
}
