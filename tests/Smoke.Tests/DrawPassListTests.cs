/*
 * Checks the order in which DrawPassList runs its passes and how it copes with one that throws.
 * Fake passes write their names into a shared list, so that list is the record of what ran and
 * when, while the fixture's Errors shows what was logged.
 */
using ThiefTown.Desktop.Drawing;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Smoke.Tests;

public sealed class DrawPassListTests : EngineFixture
{
    private sealed class Pass(int order, string name, List<string> calls, bool fails = false) : IDrawPass
    {
        public int Order => order;
        public void Draw2D(DrawContext context)
        {
            // Recorded before the throw, so a failing pass still shows that it was called.
            calls.Add(name);
            if (fails) throw new InvalidOperationException(name + " broke");
        }
    }

    [Fact]
    public void PassesRunByOrderThenByWhenTheyWereAdded()
    {
        var calls = new List<string>();
        var passes = new DrawPassList();
        passes.Add(new Pass(10, "ui", calls));
        passes.Add(new Pass(0, "world", calls));
        passes.Add(new Pass(10, "ui overlay", calls));
        passes.Add(new Pass(-5, "sky", calls));

        passes.Draw2D(new DrawContext());

        // Orders -5, 0, 10, 10: the tie goes to "ui" because it was added before "ui overlay".
        Assert.Equal(["sky", "world", "ui", "ui overlay"], calls);
    }

    [Fact]
    public void AThrowingPassIsLoggedOnceAndTheOthersStillDraw()
    {
        var calls = new List<string>();
        var passes = new DrawPassList();
        passes.Add(new Pass(0, "broken", calls, fails: true));
        passes.Add(new Pass(1, "after", calls));

        passes.Draw2D(new DrawContext());
        // The second draw shows that the broken pass is called again, yet its error is not logged
        // again.
        passes.Draw2D(new DrawContext());

        Assert.Equal(["broken", "after", "broken", "after"], calls);
        Assert.Single(Errors, e => e.Contains("broken broke"));
    }
}
