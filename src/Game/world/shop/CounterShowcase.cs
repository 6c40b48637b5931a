using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// A developer's look at the shop side, placed beside the start-up object in a showcase scene (never in
/// the shipped road): once the town is up it builds the Household room, puts the clerk in the crate yard
/// with a load of Household crates, then at the room's deposit spot, then behind the first counter while
/// customers shop and pay, and finally hires the first cashier and steps away.
/// </summary>
public sealed class CounterShowcase : Behaviour
{
    public int crates = 6;
    /// <summary>Where the clerk stands, in turn: the yard, the room's deposit spot, behind the first counter, aside.</summary>
    public Vector3 yardView = new(-4.4f, 0f, -5f);
    public Vector3 roomView = new(-3.5f, 0f, -11f);
    public Vector3 counterView = new(-2.5f, 0f, -12.8f);
    public Vector3 asideView = new(0.5f, 0f, -11.5f);
    /// <summary>Seconds of game time after the start of each stand.</summary>
    public float roomAfter = 4f;
    public float counterAfter = 10f;
    public float hireAfter = 40f;

    private bool _done;
    private Transform? _point;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void OnDestroy() => TimeManager.Remove(this);

    protected override void Update()
    {
        if (_done || !WindowManager.IsOpened(WindowId.GAMING) || GameModel.GetExhibit(ProtableType.Household) is not { } room) return;
        _done = true;
        if (room.stage == 0) room.SetProgress(1f);
        _point = new GameObject("ShowcasePoint").transform;
        Stand(yardView);
        UnloadZone.AddToUnload(ProtableType.Household, crates);
        TimeManager.Add(roomAfter, () => Stand(roomView), false, this);
        TimeManager.Add(counterAfter, () => Stand(counterView), false, this);
        TimeManager.Add(hireAfter, () =>
        {
            SalesCenter.EmployCashier();
            Stand(asideView);
        }, false, this);
    }

    /// <summary>The clerk, switched in if need be, stands at <paramref name="at"/> facing north.</summary>
    private void Stand(Vector3 at)
    {
        if (_point == null) return;
        _point.position = at;
        SwitchTrigger.SwicthPlayer(AreaType.Sale, _point);
    }
}
