/*
 * Puts a camera brain on a main camera and checks which virtual camera it picks and how the view
 * cuts, blends and follows. The constructor gives the brain a linear 2 s blend and logs each
 * switch to _switches as text. Tests create cameras with Vcam, change their activity, target or
 * timing, and step the host so that the brain reacts. They then read the brain's transform, active
 * camera or blend.
 */
using System.Numerics;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.CameraRig;

public class CameraRigTests : EngineFixture
{
    private readonly CameraBrain _brain;
    private readonly List<string> _switches = new();

    public CameraRigTests()
    {
        var main = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        main.AddComponent<Camera>();
        _brain = main.AddComponent<CameraBrain>();
        _brain.defaultBlend = new CameraBlendDefinition { ease = Ease.Linear, time = 2f };
        // Entries read incoming<outgoing, as in "view<main", with "none" when there was no camera
        // before.
        _brain.cameraActivated += (incoming, outgoing) => _switches.Add($"{incoming.name}<{(outgoing is null ? "none" : outgoing.name)}");
    }

    /// <summary>
    /// Activity is set before the component is added, so a camera made with active false does not
    /// compete until the test activates its object.
    /// </summary>
    private static VirtualCamera Vcam(string name, Vector3 position, int priority = 10, bool active = true)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.SetActive(active);
        var cam = go.AddComponent<VirtualCamera>();
        cam.priority = priority;
        return cam;
    }

    [Fact]
    public void EverySwitchIsReportedWithIncomingAndOutgoingCamera()
    {
        var main = Vcam("main", Vector3.Zero);
        var view = Vcam("view", new Vector3(10f, 0f, 0f), priority: 20, active: false);
        Host.Step();
        view.gameObject.SetActive(true);
        Host.Step();
        // With the camera of priority 20 gone, the brain falls back to main at 10 and reports that
        // switch too.
        view.gameObject.SetActive(false);
        Host.Step();
        Assert.Equal(new[] { "main<none", "view<main", "main<view" }, _switches);
        Assert.Same(main, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void BlendRunsForItsDurationWithItsEaseAndIsReadableFromTheSwitchReport()
    {
        Vcam("main", Vector3.Zero);
        Host.Step();
        Assert.Null(_brain.ActiveBlend); // the first camera cuts in
        // Starts at -1 so that a report that never came differs from one that saw no blend, which
        // stores 0.
        float durationSeenInReport = -1f;
        _brain.cameraActivated += (_, _) => durationSeenInReport = _brain.ActiveBlend?.duration ?? 0f;

        var view = Vcam("view", new Vector3(10f, 0f, 0f), priority: 20, active: false);
        view.gameObject.SetActive(true);
        Host.Step(0.25f);
        // The blend must already be set when the switch is reported, because handlers read its
        // duration from the brain.
        Assert.Equal(2f, durationSeenInReport);
        // The frame of the switch already counts: 0.25 s of 2 s is an eighth of the way, or 1.25
        // of 10 units.
        Assert.Equal(1.25f, _brain.transform.position.X, 3);

        Host.Step(0.25f);
        Host.Step(0.25f);
        Host.Step(0.25f);
        Assert.Equal(5f, _brain.transform.position.X, 3);
        Host.Step(0.25f);
        Host.Step(0.25f);
        Host.Step(0.25f);
        Host.Step(0.2f);
        // The steps so far add up to 1.95 s, just short of the end, and the next 0.05 s completes
        // the blend.
        Assert.NotNull(_brain.ActiveBlend);
        Host.Step(0.05f);
        Assert.Null(_brain.ActiveBlend);
        Assert.Equal(10f, _brain.transform.position.X, 3);
    }

    [Fact]
    public void ZeroBlendTimeCuts()
    {
        _brain.defaultBlend.time = 0f;
        Vcam("main", Vector3.Zero);
        Host.Step();
        Vcam("view", new Vector3(10f, 0f, 0f), priority: 20);
        Host.Step();
        Assert.Null(_brain.ActiveBlend);
        // The view stands at the new camera on the very frame of the switch.
        Assert.Equal(10f, _brain.transform.position.X, 4);
    }

    [Fact]
    public void EqualPriorityGoesToTheCameraActivatedLast()
    {
        var a = Vcam("a", Vector3.Zero);
        var b = Vcam("b", Vector3.One);
        Host.Step();
        Assert.Same(b, _brain.ActiveVirtualCamera);
        // Switching a off and on makes it the latest activated, which decides between equal
        // priorities.
        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Host.Step();
        Assert.Same(a, _brain.ActiveVirtualCamera);
    }

    [Fact]
    public void FollowKeepsTheOffsetAndDampingLagsBehindThenCatchesUp()
    {
        var target = new GameObject("player").transform;
        var cam = Vcam("main", Vector3.Zero);
        cam.follow = target;
        cam.lookAt = target;
        cam.followOffset = new Vector3(0f, 5f, -5f);
        cam.damping = new Vector3(0.5f);
        Host.Step();
        // The first frame takes the offset position exactly, since damping applies only to later
        // moves.
        Assert.Equal(new Vector3(0f, 5f, -5f), _brain.transform.position);
        Assert.True(Vector3.Dot(_brain.transform.forward, Vector3.Normalize(new Vector3(0f, -5f, 5f))) > 0.999f);

        target.position = new Vector3(10f, 0f, 0f);
        Host.Step(0.1f);
        float x = _brain.transform.position.X;
        // After 0.1 s the view must have left 0 without reaching 10. The wide range leaves the
        // exact damping curve open.
        Assert.InRange(x, 1f, 9f);
        Host.Run(1f);
        Assert.Equal(10f, _brain.transform.position.X, 1);
    }

    [Fact]
    public void PausedTimeHoldsADampedViewWhereItIs()
    {
        var target = new GameObject("player").transform;
        var cam = Vcam("main", Vector3.Zero);
        cam.follow = target;
        cam.followOffset = Vector3.Zero;
        cam.damping = new Vector3(1f);
        Host.Step();
        target.position = new Vector3(10f, 0f, 0f);
        Host.Step(0.1f);
        float lagging = _brain.transform.position.X;

        Time.timeScale = 0f;
        Host.StepFrames(5);
        // Compared exactly: frames without game time must neither creep towards the target nor
        // snap to it.
        Assert.Equal(lagging, _brain.transform.position.X);

        Time.timeScale = 1f;
        Host.Step(0.1f);
        // The lower bound shows that following has resumed, the upper one that the view did not
        // jump to catch up.
        Assert.InRange(_brain.transform.position.X, lagging + 0.1f, 9.9f);
    }

    [Fact]
    public void CullingMaskHidesAndShowsALayerOnTheMainCamera()
    {
        var cam = _brain.OutputCamera!;
        _brain.SetLayerVisible(9, false);
        Assert.False(cam.Culls(9));
        Assert.True(cam.Culls(8));
        _brain.SetLayerVisible(9, true);
        // A mask of -1 has every bit set, so hiding and showing layer 9 must bring back the full
        // mask.
        Assert.Equal(-1, cam.cullingMask);
    }
}
