namespace ThiefTown.Platform.Pooling;

/// <summary>
/// A component of a pooled copy that keeps state a fresh copy would not have (a physics mode, a mark):
/// its pool calls <see cref="OnReturnToPool"/> when the copy comes back, so the next spawn starts clean.
/// </summary>
public interface IPooledObject
{
    void OnReturnToPool();
}
