/*
 * Listens to the shared stage for touches and sorts them: those on the UI are only counted, the
 * others cast a ray into the world from the pointer. The listener is added on enable and removed
 * on disable, so it does not outlive its scene.
 */
using ThiefTown.Platform.Engine;
using WorldPhysics = ThiefTown.Platform.Physics.Physics;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Taps into the 3D world on each touch that begins off the UI, as a game's touch handler would.</summary>
public sealed class WorldTapper : Behaviour
{
    public readonly List<string> hits = new();
    public int touchesOnUI;

    protected override void OnEnable() => Stage.inst.onTouchBegin.Add(OnTouchBegin);

    protected override void OnDisable() => Stage.inst.onTouchBegin.Remove(OnTouchBegin);

    private void OnTouchBegin()
    {
        // Leaves a marked entry in the shared call log if the listener is still called after
        // destruction.
        if (IsDestroyed) SceneProbe.Calls.Add("!WorldTapper touched after OnDestroy");
        if (Stage.inst.isTouchOnUI) { touchesOnUI++; return; }
        var camera = Camera.main;
        // A missing camera and a ray that hits nothing are both recorded as "nothing".
        if (camera != null && WorldPhysics.RaycastFromScreen(camera, InputState.mousePosition, out var hit))
            hits.Add(hit.collider.name);
        else hits.Add("nothing");
    }
}
