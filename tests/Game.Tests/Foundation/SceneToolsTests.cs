/*
 * Checks two scene components: ModelSize, which measures a model or takes a size entered by hand,
 * and GraphUpdate, which rescans the navigation graph inside a box. Small helpers build the
 * objects in code, and SetField fills the private fields that a scene would normally set. These
 * have to be filled before SetSize or UpdateGraphs is called, since those calls read them.
 */
using System.Numerics;
using ThiefTown.Game.Foundation.Tools;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class SceneToolsTests : EngineFixture
{
    /// <summary>
    /// A name that matches no serialized field gives null and fails the test here, so renaming a
    /// private field in the component means changing the string too.
    /// </summary>
    private static void SetField(object target, string name, object? value) =>
        SerializedFields.Find(target.GetType(), name)!.SetValue(target, value);

    private static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// The mesh sits on a child while the scale is on the root, so a measurement that ignored the
    /// parent's scale would come out wrong.
    /// </summary>
    private static ModelSize Model(Vector3 shapeSize, Vector3 scale, Vector3 customize)
    {
        var root = new GameObject("model");
        root.transform.localScale = scale;
        var child = new GameObject("mesh");
        child.transform.SetParent(root.transform, false);
        child.AddComponent<ShapeRenderer>().size = shapeSize;
        var size = root.AddComponent<ModelSize>();
        SetField(size, "_customize", customize);
        return size;
    }

    /// <summary>
    /// A size of zero means none was entered, so the mesh is measured: 2 x 1, 1 x 3 and 2 x 1 give
    /// (2, 3, 2). An entered (1, 1, 1) replaces that result.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2f, 3f, 2f)]   // measured: mesh size times the world scale
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f)]   // entered by hand, whatever the mesh
    public void SetSizeMeasuresTheModelUnlessASizeIsEntered(float cx, float cy, float cz, float x, float y, float z)
    {
        var model = Model(new Vector3(2f, 1f, 2f), new Vector3(1f, 3f, 1f), new Vector3(cx, cy, cz));
        model.SetSize();
        Assert.Equal(new Vector3(x, y, z), model.GetSize());
    }

    /// <summary>
    /// With neither a renderer nor an entered size there is nothing to work from: the size stays
    /// zero and a warning is logged, without an exception.
    /// </summary>
    [Fact]
    public void WithoutAModelOrASizeTheSizeStaysAndIsReported()
    {
        var model = new GameObject("empty").AddComponent<ModelSize>();
        model.SetSize();
        Assert.Equal(Vector3.Zero, model.GetSize());
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("no model to measure"));
    }

    /// <summary>
    /// The pivot lies on the named side, so the centre moves half a size away from it. With size
    /// (3, 4, 1) at height 10, TOP gives 10 - 4 / 2 = 8, BOTTOM gives 12, LEFT gives x 1.5 and
    /// RIGHT -1.5.
    /// </summary>
    [Theory]
    [InlineData(ModelSize.PivotType.TOP, 0f, 8f)]
    [InlineData(ModelSize.PivotType.BOTTOM, 0f, 12f)]
    [InlineData(ModelSize.PivotType.LEFT, 1.5f, 10f)]
    [InlineData(ModelSize.PivotType.RIGHT, -1.5f, 10f)]
    [InlineData(ModelSize.PivotType.CENTER, 0f, 10f)]
    public void TheOutlineCentreLiesOnThePivotSide(ModelSize.PivotType pivot, float x, float y)
    {
        var model = Model(Vector3.One, Vector3.One, new Vector3(3f, 4f, 1f));
        model.transform.position = new Vector3(0f, 10f, 0f);
        SetField(model, "_pivot", pivot);
        model.SetSize();
        Assert.Equal(new Vector3(x, y, 0f), model.GetGizomsCenter());
        Assert.Equal(new ThiefTown.Platform.Maths.Color(0f, 1f, 1f, 1f), SerializedFields.Find(typeof(ModelSize), "_color")!.GetValue(model));
    }

    [Fact]
    public void UpdateGraphsRescansOnlyInsideItsBox()
    {
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var finder = new GameObject("nav").AddComponent<Pathfinder>();
        finder.size = new Vector2(20f, 20f);
        // Taken before the crates are placed, so the graph knows only the ground, whose top lies
        // at -0.5 + 0.5 = 0.
        var graph = finder.Graph;
        Box("crate", new Vector3(3f, 1f, 3f), new Vector3(1f, 2f, 1f));
        Box("far crate", new Vector3(-6f, 1f, -6f), new Vector3(1f, 2f, 1f));

        var update = new GameObject("update").AddComponent<GraphUpdate>();
        update.UpdateGraphs();                                     // no box: nothing changes
        Assert.Equal(0f, graph.SampleHeight(new Vector3(3f, 0f, 3f)), 4);

        // Spans 1 to 5 on x and z, which covers the crate at 3 but not the one at -6. The crate's
        // top is at 1 + 2 / 2 = 2, the height expected after the rescan.
        var region = Box("region", new Vector3(3f, 1f, 3f), new Vector3(4f, 2f, 4f));
        region.isTrigger = true;
        SetField(update, "_box", region);
        update.UpdateGraphs();
        Assert.Equal(2f, graph.SampleHeight(new Vector3(3f, 0f, 3f)), 4);   // the crate's top, seen by the rescan
        Assert.Equal(0f, graph.SampleHeight(new Vector3(-6f, 0f, -6f)), 4); // outside the box: not scanned again
    }
}
