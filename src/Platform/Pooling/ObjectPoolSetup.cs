using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Pooling;

/// <summary>A scene's pools, set in the scene file: each template gets its pool, prewarmed, when the scene wakes.</summary>
public sealed class ObjectPoolSetup : Behaviour
{
    [Serializable]
    public class Entry
    {
        public GameObject? template;
        public int prewarm;
    }

    public List<Entry> pools = new();

    protected override void Awake()
    {
        foreach (var entry in pools)
        {
            if (entry.template == null) { Log.Warning($"@ObjectPoolSetup {name}: a pool entry has no template"); continue; }
            ObjectPools.CreatePool(entry.template, Math.Max(0, entry.prewarm));
        }
    }
}
