/*
 * Checks the numbered data migrations: which steps run and which version number is left in the
 * preferences. Register adds steps to the static list of DataVersionUpdateTool, and each one
 * appends its number to _ran, so a test can compare what ran with what was stored.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Migration;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class MigrationTests : EngineFixture
{
    private readonly List<int> _ran = new();

    private void Register(params int[] numbers)
    {
        foreach (int n in numbers) DataVersionUpdateTool._lstUpdateStructs.Add(new UpdateStruct(n, () => _ran.Add(n)));
    }

    /// <summary>
    /// With 1 stored, step 1 is skipped and step 2 runs and stores 2; the second call then finds
    /// nothing above 2.
    /// </summary>
    [Fact]
    public void OnlyStepsAboveTheStoredVersionRunAndEachIsStoredAtOnce()
    {
        Register(1, 2);
        Preferences.SetInt(PrefsDef.DATA_UPDATE_VERSION, 1);

        DataVersionUpdateTool.inst.DoDataUpdate();
        DataVersionUpdateTool.inst.DoDataUpdate();

        Assert.Equal(new[] { 2 }, _ran);
        Assert.Equal(2, Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION));
    }

    [Fact]
    public void AnInterruptedRunResumesAfterTheLastFinishedStep()
    {
        Register(1);
        // Step 1 has already stored its number when this step throws, so the version stays at 1,
        // step 3 is not reached and a later run begins at step 2 again.
        DataVersionUpdateTool._lstUpdateStructs.Add(new UpdateStruct(2, () => throw new InvalidOperationException("power cut")));
        Register(3);

        Assert.Throws<InvalidOperationException>(() => DataVersionUpdateTool.inst.DoDataUpdate());
        Assert.Equal(1, Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION));
        Assert.Equal(new[] { 1 }, _ran);
    }

    [Fact]
    public void WithNothingStoredTheDefaultIsStoredAndEveryStepRuns()
    {
        DataVersionUpdateTool.inst.DoDataUpdate();
        Assert.True(Preferences.HasKey(PrefsDef.DATA_UPDATE_VERSION));
        // The fallback of -1 tells a stored default from a missing key.
        Assert.Equal(DataVersionUpdateTool.inst.DefaultNumber, Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION, -1));

        Register(1, 2);
        // The call above has stored a version, so the key is removed to start from nothing again,
        // now with steps registered.
        Preferences.DeleteKey(PrefsDef.DATA_UPDATE_VERSION);
        DataVersionUpdateTool.inst.DoDataUpdate();
        Assert.Equal(new[] { 1, 2 }, _ran);
    }

    /// <summary>
    /// A new player has no old data to convert. An empty list stores 0; steps 1 and 4 store 4, so
    /// the update that follows runs neither.
    /// </summary>
    [Fact]
    public void AFirstLoginStartsAtTheLastRegisteredNumber()
    {
        DataVersionUpdateTool.inst.OnFirstLogin();
        Assert.Equal(0, Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION, -1));

        Register(1, 4);
        DataVersionUpdateTool.inst.OnFirstLogin();
        DataVersionUpdateTool.inst.DoDataUpdate();
        Assert.Equal(4, Preferences.GetInt(PrefsDef.DATA_UPDATE_VERSION));
        Assert.Empty(_ran);
    }
}
