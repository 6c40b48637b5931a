/*
 * Checks engine state held in static members: a new host must restore the default settings, and a
 * size change must reach its listeners even when one throws.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Platform.Tests.Engine;

public class EngineRuntimeTests : EngineFixture
{
    [Fact]
    public void ANewRunStartsFromTheDefaultScreenApplicationInputAndTimeSettings()
    {
        Screen.dpi = 320f;
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        Screen.sleepTimeout = 30;
        Application.targetFrameRate = 45;
        InputState.multiTouchEnabled = false;
        Time.timeScale = 2f;
        // This step moves frameCount off zero, so the zero expected at the end can only come from
        // a reset.
        Host.Step();

        // The host is discarded because constructing it is what performs the reset.
        _ = new HeadlessHost(720, 1280);

        Assert.Equal((160f, ScreenOrientation.Portrait, Screen.SleepNeverSleep), (Screen.dpi, Screen.orientation, Screen.sleepTimeout));
        Assert.Equal((720, 1280), (Screen.width, Screen.height));
        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(InputState.multiTouchEnabled);
        Assert.Equal((1f, 0), (Time.timeScale, Time.frameCount));
    }

    [Fact]
    public void AThrowingSizeListenerIsLoggedAndTheOthersStillHear()
    {
        int heard = 0;
        void Failing() => throw new InvalidOperationException("layout broke");
        void Counting() => heard++;
        // Failing is subscribed first, so Counting hears the change only if the exception is
        // contained per listener.
        Screen.SizeChanged += Failing;
        Screen.SizeChanged += Counting;
        try
        {
            Screen.SetSize(600, 1000);
            Screen.SetSize(600, 1000); // no change, no notice
        }
        finally
        {
            // The event is static, so handlers left attached would also run in later tests.
            Screen.SizeChanged -= Failing;
            Screen.SizeChanged -= Counting;
        }
        Assert.Equal(1, heard);
        Assert.Contains(Errors, e => e.Contains("layout broke"));
    }
}
