using ThiefTown.Game.Core;

namespace ThiefTown.Game.Foundation.Data;

/// <summary>A stealable room, and its auto-room state once won.</summary>
public class RoomData : ProgressData
{
    public bool activated;
    /// <summary>Seconds until an emptied room is refilled; 0 when full.</summary>
    public int roomTime;
    public bool open;
    public bool pick;
    public bool used;
    /// <summary>The auto room's gift has been received.</summary>
    public bool received;
    /// <summary>Goods items taken from the room.</summary>
    public int count;
    public int saleCount;
    /// <summary>Auto-room skill level.</summary>
    public int level = 1;
    /// <summary>Auto-room boxes waiting to be collected.</summary>
    public int quantity = 5;
    /// <summary>Auto-room boxes collected so far.</summary>
    public int amount;
    /// <summary>Progress of the current production period, 0 to 1.</summary>
    public float roundTime;

    [NonSerialized] public DelegateDef.calleeBool2Void? onReceived;
    [NonSerialized] public DelegateDef.calleeInt2Void? onLevelUpdate;
    [NonSerialized] public DelegateDef.calleeInt2Void? onQuantityUpdate;
    [NonSerialized] public DelegateDef.calleeFloat2Void? onRoundTimeUpdate;

    /// <summary>The room's build-pad progress.</summary>
    public ProgressData build = new();
    /// <summary>Indices of the room's goods items that have been taken.</summary>
    public List<int> lstIndex = new();
    /// <summary>Progress of child rooms by index.</summary>
    public Dictionary<int, ProgressData> dicChildRoom = new();

    // The setters raise their events and leave the save request to the caller.
    public void SetReceived(bool value)
    {
        received = value;
        onReceived?.Invoke(received);
    }

    public void SetLevel(int value)
    {
        level = value;
        onLevelUpdate?.Invoke(level);
    }

    public void SetQuantity(int value)
    {
        quantity = value;
        onQuantityUpdate?.Invoke(quantity);
    }

    public void SetRoundTime(float value)
    {
        roundTime = value;
        onRoundTimeUpdate?.Invoke(roundTime);
    }
}
