using System.Numerics;
using Raylib_cs;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// Draws a live scene object held by a UI graph, flat in the graph's space: particles as discs,
/// shapes as their outline seen from the front (boxes as rectangles, round shapes as ellipses).
/// The object's origin is the graph's centre; its local y axis points up the screen.
/// </summary>
internal sealed class LiveObjectPainter
{
    private readonly List<ParticleSystem> _systems = new();
    private readonly List<ShapeRenderer> _shapes = new();

    public void Draw(GameObject live, GGraph holder, float alpha)
    {
        if (live == null || !live.activeInHierarchy) return;
        var rootTf = live.transform;
        var scale = rootTf.localScale;
        var centre = new Vector2(holder.width / 2f, holder.height / 2f);
        Vector2 ToUI(Vector3 world)
        {
            var local = rootTf.InverseTransformPoint(world);
            return centre + new Vector2(local.X * scale.X, -local.Y * scale.Y);
        }

        _shapes.Clear();
        live.GetComponentsInChildren(false, _shapes);
        foreach (var s in _shapes)
        {
            if (!s.isVisible) continue;
            var c = ToUI(s.transform.TransformPoint(s.offset));
            var lossy = s.transform.lossyScale;
            float w = s.size.X * lossy.X / MathF.Max(1e-6f, rootTf.lossyScale.X) * scale.X;
            float h = (s.shape == ShapeKind.Sphere ? s.size.X : s.size.Y) * lossy.Y / MathF.Max(1e-6f, rootTf.lossyScale.Y) * scale.Y;
            var tint = RaylibSpace.ToRaylib(s.color with { a = s.color.a * alpha });
            if (s.shape is ShapeKind.Box or ShapeKind.Plane)
                Raylib.DrawRectangleRec(new Rectangle(c.X - w / 2, c.Y - h / 2, w, h), tint);
            else
                Raylib.DrawEllipse((int)c.X, (int)c.Y, w / 2, h / 2, tint);
        }

        _systems.Clear();
        live.GetComponentsInChildren(false, _systems);
        foreach (var ps in _systems)
        {
            foreach (ref readonly var p in ps.LiveParticles)
            {
                var c = ToUI(ps.WorldPosition(p));
                float life = p.startLifetime > 0 ? Math.Clamp(p.remainingLifetime / p.startLifetime, 0, 1) : 1;
                var color = p.startColor with { a = p.startColor.a * alpha * life };
                Raylib.DrawCircleV(c, MathF.Max(0.5f, p.startSize * scale.X * 0.5f), RaylibSpace.ToRaylib(color));
            }
        }
    }
}
