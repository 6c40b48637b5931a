using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>Small worlds for the character tests: ground, boxes, a walking character, the joystick.</summary>
public abstract class CharacterFixture : EngineFixture
{
    protected const float FRAME = 1f / 60f;

    /// <summary>Sets an editor field (public or [SerializeField]) by name.</summary>
    protected static T Set<T>(T target, string field, object? value) where T : class
    {
        var info = SerializedFields.Find(target.GetType(), field) ?? throw new ArgumentException($"no field {field} on {target.GetType().Name}");
        info.SetValue(target, value);
        return target;
    }

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    protected static BoxCollider Ground(float size = 40f) => Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));

    /// <summary>A 2 m capsule standing at <paramref name="feet"/> with a movement controller.</summary>
    protected static MoveController Walker(Vector3 feet, string name = "walker")
    {
        var go = new GameObject(name);
        var cc = go.AddComponent<CharacterController>();
        cc.radius = 0.4f;
        cc.height = 2f;
        cc.center = new Vector3(0f, 1f, 0f);
        go.transform.position = feet;
        return go.AddComponent<MoveController>();
    }

    protected static Camera MainCamera(float yaw)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        go.transform.rotation = ThiefTown.Platform.Maths.MathUtil.Euler(50f, yaw, 0f);
        return go.AddComponent<Camera>();
    }

    /// <summary>The scene's joystick player with its control.</summary>
    protected static JoystickPlayer Joystick()
    {
        var go = new GameObject("Joystick");
        var control = go.AddComponent<JoystickControl>();
        var player = go.AddComponent<JoystickPlayer>();
        Set(player, "_joystick", control);
        return player;
    }

    /// <summary>Drives <paramref name="walker"/> with a fixed stick for a number of frames.</summary>
    protected void Drive(MoveController walker, float h, float v, int frames, List<bool>? moved = null)
    {
        var driver = walker.GetComponent<StickDriver>() ?? walker.gameObject.AddComponent<StickDriver>();
        driver.walker = walker;
        driver.stick = new Vector2(h, v);
        driver.log = moved;
        Host.StepFrames(frames, FRAME);
        driver.stick = null;
    }

    /// <summary>Advances the game's timers with the frame, as the core object does in a scene.</summary>
    protected static void Timers() => new GameObject("Timers").AddComponent<TimerPump>();

    private sealed class TimerPump : Behaviour
    {
        protected override void Update() => ThiefTown.Game.Core.TimeManager.Update(Time.deltaTime);
    }

    /// <summary>Calls <see cref="MoveController.HandleMove"/> once a frame with a set stick.</summary>
    protected sealed class StickDriver : Behaviour
    {
        public MoveController? walker;
        public Vector2? stick;
        public List<bool>? log;

        protected override void Update()
        {
            if (walker == null || stick is not { } s) return;
            bool moved = walker.HandleMove(s.X, s.Y);
            log?.Add(moved);
        }
    }
}
