using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// A person on the shipped start-up and town: he walks through the gate (becoming the clerk), stands on the
/// porter booth's pad, hires a lumper for dollars by tapping the row's button, closes the dialog, walks on,
/// comes back and hires the next one for coupons. After each close the keys and the joystick move him again.
/// </summary>
public sealed class HireWalkThroughTests : EngineFixture
{
    private static readonly Vector2 BOOTH_PAD = new(-11, -9);
    private const int RATE = 5;

    private readonly RoadDriver _road;

    public HireWalkThroughTests() => _road = new RoadDriver(Host);

    private Transform Player => _road.Player;

    /// <summary>A finger drag from the lower middle of the screen toward its right, held for a second; how far he went.</summary>
    private float JoystickDistance()
    {
        var from = Player.position;
        var start = new Vector2(Screen.width * 0.5f, Screen.height * 0.75f);
        Hand.Down(start);
        for (int i = 1; i <= 60; i++) Hand.MoveTo(start + new Vector2(Math.Min(i, 8) * 12f, 0));
        Hand.Up(start + new Vector2(96, 0));
        Host.StepFrames(3);
        return Vector3.Distance(from, Player.position);
    }

    private UIHireFrame OpenAtTheBooth()
    {
        _road.WalkTo("to the booth's pad", (BOOTH_PAD.X, BOOTH_PAD.Y));
        _road.Require(_road.StandUntil(() => WindowManager.IsOpened(WindowId.HIRE), 3), "the hire dialog opens on the pad");
        Assert.False(JoystickPlayer.inst!.moveable);
        return ((HireWindow)WindowManager.GetWindow(WindowId.HIRE)!).panel!;
    }

    private void CloseAndWalkOn(UIHireFrame frame)
    {
        _road.Tap(frame.btnClose);
        _road.Stand(0.5f);
        _road.Require(!WindowManager.IsOpened(WindowId.HIRE), "the dialog closed");
        _road.Require(JoystickPlayer.inst!.moveable, "free to move after the close");
        _road.WalkTo("with the keys after the close", (BOOTH_PAD.X + 3, BOOTH_PAD.Y + 2));
        float moved = JoystickDistance();
        Assert.True(moved > 1f, $"the joystick moved him {moved} m after the close");
    }

    [Fact]
    public void HeHiresForDollarsAndForCouponsAndWalksOnAfterEachDialog()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        _road.Stand(7); // start-up, cutscene, first-entry guide
        Assert.True(WindowManager.IsOpened(WindowId.GAMING));
        // What he has earned by now: enough dollars for the first lumper, no coupons yet.
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, 1000);
        GameConfig.couponsConvertRate = RATE;
        var porter = GameModel.porter!;
        int hired = porter.stage;

        _road.WalkTo("through the gate", (0, -2.5f));
        Assert.Same(ClerkPlayer.inst!.transform, Player);

        var frame = OpenAtTheBooth();
        int usd = GameModel.usd;
        Assert.Equal("400", frame.compEmploy.btnCoin.txtMoney.text);
        _road.Tap(frame.compEmploy.btnCoin);
        Assert.Equal(usd - 400, GameModel.usd);
        Assert.Equal(hired + 1, porter.stage);
        CloseAndWalkOn(frame);

        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, RATE);
        frame = OpenAtTheBooth();
        usd = GameModel.usd;
        Assert.Equal(GameConfig.couponsIndex, frame.compEmploy.btnAd.ctrlType.selectedIndex);
        _road.Tap(frame.compEmploy.btnAd);
        Assert.Equal(0, GameModel.coupons);
        Assert.Equal(usd, GameModel.usd);
        Assert.Equal(hired + 2, porter.stage);
        CloseAndWalkOn(frame);
        Assert.Equal(0, JoystickPlayer.inst!.holdCount);
    }
}
