using ThiefTown.Game.World.Items;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Rooms;

/// <summary>A part of a room's furnishing, made from a template and placed inside the room when it is created.</summary>
public class ChildRoom : Behaviour
{
    [SerializeField] protected Transform? _heapRoot;

    /// <summary>Adds every heap on an active object below the heap root (the root included) to <paramref name="room"/>.</summary>
    public virtual void AddToParent(StealableRoom? room)
    {
        if (room == null) return;
        var root = _heapRoot != null ? _heapRoot : transform;
        foreach (var heap in root.GetComponentsInChildren<FreightHeap>()) room.AddToHeaps(heap);
    }

    /// <summary>A derived child room shows or hides its own information here.</summary>
    public virtual void DisplayInfo(bool enable) { }

    /// <summary>Every freight item on an active object of the child room or below it, depth first.</summary>
    public List<FreightItem> GetListItem() => new(GetComponentsInChildren<FreightItem>());
}
