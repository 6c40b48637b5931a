/*
 * Acts out program restarts within one process: SendApplicationQuit makes the behaviours write
 * their state, a new HeadlessHost takes the place of the next start, and loading Shop again builds
 * a Wallet that reads the state back. The steps must come in that order. The second test also
 * damages the preferences file between two runs.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>What behaviours write at quit is there when the program starts again.</summary>
public sealed class RestartTests : SceneTestFixture
{
    /// <summary>
    /// Each load builds a new Wallet, so a caller must replace the reference it held before.
    /// </summary>
    private Wallet LoadWallet()
    {
        Load("Shop");
        return Object("Wallet").GetComponent<Wallet>()!;
    }

    [Fact]
    public void PreferencesAndSavesWrittenAtQuitSurviveARestart()
    {
        var wallet = LoadWallet();
        Assert.Equal(5, wallet.coins);
        Assert.Equal(["lamp"], wallet.goods);
        Preferences.SetString("player", "Rat");
        Host.Step();
        Assert.True(File.Exists(Preferences.FilePath)); // a change is written at the end of its frame
        // Changed in memory only; the quit below is what gets it written.
        wallet.coins = 120;
        wallet.goods.Add("vase");
        EngineLoop.SendApplicationQuit();

        var restarted = new HeadlessHost();
        wallet = LoadWallet();
        restarted.Step();
        Assert.Equal(120, wallet.coins);
        Assert.Equal(["lamp", "vase"], wallet.goods);
        Assert.Equal("Rat", Preferences.GetString("player"));

        wallet.coins = 7;
        EngineLoop.SendApplicationQuit();
        // The second quit writes over files that already exist, and that is when the earlier
        // version becomes the backup.
        Assert.True(File.Exists(AtomicFile.BackupPath(Preferences.FilePath))); // the previous good file is kept
        Assert.True(File.Exists(AtomicFile.BackupPath(Path.Combine(DataDir, SaveStore.DEFAULT_FILE))));
        // Constructing the host is the whole restart, so the instance is not kept.
        _ = new HeadlessHost();
        Assert.Equal(7, LoadWallet().coins);
        AssertNoFaults();
    }

    [Fact]
    public void ADamagedPreferencesFileFallsBackToItsBackupOnRestart()
    {
        var wallet = LoadWallet();
        // Two quits are needed: the first writes 120, the second writes 7 and moves 120 into the
        // backup.
        wallet.coins = 120;
        EngineLoop.SendApplicationQuit();
        _ = new HeadlessHost();
        wallet = LoadWallet();
        wallet.coins = 7;
        EngineLoop.SendApplicationQuit();

        string text = File.ReadAllText(Preferences.FilePath);
        File.WriteAllText(Preferences.FilePath, text[..(text.Length / 2)]); // cut short, as by a power loss
        _ = new HeadlessHost();

        // 120 can come only from the backup, as the damaged file held 7 and the scene's own value
        // is 5.
        Assert.Equal(120, LoadWallet().coins);
        var report = Assert.Single(Errors);
        Assert.Contains("damaged", report);
        Assert.Contains(Preferences.FILE_NAME, report);
        // The damaged file is set aside under a new name, exactly once.
        Assert.Single(Directory.GetFiles(DataDir, Preferences.FILE_NAME + ".bad-*"));
    }
}
