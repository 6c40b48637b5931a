/*
 * Tests what a sensor zone and a countdown timer report as the manual clock advances. The
 * ZoneTests constructor builds one zone, its target player and a stranger, and logs the zone's
 * notices as words; Run turns a script word into movement, waiting or switching. The zone's timer
 * runs while the player stands still inside, so the steps that move or stand him set the
 * joystick's static moving flag before time passes.
 */
using System.Numerics;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World;

public class ZoneTests : WorldFixture
{
    private readonly List<string> _log = new();
    private readonly SensorTrigger _zone;
    private readonly CharacterController _player;
    private readonly BoxCollider _stranger;

    public ZoneTests()
    {
        var go = Inactive("zone");
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        box.center = new Vector3(0f, 1f, 0f);
        // With this delay and interval the first tick is due after 1 + 0.5 = 1.5 s of standing
        // still and the next at 2 s.
        _zone = With(With(go.AddComponent<SensorTrigger>(), "_delay", 1f), "_interval", 0.5f);
        go.SetActive(true);
        _player = Character("player", new Vector3(0f, 0f, 10f));
        _player.gameObject.SetActive(true);
        _stranger = new GameObject("stranger").AddComponent<BoxCollider>();
        _stranger.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        _stranger.transform.position = new Vector3(0f, 0f, 20f);
        // Enter, exit and timer notices concern this target; the stay list reports the stranger as
        // well.
        _zone.SetTarget(_player);
        _zone.onTriggerEnter += () => _log.Add("enter");
        _zone.onTriggerExit += () => _log.Add("exit");
        _zone.onTimerStart += () => _log.Add("start");
        _zone.onTimerUpdate += () => _log.Add("tick");
        _zone.onStayListModify += (c, inside) => _log.Add($"{c.name} {(inside ? "in" : "out")}");
        Host.Step();
    }

    private void Run(string step)
    {
        string[] parts = step.Split(':');
        switch (parts[0])
        {
            // The flag matters on entry: walking in lets the timer run at the next stop, while
            // being placed inside does not. The 0.1 s wait is about six frames, time for physics
            // to report the contact.
            case "walkin": SetMoving(true); _player.transform.position = new Vector3(0f, 0f, 0.5f); Wait(0.1f); break;
            case "placein": SetMoving(false); _player.transform.position = new Vector3(0f, 0f, 0.5f); Wait(0.1f); break;
            // Invariant culture keeps 1.6 readable where the decimal sign is a comma.
            case "stand": SetMoving(false); Wait(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture)); break;
            case "move": SetMoving(true); Wait(0.1f); break;
            case "pause": _zone.Pause(true); break;
            case "resume": _zone.Pause(false); break;
            case "disable": _zone.enabled = false; Wait(0.1f); break;
            case "enable": _zone.enabled = true; Wait(0.1f); break;
            case "leave": SetMoving(true); _player.transform.position = new Vector3(0f, 0f, 10f); Wait(0.1f); break;
            case "stranger": _stranger.transform.position = new Vector3(0.2f, 0.5f, 0.3f); Wait(0.1f); _stranger.transform.position = new Vector3(0f, 0f, 20f); Wait(0.1f); break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>
    /// Moving inside restarts the wait but does not repeat the start notice: 1.2 s more gives
    /// nothing, 1.6 s gives one tick. Time spent paused does not count. Disabling brings no exit
    /// notice, and after enabling, standing alone does not set the timer going again.
    /// </summary>
    [Theory]
    [InlineData("walkin,stand:1.6", "enter,player in,start,tick")]
    [InlineData("walkin,stand:2.1", "enter,player in,start,tick,tick")]
    [InlineData("placein,stand:3", "enter,player in")]
    [InlineData("walkin,stand:1.6,move,stand:1.2", "enter,player in,start,tick")]
    [InlineData("walkin,stand:1.6,move,stand:1.6", "enter,player in,start,tick,tick")]
    [InlineData("walkin,pause,stand:3,resume,stand:1.6", "enter,player in,start,tick")]
    [InlineData("walkin,stand:1.6,disable,enable,stand:3", "enter,player in,start,tick")]
    [InlineData("walkin,stand:1.6,leave,walkin,stand:1.6", "enter,player in,start,tick,exit,player out,enter,player in,start,tick")]
    [InlineData("disable,walkin,enable,stand:3", "player in")]
    [InlineData("stranger", "stranger in,stranger out")]
    public void TheSensorNoticesFollowTheSteps(string steps, string expected)
    {
        foreach (var step in steps.Split(',')) Run(step);
        Assert.Equal(expected.Split(','), _log);
    }

    [Fact]
    public void ProgressRisesWhileStandingAndADelayOfZeroIsWholeInside()
    {
        Assert.Equal(0f, _zone.GetProgress());
        Run("walkin");
        SetMoving(false);
        Wait(0.5f);
        Assert.InRange(_zone.GetProgress(), 0.4f, 0.6f);
        // This makes about 1.7 s of standing, past the 1 s delay, and progress stays at exactly 1.
        Wait(1.2f);
        Assert.Equal(1f, _zone.GetProgress());

        Run("leave");
        _zone.SetDelay(0f);
        Assert.Equal(0f, _zone.GetProgress());
        // The player is still flagged as moving after this step, so with no delay progress is
        // whole without his standing still.
        Run("walkin");
        Assert.Equal(1f, _zone.GetProgress());
    }

    [Fact]
    public void SizesChangeOnlyOnABoxZone()
    {
        _zone.SetSize(new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 4f));
        Assert.Equal(new Vector3(4f, 4f, 4f), ((BoxCollider)_zone.collider!).size);
        var round = new GameObject("round");
        round.AddComponent<SphereCollider>();
        var zone = round.AddComponent<MutualTrigger>();
        zone.SetSize(Vector3.Zero, Vector3.One);
        // A sphere zone logs this message instead of throwing, and the text is matched exactly.
        Assert.Contains(Logs, l => l.Message == "当前 Collider 类型不支持设置大小！");
    }
}

public class TimerTriggerTests : WorldFixture
{
    [Fact]
    public void ACountdownReportsWholeSecondsAndRepeatsItsPeriod()
    {
        var timer = new GameObject("timer").AddComponent<TimerTrigger>();
        timer.SetDefiniteTime(10f);
        var counts = new List<int>();
        int timeouts = 0;
        timer.onCountdown += counts.Add;
        timer.onTimeOut += () => timeouts++;
        timer.SetTimerSwitch(true);
        Host.Step(FRAME);
        Assert.Equal(new[] { 10 }, counts);
        Wait(1.02f);
        // About 1.04 s have run, so roughly 8.96 s remain and are reported as 9, not 8.
        Assert.Equal(new[] { 10, 9 }, counts);
        Wait(9f);
        // Just past 10 s the timer has fired once and begun a new period, so the last count is 10
        // again.
        Assert.Equal(1, timeouts);
        Assert.Equal(10, counts[^1]);

        timer.SetPause(true);
        float progress = timer.progress;
        Wait(3f);
        Assert.Equal(progress, timer.progress);
        timer.SetCountDown(3);
        // With 3 of 10 seconds left, 7 have elapsed, so progress is 0.7; setting the countdown
        // takes effect even while paused.
        Assert.Equal(0.7f, timer.progress, 3);
    }
}
