/*
 * Paints trees of UI objects with Raylib, either flat on the screen or on panels inside the 3D
 * view. DrawScreen and DrawWorld first set the shared state (mode, root matrix, pixel scale, clip
 * stack, camera) and then hand the root to DrawObject, which recurses through the tree. For each
 * object DrawObject works out matrix, alpha and graying, skips what can't be seen, draws the
 * object in its own coordinates by kind, and then visits its children. BeginFrame has to run
 * before a frame's first draw, or the object count carries over. Fonts, textures and glyph runs
 * come from caches that the caller creates and disposes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;
using EngineColor = ThiefTown.Platform.Maths.Color;
using RaylibColor = Raylib_cs.Color;

namespace ThiefTown.Desktop.Ui;

/// <summary>
/// Draws UI trees with Raylib: each object under its own matrix (UI units, y down), children in
/// order, alpha multiplied down the tree, grayed objects desaturated, clipping components as
/// scissor rectangles. The same drawing serves the screen root (2D) and world panels (3D).
/// </summary>
internal sealed unsafe class UiPainter
{
    /// <summary>
    /// Multiplied after the world matrix, so with row vectors it flips world x and leaves the UI's
    /// own x alone.
    /// </summary>
    private static readonly Matrix4x4 MIRROR_X = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    private readonly GlyphRunCache _glyphs;
    /// <summary>
    /// Clip rectangles in game-area pixels, without the origin. Each is already cut to the one
    /// below it, so the top alone describes the visible region.
    /// </summary>
    private readonly Stack<Rect> _clips = new();
    private readonly LiveObjectPainter _live = new();
    private bool _world;
    /// <summary>
    /// Read only while _world is true; it carries panel units into the world for objects that have
    /// no world placement of their own.
    /// </summary>
    private Matrix4x4 _worldRootMatrix;
    /// <summary>
    /// Chooses the pixel size at which text is fetched. It does not scale any geometry, which gets
    /// its scale from the matrices.
    /// </summary>
    private float _pixelScale = 1f;
    /// <summary>
    /// Needed only by ApplyClip: scissor rectangles are in target pixels and ignore the matrix
    /// stack.
    /// </summary>
    private int _originX, _originY;

    public UiPainter(FontLibrary fonts, TextureCache textures, GlyphRunCache glyphs)
    {
        _fonts = fonts;
        _textures = textures;
        _glyphs = glyphs;
    }

    /// <summary>Objects drawn in the last frame (for figures and tests).</summary>
    public int drawnObjects { get; private set; }

    /// <summary>
    /// Called once before both passes when there is a camera, so the count then covers world panels
    /// and the screen root together.
    /// </summary>
    public void BeginFrame() => drawnObjects = 0;

    /// <summary>Draws the screen root in game-area pixels; the origin is the game area's corner in the target, for scissors.</summary>
    public void DrawScreen(GRoot root, int originX, int originY)
    {
        _originX = originX;
        _originY = originY;
        _world = false;
        _clips.Clear();
        // The root's scale reaches the geometry through its localMatrix; here it only makes text
        // be fetched at the size it will have on screen.
        _pixelScale = root.scaleX;
        DrawObject(root, Matrix3x2.Identity, 1f, false);
    }

    /// <summary>
    /// Consulted only in world mode, so the value left by the last panel does not affect
    /// DrawScreen. Null turns layer culling off.
    /// </summary>
    private ThiefTown.Platform.Rendering.Camera? _camera;

    /// <summary>Draws a world panel's component inside the 3D view.</summary>
    public void DrawWorld(UIPanel panel, ThiefTown.Platform.Rendering.Camera? camera)
    {
        _camera = camera;
        var ui = panel.ui;
        var tf = panel.transform;
        _world = true;
        _clips.Clear();
        _pixelScale = 1f;
        _worldRootMatrix = tf.localToWorldMatrix;
        // Raylib queues vertices and draws them later with whatever state is then set, so earlier
        // geometry must be flushed before culling and depth writes change.
        Rlgl.DrawRenderBatchActive();
        // Without culling a panel shows from both sides, whichever way the mirror or a negative
        // scale turns its triangles.
        Rlgl.DisableBackfaceCulling();
        // a panel's layers share one plane: they are tested against the world but draw in their own order
        Rlgl.DisableDepthMask();
        DrawObject(ui, Matrix3x2.Identity, 1f, false, isWorldRoot: true);
        // Flushes the panel while its state still holds; otherwise its queued triangles would be
        // drawn with depth writes and culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Matrix, alpha and graying accumulate from parent to child, so an early return here drops the
    /// whole subtree. An object at alpha 0.5 inside a parent at 0.5 is drawn at 0.25.
    /// </summary>
    private void DrawObject(GObject obj, Matrix3x2 parentMatrix, float parentAlpha, bool parentGrayed, bool isWorldRoot = false)
    {
        if (!obj.internalVisible) return;
        // A false answer from Culls hides the object, and its children with it, whatever their own
        // layers are.
        if (_world && _camera != null && !_camera.Culls(obj.displayObject.layer)) return;
        float alpha = parentAlpha * obj.alpha;
        // 0.002 * 255 is about 0.5, less than one step of an 8-bit alpha.
        if (alpha <= 0.002f) return;
        bool grayed = parentGrayed || obj.grayed;
        // a world root sits at the panel's transform; its own UI placement does not apply
        var m = isWorldRoot ? Matrix3x2.Identity : obj.localMatrix * parentMatrix;
        // PushMatrix takes a placed object's pose from WorldPlacement, so this matrix matters only
        // as the parent matrix handed to its children. It leaves out the parents' matrix and the
        // object's own position.
        if (_world && obj.displayObject.cachedTransform.isPlaced)
            m = PlacedMatrix(obj);
        if (IsClippedOut(obj, m)) return;
        drawnObjects++;

        PushMatrix(m, obj);
        // The specific cases stand before the general ones: a graph with a live wrap target before
        // a plain graph, an input before a text field. A plain component matches none and shows
        // only through its children.
        switch (obj)
        {
            case GImage img: DrawImage(img, alpha, grayed); break;
            case GGraph { nativeObject: { wrapTarget: var live } } holder when live != null: _live.Draw(live, holder, alpha); break;
            case GGraph graph: DrawGraph(graph, alpha, grayed); break;
            // An empty input shows its prompt and a password field one star per char, so "abc"
            // becomes "***". Null means the field's own laid-out text is drawn.
            case GTextInput input: DrawText(input, alpha, grayed, input.text.Length == 0 ? input.promptText : input.displayAsPassword ? new string('*', input.text.Length) : null); break;
            case GTextField text: DrawText(text, alpha, grayed, null); break;
            case GLoader loader: DrawLoader(loader, alpha, grayed); break;
        }
        // Popped before the recursion because m already holds the full chain of parents; left on
        // the stack, it would be applied to the children twice.
        Rlgl.PopMatrix();

        // A loader's component is drawn over the loader's own picture and inherits its matrix,
        // alpha and graying.
        if (obj is GLoader { component: { } content }) DrawObject(content, m, alpha, grayed);
        if (obj is not GComponent com) return;

        // A scissor is an upright rectangle in target pixels and can't follow a panel in 3D, so
        // children in world mode are drawn uncut.
        bool clip = com.clipChildren && !_world;
        if (clip) PushClip(m, com.width, com.height);
        var children = com.children;
        // List order is paint order: a later child covers an earlier one.
        for (int i = 0; i < children.Count; i++) DrawObject(children[i], m, alpha, grayed);
        if (clip) PopClip();
    }

    // Inside a clipping component, an object whose drawing lies wholly outside the clip is skipped.
    // Only kinds whose drawing stays within a known box count: plain pictures and shapes, texts
    // (with a margin for outlines and overhanging glyphs) and components that clip their own children.
    private bool IsClippedOut(GObject obj, Matrix3x2 m)
    {
        // Clip rectangles exist only in screen mode and inside a clipping component; without one
        // there is nothing to test against.
        if (_world || _clips.Count == 0) return false;
        float w = obj.width, h = obj.height, margin = 0;
        switch (obj)
        {
            case GImage or GComponent { clipChildren: true }:
                break;
            // A graph that wraps a native object falls to the default case, since the extent of
            // that drawing isn't known here.
            case GGraph { nativeObject: null }:
                margin = ((GGraph)obj).lineSize;
                break;
            case GTextField text:
                margin = text.textFormat.size + text.textFormat.outline;
                // Text can be larger than its field, so the bigger of the field and the measured
                // text plus both gutters counts.
                w = MathF.Max(w, text.textWidth + GTextField.GUTTER * 2);
                h = MathF.Max(h, text.textHeight + GTextField.GUTTER * 2);
                break;
            default:
                // Components that don't clip may have children outside their own box, so skipping
                // them could lose something visible.
                return false;
        }
        var clip = _clips.Peek();
        // All four corners are transformed because rotation can make any of them the outermost;
        // the test then uses their upright bounding box.
        var a = Vector2.Transform(new Vector2(-margin, -margin), m);
        var b = Vector2.Transform(new Vector2(w + margin, -margin), m);
        var c = Vector2.Transform(new Vector2(-margin, h + margin), m);
        var d = Vector2.Transform(new Vector2(w + margin, h + margin), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        // Touching edges count as outside: with a clip from x 0 to 200, an object whose box begins
        // at 200 is skipped, one that begins at 199 is drawn.
        return x1 <= clip.xMin || x0 >= clip.xMax || y1 <= clip.yMin || y0 >= clip.yMax;
    }

    // A placed object stands at its world pose; its UI matrix keeps only pivot, scale and rotation.
    private Matrix3x2 PlacedMatrix(GObject obj)
    {
        // Matrix3x2 is a struct, so the subtraction changes this local copy and not the object.
        var lm = obj.localMatrix;
        lm.M31 -= obj.x;
        lm.M32 -= obj.y;
        return lm;
    }

    /// <summary>
    /// Each call must be matched by one Rlgl.PopMatrix, which DrawObject does right after the
    /// object's own drawing.
    /// </summary>
    private void PushMatrix(Matrix3x2 m, GObject obj)
    {
        Rlgl.PushMatrix();
        // The 2D matrix widened to 4x4 with z unchanged. System.Numerics keeps the offset in the
        // last row while Raylib expects it in the last column, hence the Transpose below: an
        // offset of 30, 10 moves from M41, M42 to M14, M24.
        Matrix4x4 flat = new(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1);
        if (_world)
        {
            // Objects that are placed, or lie under a world root, take their whole matrix from
            // WorldPlacement and ignore m; the others go through the panel's transform.
            var world = obj.displayObject.cachedTransform.isPlaced || WorldPlacement.FindWorldRoot(obj) != null
                ? WorldPlacement.GetWorldMatrix(obj)
                : flat * _worldRootMatrix;
            // UI vertices are already in the panel's own axes: only the world side is mirrored into Raylib's space
            Rlgl.MultMatrixf(Matrix4x4.Transpose(world * MIRROR_X));
        }
        else Rlgl.MultMatrixf(Matrix4x4.Transpose(flat));
    }

    // ---- clipping (screen only) ----

    private void PushClip(Matrix3x2 m, float w, float h)
    {
        // Min and Abs keep the rectangle valid when a negative scale swaps the two corners.
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(new Vector2(w, h), m);
        var r = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        // Cutting to the enclosing clip means a nested component can only narrow the visible
        // region, never widen it.
        if (_clips.Count > 0) r = Intersect(r, _clips.Peek());
        _clips.Push(r);
        ApplyClip(r);
    }

    /// <summary>
    /// Must pair with PushClip. Raylib holds a single scissor rectangle and no stack, so the
    /// enclosing one has to be set again by hand.
    /// </summary>
    private void PopClip()
    {
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// Scissors take whole pixels: the corner is rounded down and the size up, so x 10.4 with width
    /// 20.2 becomes 10 and 21.
    /// </summary>
    private void ApplyClip(Rect r) =>
        Raylib.BeginScissorMode(_originX + (int)MathF.Floor(r.x), _originY + (int)MathF.Floor(r.y), (int)MathF.Ceiling(r.width), (int)MathF.Ceiling(r.height));

    /// <summary>
    /// Rectangles that don't meet give an empty one instead of a negative size: 0 to 10 and 20 to
    /// 30 yield x0 = 20, x1 = 10 and so width 0.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin), y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Min(a.xMax, b.xMax), y1 = MathF.Min(a.yMax, b.yMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    // ---- kinds ----

    private static RaylibColor Tint(EngineColor c, float alpha, bool grayed)
    {
        if (grayed)
        {
            // Weighted brightness, with weights that add up to 1: white stays white, pure red
            // becomes a gray of 0.299.
            float l = c.r * 0.299f + c.g * 0.587f + c.b * 0.114f;
            c = new EngineColor(l, l, l, c.a);
        }
        // The colour's own alpha and the tree's alpha multiply: 0.8 under 0.5 gives 0.4.
        return RaylibSpace.ToRaylib(c with { a = c.a * alpha });
    }

    private void DrawImage(GImage img, float alpha, bool grayed)
    {
        if (img.texture == null) return;
        DrawPicture(img.texture, new Rect(0, 0, img.width, img.height), Tint(img.color, alpha, grayed),
            img.fillMethod, img.fillAmount, img.fillOrigin, img.fillClockwise, img.flipX, img.flipY);
    }

    private void DrawLoader(GLoader loader, float alpha, bool grayed)
    {
        if (loader.texture == null) return;
        DrawPicture(loader.texture, loader.contentRect, Tint(loader.color, alpha, grayed),
            loader.fillMethod, loader.fillAmount, loader.fillOrigin, loader.fillClockwise, false, false);
    }

    private void DrawPicture(NTexture ntex, Rect dest, RaylibColor tint, FillMethod method, float amount, int origin, bool clockwise, bool flipX, bool flipY)
    {
        // The first request for a picture loads it. One that can't be loaded is logged by the
        // cache and simply not drawn.
        if (!_textures.TryGet(ntex, out var tex)) return;
        // The region is the picture's part of its texture, in pixels; without one the whole
        // texture is the picture.
        var src = ntex.region ?? new Rect(0, 0, tex.Width, tex.Height);
        // Nine-patch drawing applies only without a fill method; a partly filled picture is
        // stretched as a whole.
        if (method == FillMethod.None && ntex.scale9Grid is { } grid)
        {
            var info = new NPatchInfo
            {
                Source = new Rectangle(src.x, src.y, src.width, src.height),
                Left = (int)grid.x, Top = (int)grid.y, Right = (int)grid.width, Bottom = (int)grid.height,
                Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(tex, info, new Rectangle(dest.x, dest.y, dest.width, dest.height), Vector2.Zero, 0, tint);
            return;
        }
        if (method is FillMethod.None or FillMethod.Horizontal or FillMethod.Vertical)
        {
            float k = method == FillMethod.None ? 1f : amount;
            if (k <= 0) return;
            var s = src;
            var d = dest;
            // Source and destination shrink by the same factor, so the picture is cut off and not
            // squeezed. At 100 wide with amount 0.25 the width is 25, and origin 1 moves x by 75
            // to keep the right-hand quarter; the vertical case does the same from the bottom.
            if (method == FillMethod.Horizontal)
            {
                s.width *= k; d.width *= k;
                if (origin == 1) { s.x += src.width - s.width; d.x += dest.width - d.width; }
            }
            else if (method == FillMethod.Vertical)
            {
                s.height *= k; d.height *= k;
                if (origin == 1) { s.y += src.height - s.height; d.y += dest.height - d.height; }
            }
            // Raylib mirrors a picture whose source width or height is negative.
            var srcRec = new Rectangle(s.x, s.y, flipX ? -s.width : s.width, flipY ? -s.height : s.height);
            Raylib.DrawTexturePro(tex, srcRec, new Rectangle(d.x, d.y, d.width, d.height), Vector2.Zero, 0, tint);
            return;
        }
        DrawRadial(tex, src, dest, tint, method, amount, origin, clockwise);
    }

    // A radial fill as a textured triangle fan around the fill centre, clipped to the rectangle.
    private static void DrawRadial(Texture2D tex, Rect src, Rect dest, RaylibColor tint, FillMethod method, float amount, int origin, bool clockwise)
    {
        if (amount <= 0) return;
        float total = method switch { FillMethod.Radial90 => 90f, FillMethod.Radial180 => 180f, _ => 360f };
        // In unit coordinates of the picture, 0, 0 being its top-left and 1, 1 its bottom-right
        // corner.
        Vector2 centre = method switch
        {
            FillMethod.Radial90 => origin switch { 1 => new(1, 0), 2 => new(0, 1), 3 => new(1, 1), _ => new(0, 0) },
            FillMethod.Radial180 => origin switch { 1 => new(0.5f, 1), 2 => new(0, 0.5f), 3 => new(1, 0.5f), _ => new(0.5f, 0) },
            _ => new(0.5f, 0.5f),
        };
        // Degrees as Edge takes them: 0 right, 90 down, 180 left, 270 up. A clockwise Radial90 at
        // origin 1 turns about the top-right corner from down to left, which is inside the
        // picture.
        float start = method switch
        {
            FillMethod.Radial90 => origin switch { 1 => 90f, 2 => 270f, 3 => 180f, _ => 0f },
            FillMethod.Radial180 => origin switch { 1 => 180f, 2 => 270f, 3 => 90f, _ => 0f },
            _ => origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f },
        };
        // A clockwise full-circle fill of 0.25 from the default origin sweeps 90 degrees from 270,
        // covering the top-right quarter in 90 / 6 = 15 triangles.
        float sweep = total * Math.Clamp(amount, 0, 1) * (clockwise ? 1 : -1);
        int steps = Math.Max(2, (int)(MathF.Abs(sweep) / 6f));
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2 prev = Edge(centre, start);
        for (int i = 1; i <= steps; i++)
        {
            Vector2 next = Edge(centre, start + sweep * i / steps);
            Vertex(tex, src, dest, centre);
            // The two rim points swap with the direction, so the triangles keep the same winding
            // either way and survive backface culling on the screen.
            Vertex(tex, src, dest, clockwise ? next : prev);
            Vertex(tex, src, dest, clockwise ? prev : next);
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where a ray from the centre at an angle (degrees, 0 = right, clockwise with y down) leaves the unit square.
    private static Vector2 Edge(Vector2 c, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // Only sides the ray heads for can limit t, and the nearest wins. The small thresholds
        // avoid dividing by almost zero. From 0.5, 0.5 at 0 degrees, t is 0.5 and the point is 1,
        // 0.5; at 45 degrees it is the corner 1, 1.
        float t = float.MaxValue;
        if (dir.X > 1e-6f) t = MathF.Min(t, (1 - c.X) / dir.X);
        if (dir.X < -1e-6f) t = MathF.Min(t, -c.X / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (1 - c.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = MathF.Min(t, -c.Y / dir.Y);
        return c + dir * t;
    }

    private static void Vertex(Texture2D tex, Rect src, Rect dest, Vector2 uv)
    {
        // One unit position gives both the texel and the place on screen, so they can't drift
        // apart. With a region at x 64, 32 wide, in a 256-wide texture, uv.X 0.5 maps to (64 + 16)
        // / 256 = 0.3125.
        Rlgl.TexCoord2f((src.x + uv.X * src.width) / tex.Width, (src.y + uv.Y * src.height) / tex.Height);
        Rlgl.Vertex2f(dest.x + uv.X * dest.width, dest.y + uv.Y * dest.height);
    }

    private static void DrawGraph(GGraph g, float alpha, bool grayed)
    {
        var fill = Tint(g.color, alpha, grayed);
        switch (g.shape)
        {
            case ShapeType.Rect:
                // A fully transparent fill is skipped, which leaves just the outline; the outline
                // comes second so that it lies over the fill.
                if (g.color.a > 0) Raylib.DrawRectangleRec(new Rectangle(0, 0, g.width, g.height), fill);
                if (g.lineSize > 0)
                    Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, g.width, g.height), g.lineSize, Tint(g.lineColor, alpha, grayed));
                break;
            case ShapeType.Ellipse:
                DrawEllipse(g.width / 2, g.height / 2, fill);
                break;
        }
    }

    private static void DrawEllipse(float rx, float ry, RaylibColor color)
    {
        // 36 slices of 10 degrees around the centre rx, ry, so the ellipse fills the box from 0, 0
        // to twice the radii.
        const int SEGMENTS = 36;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < SEGMENTS; i++)
        {
            float a0 = i * MathF.Tau / SEGMENTS, a1 = (i + 1) * MathF.Tau / SEGMENTS;
            Rlgl.Vertex2f(rx, ry);
            // The later angle comes first to give the winding Raylib treats as front-facing with y
            // down.
            Rlgl.Vertex2f(rx + MathF.Cos(a1) * rx, ry + MathF.Sin(a1) * ry);
            Rlgl.Vertex2f(rx + MathF.Cos(a0) * rx, ry + MathF.Sin(a0) * ry);
        }
        Rlgl.End();
    }

    private void DrawText(GTextField field, float alpha, bool grayed, string? replacement)
    {
        // Prompts and password stars are not the field's laid-out text, so they bypass the glyph
        // run cache and go through DrawRun as one line, at half the text colour's alpha. An empty
        // prompt draws nothing.
        if (replacement != null)
        {
            if (replacement.Length == 0) return;
            var f = field.textFormat;
            f.color = f.color with { a = f.color.a * 0.5f };
            DrawRun(replacement, f, TextField.GUTTER, TextField.GUTTER, alpha, grayed);
            return;
        }
        var placed = _glyphs.Get(field, _pixelScale);
        // These spans look straight into the cached lists, so nothing may add to or remove from
        // the lists until the loop is done.
        var quads = CollectionsMarshal.AsSpan(placed.quads);
        var outlineQuads = CollectionsMarshal.AsSpan(placed.outlineQuads);
        var spans = CollectionsMarshal.AsSpan(placed.spans);
        for (int i = 0; i < spans.Length; i++)
        {
            ref readonly var span = ref spans[i];
            var f = span.run.format;
            // start and count index quads and outlineQuads alike, so the two lists must stay
            // parallel whenever a span has outline pictures.
            var glyphs = quads.Slice(span.start, span.count);
            var color = Tint(f.color, alpha, grayed);
            if (f.outline > 0)
            {
                var oc = Tint(f.outlineColor, alpha, grayed);
                float o = f.outline;
                // Outlines go first so the letters cover their inner part. Without outline
                // pictures the glyphs themselves are drawn eight times, shifted by the outline
                // width to each side and diagonal.
                if (span.outlinePictures) DrawQuads(outlineQuads.Slice(span.start, span.count), 0, 0, oc);
                else
                    for (int dx = -1; dx <= 1; dx++)
                        for (int dy = -1; dy <= 1; dy++)
                            if (dx != 0 || dy != 0) DrawQuads(glyphs, dx * o, dy * o, oc);
            }
            DrawQuads(glyphs, 0, 0, color);
            // At size 28 the line lies 30.8 below the top of the span and is 2 thick; small sizes
            // keep a thickness of at least 1.
            if (f.underline) Raylib.DrawLineEx(new Vector2(span.x, span.y + f.size * 1.1f), new Vector2(span.end, span.y + f.size * 1.1f), MathF.Max(1, f.size / 14), color);
        }
    }

    // One textured quad batch per atlas, in the vertex order of Raylib's own texture drawing.
    private static void DrawQuads(ReadOnlySpan<GlyphRunCache.Quad> glyphs, float ox, float oy, RaylibColor color)
    {
        // 0 means that no batch is open yet.
        uint bound = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly var q = ref glyphs[i];
            // A batch can use one texture only, so a change of atlas closes the open batch and
            // starts another, which needs its colour and normal set again.
            if (q.texture != bound)
            {
                if (bound != 0) Rlgl.End();
                bound = q.texture;
                Rlgl.SetTexture(bound);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Rlgl.Normal3f(0, 0, 1);
            }
            Rlgl.TexCoord2f(q.u0, q.v0);
            Rlgl.Vertex2f(q.x0 + ox, q.y0 + oy);
            Rlgl.TexCoord2f(q.u0, q.v1);
            Rlgl.Vertex2f(q.x0 + ox, q.y1 + oy);
            Rlgl.TexCoord2f(q.u1, q.v1);
            Rlgl.Vertex2f(q.x1 + ox, q.y1 + oy);
            Rlgl.TexCoord2f(q.u1, q.v0);
            Rlgl.Vertex2f(q.x1 + ox, q.y0 + oy);
        }
        // With no glyphs nothing was begun, so there is nothing to end.
        if (bound == 0) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawRun(string text, TextFormat f, float x, float y, float alpha, bool grayed)
    {
        int px = FontLibrary.PixelSize(f.size, _pixelScale);
        string fontName = f.resolvedFont;
        // Runs before any glyph is measured or drawn, with the same font name and pixel size that
        // DrawGlyphs uses.
        _fonts.EnsureText(fontName, px, text);
        var color = Tint(f.color, alpha, grayed);
        if (f.outline > 0)
        {
            var oc = Tint(f.outlineColor, alpha, grayed);
            float o = f.outline;
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                    if (dx != 0 || dy != 0) DrawGlyphs(text, fontName, px, f, x + dx * o, y + dy * o, oc);
        }
        // Drawn after the outline copies to lie on top; its end position sets the length of the
        // underline.
        float end = DrawGlyphs(text, fontName, px, f, x, y, color);
        if (f.underline) Raylib.DrawLineEx(new Vector2(x, y + f.size * 1.1f), new Vector2(end, y + f.size * 1.1f), MathF.Max(1, f.size / 14), color);
    }

    /// <summary>
    /// Draws one line from left to right and returns the pen position after the last character,
    /// letter spacing included. Line breaks are not acted on.
    /// </summary>
    private float DrawGlyphs(string text, string fontName, int px, TextFormat f, float x, float y, RaylibColor color)
    {
        // Advances are measured at px and k brings them back to UI units: size 40 fetched at 20
        // pixels gives k = 2, so an advance of 12 moves the pen by 24.
        float k = f.size / px;
        // Runes rather than chars, so a character stored as a surrogate pair is drawn once and
        // whole.
        foreach (var rune in text.EnumerateRunes())
        {
            float adv = _fonts.Advance(fontName, px, rune.Value, out var font);
            // Spaces and control characters draw nothing but still move the pen.
            if (rune.Value > 32) Raylib.DrawTextCodepoint(font, rune.Value, new Vector2(x, y), f.size, color);
            x += adv * k + f.letterSpacing;
        }
        return x;
    }

    private static class TextField
    {
        public const float GUTTER = GTextField.GUTTER;
    }
}
