using System.Numerics;
using ThiefTown.Game.World;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The state of the town scene, with a record per facility.</summary>
public class SceneData
{
    /// <summary>x: seconds spent with the scene "Game" loaded; y: the x at which the current analytics play period started.</summary>
    public Vector2Int idleTime;
    /// <summary>True while the skill window is shown.</summary>
    public bool displaySkill;
    /// <summary>Seconds of vehicle ride left; a new record starts unlimited (the largest int).</summary>
    public int vehiclesTime = int.MaxValue;
    /// <summary>The collect-mode tap hint has been shown.</summary>
    public bool clickGuide;
    /// <summary>The goods stage of the town, reported as the game stage.</summary>
    public ProtableType currentType = ProtableType.Household;
    /// <summary>Goods category the thief holds.</summary>
    public ProtableType gripType = ProtableType.None;
    /// <summary>Skill levels of the thief: x movement, y strength.</summary>
    public Vector2Int skill;
    public AreaType areaType = AreaType.None;
    /// <summary>Where a switched-in character is placed.</summary>
    public Vector3 birthPoint;
    /// <summary>Read as the skill window's point index.</summary>
    public int parkIndex = -1;
    public LorryData lorry = new();
    public CashierData cashier = new();
    public PorterData porter = new();
    public SyrupData syrup = new();
    /// <summary>Names of the cargo items the thief carries; the carried stack is rebuilt from them on load.</summary>
    public List<string> lstTransport = new();
    /// <summary>Names of the carried cargo items an unloading area has already paid for.</summary>
    public List<string> lstPaidTransport = new();
    public Dictionary<ProtableType, ExhibitData> dicExhibits = new();
    /// <summary>Crates waiting per goods category in the crate zone.</summary>
    public Dictionary<ProtableType, int> dicUnload = new();
    /// <summary>Goods carried by the thief per goods type.</summary>
    public Dictionary<GoodsType, int> dicKnapsack = new();
    public Dictionary<int, RoomData> dicRooms = new();
    public Dictionary<int, UnloadData> dicUnloadData = new();
    public Dictionary<int, ConveyorBeltData> dicConveyorBeltData = new();
    public Dictionary<int, StoreData> dicStoreData = new();
    /// <summary>Crates the clerk carries per category; none in a record saved before the clerk kept them.</summary>
    public Dictionary<ProtableType, int>? dicClerk;
}
