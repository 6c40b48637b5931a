using System.Numerics;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

/// <summary>A fresh engine with the toolkit's demo package added; pointer helpers in root units.</summary>
public abstract class UiFixture : EngineFixture
{
    protected const string DEMO = "ToolkitDemo";

    protected UiFixture()
    {
        Assert.NotNull(UIPackage.AddPackage("UI/ToolkitDemo"));
    }

    protected static GComponent Create(string item) =>
        Assert.IsAssignableFrom<GComponent>(UIPackage.CreateObject(DEMO, item));

    /// <summary>Screen pixels (origin bottom-left) of a point in the stage root's space.</summary>
    protected static Vector2 ScreenOf(Vector2 rootPoint)
    {
        var stage = GRoot.inst.LocalToGlobal(rootPoint);
        return Stage.StageToScreen(stage);
    }

    protected void PointerDown(Vector2 rootPoint) => Hand.Down(GRoot.inst.LocalToGlobal(rootPoint));

    protected void PointerMove(Vector2 rootPoint) => Hand.MoveTo(GRoot.inst.LocalToGlobal(rootPoint));

    protected void PointerUp(Vector2 rootPoint) => Hand.Up(GRoot.inst.LocalToGlobal(rootPoint));

    protected void Tap(Vector2 rootPoint) => Hand.Tap(GRoot.inst.LocalToGlobal(rootPoint));

    /// <summary>The centre of an object in root space.</summary>
    protected static Vector2 CenterOf(GObject obj) => obj.LocalToRoot(new Vector2(obj.width / 2, obj.height / 2));
}
