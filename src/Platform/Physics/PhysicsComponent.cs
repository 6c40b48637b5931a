using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Physics;

/// <summary>
/// A component that takes part in the physics world while it is switched on and its object is active
/// (colliders and rigid bodies), and leaves it when switched off, deactivated or destroyed.
/// </summary>
public abstract class PhysicsComponent : Component, IComponentAttached
{
    /// <summary>Position in the world's list; -1 while not taking part.</summary>
    internal int WorldIndex = -1;

    /// <summary>True while the component takes part in physics.</summary>
    public bool IsRegistered => WorldIndex >= 0;

    /// <summary>The component's own switch, beside its object being active.</summary>
    private protected virtual bool SwitchedOn => true;

    private protected abstract void Join(PhysicsWorld world);

    private protected abstract void Leave(PhysicsWorld world);

    public void OnAttached()
    {
        if (gameObject.IsTemplate || EngineLoop.IsBuilding(gameObject)) return;
        SyncRegistration();
    }

    internal override void OnHierarchyActiveChanged(bool active) => SyncRegistration();

    internal override void OnRemoved(bool objectWasActive)
    {
        if (IsRegistered) Leave(PhysicsWorld.Instance);
        base.OnRemoved(objectWasActive);
    }

    private protected void SyncRegistration()
    {
        if (IsDestroyed) return;
        bool want = SwitchedOn && gameObject.activeInHierarchy;
        if (want && !IsRegistered) Join(PhysicsWorld.Instance);
        else if (!want && IsRegistered) Leave(PhysicsWorld.Instance);
    }
}
