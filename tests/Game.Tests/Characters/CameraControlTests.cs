/*
 * Checks how CameraControl queues look targets, blends to them and holds the player meanwhile.
 * Build makes a complete rig of brain, three virtual cameras and control, and the tests then call
 * the static methods and step frames. Which camera is shown is read from its object's active flag,
 * and the holds from the messages collected in _raised. The queue and the blending flag are
 * static, so they are not tied to one rig.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Tests.Characters;

public class CameraControlTests : CharacterFixture
{
    private const float BLEND = 1f;

    /// <summary>
    /// The root is the parent of every object in the rig, so destroying it removes the cameras and
    /// the control together, as a scene change would.
    /// </summary>
    private sealed record Rig(CameraControl control, VirtualCamera main, VirtualCamera switchCam, VirtualCamera temp, GameObject root);

    /// <summary>
    /// Collects the movable messages in order: false holds the player and true frees him. A clean
    /// round therefore leaves exactly false, true.
    /// </summary>
    private readonly List<bool> _raised = new();

    public CameraControlTests()
    {
        Timers();
        MsgType.GAME_IDLE_PLAYER_MOVABlE += _raised.Add;
    }

    private static VirtualCamera Virtual(GameObject root, string name, int priority, bool active)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var cam = go.AddComponent<VirtualCamera>();
        cam.priority = priority;
        go.SetActive(active);
        return cam;
    }

    /// <summary>
    /// The control stays inactive until its four fields are set, so it wakes with them in place.
    /// Two frames then pass before the rig is handed over.
    /// </summary>
    private Rig Build()
    {
        var root = new GameObject("CameraRig");
        var brainGo = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        brainGo.transform.SetParent(root.transform, false);
        brainGo.AddComponent<Camera>();
        var brain = brainGo.AddComponent<CameraBrain>();
        brain.defaultBlend.time = BLEND;
        var main = Virtual(root, "Main", 10, true);
        var switchCam = Virtual(root, "Switch", 20, false);
        var temp = Virtual(root, "Temp", 30, false);
        var controlGo = new GameObject("CameraControl");
        controlGo.transform.SetParent(root.transform, false);
        controlGo.SetActive(false);
        var control = controlGo.AddComponent<CameraControl>();
        Set(control, "_brain", brain);
        Set(control, "_mainCamera", main);
        Set(control, "_switchCamera", switchCam);
        Set(control, "_tempCamera", temp);
        controlGo.SetActive(true);
        Host.StepFrames(2, FRAME);
        return new Rig(control, main, switchCam, temp, root);
    }

    private static Transform Target(string name) => new GameObject(name).transform;

    [Fact]
    public void TheQueueSkipsARepeatOfItsHeadAndShowsAnIndexOnce()
    {
        var a = Target("a");
        var b = Target("b");
        // No rig exists here, so nothing takes targets off the queue and its count can be read
        // directly. A target is skipped only right after itself: a, a counts 1, then b and a again
        // make 3.
        CameraControl.AutoLookTarget(a, -1);
        CameraControl.AutoLookTarget(a, -1);
        Assert.Equal(1, CameraControl.queuedCount);
        CameraControl.AutoLookTarget(b, -1);
        CameraControl.AutoLookTarget(a, -1);
        Assert.Equal(3, CameraControl.queuedCount);

        CameraControl.AutoLookTarget(b, 7);
        // Index 7 was already used for b, so this call is dropped although the target differs. The
        // index -1 carries no such limit.
        CameraControl.AutoLookTarget(a, 7);
        Assert.Equal(4, CameraControl.queuedCount);
    }

    [Fact]
    public void ATargetRoundHoldsThePlayerOnceAndFreesHimBack()
    {
        var rig = Build();
        Assert.True(CameraControl.isInit);
        CameraControl.AutoLookTarget(Target("pad"), -1);
        Host.StepFrames(2, FRAME);
        Assert.True(rig.switchCam.gameObject.activeSelf);
        Assert.Equal(new[] { false }, _raised);

        // Four seconds cover the one-second blend in, the look and the blend back.
        Host.Run(4f, FRAME);
        Assert.False(rig.switchCam.gameObject.activeSelf);
        Assert.False(CameraControl.blending);
        Assert.Equal(new[] { false, true }, _raised);
    }

    [Fact]
    public void ASecondTargetGoesThroughTheTempCameraWithoutASecondHold()
    {
        var rig = Build();
        CameraControl.AutoLookTarget(Target("first"), -1);
        Host.StepFrames(2, FRAME);
        CameraControl.AutoLookTarget(Target("second"), -1);
        // The first target has already left the queue to be shown, so only the second is waiting.
        Assert.Equal(1, CameraControl.queuedCount);

        bool tempShown = false;
        for (int i = 0; i < 360; i++)
        {
            Host.Step(FRAME);
            // The temp camera is active only for part of the round, so it is checked on every
            // frame and not just at the end.
            tempShown |= rig.temp.gameObject.activeSelf;
        }

        Assert.True(tempShown);
        Assert.False(rig.switchCam.gameObject.activeSelf || rig.temp.gameObject.activeSelf);
        Assert.Equal(new[] { false, true }, _raised);
    }

    [Fact]
    public void AManualTargetStaysUntilItIsCleared()
    {
        var rig = Build();
        CameraControl.SetLookTarget(Target("manual"));
        // Five seconds is longer than a whole automatic round takes, yet the manual target must
        // still be shown.
        Host.Run(5f, FRAME);
        Assert.True(rig.switchCam.gameObject.activeSelf);

        CameraControl.SetLookTarget(null);
        Host.Run(3f, FRAME);
        Assert.False(rig.switchCam.gameObject.activeSelf);
        Assert.Equal(new[] { false, true }, _raised);
    }

    [Fact]
    public void AControlDestroyedMidBlendLeavesTheNextSceneFreeToShowTargets()
    {
        var old = Build();
        CameraControl.AutoLookTarget(Target("left behind"), -1);
        Host.StepFrames(3, FRAME);
        // Three frames into a one-second blend the flag is still set. If it outlived the destroyed
        // rig, the next one could be kept from showing its target.
        Assert.True(CameraControl.blending);
        var gone = Target("gone");
        // This target is destroyed while still queued, so the new rig must pass over it and follow
        // "next".
        CameraControl.AutoLookTarget(gone, -1);
        EngineObject.Destroy(old.root);
        EngineObject.Destroy(gone.gameObject);
        Host.StepFrames(2, FRAME);

        var fresh = Build();
        CameraControl.AutoLookTarget(Target("next"), -1);
        Host.StepFrames(2, FRAME);

        Assert.True(fresh.switchCam.gameObject.activeSelf);
        Assert.Equal("next", fresh.switchCam.follow!.name);
    }

    [Fact]
    public void ALayerIsHiddenFromTheMainCameraAndShownAgain()
    {
        Build();
        var camera = Camera.main!;
        // True hides the layer, so Culls answers the opposite of the flag passed in.
        CameraControl.SetCullingMask(9, true);
        Assert.False(camera.Culls(9));
        CameraControl.SetCullingMask(9, false);
        Assert.True(camera.Culls(9));
    }
}
