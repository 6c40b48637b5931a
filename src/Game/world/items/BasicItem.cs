using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.World.Items;

/// <summary>
/// A stealable item in a room: an outline, a price-tag anchor and the seconds it takes to steal.
/// Its name begins with "Item_"; its carried form is the spawn-table template "Cargo_" plus the rest,
/// whose price and weight the tag shows.
/// </summary>
public class BasicItem : Behaviour
{
    public const string ITEM_PREFIX = "Item_";
    public const string CARGO_PREFIX = "Cargo_";

    /// <summary>The item was reset (taken from its place or put out of play).</summary>
    public DelegateDef.calleeT2Void<BasicItem>? onReset;

    /// <summary>The item has been taken.</summary>
    public DelegateDef.calleeT2Void<BasicItem>? onBeTransported;

    public float time = 1f;
    public float weight;
    public int price;

    [SerializeField] protected Transform? _tagPoint;
    [SerializeField] protected Collider? _collider;
    [SerializeField] protected Outline? _outline;

    public Collider? Collider
    {
        get
        {
            if (_collider == null) _collider = GetComponentInChildren<Collider>(true);
            return _collider;
        }
    }

    /// <summary>The name of the carried form's template.</summary>
    public string? cargoName => ExtendFunction.ConvertName(gameObject.name, ITEM_PREFIX, CARGO_PREFIX);

    protected override void Start() => OnStart();

    /// <summary>Registers the renderers below the outline with it and switches it off.</summary>
    protected virtual void OnStart()
    {
        if (_outline == null) return;
        _outline.AddRenderers(_outline.GetComponentsInChildren<Renderer>(true));
        _outline.enabled = false;
    }

    public virtual bool CanBeTransported() => true;

    public virtual void OnBeTransported() => onBeTransported?.Invoke(this);

    public virtual void ResetItem() => onReset?.Invoke(this);

    public virtual void ResetState() { }

    public virtual void Prepare() => SetViewStatus(true);

    public virtual void CancelPrepare() => SetViewStatus(false);

    /// <summary>Takes the item when it can be taken; AI thieves take items this way.</summary>
    public bool BeTransported()
    {
        bool can = CanBeTransported();
        if (can) OnBeTransported();
        return can;
    }

    /// <summary>Outline and price tag on or off; the tag shows the carried form's price and weight.</summary>
    public void SetViewStatus(bool display)
    {
        if (_outline != null) _outline.enabled = display;
        var cargo = SpawnTable.TryGetObjectPrefab(cargoName, out var template) ? template.GetComponent<CarriedCargo>() : null;
        if (cargo == null) return;
        var anchor = display ? (_tagPoint != null ? _tagPoint : transform) : null;
        MsgType.GAME_THIEF_PRICETAG?.Invoke(anchor, new System.Numerics.Vector2(cargo.price, cargo.weight));
    }
}
