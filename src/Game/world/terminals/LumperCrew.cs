using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Terminals;

/// <summary>
/// The lumpers a terminal has hired. New ones stand scattered around its booth point, fetch from the
/// terminal registered under the source id and bring what they carry to the terminal's unload point.
/// Lumpers are never dismissed.
/// </summary>
public sealed class LumperCrew
{
    private readonly HiringTerminal _owner;
    private readonly List<Lumper> _lstLumper = new();
    private bool _missingSourceLogged;

    public LumperCrew(HiringTerminal owner) => _owner = owner;

    public int Count => _lstLumper.Count;

    public IReadOnlyList<Lumper> lumpers => _lstLumper;

    /// <summary>
    /// Hires from <paramref name="prefab"/> until <paramref name="wanted"/> stand; a source id that names no
    /// registered terminal hires nobody and is logged once.
    /// </summary>
    public void Hire(GameObject? prefab, int wanted, int sourceId, Vector3 booth, float range, Vector3 unload)
    {
        if (_lstLumper.Count >= wanted || prefab == null) return;
        var source = FetchRegistry.Get(sourceId);
        if (source is null)
        {
            if (!_missingSourceLogged) Log.Error($"@{_owner.GetType().Name} {_owner.GetID()}: no terminal registered under {sourceId}, no lumpers hired");
            _missingSourceLogged = true;
            return;
        }
        while (_lstLumper.Count < wanted)
        {
            var agent = GameObject.Instantiate(prefab, booth.NearbyRandomDesertAxis(range, Axis.Y), Quaternion.Identity, _owner.transform);
            var lumper = agent.GetComponent<Lumper>();
            if (lumper == null)
            {
                Log.Error($"@{_owner.GetType().Name} the lumper template {prefab.name} has no Lumper");
                EngineObject.Destroy(agent);
                return;
            }
            lumper.Init(source.GetPoint(), unload, source, _owner);
            _lstLumper.Add(lumper);
        }
    }

    /// <summary>Every hired lumper's stack holds <paramref name="capacity"/> pieces.</summary>
    public void SetCapacity(int capacity)
    {
        foreach (var lumper in _lstLumper)
            if (lumper != null && lumper.storage is { } s) s.SetCapacity(capacity);
    }
}
