/*
 * Compares the UI packages with the classes bound to them, using reflection so that a newly bound
 * class is covered without a test of its own. AddAll loads the packages and runs their binders,
 * and each class is then built through its static CreateInstance. The checks cover item names,
 * bound members, controller pages and a few properties that the screens depend on. Binding must
 * come before creation, since an item created earlier is a plain component.
 */
using System.Reflection;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UI.Gears;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UI.Scene;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Screens;

/// <summary>The four shipped UI packages against their bound classes: every item, member and selected page.</summary>
public sealed class UiPackageContentTests : EngineFixture
{
    /// <summary>
    /// Each row gives the package name, the id that starts its item URLs and the number of bound
    /// classes. Adding or removing a bound class means changing that number.
    /// </summary>
    public static TheoryData<string, string, int> Packages => new()
    {
        { "Game", "x5cfw74q", 78 },
        { "Scene", "8ho3st65", 12 },
        { "Preload", "q1gudxmw", 4 },
        { "Gears", "3rjrb3qa", 3 },
    };

    private static void AddAll()
    {
        // All four packages are loaded together because items may use parts of another package, as
        // the stealing entry does with Gears.
        foreach (var name in new[] { "Gears", "Preload", "Game", "Scene" })
            Assert.NotNull(UIPackage.AddPackage("UI/" + name));
        GearsBinder.BindAll();
        PreloadBinder.BindAll();
        GameBinder.BindAll();
        SceneBinder.BindAll();
    }

    /// <summary>
    /// A class counts as bound when it is in the package's namespace and has a public URL field,
    /// which leaves out other types there, such as the binder.
    /// </summary>
    private static IEnumerable<Type> BoundClasses(string package) =>
        typeof(GameBinder).Assembly.GetTypes().Where(t => t.Namespace == "ThiefTown.Game.UI." + package && t.GetField("URL") != null);

    [Theory]
    [MemberData(nameof(Packages))]
    public void EveryItemIsBuiltAsItsClassWithEveryMemberOfItsKind(string package, string packageId, int classes)
    {
        AddAll();
        var types = BoundClasses(package).ToList();
        // Without this count, a wrong namespace would give an empty list and the loop below would
        // pass without checking anything.
        Assert.Equal(classes, types.Count);
        foreach (var type in types)
        {
            string url = (string)type.GetField("URL")!.GetValue(null)!;
            Assert.StartsWith("ui://" + packageId, url);
            var item = UIPackage.GetItemByURL(url);
            Assert.True(item != null, $"{type.Name}: {url} resolves to no item");
            // The class name without its first two letters must be the item name: UIBoxCountCom is
            // built from BoxCountCom.
            Assert.Equal(type.Name[2..], item!.name);

            var created = type.GetMethod("CreateInstance")!.Invoke(null, null);
            Assert.IsType(type, created);
            // Only instance fields declared by the class itself are checked, which leaves out the
            // static URL and whatever the toolkit's base classes declare.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                object? member = field.GetValue(created);
                Assert.True(member != null, $"{type.Name}.{field.Name} is not bound");
                // A member may be of a class derived from its field's type, unlike the created
                // item, whose type must match exactly.
                Assert.IsAssignableFrom(field.FieldType, member);
            }
            ((GObject)created!).Dispose();
        }
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Pages count from 0, so selecting page 24 needs a controller with at least 25. Each row holds
    /// the page number to be checked for that controller.
    /// </summary>
    [Theory]
    [InlineData(typeof(UIUniversalButton), "ctrlType", 24)]
    [InlineData(typeof(UIUniversalButton), "ctrlState", 3)]
    [InlineData(typeof(UIUniversalButton), "ctrlClip", 3)]
    [InlineData(typeof(UIBoxCountCom), "ctrlType", 31)]
    [InlineData(typeof(UITipsBoxMAXCom), "ctrlType", 31)]
    [InlineData(typeof(UIRoomFrame), "ctrlType", 31)]
    [InlineData(typeof(UIModeButton), "ctrlClick", 2)]
    [InlineData(typeof(UIPropertyButton), "ctrlState", 1)]
    [InlineData(typeof(UICapacitytipsCom), "ctrlState", 1)]
    [InlineData(typeof(UISyrupFrame), "ctrlState", 2)]
    [InlineData(typeof(UISettlementFrame), "ctrlDiamond", 1)]
    [InlineData(typeof(UIBankFrame), "ctrlLevels", 9)]
    [InlineData(typeof(UIAdAskFrame), "ctrltype", 3)]
    [InlineData(typeof(UIMisspropCom), "ctrlIcon", 7)]
    [InlineData(typeof(UIEnterCircleCom), "ctrlIIcon", 7)]
    [InlineData(typeof(UIEnterSquareCom), "ctrlType", 7)]
    [InlineData(typeof(UIBoxBtn), "ctrlClick", 2)]
    [InlineData(typeof(UIAIStealingCom), "ctrlLock", 1)]
    public void EveryPageAScreenSelectsIsThere(Type type, string controller, int page)
    {
        AddAll();
        var com = (GComponent)type.GetMethod("CreateInstance")!.Invoke(null, null)!;
        var ctrl = com.GetController(controller);
        Assert.NotNull(ctrl);
        Assert.True(ctrl!.pageCount > page, $"{type.Name}.{controller} has {ctrl.pageCount} pages, page {page} is selected");
    }

    [Fact]
    public void FramesThatLetTouchesThroughAreNotOpaqueAndNoSkinHasAFrameChild()
    {
        AddAll();
        var open = new[] { typeof(UIGamingFrame), typeof(UIFullBannerRootFrame), typeof(UIGuideFrame), typeof(UIMaskFrame),
                           typeof(UIFullscreenexitFrame), typeof(UISyrupFrame), typeof(UIDetailsFrame) };
        foreach (var type in open)
            Assert.False(((GComponent)type.GetMethod("CreateInstance")!.Invoke(null, null)!).opaque, type.Name);
        // Only classes from Game and Preload whose names end in Frame are searched for the child.
        foreach (var type in new[] { "Game", "Preload" }.SelectMany(BoundClasses).Where(t => t.Name.EndsWith("Frame")))
            Assert.Null(((GComponent)type.GetMethod("CreateInstance")!.Invoke(null, null)!).GetChild("frame"));
    }

    [Fact]
    public void TheDetailsEntryReadsItsFifthTextTwice()
    {
        AddAll();
        var com = UIDetailsCom.CreateInstance()!;
        // Two fields refer to one text object, so text written through either is seen through
        // both, and the later write wins.
        Assert.Same(com.t5, com.t5_2);
    }

    [Fact]
    public void BeforeItsBinderRunsAPackageMakesPlainComponents()
    {
        // Registrations are shared by the whole process, so they are cleared first; bindings left
        // by an earlier test would hide the plain component.
        UIObjectFactory.Clear();
        Assert.NotNull(UIPackage.AddPackage("UI/Preload"));
        Assert.IsNotType<UIPreloadFrame>(UIPackage.CreateObject("Preload", "PreloadFrame"));
        // Before binding, CreateInstance gives null and does not throw, so callers see the missing
        // binder as a missing object.
        Assert.Null(UIPreloadFrame.CreateInstance());
        // Binding after the package was added is early enough: what counts is that it happens
        // before the item is created.
        PreloadBinder.BindAll();
        Assert.IsType<UILoadingBar>(UIPreloadFrame.CreateInstance()!.loadCom);
    }

    [Fact]
    public void TheEffectWrapperOfTheStealingEntryComesFromTheGearsPackage()
    {
        AddAll();
        // The entry belongs to the Game package but this child's class is bound by Gears, so both
        // packages must be loaded and bound.
        Assert.IsType<UIPrefabEffectWrapper>(UIAIStealingCom.CreateInstance()!.etfWapper);
    }
}
