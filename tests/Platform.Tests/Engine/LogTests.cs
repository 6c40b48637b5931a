/*
 * Checks how log lines reach listeners, the in-memory capture and the log file. Listeners and
 * capture are static state shared with other tests, so each test undoes its changes in a finally
 * block. The file takes lines from its minimum level up, while a listener or a capture also makes
 * Debug lines heard.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Engine;

public class LogTests : EngineFixture
{
    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    [Fact]
    public void AThrowingListenerIsReportedAndTheFrameGoesOn()
    {
        var heard = new List<string>();
        void Failing(LogEntry e) => throw new InvalidOperationException("listener broke");
        void Listening(LogEntry e) => heard.Add(e.Message);
        // Failing is attached ahead of Listening, so the two "boom" lines, one per frame, are
        // heard only if its exception does not stop delivery.
        Log.Written += Failing;
        Log.Written += Listening;
        try
        {
            new GameObject("t").AddComponent<Thrower>();
            var counter = new GameObject("c").AddComponent<Counter>();
            Host.StepFrames(2);
            Assert.Equal(2, counter.updates);
            Assert.Equal(2, heard.Count(m => m.Contains("boom")));
            Assert.Contains(Errors, m => m.Contains("listener broke"));
        }
        finally
        {
            Log.Written -= Failing;
            Log.Written -= Listening;
        }
    }

    [Fact]
    public void ALineBelowTheOutputsLevelIsHeardOnlyByAListenerOrACapture()
    {
        // A running capture counts as hearing Debug, so it must stop before the levels of the
        // outputs alone can be tested.
        Log.StopCapture();
        try
        {
            Assert.False(Log.IsHeard(LogLevel.Debug));
            Assert.True(Log.IsHeard(LogLevel.Info));
            // The empty body is enough: being subscribed is what makes Debug heard.
            void Listening(LogEntry e) { }
            Log.Written += Listening;
            Assert.True(Log.IsHeard(LogLevel.Debug));
            Log.Written -= Listening;
        }
        finally { Log.Capture(); }
        Assert.True(Log.IsHeard(LogLevel.Debug));
    }

    [Fact]
    public void LinesGoToTheFileWordForWordAndANewRunReplacesIt()
    {
        string path = Path.Combine(DataDir, "logs", "game.log");
        try
        {
            Log.OpenFile(path);
            Log.Info("=================GameInit.Start====================");
            Log.Warning("Failed to load resource   Sound/none");
            Log.Debug("below the minimum level");
            // Opening the same path again empties the file, so only the error written after it
            // remains.
            Log.OpenFile(path);
            Log.Error("@WindowManager can't open opening window ");
        }
        finally { Log.CloseFile(); }
        var lines = File.ReadAllLines(path);
        Assert.Single(lines);
        // The trailing space is part of the message and must survive; the check uses the end of
        // the line because other text may precede the level tag.
        Assert.EndsWith("[error] @WindowManager can't open opening window ", lines[0]);
        // Replacing the file does not touch the captured entries, so the earlier warning is still
        // there, with its inner spaces intact.
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message == "Failed to load resource   Sound/none");
    }
}
