/*
 * Draws the scene's lines and particles during the 3D pass. Draw3D walks the shared lists of
 * renderers and particle systems, drops what is hidden or on a layer the camera leaves out, and
 * passes the rest to DrawLine or DrawParticles. These convert positions and colours to Raylib's
 * space and draw at once, so nothing is kept between frames.
 */
using System.Numerics;
using Raylib_cs;
using ThiefTown.Platform.Particles;
using ThiefTown.Platform.Rendering;
using EngineColor = ThiefTown.Platform.Maths.Color;

namespace ThiefTown.Desktop.Drawing;

/// <summary>
/// Draws line renderers as strips of thin cylinders and live particles as small spheres that
/// fade and shrink over their lifetime. Runs after the solid world.
/// </summary>
public sealed class EffectsRenderer : IDrawPass
{
    /// <summary>
    /// DrawPassList runs lower orders first, so one above the world lets faded particles blend over
    /// solid pixels already drawn.
    /// </summary>
    public const int ORDER = WorldRenderer.ORDER + 1;

    private const int SPHERE_RINGS = 4;
    private const int SPHERE_SLICES = 6;

    public int Order => ORDER;

    public void Draw3D(DrawContext context)
    {
        var camera = context.Camera;
        if (camera == null) return;

        var all = Renderer.All;
        for (int i = 0; i < all.Count; i++)
        {
            // Culls returning true means the camera draws that layer, which is why it is negated
            // in the particle loop's skip test.
            if (all[i] is LineRenderer line && line.isVisible && camera.Culls(line.gameObject.layer)) DrawLine(line);
        }

        var systems = ParticleSystem.All;
        for (int i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps == null || !ps.gameObject.activeInHierarchy || !camera.Culls(ps.gameObject.layer)) continue;
            if (ThiefTown.Platform.UI.GoWrapper.IsWrappedInHierarchy(ps.gameObject)) continue; // drawn inside the UI
            DrawParticles(ps);
        }
    }

    private static void DrawLine(LineRenderer line)
    {
        int count = line.positionCount;
        if (count < 2) return;
        // A loop adds a closing segment: 4 points give 4 segments instead of 3, and the modulo
        // below wraps the last one back to point 0.
        int segments = line.loop ? count : count - 1;
        for (int s = 0; s < segments; s++)
        {
            float t0 = (float)s / segments, t1 = (float)(s + 1) / segments;
            Vector3 a = RaylibSpace.ToRaylib(line.WorldPoint(s));
            Vector3 b = RaylibSpace.ToRaylib(line.WorldPoint((s + 1) % count));
            // Sampled at the segment's middle and constant along it. With 4 segments and widths
            // from 1 to 0, the first is 0.875 wide.
            float width = Lerp(line.startWidth, line.endWidth, (t0 + t1) * 0.5f);
            EngineColor c = EngineColor.Lerp(line.startColor, line.endColor, (t0 + t1) * 0.5f) * line.color;
            Raylib.DrawCylinderEx(a, b, width * 0.5f, width * 0.5f, 4, RaylibSpace.ToRaylib(c));
        }
    }

    private static void DrawParticles(ParticleSystem ps)
    {
        var particles = ps.LiveParticles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            // Falls from 1 at birth to 0 at the end. A zero start lifetime gives 0 instead of
            // dividing, and the alpha test below then skips the particle.
            float life = p.startLifetime > 0f ? p.remainingLifetime / p.startLifetime : 0f;
            EngineColor c = p.startColor;
            c.a *= life;
            // Shrinks to half the starting radius, not to nothing: size 2 gives 1 at birth, 0.75
            // at half life and 0.5 at the end.
            float radius = p.startSize * 0.5f * (0.5f + 0.5f * life);
            if (radius <= 0f || c.a <= 0.01f) continue;
            Raylib.DrawSphereEx(RaylibSpace.ToRaylib(ps.WorldPosition(p)), radius, SPHERE_RINGS, SPHERE_SLICES, RaylibSpace.ToRaylib(c));
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
