/*
 * Edits, copies and searches scene transforms through extension methods that keep no state between
 * calls. The one-coordinate setters read a whole vector, replace one component and write the
 * vector back, because the vectors are value types and changing a copy would not move the object.
 * The sync methods copy from the second transform to the first, and SyncGlobal passes its scale
 * step to AglinScale when world size has to match. Searches run through recursive helpers that
 * test a transform before its children, while IsElder climbs the parent chain.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Core;

/// <summary>One-coordinate setters, placement copies and subtree searches on transforms.</summary>
public static class MoxTransformExt
{
    public static void SetX(this Transform t, float x)
    {
        var p = t.position;
        t.position = new Vector3(x, p.Y, p.Z);
    }

    public static void SetZ(this Transform t, float z)
    {
        var p = t.position;
        t.position = new Vector3(p.X, p.Y, z);
    }

    public static void SetLocalX(this Transform t, float x)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(x, p.Y, p.Z);
    }

    public static void SetLocalY(this Transform t, float y)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(p.X, y, p.Z);
    }

    public static void SetLocalZ(this Transform t, float z)
    {
        var p = t.localPosition;
        t.localPosition = new Vector3(p.X, p.Y, z);
    }

    public static void SetLocalScaleY(this Transform t, float y)
    {
        var s = t.localScale;
        t.localScale = new Vector3(s.X, y, s.Z);
    }

    public static void AddY(this Transform t, float y) => t.position += new Vector3(0f, y, 0f);

    /// <summary>Turns about the local vertical; the new angle is the remainder of (current + y) by 360, sign of the dividend kept.</summary>
    public static void AddRotY(this Transform t, float y)
    {
        var e = t.localEulerAngles;
        // 350 + 20 is stored as 10, but 10 - 30 is stored as -20.
        t.localEulerAngles = new Vector3(e.X, (e.Y + y) % 360f, e.Z);
    }

    /// <summary>
    /// Replaces the vertical angle without wrapping it; the other two angles are read back and the
    /// whole rotation is rebuilt from all three.
    /// </summary>
    public static void SetLocalRotY(this Transform t, float y)
    {
        var e = t.localEulerAngles;
        t.localRotation = MathUtil.Euler(e.X, y, e.Z);
    }

    public static void SetLocalRotX(this Transform t, float x)
    {
        var e = t.localEulerAngles;
        t.localRotation = MathUtil.Euler(x, e.Y, e.Z);
    }

    public static void ResetLocal(this Transform self)
    {
        self.localPosition = Vector3.Zero;
        self.localRotation = Quaternion.Identity;
        self.localScale = Vector3.One;
    }

    /// <summary><paramref name="source"/> takes <paramref name="target"/>'s world position, then world rotation.</summary>
    public static void SyncGlobalPosAndFacing(this Transform source, Transform target)
    {
        source.position = target.position;
        source.rotation = target.rotation;
    }

    public static void SyncGlobal(this Transform source, Transform target, bool useLocalScale = true)
    {
        source.position = target.position;
        source.rotation = target.rotation;
        // Copying the local number matches world size only when both parents scale alike: a local
        // 2 under parents scaled 1 and 3 measures 2 and 6.
        if (useLocalScale) source.localScale = target.localScale;
        else AglinScale(source, target);
    }

    /// <summary>Matches world scale by borrowing the target's parent for a moment.</summary>
    internal static void AglinScale(Transform tfObj, Transform tfTgt)
    {
        var parent = tfObj.parent;
        // Under a common parent, equal local scales mean equal world scales, so a plain copy is
        // then enough.
        tfObj.SetParent(tfTgt.parent, true);
        tfObj.localScale = tfTgt.localScale;
        // Returning with true keeps the world size and recomputes the local one: a target of 3
        // under a parent scaled 2 measures 6, which becomes 1.5 under an own parent scaled 4.
        tfObj.SetParent(parent, true);
    }

    /// <summary>
    /// Copies the numbers relative to each parent, so the two coincide in the world only if their
    /// parents do.
    /// </summary>
    public static void SyncLocal(this Transform source, Transform target)
    {
        source.localPosition = target.localPosition;
        source.localRotation = target.localRotation;
        source.localScale = target.localScale;
    }

    /// <summary>The first transform named <paramref name="name"/> in pre-order, the source itself first.</summary>
    public static Transform? Walk2Find(this Transform source, string name) => WalkUntilFind(source, name);

    public static Transform? Walk2Find(this Transform source, Func<Transform, bool> match) => WalkUntilFind(source, match);

    /// <summary>Every match in pre-order; below a match only with <paramref name="searchChildIfMatch"/>.</summary>
    public static List<Transform> Walk2FindAll(this Transform source, Func<Transform, bool> match, bool searchChildIfMatch = false)
    {
        var lstResult = new List<Transform>();
        WalkUntilFindAll(source, match, searchChildIfMatch, lstResult);
        return lstResult;
    }

    /// <summary>True when <paramref name="t"/> is a proper ancestor of <paramref name="s"/>.</summary>
    public static bool IsElder(this Transform s, Transform? t) => CheckElder(s, t);

    /// <summary>Destroys every child's object at the end of the frame, last child first.</summary>
    public static void DestroyChildrens(this Transform t)
    {
        for (int i = t.childCount - 1; i >= 0; i--) EngineObject.Destroy(t.GetChild(i).gameObject);
    }

    public static void DestroyChildrensImmediate(this Transform t)
    {
        // Counting down keeps the remaining indexes valid as children vanish; counting up over A,
        // B, C would remove A, then C, and leave B.
        for (int i = t.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(t.GetChild(i).gameObject);
    }

    internal static Transform? WalkUntilFind(Transform source, string name) =>
        WalkUntilFind(source, t => t.gameObject.name == name);

    internal static Transform? WalkUntilFind(Transform source, Func<Transform, bool> match)
    {
        if (match(source)) return source;
        for (int i = 0; i < source.childCount; i++)
        {
            var found = WalkUntilFind(source.GetChild(i), match);
            // The first hit ends the whole walk, so later siblings are not tested.
            if (found != null) return found;
        }
        return null;
    }

    internal static void WalkUntilFindAll(Transform source, Func<Transform, bool> match, bool searchChildIfMatch, List<Transform> lstResult)
    {
        bool matched = match(source);
        if (matched) lstResult.Add(source);
        // If A and its child B both match, the result is A alone, or A then B when the flag is
        // set; a matching source can therefore be the only result.
        if (matched && !searchChildIfMatch) return;
        for (int i = 0; i < source.childCount; i++) WalkUntilFindAll(source.GetChild(i), match, searchChildIfMatch, lstResult);
    }

    internal static bool CheckElder(Transform s, Transform? t)
    {
        if (t == null) return false;
        // Starting at the parent means a transform is not its own elder.
        for (var p = s.parent; p != null; p = p.parent)
            if (ReferenceEquals(p, t)) return true;
        return false;
    }
}
