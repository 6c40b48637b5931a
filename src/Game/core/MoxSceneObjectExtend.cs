using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

public static class MoxSceneObjectExtend
{
    /// <summary>Puts the object and its whole subtree on <paramref name="layer"/>, depth first.</summary>
    public static void SetLayerIncludeChildren(this GameObject go, int layer)
    {
        go.layer = layer;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetLayerIncludeChildren(layer);
    }
}
