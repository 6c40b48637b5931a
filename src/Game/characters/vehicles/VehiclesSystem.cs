using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Holds the vehicle models, attaches the chosen one under a rider and counts the vehicle time down
/// once a second while it is ridden. Entry 0 is on foot, entry 1 the vehicle. The time
/// <see cref="UNLIMITED"/> never counts down.
/// </summary>
public class VehiclesSystem : Behaviour
{
    public const int UNLIMITED = int.MaxValue;
    private const float TICK = 1f;

    [SerializeField] private List<VehiclesConfig> _lstConfig = new();

    private bool _pause;
    private int _index;
    private VehiclesConfig? _current;

    private static VehiclesSystem? _inst;

    public static VehiclesSystem? inst => _inst;

    /// <summary>The entry in use: 0 on foot, 1 riding.</summary>
    public int index => _index;

    public static void SwitchVehicles(int index, Transform? parent)
    {
        var system = _inst;
        if (system == null || parent == null) return;
        if (index < 0 || index >= system._lstConfig.Count) return;
        system._index = index;
        system._current?.SetActive(false, system.transform);
        system._current = system._lstConfig[index];
        system._current.SetActive(true, parent);
    }

    /// <summary>Writes the vehicle time: <paramref name="time"/>, or unlimited for 0.</summary>
    public static void UnlimitTime(int time)
    {
        if (_inst == null) return;
        GameModel.vehiclesTime = time == 0 ? UNLIMITED : time;
    }

    public static bool IsUnlimitTime() => GameModel.vehiclesTime == UNLIMITED;

    protected override void Awake()
    {
        _inst = this;
        TimeManager.Add(TICK, Countdown, true, this);
    }

    protected override void OnApplicationPause(bool paused) => _pause = paused;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
        TimeManager.Remove(this);
    }

    private void Countdown()
    {
        if (_pause || _index == 0 || IsUnlimitTime()) return;
        var model = _current?.model;
        if (model == null || !model.activeInHierarchy) return;
        int time = GameModel.vehiclesTime;
        if (time <= 0) SwitchVehicles(0, transform);
        else GameModel.vehiclesTime = time - 1;
    }
}
