using System.Numerics;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>A hit test on a loader's picture that ignores its fully transparent pixels; the picture is taken as drawn unscaled.</summary>
public static class GLoaderBaseHitTest
{
    public static bool HitTest(GLoader? loader, Vector2 posGlobal)
    {
        if (loader == null || !loader.visible) return false;
        var texture = loader.texture;
        if (texture == null) return false;
        var atlas = AtlasOf(texture);
        if (atlas == null) return false;

        var local = loader.GlobalToLocal(posGlobal) - new Vector2(loader.contentRect.x, loader.contentRect.y);
        if (local.X < 0 || local.Y < 0 || local.X >= texture.width || local.Y >= texture.height) return false;

        var region = texture.region ?? new Platform.Maths.Rect(0, 0, atlas.width, atlas.height);
        float u = region.x + local.X, v = region.y + local.Y;
        if (u < region.x || u >= region.x + region.width || v < region.y || v >= region.y + region.height) return false;

        // atlas rows count from the bottom
        var c = atlas.GetPixel((int)u, (int)(atlas.height - v));
        return c.r * c.r + c.g * c.g + c.b * c.b + c.a * c.a >= 1e-10f;
    }

    /// <summary>The readable pixels behind a picture: a live texture, or its image file (read once by the texture).</summary>
    private static Texture2D? AtlasOf(NTexture texture)
    {
        if (texture.nativeTexture is Texture2D live) return live;
        return string.IsNullOrEmpty(texture.file) ? null : texture.atlasPixels;
    }
}
