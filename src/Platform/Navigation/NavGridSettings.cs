using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Navigation;

/// <summary>How a scan reads the scene: which colliders are ground and which block, and the walker's size.</summary>
public sealed class NavGridSettings
{
    /// <summary>Colliders on these layers are ground that can be walked on.</summary>
    public int groundMask = LayerMasks.ALL;

    /// <summary>Static colliders on these layers block cells they stand in.</summary>
    public int obstacleMask = LayerMasks.ALL;

    /// <summary>Cells within this distance of an obstacle are blocked, so walkers keep clear of walls.</summary>
    public float agentRadius = 0.4f;

    public float agentHeight = 1.8f;

    /// <summary>Obstacles lower than this above the ground do not block (kerbs, rugs).</summary>
    public float stepHeight = 0.3f;

    /// <summary>Steepest walkable ground, degrees.</summary>
    public float maxSlope = 40f;
}
