using System.Numerics;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;

namespace ThiefTown.Game.Characters;

/// <summary>A hired AI thief working for one unloading area (minimal form; its owner replaces it).</summary>
public class ThiefPorter : BasePorter
{
    /// <summary>Its own waiting point near the booth.</summary>
    public Vector3 _boothPoint;
    /// <summary>The room whose heaps it empties.</summary>
    public StealableRoom? _room;
    /// <summary>The area it works for.</summary>
    public UnloadArea? _unload;

    public void Init(Vector3 boothPoint, StealableRoom? room, UnloadArea? unload)
    {
        _boothPoint = boothPoint;
        _room = room;
        _unload = unload;
    }
}
