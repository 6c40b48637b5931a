/*
 * Checks the rules GameModel applies between its callers and the stored GameData: balances stay
 * within range, level and entry count only rise, and scene values go to the record of the current
 * scene. Tests often write the raw fields of GameModel.data first and then act through GameModel,
 * because the raw fields skip its limits and events. Records for rooms, exhibits and other
 * facilities are made on first request and kept. The last tests cover GameConfig, which spends
 * coupons and diamonds from the same balances.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.Tests.Foundation;

public class GameModelTests : EngineFixture
{
    /// <summary>
    /// Counts calls of onMonetaryUpdate. xUnit builds a new instance for each test case, so it
    /// starts at 0.
    /// </summary>
    private int _monetaryEvents;

    /// <summary>
    /// The base constructor runs before this one, so the handler is attached after the fixture has
    /// done its set-up.
    /// </summary>
    public GameModelTests() => GameModel.onMonetaryUpdate += () => _monetaryEvents++;

    [Fact]
    public void AFreshInstallStartsWithNothingAtLevelOne()
    {
        Assert.Same(GameModel.data, GameModel.data);
        Assert.Equal((0, 0, 0, 1), (GameModel.usd, GameModel.diamond, GameModel.coupons, GameModel.level));
        Assert.Equal((-1, (int)ProtableType.Household), (GameModel.pointIndex, GameModel.gameStage));
    }

    /// <summary>
    /// The result tells how the change went. A gain returns the amount asked for, even when the
    /// balance stops at int.MaxValue: adding 10 with room for 5 returns 10. A spend that is covered
    /// returns its size, so 50 from 100 gives 50. A spend that is not covered empties the balance
    /// and returns minus what was there: 50 from 30 gives -30, and 3 from 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(MonetaryType.USD, 100, -50, 50, 50)]
    [InlineData(MonetaryType.USD, 30, -50, 0, -30)]
    [InlineData(MonetaryType.USD, 50, -50, 0, 50)]
    [InlineData(MonetaryType.Diamond, 5, 20, 25, 20)]
    [InlineData(MonetaryType.Coupons, 7, 0, 7, 0)]
    [InlineData(MonetaryType.Coupons, 0, -3, 0, 0)]
    [InlineData(MonetaryType.USD, int.MaxValue - 5, 10, int.MaxValue, 10)]
    public void ModifyMonetaryNeverTakesABalanceBelowZero(MonetaryType type, int start, int change, int balance, int result)
    {
        SetBalance(type, start);
        // Cleared after the set-up, so that the count below belongs to ModifyMonetary alone.
        _monetaryEvents = 0;

        Assert.Equal(result, GameModel.ModifyMonetary(type, change));

        Assert.Equal(balance, Balance(type));
        Assert.Equal(1, _monetaryEvents);
    }

    [Fact]
    public void AnUnknownCurrencyChangesNoBalanceButStillRaisesTheEvent()
    {
        SetBalance(MonetaryType.Coupons, 4);
        // The result is the one coupons would give: 4 held cannot cover 10, so it is -4. Even so,
        // the 4 coupons stay.
        Assert.Equal(-4, GameModel.ModifyMonetary((MonetaryType)7, -10));
        Assert.Equal((0, 0, 4), (GameModel.usd, GameModel.diamond, GameModel.coupons));
        Assert.Equal(1, _monetaryEvents);
    }

    [Fact]
    public void ANegativeStoredDollarBalanceReadsAsZero()
    {
        // Written to the raw field, because ModifyMonetary would never leave a negative balance.
        GameModel.data.user.usd = -40;
        Assert.Equal(0, GameModel.usd);
        // Reading GameModel.usd also corrects the stored value, so this must follow the read
        // above.
        Assert.Equal(0, GameModel.data.user.usd);
    }

    [Fact]
    public void LevelAndEntryCountOnlyRise()
    {
        var levelUps = new List<int>();
        UserData.onLevelUp += levelUps.Add;
        GameModel.level = 5;
        GameModel.level = 3;
        // Neither the drop to 3 nor the repeated 5 may raise onLevelUp, which leaves 5 and 6 in
        // the list.
        GameModel.level = 5;
        GameModel.level = 6;
        GameModel.enterCount = 2;
        GameModel.enterCount = 1;

        Assert.Equal(new[] { 5, 6 }, levelUps);
        Assert.Equal((6, 2), (GameModel.level, GameModel.enterCount));
    }

    [Fact]
    public void VehicleTimeReportsTheNewValueAndWhetherItWasZero()
    {
        var seen = new List<(int, bool)>();
        GameModel.onPropsUpdate += (value, wasZero) => seen.Add((value, wasZero));
        GameModel.vehiclesTime = 0;
        GameModel.vehiclesTime = 30;
        GameModel.vehiclesTime = 0;
        // The flag is true for the step from 0 to 30 only. Writing 0 reports false, and the event
        // still comes.
        Assert.Equal(new[] { (0, false), (30, true), (0, false) }, seen);
    }

    [Fact]
    public void SceneValuesAreStoredOnTheCurrentScene()
    {
        GameModel.idleTime = new Vector2Int(12, 3);
        GameModel.skill = new Vector2Int(1, 2);
        GameModel.birthPoint = new Vector3(1, 0, -2);
        GameModel.gripType = ProtableType.Arcade;
        GameModel.areaType = AreaType.Sale;
        GameModel.clickGuide = true;
        GameModel.displaySkill = true;

        var scene = GameModel.data.dicScene[1];
        Assert.Equal((new Vector2Int(12, 3), new Vector2Int(1, 2), new Vector3(1, 0, -2)), (scene.idleTime, scene.skill, scene.birthPoint));
        Assert.Equal((ProtableType.Arcade, AreaType.Sale, true, true), (scene.gripType, scene.areaType, scene.clickGuide, scene.displaySkill));
        // The getters hand out the scene's own collections, not copies, so a caller that changes
        // one changes the data to be saved.
        Assert.Same(scene.lstTransport, GameModel.GetListTransport());
        Assert.Same(scene.dicUnload, GameModel.GetUnload());
        Assert.Same(scene.dicKnapsack, GameModel.GetKnapsack());
        Assert.Same(scene.porter, GameModel.porter);
    }

    [Fact]
    public void WithoutACurrentSceneGettersGiveZeroAndSettersChangeNothing()
    {
        // No scene has the number 99, which leaves GameModel without a current scene record.
        GameModel.data.currentScene = 99;
        int propsEvents = 0;
        GameModel.onPropsUpdate += (_, _) => propsEvents++;

        GameModel.vehiclesTime = 30;
        GameModel.idleTime = new Vector2Int(1, 1);

        // These zeros differ from a fresh scene, where pointIndex is -1 and gameStage is
        // Household.
        Assert.Equal((0, 0, 0, default(Vector2Int)), (GameModel.vehiclesTime, GameModel.pointIndex, GameModel.gameStage, GameModel.idleTime));
        Assert.Equal(0, propsEvents);
        Assert.Null(GameModel.GetRooms(1));
        Assert.Null(GameModel.GetExhibit(ProtableType.Household));
        Assert.Null(GameModel.GetUnload());
        Assert.Null(GameModel.cashier);
        // The rejected idle time must not land in scene 1, the one record that does exist.
        Assert.Equal(new Vector2Int(0, 0), GameModel.data.dicScene[1].idleTime);
    }

    [Fact]
    public void FacilityRecordsAreCreatedOnceOnFirstRequest()
    {
        var room = GameModel.GetRooms(4)!;
        // The second request has to find the record stored by the first; a new object each time
        // would lose its progress.
        Assert.Same(room, GameModel.GetRooms(4));
        Assert.Equal((1, 5), (room.level, room.quantity));
        Assert.True(GameModel.GetExhibit(ProtableType.Arcade)!.lockState);
        Assert.Same(GameModel.GetExhibit(ProtableType.Arcade), GameModel.GetExhibit(ProtableType.Arcade));
        Assert.Equal(2, GameModel.GetUnloadData(0)!.lstStage.Count);
        Assert.Equal(3, GameModel.GetConveyorBeltData(0)!.lstStage.Count);
        Assert.Same(GameModel.GetStoreData(2), GameModel.GetStoreData(2));
        // Room 4 is the only one asked for, so no other room may have been created along the way.
        Assert.Equal(new[] { 4 }, GameModel.data.dicScene[1].dicRooms.Keys);
    }

    [Fact]
    public void GetOrAddDictionaryValueGivesDefaultForNoDictionary()
    {
        Assert.Null(GameModel.GetOrAddDictionaryValue<int, RoomData>(null, 1, () => new RoomData()));
        var dic = new Dictionary<string, int>();
        Assert.Equal(7, GameModel.GetOrAddDictionaryValue(dic, "a", () => 7));
        // The key exists now, so the stored 7 is returned and the factory that gives 9 has no
        // effect.
        Assert.Equal(7, GameModel.GetOrAddDictionaryValue(dic, "a", () => 9));
    }

    /// <summary>
    /// With a rate of 10, 9 coupons are too few, 12 leave 2, and exactly 10 are enough and leave 0.
    /// </summary>
    [Theory]
    [InlineData(9, false, 9)]
    [InlineData(12, true, 2)]
    [InlineData(10, true, 0)]
    public void CouponsPayForAnOfferOnlyWhenTheBalanceHoldsTheRate(int held, bool paid, int left)
    {
        GameConfig.couponsConvertRate = 10;
        SetBalance(MonetaryType.Coupons, held);

        // Asked before the payment, because it only looks at the balance. After paying from 12,
        // the remaining 2 would make it false.
        Assert.Equal(paid, GameConfig.CanCouponsConvert());
        Assert.Equal(paid, GameConfig.UsedCouponsConvert());
        Assert.Equal(left, GameModel.coupons);
    }

    [Fact]
    public void DiamondsConvertAtTheirOwnRate()
    {
        GameConfig.diamondConvertRate = 3;
        SetBalance(MonetaryType.Diamond, 4);
        // The first conversion takes 3 of the 4 diamonds. The one left is below the rate, so the
        // second is refused and takes nothing.
        Assert.True(GameConfig.UsedDiamondConvert());
        Assert.False(GameConfig.UsedDiamondConvert());
        Assert.Equal(1, GameModel.diamond);
    }

    /// <summary>
    /// Writes the stored field directly, so no event is raised and no limit applied. A type other
    /// than dollars or diamonds sets the coupons.
    /// </summary>
    private static void SetBalance(MonetaryType type, int value)
    {
        var user = GameModel.data.user;
        switch (type)
        {
            case MonetaryType.USD: user.usd = value; break;
            case MonetaryType.Diamond: user.diamond = value; break;
            default: user.coupons = value; break;
        }
    }

    /// <summary>
    /// Reads through GameModel's getters, so for dollars the correction of a negative value is
    /// included.
    /// </summary>
    private static int Balance(MonetaryType type) => type switch
    {
        MonetaryType.USD => GameModel.usd,
        MonetaryType.Diamond => GameModel.diamond,
        _ => GameModel.coupons,
    };
}
