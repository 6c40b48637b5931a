/*
 * Drives FocusNotifier with a series of window focus states and checks the notices that reach a
 * Behaviour, along with Application.isFocused. The recorder keeps both kinds of notice in one
 * list, so their relative order is tested too.
 */
using ThiefTown.Desktop;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Smoke.Tests;

public sealed class FocusNotifierTests : EngineFixture
{
    private sealed class NoticeRecorder : Behaviour
    {
        public readonly List<string> calls = new();
        protected override void OnApplicationFocus(bool hasFocus) => calls.Add($"focus {hasFocus}");
        protected override void OnApplicationPause(bool paused) => calls.Add($"pause {paused}");
    }

    [Fact]
    public void LosingAndRegainingFocusSendTheNoticesInOrderOncePerChange()
    {
        var recorder = new GameObject("Recorder").AddComponent<NoticeRecorder>();
        var notifier = new FocusNotifier();

        // Already focused at the start, so this adds no notice.
        notifier.Update(true);
        notifier.Update(false);
        Assert.False(Application.isFocused);
        notifier.Update(false);
        notifier.Update(true);

        // Losing focus tells focus before pause; regaining it undoes them in reverse.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], recorder.calls);
        Assert.True(Application.isFocused);
    }
}
