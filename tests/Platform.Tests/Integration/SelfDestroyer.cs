using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Destroys its own object in Awake or when a trigger is entered, deferred or at once.</summary>
public sealed class SelfDestroyer : Behaviour
{
    public bool inAwake;
    public bool immediate;

    protected override void Awake()
    {
        if (inAwake) Vanish();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!inAwake) Vanish();
    }

    private void Vanish()
    {
        if (immediate) DestroyImmediate(gameObject);
        else Destroy(gameObject);
    }
}
