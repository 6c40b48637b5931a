/*
 * Tests the helpers of ExtendFunction: grid and vector turns, transform setters, list access, enum
 * and number conversion, resource text, and camera and UI projection. The Try methods for lists
 * accept null and answer through a bool with an out value, so callers check the bool first. The
 * camera and UI tests build a tagged main camera in the fixture's engine before calling, since the
 * methods look it up themselves.
 */
using System.Globalization;
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class ExtendFunctionTests : EngineFixture
{
    public enum Twins { Low = 1, Same = 5, Alias = 5, High = 9 }

    /// <summary>
    /// A quarter turn maps (x, y) to (y, -x), so (1, 0) becomes (0, -1), and 5 turns equal 1. A
    /// negative count is not a turn the other way: -1 leaves the point as it is.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -1)]
    [InlineData(4, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 1, 0)]
    [InlineData(5, 0, -1)]
    [InlineData(2, -1, 0)]
    public void QuarterTurnsOfGridPointsLeaveTheInputAlone(int times, int x, int y)
    {
        var list = new List<Vector2Int> { new(1, 0) };
        var array = new[] { new Vector2Int(1, 0) };

        Assert.Equal(new Vector2Int(x, y), Assert.Single(list.Rotate(times)));
        Assert.Equal(new Vector2Int(x, y), Assert.Single(array.Rotate(times)));
        Assert.Equal(new Vector2Int(1, 0), list[0]);
        Assert.Equal(new Vector2Int(1, 0), array[0]);
    }

    [Fact]
    public void AQuarterTurnOfAPointTurnsAboutTheVerticalAxis()
    {
        // Here (x, z) goes to (z, -x) and y is kept. Turning by -3 changes nothing, though a true
        // turn by -3 would match a turn by 1.
        Assert.Equal(new Vector3(3, 2, -1), new Vector3(1, 2, 3).Rotate(1));
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(1, 2, 3).Rotate(-3));
    }

    [Fact]
    public void NearbyRandomDesertAxisKeepsTheAxisAndStillDrawsThreeTimes()
    {
        var origin = new Vector3(10, 20, 30);
        Rand.InitState(7);
        var free = origin.NearbyRandom(2f);
        float nextAfterFree = Rand.value;
        Rand.InitState(7);
        // The kept axis uses up a random number too, so with the same seed the other axes and the
        // next draw match those of NearbyRandom.
        var kept = origin.NearbyRandomDesertAxis(2f, Axis.Y);
        float nextAfterKept = Rand.value;

        Assert.Equal(new Vector3(free.X, 20, free.Z), kept);
        Assert.Equal(nextAfterFree, nextAfterKept);
        Assert.InRange(free.X, 8f, 12f);
        Assert.InRange(new Vector2(5, 1).RandomValue(), 4f, 6f);
    }

    [Fact]
    public void OneCoordinateReplacementsIgnoreAxesTheyDoNotHave()
    {
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).ResetAxis(Axis.Y, 9));
        // An axis the type lacks, or an undefined one such as 5, gives back the value unchanged
        // without an exception.
        Assert.Equal(new Vector3(1, 2, 3), new Vector3(1, 2, 3).ResetAxis((Axis)5, 9));
        Assert.Equal(new Vector2Int(1, 2), new Vector2Int(1, 2).Set(Axis.Z, 9));
        Assert.Equal(new Vector2Int(9, 2), new Vector2Int(1, 2).Set(Axis.X, 9));
        Assert.Equal(new Vector3Int(1, 2, 9), new Vector3Int(1, 2, 3).Set(Axis.Z, 9));
        Assert.Equal(new Vector3Int(7, 8, 3), new Vector3Int(1, 2, 3).SetXY(new Vector2Int(7, 8)));
    }

    [Fact]
    public void TransformSettersChangeOneCoordinateOfTheRightSpace()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        child.localPosition = new Vector3(1, 2, 3);

        // World x 0 under a parent at x 10 is local x -10; the local setter below leaves that x
        // alone, so the world position is (0, 2, 5).
        child.SetPositionX(0);
        Assert.Equal(new Vector3(-10, 2, 3), child.localPosition);
        child.SetLocalPositionZ(5);
        Assert.Equal(new Vector3(0, 2, 5), child.position);
        child.SetLocalEulerAnglesY(90);
        Assert.Equal(90f, child.localEulerAngles.Y, 3);

        // Reset works in world space: the child lands on the world origin, not on its parent at x
        // 10.
        child.Reset();
        Assert.Equal((Vector3.Zero, Vector3.One), (child.position, child.localScale));
        Assert.Equal(0f, child.eulerAngles.Length(), 3);
    }

    /// <summary>
    /// Despite the name, true means the index cannot be used: below 0, or not below the count. For
    /// three elements 0 to 2 are valid; a null list makes the index invalid whatever it is.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void IsNullOrLessThanSaysWhetherAnIndexIsInvalid(int index, bool invalid)
    {
        Assert.Equal(invalid, new List<int> { 1, 2, 3 }.IsNullOrLessThan(index));
        Assert.True(((List<int>?)null).IsNullOrLessThan(index));
    }

    [Fact]
    public void PopTakesTheLastAndRemovesTheFirstEqualElement()
    {
        // TryPop reads the last element but removes by equality, which takes out the first match.
        // For a, b, a it gives a and leaves b, a; without duplicates it acts as a normal stack
        // pop.
        var list = new List<string> { "a", "b", "a" };
        Assert.True(list.TryPop(out var popped));
        Assert.Equal("a", popped);
        Assert.Equal(new[] { "b", "a" }, list);

        var pair = new List<string> { "a", "b" };
        Assert.True(pair.TryPeek(out var peeked));
        Assert.True(pair.TryPop(out popped));
        Assert.Equal(("b", "b"), (peeked, popped));
        Assert.Equal(new[] { "a" }, pair);
    }

    [Fact]
    public void NullAndEmptyListsReportFalseAndTheEmptyValue()
    {
        var empty = new List<Vector2Int>();
        List<string>? none = null;

        Assert.True(empty.IsNullOrEmpty() && none.IsNullOrEmpty());
        Assert.False(empty.TryPeek(out var peeked));
        Assert.False(empty.TryPop(out var popped));
        Assert.False(empty.TryRandom(out var picked));
        // On false the out value is the type's default, here (0, 0), which a real element could
        // also be; the bool has to decide.
        Assert.Equal((default(Vector2Int), default(Vector2Int), default(Vector2Int)), (peeked, popped, picked));
        Assert.False(none.TryPeek(out var p));
        Assert.False(none.TryPop(out var q));
        Assert.False(none.TryRandom(out var r));
        Assert.Null(p ?? q ?? r);
        Assert.Empty(empty);
    }

    [Fact]
    public void TryRandomPicksEveryElementInTime()
    {
        var list = new List<int> { 1, 2, 3 };
        var seen = new HashSet<int>();
        // With 200 even draws from three elements, the chance of missing one is about 3 x
        // (2/3)^200, so a failure points to an element that cannot be drawn.
        for (int i = 0; i < 200; i++)
        {
            Assert.True(list.TryRandom(out int value));
            seen.Add(value);
        }
        Assert.Equal(new[] { 1, 2, 3 }, seen.Order());
        Assert.Equal(new[] { 1, 2, 3 }, list);
    }

    [Fact]
    public void SortedEnumValuesDescendWithOneEntryPerName()
    {
        Assert.Equal(new[] { GoodsType.All, GoodsType.Decorative, GoodsType.Colored, GoodsType.Branded, GoodsType.Cardboard, GoodsType.Wooden, GoodsType.None },
            ExtendFunction.GetSortedEnumValues<GoodsType>());
        // Both names for 5 give an entry, so callers that want distinct values must remove
        // duplicates themselves.
        Assert.Equal(new[] { 9, 5, 5, 1 }, ExtendFunction.GetSortedEnumValues<Twins>().Select(t => (int)t));
    }

    /// <summary>
    /// Three digits are shown in all: 1234 is 1.234 thousand and gives 1.23K, 12345 gives 12.3K,
    /// 123456 gives 123K, and trailing zeros are dropped. Negative amounts are not shortened, so
    /// -5000 stays in full.
    /// </summary>
    [Theory]
    [InlineData(999L, "999")]
    [InlineData(-5000L, "-5000")]
    [InlineData(1000L, "1K")]
    [InlineData(1234L, "1.23K")]
    [InlineData(12345L, "12.3K")]
    [InlineData(123456L, "123K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(2_500_000_000L, "2.5B")]
    [InlineData(4_560_000_000_000L, "4.56T")]
    public void TransUnitCutsToTheShownDigits(long value, string text)
    {
        var saved = CultureInfo.CurrentCulture;
        // The decimal separator can follow the current culture, so the expected texts with a point
        // need a fixed one.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, ExtendFunction.TransUnit(value, 3));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The ray starts at the centre (270, 480) and stops at whichever edge comes first. For (300,
    /// 2000) the offset is (30, 1520); the top is 480 away, so x = 270 + 30 x 480 / 1520 = 279.47.
    /// </summary>
    [Theory]
    [InlineData(900, 480, 540, 480)]   // right of the centre on its horizontal line
    [InlineData(300, 2000, 279.47f, 960)] // steeply up and right: the top edge
    [InlineData(-100, 960, 0, 830.27f)]   // up and left, shallow: the left edge
    [InlineData(240, -1440, 262.5f, 0)]    // down and left, steep: the bottom edge
    [InlineData(810, -480, 540, 0)]       // down and right along the diagonal: the corner
    public void TheRayFromTheCentreMeetsTheBorder(float x, float y, float ex, float ey)
    {
        var hit = ExtendFunction.CalculateIntersectionBetter(new Vector2(x, y), 540, 960);
        Assert.Equal(ex, hit.X, 2);
        Assert.Equal(ey, hit.Y, 2);
    }

    [Fact]
    public void TryConvertToIntTakesOnlyEnumerationsAndTruthValues()
    {
        Assert.False(ExtendFunction.TryConvertToInt(5, out int fromInt));
        Assert.True(ExtendFunction.TryConvertToInt(true, out int fromBool));
        Assert.True(ExtendFunction.TryConvertToInt(ProtableType.Arcade, out int fromEnum));
        Assert.False(ExtendFunction.TryConvertToInt(null, out int fromNull));
        Assert.Equal((0, 1, 16, 0), (fromInt, fromBool, fromEnum, fromNull));
        Assert.True(ExtendFunction.TryConvertToInt(Wide.Top, out int fromWide));
        Assert.True(ExtendFunction.TryConvertToInt(Wide.Low, out int fromLow));
        // The conversion is unchecked: ulong.MaxValue wraps to -1 instead of throwing.
        Assert.Equal((unchecked((int)ulong.MaxValue), 3), (fromWide, fromLow));
    }

    private enum Wide : ulong { Low = 3, Top = ulong.MaxValue }

    [Fact]
    public void ConvertNameSwapsThePrefixOrWarnsAndGivesNull()
    {
        Assert.Equal("Cargo_Box", ExtendFunction.ConvertName("Item_Box", "Item_", "Cargo_"));
        Assert.Null(ExtendFunction.ConvertName("Box", "Item_", "Cargo_"));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "名称 Box 不以 Item_ 开头，无法转换。");
    }

    [Fact]
    public void ParseJsonFileGivesTheResourceTextOrNull()
    {
        Assert.Contains("\"StorageCfg\"", ExtendFunction.ParseJsonFile("bundle/Config"));
        Assert.Null(ExtendFunction.ParseJsonFile("bundle/NoSuchTable"));
        Assert.Null(ExtendFunction.ParseJsonFile("../outside"));
    }
}

public class ExtendFunctionCameraTests : EngineFixture
{
    [Theory]
    [InlineData(0, 0, 10, true)]
    [InlineData(0, 0, -10, false)]
    [InlineData(40, 0, 10, false)]
    [InlineData(3.6f, 0, 10, true)]
    public void AColliderIsVisibleWhenItsBoxMeetsTheMainCameraView(float x, float y, float z, bool visible)
    {
        // The tag is what makes this the main camera; IsVisibleInCamera takes no camera argument
        // and depends on it.
        var cameraObject = new GameObject("camera") { tag = ThiefTown.Platform.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.AddComponent<ThiefTown.Platform.Rendering.Camera>();
        var box = new GameObject("box").AddComponent<ThiefTown.Platform.Physics.BoxCollider>();
        box.transform.position = new Vector3(x, y, z);

        Assert.Equal(visible, box.IsVisibleInCamera());
    }

    [Fact]
    public void WithoutAMainCameraNothingIsVisible()
    {
        // The same spot is visible in the test above, so the missing camera alone explains the
        // false.
        var box = new GameObject("box").AddComponent<ThiefTown.Platform.Physics.BoxCollider>();
        box.transform.position = new Vector3(0, 0, 10);
        Assert.False(box.IsVisibleInCamera());
    }
}

public class ExtendFunctionUITests : EngineFixture
{
    [Fact]
    public void AWorldPointLandsInUICoordinatesCountedFromTheTop()
    {
        var cameraObject = new GameObject("camera") { tag = ThiefTown.Platform.Rendering.Camera.MAIN_CAMERA_TAG };
        cameraObject.AddComponent<ThiefTown.Platform.Rendering.Camera>();
        ThiefTown.Platform.UI.UIContentScaler.SetContentScaleFactor(1080, 1920);

        var centre = ExtendFunction.WorldToUIPoint(new Vector3(0, 0, 10));
        var above = ExtendFunction.WorldToUIPoint(new Vector3(0, 2, 10));
        var panel = new ThiefTown.Platform.UI.GComponent();
        ThiefTown.Platform.UI.GRoot.inst.AddChild(panel);
        // The result is relative to the given panel: the centre at (540, 960) becomes 540 - 100 =
        // 440 and 960 - 50 = 910.
        panel.SetXY(100, 50);
        var inPanel = ExtendFunction.WorldToUIPoint(new Vector3(0, 0, 10), panel);

        Assert.Equal(540f, centre.X, 2);
        Assert.Equal(960f, centre.Y, 2);
        Assert.True(above.Y < centre.Y, "a higher world point is nearer the top");
        Assert.Equal(440f, inPanel.X, 2);
        Assert.Equal(910f, inPanel.Y, 2);
    }
}
