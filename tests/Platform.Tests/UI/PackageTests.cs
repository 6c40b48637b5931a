/*
 * Covers the life of a UI package: adding it from a folder or from JSON, finding items by id or
 * name, building objects, swapping in registered classes, translating texts and removing it again.
 * UiFixture has already added the demo package, so tests look it up or create from it directly.
 * Packages, class registrations and strings are reached through static calls, which means a test
 * has to set them up before it creates the objects that depend on them. A second class feeds in a
 * description with bad values and checks that the rest is still built.
 */
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class PackageTests : UiFixture
{
    /// <summary>A class made for the demo's Button item, with the construction hook.</summary>
    private sealed class OkButton : GButton
    {
        /// <summary>
        /// Looked up during construction, so a match with a later GetChild shows that the child
        /// existed when the hook ran.
        /// </summary>
        public GObject? boundTitle;
        /// <summary>
        /// Counts runs of the hook; the tests expect exactly one per object, whether created
        /// directly or nested.
        /// </summary>
        public int constructed;

        protected override void ConstructFromXML(ItemDesc xml)
        {
            // The base call comes first, so the title is looked up only after the button's own
            // construction step.
            base.ConstructFromXML(xml);
            constructed++;
            boundTitle = GetChild("title");
        }
    }

    [Fact]
    public void ItemsAreAddressedByPackageIdAndItemId()
    {
        var pkg = UIPackage.GetByName(DEMO)!;
        Assert.Equal("tkdemo01", pkg.id);
        Assert.Equal("ui://tkdemo01pnl0001", UIPackage.GetItemURL(DEMO, "Panel"));
        // Both URL forms, package id with item id and package name with item name, must lead to
        // the same item instance.
        Assert.Same(pkg.GetItemByName("Panel"), UIPackage.GetItemByURL("ui://tkdemo01pnl0001"));
        Assert.Same(pkg.GetItemByName("Panel"), UIPackage.GetItemByURL("ui://ToolkitDemo/Panel"));
        Assert.Same(pkg, UIPackage.AddPackage("UI/ToolkitDemo")); // added once

        var panel = Assert.IsType<GComponent>(UIPackage.CreateObjectFromURL("ui://tkdemo01pnl0001"));
        Assert.Equal("Panel", panel.name);
        Assert.Equal(7, panel.numChildren);
        Assert.IsType<GButton>(panel.GetChild("btnOk"));
        Assert.IsType<GProgressBar>(panel.GetChild("bar"));
        Assert.IsType<GList>(panel.GetChild("list"));
        Assert.IsType<GRichTextField>(panel.GetChild("txtRich"));
        Assert.Equal("确定", ((GButton)panel.GetChild("btnOk")!).title);
        Assert.NotNull(panel.GetChildByPath("frame.btnClose"));
        Assert.Equal(25, ((GProgressBar)panel.GetChild("bar")!).value);
        Assert.Equal(75, ((GProgressBar)panel.GetChild("bar")!).bar!.width); // 25% of 300
    }

    [Fact]
    public void ARegisteredClassIsUsedForTopLevelNestedAndListItems()
    {
        // Registered before anything is created, since the class is chosen when an object is
        // built. One entry uses the id form of the URL and the other the name form, so both have
        // to be resolved to their item.
        UIObjectFactory.SetPackageItemExtension("ui://tkdemo01btn0001", () => new OkButton());
        UIObjectFactory.SetPackageItemExtension("ui://ToolkitDemo/Item", () => new OkButton());

        var top = Assert.IsType<OkButton>(UIPackage.CreateObject(DEMO, "Button"));
        Assert.Equal(1, top.constructed);
        Assert.Same(top.GetChild("title"), top.boundTitle);

        var panel = Create("Panel");
        var nested = Assert.IsType<OkButton>(panel.GetChild("btnOk"));
        Assert.Equal(1, nested.constructed);
        // The path goes through the frame child to its own button, so the registration must also
        // hold one component deeper.
        Assert.IsType<OkButton>(panel.GetChildByPath("frame.btnClose"));
        var list = (GList)panel.GetChild("list")!;
        Assert.All(list.children, c => Assert.IsType<OkButton>(c));
        // With no URL given the list falls back on its default item, which must be built with the
        // registered class too.
        Assert.IsType<OkButton>(list.AddItemFromPool());
    }

    [Fact]
    public void MissingPackagesItemsAndBadFilesAreReportedNotThrown()
    {
        Assert.Null(UIPackage.CreateObject("Nope", "Panel"));
        Assert.Null(UIPackage.CreateObject(DEMO, "Nope"));
        Assert.Null(UIPackage.AddPackage("UI/DoesNotExist"));
        Assert.Null(UIPackage.AddPackage("../outside"));
        Assert.Null(UIPackage.AddPackage("/etc"));
        // The description is complete apart from one property the format doesn't know, and that is
        // enough for the whole package to be refused.
        Assert.Null(UIPackage.AddPackageFromJson("{\"id\":\"x1\",\"name\":\"X\",\"items\":[],\"typo\":1}", ".", "bad"));
        // The image path climbs out of the package folder, so the package is refused while it is
        // being added, before an image is asked for.
        Assert.Null(UIPackage.AddPackageFromJson(
            "{\"id\":\"x2\",\"name\":\"Y\",\"items\":[{\"id\":\"i\",\"name\":\"img\",\"type\":\"image\",\"file\":\"../../secret.png\"}]}", ".", "unsafe"));
        // Seven calls above return null, yet exactly five entries stand at Error or higher, so a
        // changed level or a doubled entry shows up here.
        Assert.Equal(5, Logs.Count(l => l.Level >= ThiefTown.Platform.Engine.LogLevel.Error));
    }

    [Fact]
    public void RemovingAPackageLeavesObjectsOnScreenWorking()
    {
        var panel = Create("Panel");
        GRoot.inst.AddChild(panel);
        var list = (GList)panel.GetChild("list")!;
        var bar = (GProgressBar)panel.GetChild("bar")!;
        var bg = (GImage)((GComponent)panel.GetChild("bar")!).GetChild("bg")!;

        // The panel was built beforehand; from here on it must work without its package, while new
        // lookups and creations return null.
        UIPackage.RemovePackage(DEMO);
        Assert.Null(UIPackage.GetByName(DEMO));
        Assert.Null(UIPackage.CreateObject(DEMO, "Panel"));

        Host.StepFrames(3);
        bar.value = 80;
        // 80% of the full width of 300 is 240.
        Assert.Equal(240, bar.bar!.width);
        Assert.NotNull(bg.texture);
        list.numItems = 1; // returns to the pool without making anything
        panel.GetController("c1")!.selectedIndex = 2;
        panel.GetTransition("t0")!.Play();
        // Long enough for t0 to play to its end, so its later keys also run without the package.
        Host.Run(1.1f);
        Tap(CenterOf(panel.GetChild("btnOk")!));
        Assert.Empty(Errors);

        Assert.NotNull(UIPackage.AddPackage("UI/ToolkitDemo")); // can be added again
        Assert.NotNull(UIPackage.CreateObject(DEMO, "Panel"));
    }

    [Fact]
    public void RemoveAllKeepsPackagesMarkedToStay()
    {
        var demo = UIPackage.GetByName(DEMO)!;
        var other = UIPackage.AddPackageFromJson("{\"id\":\"oth00001\",\"name\":\"Other\",\"items\":[]}", ".", "other")!;
        demo.stayOnRemoveAll = true;
        UIPackage.RemoveAllPackages();
        Assert.Same(demo, UIPackage.GetByName(DEMO));
        Assert.Null(UIPackage.GetByName("Other"));
        // Read through the reference kept from adding, as the package can no longer be found by
        // name.
        Assert.False(other.isAdded);
        UIPackage.RemoveAllPackages(includingStaying: true);
        Assert.Empty(UIPackage.GetPackages());
    }

    [Fact]
    public void StringTableTranslatesPackageTexts()
    {
        string xml = File.ReadAllText(Path.Combine(global::ThiefTown.Platform.Content.Paths.ResourcesFolder, "UI", "ToolkitDemo", "strings_en.xml"));
        // The strings are set before the panel is created. After Clear a newly created panel shows
        // the package's own text again.
        UIStrings.SetStringsSource(xml);
        var panel = Create("Panel");
        Assert.Equal("Hello (en)", panel.GetChild("lblTitle")!.text);
        Assert.Equal("OK", ((GButton)panel.GetChild("btnOk")!).title);
        UIStrings.Clear();
        Assert.Equal("Hello", Create("Panel").GetChild("lblTitle")!.text);
    }
}

public sealed class PackageValueTests : UiFixture
{
    [Fact]
    public void ABadValueIsLoggedWithItsItemAndTheRestIsBuilt()
    {
        // Three children each carry one unusable value: an alignment, a colour and a gear naming a
        // controller that doesn't exist. The child called fine has none, so its size shows that
        // building went on past the bad ones.
        const string json = """
        { "id": "bad00001", "name": "Bad", "items": [
          { "id": "c1", "name": "Com", "width": 100, "height": 100, "children": [
            { "type": "text", "name": "wrongAlign", "text": "x", "align": "sideways" },
            { "type": "graph", "name": "wrongColour", "shape": "rect", "fillColor": "blue-ish" },
            { "type": "graph", "name": "fine", "shape": "rect", "width": 10, "height": 10 },
            { "type": "graph", "name": "lostGear", "gears": [ { "type": "xy", "controller": "none" } ] }
          ] } ] }
        """;
        Assert.NotNull(UIPackage.AddPackageFromJson(json, ".", "bad"));
        var com = Assert.IsType<GComponent>(UIPackage.CreateObject("Bad", "Com"));
        Assert.Equal(4, com.numChildren);
        Assert.Equal(new System.Numerics.Vector2(10, 10), com.GetChild("fine")!.size);
        // One error for each bad value, and the next check wants both the child's name and its
        // package and component in the message.
        Assert.Equal(3, Errors.Count());
        Assert.Contains(Errors, e => e.Contains("wrongAlign") && e.Contains("Bad/Com"));
    }
}
