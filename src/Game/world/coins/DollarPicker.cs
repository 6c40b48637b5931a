using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;

namespace ThiefTown.Game.World.Coins;

/// <summary>
/// The scene's pickup effect: grants money and plays a burst of coin particles that fly from a
/// point (a pile) to the collector. <see cref="Pick"/> is the one way to grant money with it.
/// </summary>
public class DollarPicker : Behaviour
{
    [SerializeField] protected int _maxEffectCount = 10;

    /// <summary>The money one particle stands for when the caller gives no count.</summary>
    [SerializeField] protected int _scale = 10;
    [SerializeField] protected GameObject? _fx;

    private static DollarPicker? _picker;

    static DollarPicker() => EngineRuntime.AddResetHook(() => _picker = null);

    private ParticleEndPosFixer? _fixer;
    private ParticleSystem? _particle;

    protected override void Awake() => _picker = this;

    protected override void Start()
    {
        if (_fx == null) return;
        _fixer = _fx.GetComponentInChildren<ParticleEndPosFixer>(true);
        _particle = _fixer != null ? _fixer.GetComponent<ParticleSystem>() : null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_picker, this)) _picker = null;
    }

    /// <summary>
    /// Pays <paramref name="price"/> in USD first, always; then, with a picker in the scene, plays the effect from
    /// <paramref name="create"/> (none: the target) to <paramref name="target"/> with <paramref name="count"/>
    /// particles (-1: one per picker scale of the price, at least one).
    /// </summary>
    public static void Pick(int price, Transform? target, Transform? create = null, int count = -1)
    {
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, price);
        if (_picker == null) return;
        if (count == -1) count = _picker._scale > 0 ? price / _picker._scale : 1;
        _picker.PlayEffect(target, create, Math.Max(count, 1));
    }

    private void PlayEffect(Transform? target, Transform? create, int count)
    {
        if (count <= 0 || target == null || _fx == null || _fixer == null || _particle == null) return;
        var from = create != null ? create : target;
        _fx.transform.SetPositionAndRotation(from.position, from.rotation);
        _fixer.objEnd = target.gameObject;
        var burst = new ParticleBurst(0f, Math.Min(_maxEffectCount, count));
        if (_particle.emission.burstCount > 0) _particle.emission.SetBurst(0, burst with { time = _particle.emission.GetBurst(0).time });
        else _particle.emission.bursts.Add(burst);
        _fx.SetActive(false);
        _fx.SetActive(true);
    }
}
