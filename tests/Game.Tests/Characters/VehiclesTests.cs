/*
 * Checks how the vehicle system, the remaining ride time in GameModel and the one-second countdown
 * work together. Rig builds a system with two entries, an empty one at index 0 for going on foot
 * and a scooter at index 1. Tests change the time or the vehicle through static calls, then drive
 * the countdown by hand with TimeManager.Update.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Characters;

public class VehiclesTests : CharacterFixture
{
    private static (VehiclesSystem system, GameObject model, GameObject rider) Rig()
    {
        var go = new GameObject("Vehicles");
        // The object stays inactive until _lstConfig is set, so the component does not wake up
        // with an empty list.
        go.SetActive(false);
        var model = new GameObject("Scooter");
        model.SetActive(false);
        var system = go.AddComponent<VehiclesSystem>();
        Set(system, "_lstConfig", new List<VehiclesConfig> { new(), new() { model = model, _localPos = new(0f, 0.2f, 0f) } });
        go.SetActive(true);
        return (system, model, new GameObject("Rider"));
    }

    [Fact]
    public void ANewSceneRecordRidesWithoutLimitAndTheCountdownLeavesIt()
    {
        var (system, model, rider) = Rig();
        // No time is set beforehand, so five elapsed seconds leave the record at UNLIMITED.
        VehiclesSystem.SwitchVehicles(1, rider.transform);
        for (int i = 0; i < 5; i++) TimeManager.Update(1f);

        Assert.True(VehiclesSystem.IsUnlimitTime());
        Assert.Equal(VehiclesSystem.UNLIMITED, GameModel.vehiclesTime);
        Assert.Same(rider.transform, model.transform.parent);
        Assert.True(model.activeSelf);
    }

    [Fact]
    public void ALimitedRideCountsDownAndEndsOnFoot()
    {
        var (system, model, rider) = Rig();
        var times = new List<int>();
        VehiclesSystem.UnlimitTime(30);
        VehiclesSystem.SwitchVehicles(1, rider.transform);
        GameModel.onPropsUpdate += (time, _) => times.Add(time);

        TimeManager.Update(1f);
        TimeManager.Update(1f);
        Assert.Equal(new[] { 29, 28 }, times);

        // One second remains: the updates bring the time to 0 and return the rider to index 0,
        // with the scooter hidden and back under the system.
        VehiclesSystem.UnlimitTime(1);
        TimeManager.Update(1f);
        TimeManager.Update(1f);
        Assert.Equal((0, 0), (GameModel.vehiclesTime, system.index));
        Assert.False(model.activeSelf);
        Assert.Same(system.transform, model.transform.parent);
    }

    /// <summary>
    /// The valid indexes are 0 and 1, so these rows lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void ASwitchOutsideTheEntriesChangesNothing(int index)
    {
        var (system, model, rider) = Rig();
        VehiclesSystem.SwitchVehicles(1, rider.transform);
        VehiclesSystem.SwitchVehicles(index, rider.transform);
        Assert.Equal(1, system.index);
        Assert.True(model.activeSelf);
    }

    [Fact]
    public void TheThiefMountsWhenARideStartsFromZeroAndDismountsAtZero()
    {
        var (system, model, _) = Rig();
        // Zero must be stored before the thief starts, because a fresh record is unlimited.
        GameModel.vehiclesTime = 0;
        var thief = new GameObject("Thief").AddComponent<ThiefPlayer>();
        Host.Step();
        Assert.Equal(0, system.index);

        // Raising the time from zero mounts the scooter by itself; SwitchVehicles is not called
        // here.
        VehiclesSystem.UnlimitTime(2);
        Assert.Equal((1, true), (system.index, model.transform.parent == thief.transform));
        TimeManager.Update(1f);
        TimeManager.Update(1f);
        Assert.Equal(0, system.index);
    }
}
