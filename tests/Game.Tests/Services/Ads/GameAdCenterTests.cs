/*
 * Tests GameAdCenter's countdown, money amounts and pause count on an object put together in code.
 * Fields are set while the object is inactive, and activation plus one host step starts the timer
 * with them in place. Host.Run then moves time on, and the tests read the timer's progress or the
 * center's values. The static Set helper also serves other fixtures that need to fill serialized
 * fields.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class GameAdCenterTests : EngineFixture
{
    private const float FULL = 60f;
    private readonly GameObject _object;
    private readonly TimerTrigger _timer;
    private readonly GameAdCenter _center;

    public GameAdCenterTests()
    {
        _object = new GameObject("GameAdCenter");
        _object.SetActive(false);
        _timer = _object.AddComponent<TimerTrigger>();
        Set(_timer, "_definiteTime", FULL);
        Set(_timer, "_timeable", true);
        _center = _object.AddComponent<GameAdCenter>();
        Set(_center, "_timer", _timer);
        Set(_center, "_lstParams", new List<int> { 100, 200, 300 });
        _object.SetActive(true);
        Host.Step();
    }

    /// <summary>
    /// Looks the field up by name on the component's runtime type. A name that yields no field ends
    /// in a null reference here, so a renamed field fails loudly.
    /// </summary>
    internal static void Set(object component, string field, object? value) =>
        SerializedFields.Find(component.GetType(), field)!.SetValue(component, value);

    /// <summary>
    /// Expects a countdown that has just started from 0. After 58 s it still runs; 2.5 s more would
    /// pass the end, but it must have stopped at 59 of 60, a progress of about 0.983.
    /// </summary>
    private void PlayUntilHalted()
    {
        Host.Run(FULL - 2f);
        Assert.True(_timer.timeable);
        Host.Run(2.5f);
        Assert.False(_timer.timeable);
        Assert.Equal((FULL - 1) / FULL, _timer.progress, 4);
    }

    [Fact]
    public void TheCountdownHaltsOneSecondBeforeItsEndAfterEveryRestart()
    {
        PlayUntilHalted();
        // Ten further seconds must not move a halted countdown.
        Host.Run(10f);
        Assert.Equal((FULL - 1) / FULL, _timer.progress, 4);

        AdWindow.onClickVideo?.Invoke();
        Assert.True(_timer.timeable);
        // The click restarts the countdown at once, before any host step.
        Assert.Equal(0f, _timer.progress);
        Host.Step();
        PlayUntilHalted();

        // A closing video is the second way to restart, and the halt must take hold again after
        // it.
        AdLabor.OnVideoClose();
        Host.Step();
        PlayUntilHalted();
    }

    [Fact]
    public void TheJoinGameCueMovesTheCountdownToSixSecondsBeforeItsEnd()
    {
        Host.Run(10f);
        GameAdCenter.ShowItstJoinGame(true);
        // The cue jumps from 10 s to 54 s, a progress of 0.9. Four seconds later it reads 58 and
        // still runs; the next 2.5 s take it to the halt at 59.
        Assert.Equal((FULL - 6) / FULL, _timer.progress, 4);
        Host.Run(4f);
        Assert.True(_timer.timeable);
        Host.Run(2.5f);
        Assert.False(_timer.timeable);
        Assert.Equal((FULL - 1) / FULL, _timer.progress, 4);
    }

    [Theory]
    [InlineData(ProtableType.Arcade, 300)]
    [InlineData(ProtableType.Household, 200)]
    [InlineData(ProtableType.None, 100)]
    public void TheMoneyBoxPaysTheEntryOfTheGameStageCappedAtTheLast(ProtableType stage, int amount)
    {
        GameModel.currentType = stage;
        Assert.Equal(amount, _center.moneyBoxAmount);
        // With no amounts configured the box is worth 0 instead of failing on an index.
        Set(_center, "_lstParams", new List<int>());
        Assert.Equal(0, _center.moneyBoxAmount);
    }

    [Fact]
    public void ThePauseCountNeverFallsBelowZeroAndTheStaticsGoQuietWithTheScene()
    {
        // A release without a pause before it leaves the count at 0, so the two pauses and one
        // release that follow give 1 and not 0.
        GameAdCenter.SetPauseTablePlaque(false);
        Assert.Equal(0, _center.pauseCount);
        GameAdCenter.SetPauseTablePlaque(true);
        GameAdCenter.SetPauseTablePlaque(true);
        GameAdCenter.SetPauseTablePlaque(false);
        Assert.Equal(1, _center.pauseCount);
        Assert.Equal(new Vector2(1.5f, 60f), GameAdCenter.GetSpeedParam());

        EngineObject.Destroy(_object);
        // Lets the destruction take effect before the static calls, which must then return zero or
        // do nothing without logging an error.
        Host.Step();
        Assert.Equal(Vector2.Zero, GameAdCenter.GetSpeedParam());
        GameAdCenter.SetPauseTablePlaque(true);
        GameAdCenter.ReadShowInsertAD();
        GameAdCenter.ShowItstJoinGame(false);
        Assert.Empty(Errors);
    }
}
