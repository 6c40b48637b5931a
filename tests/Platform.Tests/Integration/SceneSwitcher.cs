/*
 * Asks for the Town scene once, from the place named by From. Start prepares the coroutine and
 * tween cases, the per-frame calls go through SwitchOnKey, and all of them end in Switch, which a
 * test can also call itself. The trigger and tween cases need no key.
 */
using System.Collections;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Loads <see cref="TARGET"/> from the engine call named by <see cref="From"/>, once the E key is held.</summary>
public sealed class SceneSwitcher : Behaviour
{
    public const string TARGET = "Town";

    /// <summary>
    /// Static so that a test can set it before the scene creates the behaviour; Start reads it
    /// once.
    /// </summary>
    public static string From = "";

    private bool _armed;

    protected override void Start()
    {
        if (From == "Coroutine") StartCoroutine(LoadWhenAsked());
        if (From == "Tween") Tween.DelayedCall(0.1f, Switch).SetTarget(this);
    }

    protected override void FixedUpdate() => SwitchOnKey("FixedUpdate");
    protected override void Update() => SwitchOnKey("Update");
    protected override void LateUpdate() => SwitchOnKey("LateUpdate");

    protected override void OnTriggerEnter(Collider other)
    {
        if (From == "OnTriggerEnter") Switch();
    }

    private void SwitchOnKey(string call)
    {
        if (From == call && InputState.GetKey(KeyCode.E)) Switch();
    }

    private IEnumerator LoadWhenAsked()
    {
        yield return new WaitUntil(() => InputState.GetKey(KeyCode.E));
        Switch();
    }

    public void Switch()
    {
        // The key stays held over several frames, so later calls must not ask for the scene again.
        // The flag is set before LoadScene, which also covers a call made during the load.
        if (_armed) return;
        _armed = true;
        SceneManager.LoadScene(TARGET);
    }
}
