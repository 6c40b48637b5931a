/*
 * Drives the bank safe dialog through its two ways of paying: watching a video or taking the plain
 * amount. The constructor registers the windows, starts the UI toolkit and picks a bank before any
 * dialog opens, and it records the messages about money, countdown and player movement. Tests
 * click the frame's buttons, play the scripted show and compare the money, the messages and
 * whether the dialog and box remain. A second fixture opens the same dialog without an ad network.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Startup;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

/// <summary>The bank safe's video choice on the scripted network: a watched video pays five times the box.</summary>
public class SafeVideoTests : EngineFixture
{
    private readonly AdStage _stage;
    private readonly GameObject _box;
    private readonly List<(int money, bool counted)> _bankMoney = new();
    private readonly List<bool> _pauses = new(), _moveables = new();

    public SafeVideoTests()
    {
        WinTool.RegisterWindows();
        GameInit.InitUIToolkit();
        _stage = new AdStage(Host, withNetwork: true);
        _stage.Frame();
        _box = new GameObject("RewardBox");
        // The expected sums rest on this bank: its box pays 200, or 1000 after a video.
        GameModel.curBankData = GameModel.bankDatas.First(b => b.id == 1);
        MsgType.GAME_THIEF_BANK_MONEY += (money, counted) => _bankMoney.Add((money, counted));
        MsgType.GAME_BANK_COUNT_DOWN_PAUSE += _pauses.Add;
        MsgType.GAME_IDLE_PLAYER_MOVABlE += _moveables.Add;
    }

    /// <summary>
    /// Opens the dialog with the player and the box it belongs to. The host step comes before
    /// contentPane is read and cast to the frame.
    /// </summary>
    private UIBankSafeFrame OpenSafe()
    {
        WindowManager.Open(WindowId.BANK_REWARD_BOX, new GameObject("BankThief").AddComponent<BankThiefPlayer>(), _box);
        Host.Step();
        return (UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!;
    }

    private static bool SafeOpen => WindowManager.IsOpened(WindowId.BANK_REWARD_BOX);

    [Fact]
    public void AWatchedVideoPaysFiveTimesTheBoxAndReleasesTheClockAndTheJoystick()
    {
        var frame = OpenSafe();
        // State 3 with type 17 is the look while no video is loaded; once one is, the button
        // changes to 0 and 16.
        Assert.Equal((3, 17), (frame.btnAD.ctrlState.selectedIndex, frame.btnAD.ctrlType.selectedIndex));
        _stage.Play(1.1f);
        // With reload: false this cannot start a load, so the video being ready means that the
        // open dialog asked for it.
        Assert.True(AdLabor.CheckVideoLoadState(AdSceneName.SCN_VIDEO_SAFE, reload: false));
        Assert.Equal((0, 16), (frame.btnAD.ctrlState.selectedIndex, frame.btnAD.ctrlType.selectedIndex));

        int usd = GameModel.usd;
        frame.btnAD.FireClick();
        // Half a second after the click neither the reward at 1 s nor the close at 2 s has come,
        // so paying now would be too early.
        _stage.Play(0.5f);
        Assert.True(SafeOpen, "paid before the reward");
        Assert.Equal(usd, GameModel.usd);
        // Brings the show to 2.1 s, just past its close.
        _stage.Play(1.6f);

        Assert.Equal(usd + 5 * 200, GameModel.usd);
        Assert.Equal([(1000, false)], _bankMoney);
        // Exactly one message of each kind: a second release of the countdown or the joystick
        // would lengthen these lists.
        Assert.Equal([false], _pauses);
        Assert.Equal([true], _moveables);
        Assert.False(_box.activeSelf);
        Assert.False(SafeOpen);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndTheDialogStaysOpen()
    {
        _stage.network!.shows["unit_video"] = ShowScript.Skipped;
        var frame = OpenSafe();
        _stage.Play(1.1f);
        int usd = GameModel.usd;
        frame.btnAD.FireClick();
        // The skipped show closes after 1 s. The dialog must survive that, so the player can still
        // take the plain amount.
        _stage.Play(1.5f);

        Assert.Equal(usd, GameModel.usd);
        Assert.Empty(_bankMoney);
        Assert.True(SafeOpen);
        Assert.True(_box.activeSelf);
        frame.btnClick.FireClick();
        Host.Step();
        // The plain button pays 200 once. Since the lists below hold one entry each, the skipped
        // video released neither countdown nor joystick.
        Assert.Equal(usd + 200, GameModel.usd);
        Assert.Equal([false], _pauses);
        Assert.Equal([true], _moveables);
    }
}

/// <summary>The same dialog in the shipped, ad-free game: the video never becomes ready and never pays.</summary>
public class SafeAdFreeTests : EngineFixture
{
    /// <summary>
    /// Without a network no load can finish, so 5 s of play must leave the button in its
    /// unavailable look. The click then gets 3 s, longer than a whole scripted show, to prove that
    /// nothing is paid and the dialog stays open.
    /// </summary>
    [Fact]
    public void TheVideoButtonLooksUnavailableAndAClickPaysNothing()
    {
        WinTool.RegisterWindows();
        GameInit.InitUIToolkit();
        var stage = new AdStage(Host, withNetwork: false);
        GameModel.curBankData = GameModel.bankDatas.First(b => b.id == 1);
        WindowManager.Open(WindowId.BANK_REWARD_BOX, new GameObject("BankThief").AddComponent<BankThiefPlayer>(), new GameObject("RewardBox"));
        stage.Play(5f);
        var frame = (UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!;
        Assert.Equal((3, 17), (frame.btnAD.ctrlState.selectedIndex, frame.btnAD.ctrlType.selectedIndex));
        int usd = GameModel.usd;
        frame.btnAD.FireClick();
        stage.Play(3f);
        Assert.Equal(usd, GameModel.usd);
        Assert.True(WindowManager.IsOpened(WindowId.BANK_REWARD_BOX));
        Assert.Empty(Errors);
    }
}
