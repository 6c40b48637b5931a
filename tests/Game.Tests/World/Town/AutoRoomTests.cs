/*
 * Checks rooms that fill by themselves on a timer: filling to a cap, collecting, upgrading the
 * period and opening the gift earned by thefts. Each test sets the saved RoomData first, then lets
 * Auto build the room on it, so the record is both the starting state and a place where results
 * are read.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World.Town;

public class AutoRoomTests : TownFixture
{
    private static RoomData Record(int id) => GameModel.GetRooms(id)!;

    [Fact]
    public void AWorkingRoomFillsToItsCapThenStopsUntilCollected()
    {
        var record = Record(1);
        record.received = true;
        record.quantity = 0;
        Yard();
        var auto = Auto(1, autoCount: 5, skills: new[] { (10, 100), (5, 0) });
        // The first skill is a 10 second period, so the fifth item arrives at 50 s. The timer
        // still runs then; the tick at 60 s finds the room full and stops it.
        Host.Run(50.5f);
        Assert.Equal(5, record.quantity);
        Assert.True(auto.timer!.timeable);
        Host.Run(10f);
        Assert.False(auto.timer.timeable);
        Assert.True(auto.IsFullAuto());

        Assert.Equal(5, auto.CollectAll());
        Assert.Equal((0, 5), (record.quantity, record.amount));
        Assert.True(auto.timer.timeable);
        Assert.Equal(5, UnloadZone.PropsCount());
        Assert.Equal(5, GameModel.GetUnload()![ProtableType.Household]);
        Assert.Equal(0, auto.CollectAll());
    }

    [Fact]
    public void UpgradingShortensThePeriodAndLeavesAStoppedTimerStopped()
    {
        var record = Record(1);
        record.received = true;
        record.quantity = 5;
        var auto = Auto(1, autoCount: 5, skills: new[] { (30, 100), (20, 500), (10, 0) });
        Host.Run(31f);
        Assert.False(auto.timer!.timeable);

        auto.UpgradeSkill();
        Assert.Equal(1, record.level);
        // The first upgrade had no money and left the level at 1. With 650, the two steps cost 100
        // and 500, leaving 50, and the last call finds no further level.
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, 650);
        auto.UpgradeSkill();
        auto.UpgradeSkill();
        auto.UpgradeSkill();
        Assert.Equal(3, record.level);
        Assert.Equal(50, GameModel.usd);
        Assert.Equal(10f, auto.timer.definiteTime);
        Assert.False(auto.timer.timeable);
    }

    [Fact]
    public void ThreeTheftsOfTheRoomReadyTheGiftWhichPaysOnceAndKeepsTheRoomAvailable()
    {
        Record(1).activated = true;
        var parts = Room(1, 3);
        var auto = Auto(1, transfCount: 3);
        Host.Step();
        var select = auto.GetComponent<BoxCollider>()!;
        // The out value is filled even when the answer is false, so a false result here means not
        // available, not that no room was found.
        Assert.False(AutoRoom.GetSelectRoom(select, out var selected));
        Assert.Same(auto, selected);

        Steal(parts.items[0]);
        Steal(parts.items[1]);
        Assert.True(AutoRoom.GetSelectRoom(select, out _));
        Assert.False(auto.CanOpenGift());
        Steal(parts.items[2]);
        Assert.True(auto.CanOpenGift());

        AutoRoom.ReceiveAward(auto);
        // The second call must add nothing to level, money or diamonds.
        AutoRoom.ReceiveAward(auto);
        Assert.Equal((2, 500, 5), (GameModel.level, GameModel.usd, GameModel.diamond));
        Assert.False(auto.CanOpenGift());

        Record(1).lstIndex.Clear();
        Assert.True(AutoRoom.GetSelectRoom(select, out _));
        Assert.True(AutoRoom.GetSelectRoom(Record(1), out var byRecord));
        Assert.Same(auto, byRecord);
    }
}
