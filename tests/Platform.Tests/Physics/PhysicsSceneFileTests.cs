/*
 * Loads a scene written as JSON and checks that its physics, navigation and camera components work
 * together, not merely that they are created. The test writes the file, loads it by name and steps
 * once to surface errors. It then runs the simulation in stages: the crate settles, the walker
 * crosses the yard, and the camera is compared with the crate. The order matters, since the camera
 * check relies on the crate being at rest.
 */
using System.Numerics;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Platform.Tests.Physics;

/// <summary>The physics, navigation and camera components as a scene file sets them.</summary>
public class PhysicsSceneFileTests : ContentFixture
{
    [Fact]
    public void SceneFileBuildsCollidersBodiesNavigationAndCamerasThatWork()
    {
        // Commas after the last entries are part of the input, so the loader has to accept them.
        WriteContent("Scenes/Yard.json", """
            {
              "objects": [
                { "name": "Ground", "transform": { "position": [0, -0.5, 0] },
                  "components": [ { "type": "BoxCollider", "fields": { "size": [20, 1, 20] } } ] },
                { "name": "Zone", "components": [ { "type": "SphereCollider", "fields": { "isTrigger": true, "radius": 1 } } ] },
                { "name": "Crate", "transform": { "position": [0, 3, 0] },
                  "components": [ { "type": "BoxCollider", "fields": { "size": [0.5, 0.5, 0.5] } }, { "type": "Rigidbody", "fields": { "mass": 2 } } ] },
                { "name": "Off", "components": [ { "type": "BoxCollider", "fields": { "_enabled": false } } ] },
                { "name": "Nav", "components": [ { "type": "Pathfinder", "fields": { "size": [20, 20], "cellSize": 0.5 } } ] },
                { "name": "Walker", "transform": { "position": [-5, 0, -5] },
                  "components": [ { "type": "NavAgent", "fields": { "maxSpeed": 5 } } ] },
                { "name": "Main Camera", "tag": "MainCamera",
                  "components": [ { "type": "Camera" }, { "type": "CameraBrain", "fields": { "defaultBlend": { "ease": "Linear", "time": 0.5 } } } ] },
                { "name": "Follow", "components": [ { "type": "VirtualCamera",
                    "fields": { "priority": 5, "follow": { "ref": "Crate" }, "followOffset": [0, 4, -4], "damping": [0, 0, 0] } } ] },
                { "name": "Guard", "components": [ { "type": "WaypointPath", "fields": { "points": [[0, 0, 0], [4, 0, 0]], "curved": false } } ] },
              ],
            }
            """);
        Assert.True(SceneManager.LoadScene("Yard"));
        Host.Step();
        Assert.Empty(Errors);

        var crate = GameObject.Find("Crate")!.GetComponent<Rigidbody>()!;
        // The file's _enabled value must take effect during loading, leaving this box
        // unregistered.
        Assert.False(GameObject.Find("Off")!.GetComponent<BoxCollider>()!.IsRegistered);
        // The crate falls through the trigger sphere around the origin and rests at half its 0.5
        // size above the ground's surface at 0.
        Host.Run(2f);
        Assert.Equal(0.25f, crate.position.Y, 2);

        var walker = GameObject.Find("Walker")!.GetComponent<NavAgent>()!;
        walker.destination = new Vector3(5f, 0f, 5f);
        // The straight line is about 14.1 m, or 2.8 s at 5 m/s, which leaves over a second to
        // spare.
        Host.Run(4f);
        Assert.True(walker.reachedDestination);

        var brain = GameObject.Find("Main Camera")!.GetComponent<CameraBrain>()!;
        // With zero damping the camera has no lag, so it must be exactly at the follow offset from
        // the crate.
        Assert.Equal(crate.position + new Vector3(0f, 4f, -4f), brain.transform.position);
        Assert.Equal(4f, GameObject.Find("Guard")!.GetComponent<WaypointPath>()!.length, 4);
    }
}
