/*
 * Makes one chosen engine call fail: each override passes its own name to Maybe, which throws when
 * it equals ThrowIn. Start also begins a coroutine that does the same under the name "Coroutine".
 * The name goes into the message, so a test can tell which call a logged error came from.
 */
using System.Collections;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Throws from the one engine call named by <see cref="ThrowIn"/> (set before the scene loads).</summary>
public sealed class FaultyBehaviour : Behaviour
{
    /// <summary>
    /// Static because the scene load creates the behaviour, which leaves a test no instance to set
    /// beforehand.
    /// </summary>
    public static string ThrowIn = "";

    protected override void Awake() => Maybe(nameof(Awake));
    protected override void OnEnable() => Maybe(nameof(OnEnable));

    protected override void Start()
    {
        // When this throws, the coroutine is never started.
        Maybe(nameof(Start));
        StartCoroutine(Routine());
    }

    protected override void FixedUpdate() => Maybe(nameof(FixedUpdate));
    protected override void Update() => Maybe(nameof(Update));
    protected override void LateUpdate() => Maybe(nameof(LateUpdate));
    protected override void OnDisable() => Maybe(nameof(OnDisable));
    protected override void OnDestroy() => Maybe(nameof(OnDestroy));
    protected override void OnApplicationQuit() => Maybe(nameof(OnApplicationQuit));
    protected override void OnTriggerEnter(Collider other) => Maybe(nameof(OnTriggerEnter));
    protected override void OnTriggerStay(Collider other) => Maybe(nameof(OnTriggerStay));
    protected override void OnTriggerExit(Collider other) => Maybe(nameof(OnTriggerExit));

    private IEnumerator Routine()
    {
        while (true)
        {
            // Waiting first puts the throw in a later resume, outside Start. The exception ends
            // the iterator, so it is thrown once per routine.
            yield return null;
            Maybe("Coroutine");
        }
    }

    private static void Maybe(string call)
    {
        if (call == ThrowIn) throw new InvalidOperationException($"thrown in {call}");
    }
}
