using ThiefTown.Desktop.Input;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Smoke.Tests;

public sealed class KeyScriptTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"keyscript-{Guid.NewGuid():N}.txt");

    public void Dispose()
    {
        File.Delete(_file);
        InputState.Reset();
    }

    private KeyScript Read(string text)
    {
        File.WriteAllText(_file, text);
        Assert.True(KeyScript.TryRead(_file, out var script, out string error), error);
        return script!;
    }

    [Fact]
    public void StepsComeDueInTimeOrderAndHeldKeysAreFedEveryFrame()
    {
        var script = Read("# walk\n2 W up\n1 W down\n1.5 shot a.png\n3 end\n");
        script.Feed(0.5f);
        InputState.Poll();
        Assert.False(InputState.GetKey(KeyCode.W));
        script.Feed(1.6f);
        InputState.Poll();
        Assert.True(InputState.GetKey(KeyCode.W));
        Assert.Equal(new[] { "a.png" }, script.dueShots);
        Assert.False(script.ended);
        script.Feed(3f);
        InputState.Poll();
        Assert.False(InputState.GetKey(KeyCode.W));
        Assert.True(script.ended);
    }

    [Fact]
    public void APointerStepPutsTheTouchAtItsShareOfTheWindowFromTheTopLeft()
    {
        var script = Read("1 pointer 0.25 0.75\n1 Mouse0 down\n2 pointer 0.5 0.5\n");
        script.Feed(1f);
        InputState.Poll();
        Assert.True(InputState.GetMouseButton(0));
        Assert.Equal(new System.Numerics.Vector2(0.25f * Screen.width, 0.25f * Screen.height), InputState.mousePosition);
        script.Feed(2f);
        InputState.Poll();
        Assert.Equal(new System.Numerics.Vector2(0.5f * Screen.width, 0.5f * Screen.height), InputState.mousePosition);
    }

    [Theory]
    [InlineData("1 W sideways", "line 1")]
    [InlineData("\n\nsoon W down", "line 3")]
    [InlineData("1 Wx down", "unknown key")]
    [InlineData("1 shot a.bmp", "a .png file")]
    [InlineData("-1 W down", "line 1")]
    [InlineData("1 pointer 1.5 0.5", "two shares")]
    [InlineData("1 pointer 0.5", "line 1")]
    public void ABadLineIsRefusedWithItsPlace(string text, string expected)
    {
        File.WriteAllText(_file, text);
        Assert.False(KeyScript.TryRead(_file, out _, out string error));
        Assert.Contains(expected, error);
    }
}
