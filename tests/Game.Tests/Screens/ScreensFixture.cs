using System.Numerics;
using ThiefTown.Game.Foundation.Startup;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

/// <summary>The window table registered, the toolkit set up as at start-up, the timer table running and a main camera looking north.</summary>
public abstract class ScreensFixture : EngineFixture
{
    protected ScreensFixture()
    {
        WinTool.RegisterWindows();
        GameInit.InitUIToolkit();
        var go = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        go.transform.position = new Vector3(0, 10, -8);
        go.transform.eulerAngles = new Vector3(50, 0, 0);
        go.AddComponent<Camera>();
        new GameObject("Core").AddComponent<Game.Core.Core>();
    }

    /// <summary>Opens a window and steps once, so its package is in and it is shown.</summary>
    protected void Open(WindowId id)
    {
        WindowManager.Open(id);
        Host.Step();
        Assert.True(WindowManager.IsOpened(id), id + " did not open");
    }

    protected static Transform Point(float x, float y, float z)
    {
        var go = new GameObject("point");
        go.transform.position = new Vector3(x, y, z);
        return go.transform;
    }
}
