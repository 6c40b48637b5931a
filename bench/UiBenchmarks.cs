using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Bench;

/// <summary>
/// The UI of a busy screen: 50 panels of 10 objects (500 in all) with controllers, gears, relations,
/// a scrolling list and a running transition; the pointer moves every frame so the stage hit-tests.
/// One engine frame: touch processing, timers, per-frame component updates and layout.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private const int PANELS = 50;

    private HeadlessHost _host = null!;
    private GComponent[] _panels = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = GRoot.inst;
        _panels = new GComponent[PANELS];
        for (int p = 0; p < PANELS; p++)
        {
            var panel = new GComponent { name = "panel" + p, opaque = true };
            panel.SetSize(200, 150);
            panel.SetXY(p % 5 * 210, p / 5 * 160);
            var state = new Controller("state");
            state.AddPage("a");
            state.AddPage("b");
            panel.AddController(state);
            state.selectedIndex = 0;
            root.AddChild(panel);
            var bg = new GGraph();
            bg.DrawRect(200, 150, 1, Color.black, Color.white);
            bg.AddRelation(panel, RelationType.Size);
            panel.AddChild(bg);
            for (int i = 0; i < 7; i++)
            {
                GObject o = (i % 3) switch
                {
                    0 => new GTextField { text = "label " + i, fontSize = 18 },
                    1 => new GImage { color = Color.green },
                    _ => new GGraph(),
                };
                o.SetSize(60, 20);
                o.SetXY(10 + i * 8, 10 + i * 16);
                var gear = o.gearXY;
                gear.controller = state;
                gear.SetValue(1, new Vector2(100, 10 + i * 16));
                panel.AddChild(o);
            }
            var button = new GButton { name = "btn" };
            button.SetSize(50, 30);
            button.SetXY(140, 110);
            panel.AddChild(button);
            var inner = new GComponent { overflow = OverflowType.Hidden };
            inner.SetSize(40, 40);
            inner.SetXY(150, 10);
            panel.AddChild(inner);
            _panels[p] = panel;
        }
        _host.StepFrames(5);
    }

    /// <summary>One frame with the pointer moving over the panels; a panel's page changes each frame.</summary>
    [Benchmark]
    public void Frame()
    {
        _frame++;
        float x = _frame * 7 % 1000, y = _frame * 13 % 1500;
        InputState.FeedPointer(new Vector2(x * 0.5f, 960 - y * 0.5f), false);
        var c = _panels[_frame % PANELS].GetControllerAt(0);
        c.selectedIndex = 1 - c.selectedIndex;
        _host.Step();
    }

    /// <summary>Hit tests alone: 100 points over the 500 objects.</summary>
    [Benchmark]
    public GObject? HitTest100()
    {
        GObject? last = null;
        var root = GRoot.inst;
        for (int i = 0; i < 100; i++)
            last = root.HitTest(new Vector2(i * 5.3f % 540, i * 9.7f % 960)) ?? last;
        return last;
    }
}
