/*
 * Walks a thief and a clerk through a gate at the origin and checks which of them is active and
 * what GameModel, camera and joystick then hold. World() builds the scene from inactive objects,
 * wires it, subscribes to the static SwitchTrigger.onSwitch and runs one frame; tests then move
 * the active character with held keys. Saved GameModel values have to be set before World(),
 * because the starting side is settled by the time it returns.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World;

public class GateTests : WorldFixture
{
    private CharacterController _thief = null!;
    private CharacterController _clerk = null!;
    private VirtualCamera _camera = null!;
    private readonly List<string> _switched = new();
    /// <summary>
    /// Both positions at the moment of a switch, read inside the callback because the active
    /// character walks on afterwards.
    /// </summary>
    private readonly List<(Vector3 thief, Vector3 clerk)> _at = new();

    private void World()
    {
        Ground();
        _thief = Character("Thief", new Vector3(0f, 0f, 2f));
        _clerk = Character("Clerk", new Vector3(0f, 0f, -6f));
        var registry = Inactive("Registry");
        With(registry.AddComponent<SceneReference>(), "_lstColliders", new List<Collider> { _thief, _clerk });
        var cameraGo = new GameObject("PlayCamera");
        _camera = cameraGo.AddComponent<VirtualCamera>();
        With(registry.GetComponent<SceneReference>()!, "_lstCameras", new List<VirtualCamera> { _camera });
        registry.SetActive(true);
        var gate = Inactive("Gate");
        var box = gate.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // With its centre at the origin the zone spans z -0.5 to 0.5, between the thief's start at
        // z 2 and the clerk's at z -6.
        box.size = new Vector3(6f, 2f, 1f);
        box.center = new Vector3(0f, 1f, 0f);
        var zone = gate.AddComponent<MutualTrigger>();
        With(gate.AddComponent<SwitchTrigger>(), "_trigger", zone);
        _thief.gameObject.SetActive(true);
        _clerk.gameObject.SetActive(true);
        gate.SetActive(true);
        Joystick(_thief.GetComponent<MoveController>()!);
        SwitchTrigger.onSwitch += c =>
        {
            _switched.Add(c.name);
            _at.Add((_thief.transform.position, _clerk.transform.position));
        };
        Host.Step();
    }

    private string Active => _thief.gameObject.activeSelf ? (_clerk.gameObject.activeSelf ? "both" : "thief") : _clerk.gameObject.activeSelf ? "clerk" : "none";

    [Fact]
    public void AFreshGameStartsAsTheThiefAndSavesItsStart()
    {
        World();
        Assert.Equal("thief", Active);
        Assert.Equal(AreaType.Stealing, GameModel.areaType);
        Assert.Equal(new Vector3(0f, 0f, 2f), GameModel.birthPoint);
        Assert.Same(_thief.transform, SwitchTrigger.player);
        Assert.Same(_thief.GetComponent<MoveController>(), JoystickPlayer.controller);
    }

    [Fact]
    public void CrossingTheGateSwapsTheCharactersOnTheSpotBothWays()
    {
        World();
        // Drops whatever the start recorded, so that index 0 below is the first crossing.
        _switched.Clear();
        _at.Clear();
        Hold(KeyCode.S, 0.8f);
        Assert.Equal("clerk", Active);
        Assert.Equal(AreaType.Sale, GameModel.areaType);
        Assert.InRange(_at[0].clerk.Z, -1.2f, -0.4f);
        // The clerk takes over exactly where the thief stood, not at his own start at z -6.
        Assert.Equal(_at[0].thief, _at[0].clerk);
        Assert.Same(_clerk.transform, _camera.follow);
        Assert.Same(_clerk.GetComponent<MoveController>(), JoystickPlayer.controller);
        Assert.Equal(new[] { "Clerk" }, _switched);

        // Goes further south before turning, so the way back is a crossing from beyond the gate.
        Hold(KeyCode.S, 0.4f);
        Hold(KeyCode.W, 1.2f);
        Assert.Equal("thief", Active);
        Assert.Equal(AreaType.Stealing, GameModel.areaType);
        Assert.True(_thief.transform.position.Z > 0.4f);
        Assert.Equal(new[] { "Clerk", "Thief" }, _switched);
    }

    [Fact]
    public void TurningBackInsideTheGateSwitchesNothing()
    {
        World();
        // Starts just north of the zone's edge at z 0.5: the short hold takes the thief in, the
        // longer one brings him out on the same side.
        _thief.transform.position = new Vector3(0f, 0f, 1.2f);
        Host.Step();
        Hold(KeyCode.S, 0.25f);
        Hold(KeyCode.W, 0.6f);
        Assert.Equal("thief", Active);
        Assert.Equal(AreaType.Stealing, GameModel.areaType);
    }

    /// <summary>The saved birth point is the thief's start: the clerk starts on his own side of the gate, where the scene puts him.</summary>
    [Fact]
    public void ARestartOnTheShopSidePutsTheClerkAtHisOwnStartBeyondTheGate()
    {
        // The saved x of 3 differs from both characters' places, so a clerk put at the birth point
        // would fail the distance check below.
        GameModel.areaType = AreaType.Sale;
        GameModel.birthPoint = new Vector3(3f, 0f, 2f);
        World();
        Assert.Equal("clerk", Active);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -6f), _clerk.transform.position) < 1e-3f, $"the clerk starts at {_clerk.transform.position}");
        Assert.Same(_clerk.transform, SwitchTrigger.player);

        Hold(KeyCode.W, 2.5f);
        Assert.Equal("thief", Active);
        Assert.True(_thief.transform.position.Z > 0.4f, "walking north through the gate the clerk becomes the thief beyond it");
    }
}
