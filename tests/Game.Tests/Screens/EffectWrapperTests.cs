/*
 * Checks the wrappers that show a game object inside the UI. Play puts a scaled copy of the
 * template on display and, given a duration, ends it by itself; Stop and Dispose end it early. The
 * tests run the host to just before and just after the expected end and look at the callback
 * count, the visibility and whether the copy still exists.
 */
using System.Numerics;
using ThiefTown.Game.UI.Gears;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Screens;

public class EffectWrapperTests : ScreensFixture
{
    private readonly GameObject _template;
    private int _ends;

    public EffectWrapperTests()
    {
        // The package and its bindings must be registered before a wrapper can be created from
        // them.
        UIPackage.AddPackage("UI/Gears");
        GearsBinder.BindAll();
        _template = new GameObject("Burst");
    }

    private UIPrefabEffectWrapper Wrapper(float width = 100, float height = 100)
    {
        var wrapper = UIPrefabEffectWrapper.CreateInstance()!;
        wrapper.SetSize(width, height);
        GRoot.inst.AddChild(wrapper);
        return wrapper;
    }

    private void OnEnd() => _ends++;

    /// <summary>
    /// Each axis is 100 times the wrapper's size over the standard size, and z follows x: 50 by 100
    /// against 100 by 50 gives 50, 200, 50. A standard size of zero means no ratio, so the scale
    /// stays 100.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 0f, 0f, 100f, 100f, 100f)]
    [InlineData(200f, 100f, 100f, 100f, 200f, 100f, 200f)]
    [InlineData(50f, 100f, 100f, 50f, 50f, 200f, 50f)]
    public void TheCopyIsScaledToTheUi(float width, float height, float standX, float standY, float x, float y, float z)
    {
        var wrapper = Wrapper(width, height);
        wrapper.Play(_template, null, -1f, new Vector2(standX, standY), true);
        var copy = wrapper.FetchNativeObject()!;
        Assert.NotSame(_template, copy);
        Assert.Equal(new Vector3(x, y, z), copy.transform.localScale);
        Assert.NotNull(wrapper.gpHolder.nativeObject);
    }

    [Fact]
    public void ATimedPlayEndsByItselfAndCallsBackOnce()
    {
        var wrapper = Wrapper();
        wrapper.Play(_template, OnEnd, 3f, Vector2.Zero, true);
        var copy = wrapper.FetchNativeObject()!;
        Host.Run(2.9f);
        Assert.True(wrapper.visible);
        Assert.Equal(0, _ends);
        Host.Run(0.3f);
        Assert.Equal(1, _ends);
        Assert.False(wrapper.visible);
        // A destroyed engine object compares equal to null although the reference remains, so
        // Assert.Null, which looks at the reference, would not do here.
        Assert.True(copy == null);
        Host.Run(5f);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void AnUntimedPlayRunsUntilStoppedAndStopWithoutHideKeepsTheComponent()
    {
        var wrapper = Wrapper();
        wrapper.Play(_template);
        var copy = wrapper.FetchNativeObject()!;
        Host.Run(10f);
        Assert.True(copy != null);
        wrapper.Stop(false);
        // The copy is destroyed only as the frame advances, hence the step before the check.
        Host.Step();
        Assert.True(copy == null);
        Assert.True(wrapper.visible);
        Assert.Null(wrapper.FetchNativeObject());
    }

    [Fact]
    public void AReplacedPlayEndsAtItsOwnTimeOnly()
    {
        var wrapper = Wrapper();
        wrapper.Play(_template, OnEnd, 3f, Vector2.Zero, true);
        Host.Run(1f);
        wrapper.Play(_template, OnEnd, 3f, Vector2.Zero, true);
        // Now at 3.5 s: the first play would have ended at 3 s, the second ends at 4 s. The run to
        // 4.2 s brings a single callback, so the replaced play never reports an end.
        Host.Run(2.5f);
        Assert.Equal(0, _ends);
        Assert.True(wrapper.visible);
        Host.Run(0.7f);
        Assert.Equal(1, _ends);
        Assert.False(wrapper.visible);
    }

    [Fact]
    public void DisposeCancelsThePendingEndAndDestroysTheCopy()
    {
        var wrapper = Wrapper();
        wrapper.Play(_template, OnEnd, 1f, Vector2.Zero, true);
        var copy = wrapper.FetchNativeObject()!;
        wrapper.Dispose();
        // Runs past the 1 s duration, since a pending end would only show up then.
        Host.Run(2f);
        Assert.Equal(0, _ends);
        Assert.True(copy == null);
    }

    [Fact]
    public void ANativeObjectIsShownItselfAndDestroyedByStop()
    {
        var wrapper = Wrapper();
        var own = new GameObject("Own");
        wrapper.ShowNativeObj(own, Vector2.Zero, true);
        // No copy is made here: the wrapper takes over the object itself, and Stop destroys it.
        Assert.Same(own, wrapper.FetchNativeObject());
        wrapper.Stop(true);
        Host.Step();
        Assert.True(own == null);
        Assert.False(wrapper.visible);
    }

    [Fact]
    public void AWindowTopEffectRemovesItselfWhenDone()
    {
        var win = new GComponent();
        win.SetSize(540, 960);
        GRoot.inst.AddChild(win);
        // Without a window there is nothing to attach to, and the call must pass quietly; the one
        // child counted below comes from the second call.
        WinTopPerfabEffectWrapper.Play(null, Vector2.Zero, _template, 1f, default);
        WinTopPerfabEffectWrapper.Play(win, new Vector2(100, 200), _template, 1f, default);
        Assert.Equal(1, win.numChildren);
        // The position is given in global coordinates and must be converted to the window's own.
        Assert.Equal(win.GlobalToLocal(new Vector2(100, 200)), win.GetChildAt(0).xy);
        Host.Run(1.2f);
        Assert.Equal(0, win.numChildren);
    }
}
