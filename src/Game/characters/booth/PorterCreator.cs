using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Pops decorative thieves out of its position: each grows from nothing and jumps to
/// <see cref="_destination"/>. Its two operations are entry points for scene events.
/// </summary>
public class PorterCreator : Behaviour
{
    private const float SPAWN_INTERVAL = 0.2f;

    [SerializeField] protected BaseCreator? _creator;
    [SerializeField] protected Transform? _destination;

    /// <summary>value: jump power; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _param = new(1f, 0.4f, Ease.OutQuad);

    protected readonly List<GameObject> _lstThief = new();

    public IReadOnlyList<GameObject> thieves => _lstThief;

    /// <summary>Spawns the missing number up to <paramref name="target"/>, one every 0.2 s.</summary>
    public void ModifyCount(int target)
    {
        int missing = target - _lstThief.Count;
        if (missing > 0) TimeManager.Add(SPAWN_INTERVAL, Spawn, missing, this);
    }

    /// <summary>Hands every spawned thief back to the creator, the last first.</summary>
    public void RemoveAll()
    {
        for (int i = _lstThief.Count - 1; i >= 0; i--)
        {
            var thief = _lstThief[i];
            _lstThief.RemoveAt(i);
            if (_creator != null && thief != null) _creator.Despawn(thief);
        }
    }

    protected override void OnDestroy() => TimeManager.Remove(this);

    private void Spawn()
    {
        if (this == null || _creator == null || !_creator.TrySpawn(out var thief) || thief == null) return;
        var t = thief.transform;
        t.position = transform.position;
        t.localScale = Vector3.Zero;
        t.ScaleTo(1f, _param.duration).SetEase(_param.ease);
        var end = _destination != null ? _destination.position : transform.position;
        t.JumpTo(end, _param.value, 1, _param.duration).SetEase(_param.ease);
        _lstThief.Add(thief);
    }
}
