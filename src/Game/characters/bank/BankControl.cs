using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>The bank scene's builder: instantiates the chosen bank's room template under itself.</summary>
public class BankControl : Behaviour
{
    public const string ROOM_PATH = "Prefabs\\Bank\\";

    private static BankControl? _inst;
    private BankRoom? _curBankRoom;

    static BankControl() => EngineRuntime.AddResetHook(() => _inst = null);

    public static BankControl? inst => _inst;

    public BankRoom? curBankRoom => _curBankRoom;

    protected override void Awake() => _inst = this;

    protected override void Start() => _inst = this;

    protected override void OnDestroy()
    {
        if (_inst == this) _inst = null;
    }

    /// <summary>Builds the room of a bank; false (and nothing built) when its template does not load.</summary>
    public bool InitRoom(int roomId, string roomName)
    {
        BankRoom? template = null;
        AssetManager.LoadResource<GameObject>(ROOM_PATH + roomName, prefab =>
        {
            if (prefab != null) template = prefab.GetComponent<BankRoom>();
        }, false);
        if (template == null)
        {
            Log.Error($"@BankControl the room of bank {roomId} (\"{roomName}\") did not load");
            return false;
        }
        var room = Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, transform);
        _curBankRoom = room;
        room.Init(roomId);
        return true;
    }
}
