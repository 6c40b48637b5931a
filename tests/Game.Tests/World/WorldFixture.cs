using System.Numerics;
using System.Reflection;
using ThiefTown.Game.Characters;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>
/// Small stepped worlds on the manual clock: ground, camera, the registry and spawn table, the real
/// joystick and thief, and the town's own templates.
/// </summary>
public abstract class WorldFixture : EngineFixture
{
    protected const float FRAME = 1f / 60f;

    /// <summary>Builds an object inactive, so its fields are set before it wakes.</summary>
    protected static GameObject Inactive(string name, Vector3 position = default, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go;
    }

    protected static T With<T>(T target, string field, object? value) where T : class
    {
        Fields.Set(target, field, value);
        return target;
    }

    /// <summary>Sets whether the joystick moved the player this frame, as the heaps and sensors read it.</summary>
    protected static void SetMoving(bool moving) =>
        typeof(JoystickPlayer).GetProperty(nameof(JoystickPlayer.moving), BindingFlags.Public | BindingFlags.Static)!.SetValue(null, moving);

    protected static void Ground()
    {
        var go = new GameObject("ground");
        go.transform.position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().size = new Vector3(80f, 1f, 80f);
        new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
    }

    /// <summary>The registry with its colliders (0 the thief, 1 the clerk) and a spawn table of <paramref name="templates"/>.</summary>
    protected static void Registry(Collider? thief, Collider? clerk = null, params string[] templates)
    {
        var go = Inactive("Registry");
        var colliders = new List<Collider>();
        if (thief != null) colliders.Add(thief);
        if (clerk != null) colliders.Add(clerk);
        With(go.AddComponent<SceneReference>(), "_lstColliders", colliders);
        With(go.AddComponent<SpawnTable>(), "_lstObjects", templates.Select(t => Resources.Load<GameObject>(t)!).ToList());
        go.SetActive(true);
    }

    protected static CharacterController Character(string name, Vector3 feet)
    {
        var go = Inactive(name, feet);
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.4f;
        cc.height = 1.8f;
        cc.center = new Vector3(0f, 0.9f, 0f);
        go.AddComponent<MoveController>();
        return cc;
    }

    /// <summary>The real thief: a cargo stack of <paramref name="capacity"/> on his back and an empty goods stack.</summary>
    protected static ThiefPlayer Thief(Vector3 feet, int capacity = 3)
    {
        var cc = Character("Thief", feet);
        var go = cc.gameObject;
        var back = new GameObject("Back");
        back.transform.SetParent(go.transform, false);
        back.transform.localPosition = new Vector3(0f, 1f, -0.55f);
        var stack = With(back.AddComponent<VolumeStorage>(), "_capacity", capacity);
        var hands = new GameObject("Hands");
        hands.transform.SetParent(go.transform, false);
        var goods = With(With(hands.AddComponent<GoodsStorage>(), "_capacity", 5), "_type", ThiefTown.Game.World.GoodsType.All);
        var thief = go.AddComponent<ThiefPlayer>();
        With(thief, "_volumeStorage", stack);
        With(thief, "_goodStorage", goods);
        With(thief, "_controller", go.GetComponent<MoveController>());
        return thief;
    }

    /// <summary>The joystick driving <paramref name="controller"/>, steered by the keys.</summary>
    protected static void Joystick(MoveController controller)
    {
        var go = Inactive("Joystick");
        var control = go.AddComponent<JoystickControl>();
        With(go.AddComponent<JoystickPlayer>(), "_joystick", control);
        go.SetActive(true);
        JoystickPlayer.SwitchController(controller);
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/>, then lets it go.</summary>
    protected void Hold(KeyCode key, float seconds)
    {
        InputState.FeedKey(key, true);
        Host.Run(seconds, FRAME);
        InputState.FeedKey(key, false);
        Host.Step(FRAME);
    }

    protected void Wait(float seconds) => Host.Run(seconds, FRAME);

    public override void Dispose()
    {
        foreach (KeyCode key in Enum.GetValues<KeyCode>()) InputState.FeedKey(key, false);
        base.Dispose();
    }
}
