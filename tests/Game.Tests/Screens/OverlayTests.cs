/*
 * Covers the mask, guide and operate overlays, which are steered through static calls and events
 * while their windows are open. The movable event is recorded as a list and not as a count, so a
 * repeated hold or release shows up as an extra entry: false is a hold, true a release.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

public class OverlayTests : ScreensFixture
{
    private readonly List<bool> _movable = new();

    public OverlayTests() => MsgType.GAME_IDLE_PLAYER_MOVABlE += _movable.Add;

    public override void Dispose()
    {
        // Removal works although this makes a new delegate, because delegates are equal when their
        // target and method are the same.
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= _movable.Add;
        base.Dispose();
    }

    [Fact]
    public void TheMaskHoldsOnceWhileShownWhateverIsRepeated()
    {
        MaskWindow.SetFingerState(true, Vector2.One, Vector2.Zero); // before the overlay: nothing at all
        Open(WindowId.MASK);
        Assert.Empty(_movable); // its hidden start frees nobody

        MaskWindow.SetFingerState(true, Vector2.One, new Vector2(100, 200));
        // The repeated call must raise no second event, so the list still holds a single false.
        MaskWindow.SetFingerState(true, Vector2.One, new Vector2(100, 200));
        Assert.Equal([false], _movable);
        MaskWindow.SetFingerState(false, Vector2.Zero, Vector2.Zero);
        MaskWindow.SetFingerState(false, Vector2.Zero, Vector2.Zero);
        Assert.Equal([false, true], _movable);
    }

    [Fact]
    public void TheFingerFollowsAPointUntilItIsPutAtAFixedPlace()
    {
        // Called before the guide is open, this must log a message and do nothing more.
        GuideWindow.SetFingerState(true, Vector2.One, new Vector2(5, 5));
        Assert.Contains(Logs, l => l.Message.Contains("@GuideWindow the guide overlay is not open"));
        Open(WindowId.GUIDE);
        var point = Point(0, 0, 5);
        // Given a transform, the finger is placed at the point's screen position plus the offset,
        // here 10 to the right, when the next frame runs.
        GuideWindow.SetFingerState(true, new Vector2(2, 2), point, new Vector2(10, 0));
        Host.Step();
        var finger = OpenWindows.Frame<UIGuideFrame>().compFinger;
        Assert.True(finger.visible);
        Assert.Equal(new Vector2(2, 2), finger.scale);
        Assert.Equal(ExtendFunction.WorldToUIPoint(point.position) + new Vector2(10, 0), finger.xy);

        // A fixed position must also drop the followed point; otherwise moving the point below
        // would pull the finger away from (40, 60).
        GuideWindow.SetFingerState(true, Vector2.One, new Vector2(40, 60));
        point.position = new Vector3(3, 0, 9);
        Host.Step();
        Assert.Equal(new Vector2(40, 60), finger.xy);
        Assert.False(finger.touchable);
    }

    [Fact]
    public void TheOperateOverlayHoldsThePlayerShowsTheHandAndFreesHimOnExit()
    {
        Open(WindowId.OPERATE);
        Assert.Equal([false], _movable);
        var hand = OpenWindows.Frame<UIFullscreenexitFrame>().compClick;
        Assert.False(hand.visible);
        // A point shows the hand and null hides it, with no further hold or release in between.
        MsgType.GAME_THIEF_CLICK_GUIDE?.Invoke(Point(0, 0, 3));
        Assert.True(hand.visible);
        MsgType.GAME_THIEF_CLICK_GUIDE?.Invoke(null);
        Assert.False(hand.visible);

        OpenWindows.Frame<UIFullscreenexitFrame>().btnExit.onClick.Call();
        Host.Step();
        Host.Step();
        Assert.False(WindowManager.IsOpened(WindowId.OPERATE));
        Assert.Equal([false, true], _movable);
        Assert.Empty(Errors);
    }

}
