/*
 * Builds a throwaway content folder holding a two-component UI package, then measures world UI
 * probes and window opening against it. Setup writes the package, points Paths.ContentRoot at it,
 * loads it and registers the dialog, and only then creates the stage and the probes that name its
 * Tag component. Both benchmarks use this same setup, and Cleanup puts the old content root back
 * and deletes the folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;

namespace ThiefTown.Bench;

/// <summary>
/// The window framework in play: one frame of a world UI stage with 200 following probes whose
/// objects move every frame, and a full open and close of a centred window with a dimming layer.
/// </summary>
[MemoryDiagnoser]
public class UiFrameworkBenchmarks
{
    private const int PROBES = 200;
    private const string PACKAGE = "BenchUi";

    private enum BenchWin { DIALOG }

    private sealed class BenchStage : MoxWorldUIStageBase
    {
        protected override void ValidateBinder() { }
    }

    private sealed class DialogWindow : WindowExtend
    {
        public DialogWindow() => useModal = true;
    }

    /// <summary>
    /// Handed to WindowManager.Register as a type; nothing in this class calls CreateInstance
    /// directly. The result is null when the created object is not a GComponent.
    /// </summary>
    public static class DialogSkin
    {
        public static GComponent? CreateInstance() => UIPackage.CreateObject(PACKAGE, "Dialog") as GComponent;
    }

    private HeadlessHost _host = null!;
    private string _contentRoot = "";
    private string _previousRoot = "";
    private Transform[] _movers = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _previousRoot = Paths.ContentRoot;
        // The GUID gives each run its own folder, so runs side by side do not overwrite or delete
        // each other's package.
        _contentRoot = Path.Combine(Path.GetTempPath(), "thieftown-bench", Guid.NewGuid().ToString("N"));
        string folder = Path.Combine(_contentRoot, "Resources", "UI", PACKAGE);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "package.json"), """
            { "id": "bench001", "name": "BenchUi", "items": [
              { "id": "tag1", "name": "Tag", "type": "component", "width": 80, "height": 24,
                "children": [ { "type": "graph", "name": "bg", "shape": "rect", "width": 80, "height": 24, "fillColor": "#FFFFFF" } ] },
              { "id": "dlg1", "name": "Dialog", "type": "component", "width": 400, "height": 300,
                "children": [ { "type": "graph", "name": "bg", "shape": "rect", "width": 400, "height": 300, "fillColor": "#FFFFFF" } ] }
            ] }
            """);
        Paths.ContentRoot = _contentRoot;
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        UITool.LoadUIPackage(PACKAGE, false);
        WindowManager.Register(BenchWin.DIALOG, PACKAGE, null, typeof(DialogSkin), typeof(DialogWindow), false);

        var stageObject = new GameObject("WorldStage");
        stageObject.AddComponent<UIPanel>();
        stageObject.AddComponent<BenchStage>();
        _movers = new Transform[PROBES];
        for (int i = 0; i < PROBES; i++)
        {
            var go = new GameObject("probe" + i);
            // Lays the probes on a grid of 20 by 10: probe 45 stands at x = 5, z = 2.
            go.transform.position = new Vector3(i % 20, 0, i / 20);
            var probe = go.AddComponent<FollowWorldUIProbe>();
            probe.packageName = PACKAGE;
            probe.componentName = "Tag";
            _movers[i] = go.transform;
        }
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Paths.ContentRoot = _previousRoot;
        // Only an IOException, such as a file still in use, is ignored; the folder may then stay
        // behind in the temp directory.
        try { Directory.Delete(_contentRoot, true); } catch (IOException) { }
    }

    [Benchmark]
    public void WorldStageFrameWithMovingProbes()
    {
        // Even frames add 0.01 and odd ones take it back, so the objects move every frame without
        // drifting off across the scene.
        float dx = (_frame++ & 1) == 0 ? 0.01f : -0.01f;
        for (int i = 0; i < _movers.Length; i++) _movers[i].position += new Vector3(dx, 0, 0);
        _host.Step(1f / 60f);
    }

    [Benchmark]
    public void OpenAndCloseADialog()
    {
        WindowManager.Open(BenchWin.DIALOG);
        WindowManager.Close(BenchWin.DIALOG);
    }
}
