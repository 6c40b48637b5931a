/*
 * Tests UITool's package bookkeeping, its bundle loading, the line break tag parser and the
 * conversions between world and UI positions. Packages are either dropped by RemoveAllPackage or,
 * when requested with false as the last argument, persistent and kept until RemovePackage. In
 * bundle mode a request waits until the loader's completion callback delivers the bundle;
 * otherwise the package is added within the call.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class UIToolTests : UiFrameworkFixture
{
    [Fact]
    public void TwoWindowsOfOnePackageAddItOnceAndTheSecondLoadsWithinItsCall()
    {
        WindowManager.Open(TestWinId.PANEL);
        Assert.NotNull(UIPackage.GetByName(PACKAGE));

        // The package is already there from the opened window, so this Load calls back before it
        // returns.
        var second = new WindowResource { fileName = PACKAGE };
        bool done = false;
        second.Load(() => done = true);
        Assert.True(done);
        Assert.True(second.loaded);
        Assert.False(UITool.HasLoaded(PACKAGE), "window requests are not persistent");
    }

    [Fact]
    public void APersistentRequestSurvivesRemoveAllPackage()
    {
        UITool.LoadUIPackage(PACKAGE);
        // The later persistent request upgrades a package that an ordinary request had already
        // added; RemoveAllPackage then leaves it alone.
        UITool.LoadUIPackage(PACKAGE, false);
        Assert.True(UITool.HasLoaded(PACKAGE));
        UITool.RemoveAllPackage();
        Assert.NotNull(UIPackage.GetByName(PACKAGE));

        UITool.RemovePackage(PACKAGE);
        Assert.Null(UIPackage.GetByName(PACKAGE));
        // Removing a package that is already gone, or was never added, does nothing and logs no
        // warning.
        UITool.RemovePackage(PACKAGE);
        UITool.RemovePackage("NeverAdded");
        Assert.Empty(Warnings);
    }

    [Fact]
    public void RemoveAllPackageDropsTheOthersAndTheyLoadAgainLater()
    {
        UITool.LoadUIPackage(PACKAGE);
        UITool.RemoveAllPackage();
        Assert.Null(UIPackage.GetByName(PACKAGE));
        int calls = 0;
        // The callback counts once within the call, which shows that the package was really added
        // again and no stale loaded mark was left behind.
        UITool.LoadUIPackage(PACKAGE, () => calls++);
        Assert.Equal(1, calls);
        Assert.NotNull(UIPackage.GetByName(PACKAGE));
    }

    [Fact]
    public void WaitersOfABundleLoadRunOnceEachInOrder()
    {
        OnBandleLoaded? complete = null;
        var asked = new List<string>();
        // Keeps the completion callback instead of calling it, so the test decides when the bundle
        // arrives.
        UITool.Init4ABMode(name => name == PACKAGE, (name, done) => { asked.Add(name); complete = done; });

        var order = new List<int>();
        Action first = () => order.Add(1);
        UITool.LoadUIPackage(PACKAGE, first);
        // The same delegate queued twice runs once: the order ends as 1, 2 and not 1, 1, 2. All
        // three requests share one call to the loader.
        UITool.LoadUIPackage(PACKAGE, first);
        UITool.LoadUIPackage(PACKAGE, () => order.Add(2), false);
        Assert.Equal(new[] { PACKAGE }, asked);
        Assert.Empty(order);
        Assert.True(UITool.HasLoaded(PACKAGE), "persistent as soon as asked");

        // the bundle reports its own (lower-case) name unless told the package's
        complete!(WindowManagerTests.FakeBundle(PACKAGE), PACKAGE);
        Assert.Equal(new[] { 1, 2 }, order);
        Assert.NotNull(UIPackage.CreateObject(PACKAGE, "Plain"));

        // With the package loaded, a new request no longer waits and runs its callback at once.
        UITool.LoadUIPackage(PACKAGE, () => order.Add(3));
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    [Fact]
    public void ABundledPackageTakesItsPicturesFromTheBundle()
    {
        const string description = """
            { "id": "icons001", "name": "Icons", "items": [
              { "id": "img1", "name": "Coin", "type": "image", "file": "art/coin.png", "width": 8, "height": 8 } ] }
            """;
        // The description sits under the package name plus "_fui", and its picture is found by the
        // item's file path. The third entry climbs out of the cache directory, so it must be
        // skipped with a warning while the rest still loads.
        var bundle = TestBundles.Make("icons", ("Icons_fui", description), ("art/coin.png", "coin pixels"), ("../escape.png", "outside"));

        UITool.OnPackBandleLoaded(bundle, "Icons");

        var texture = UIPackage.GetByName("Icons")!.GetItemByName("Coin")!.texture!;
        Assert.Equal("coin pixels", File.ReadAllText(texture.file));
        string cache = Path.Combine(Platform.Content.Paths.PersistentDataPath, UITool.BUNDLE_CACHE_DIR);
        Assert.StartsWith(Path.GetFullPath(cache), texture.file);
        Assert.False(File.Exists(Path.Combine(cache, "escape.png")));
        Assert.Contains(Warnings, w => w.Contains("../escape.png"));
    }

    [Fact]
    public void TheLineBreakTagBecomesTheRichTextBreak()
    {
        var parser = new BrUBBParser();
        // Only the opening tag yields a break; the closing one vanishes. Other tags still go
        // through the usual UBB parsing.
        Assert.Equal("a<br>b", parser.Parse("a[br]b[/br]"));
        Assert.Equal("<b>x</b>", parser.Parse("[b]x[/b]"));
    }

    [Fact]
    public void WorldAndUiPositionsConvertBothWaysAndMirrorBehindTheCamera()
    {
        // The tag is what lets UITool find this camera, since none is passed to it.
        var cam = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        Host.Step();
        var ahead = new Vector3(1, 2, 10);
        var ui = UITool.WorldPosToUIGlobalPos(ahead);
        var screen = cam.WorldToScreenPoint(ahead);
        // Screen y runs up and UI y runs down, so y is flipped: at a height of 720, a screen y of
        // 500 becomes 220.
        Assert.Equal(new Vector2(screen.X, Screen.height - screen.Y), ui);

        // A UI position has no depth, so the caller supplies it. The camera stands at the origin
        // looking along +Z, which makes the depth of the point equal to its Z of 10.
        var back = UITool.UIGlobalPosToWorldPos(ui, 10);
        Assert.Equal(ahead.X, back.X, 3);
        Assert.Equal(ahead.Y, back.Y, 3);
        Assert.Equal(ahead.Z, back.Z, 3);

        var behind = UITool.WorldPosToUIGlobalPos(new Vector3(1, 2, -10));
        var mirrored = cam.WorldToScreenPoint(new Vector3(1, 2, -10));
        // Behind the camera both screen coordinates are negated before the flip, so y becomes
        // height - (-Y), which is height + Y.
        Assert.Equal(new Vector2(-mirrored.X, Screen.height + mirrored.Y), behind);

        var com = new GComponent();
        com.SetXY(100, 50);
        GRoot.inst.AddChild(com);
        var local = UITool.WorldPosToUILocalPos(com, ahead);
        Assert.Equal(com.GlobalToLocal(ui), local);
        var again = UITool.UILocalPosToWorldPos(com, local, 10);
        Assert.Equal(ahead.X, again.X, 3);
    }
}
