using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>
/// Records its lifecycle and trigger calls as "Object.Call"; a call after OnDestroy is recorded
/// with a leading "!" so a test can see it. Per-frame calls are counted, not recorded.
/// </summary>
public sealed class SceneProbe : Behaviour
{
    public static readonly List<string> Calls = new();

    private bool _destroyed;

    public int updates;
    public int fixedUpdates;
    public int stays;

    protected override void Awake() => Record("Awake");
    protected override void OnEnable() => Record("OnEnable");
    protected override void Start() => Record("Start");
    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy()
    {
        Record("OnDestroy");
        _destroyed = true;
    }

    protected override void FixedUpdate()
    {
        Check("FixedUpdate");
        fixedUpdates++;
    }

    protected override void Update()
    {
        Check("Update");
        updates++;
    }

    protected override void OnTriggerEnter(Collider other) => Record($"Enter({other.name})");

    protected override void OnTriggerStay(Collider other)
    {
        Check("Stay");
        stays++;
    }

    protected override void OnTriggerExit(Collider other) => Record($"Exit({other.name})");

    protected override void OnApplicationQuit() => Record("Quit");

    private void Record(string call)
    {
        Check(call);
        Calls.Add($"{name}.{call}");
    }

    private void Check(string call)
    {
        if (_destroyed) Calls.Add($"!{name}.{call} after OnDestroy");
    }
}
