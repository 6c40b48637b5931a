/*
 * Checks that preferences live in memory, reach the disk at the end of a frame, on Save or at
 * quit, and can be read back after a restart. Restart drops the in-memory values, so the next read
 * has to come from the file. The damage tests spoil that file between the restart and the read,
 * then expect the backup or the caller's default to be used. They also expect the store to accept
 * and keep new values afterwards.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Platform.Tests.Storage;

public class PreferencesTests : EngineFixture
{
    private static string FilePath => Preferences.FilePath;

    /// <summary>Forgets the in-memory values, as a restart of the program would.</summary>
    private static void Restart() => Preferences.Unload();

    /// <summary>
    /// Keys with quotes, backslashes, line breaks or JSON-like text would corrupt the file if they
    /// were written without escaping.
    /// </summary>
    public static TheoryData<string> Keys => new()
    {
        "sfx_mute", "with \"quotes\" and \\ slashes", "line\nbreak", "语言 langue_code", "", "{\"values\":1}",
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void ValuesSurviveARestart(string key)
    {
        Preferences.SetInt(key, 7);
        // The suffixes give each value its own key, because a key holds one kind and a later set
        // would replace the earlier value.
        Preferences.SetFloat(key + "f", 0.1f);
        Preferences.SetFloat(key + "nan", float.NaN);
        Preferences.SetString(key + "s", "中文 \"text\"\n");
        // The end of the frame writes the file; the restart below then has something to read.
        Host.Step();

        Restart();

        Assert.Equal(7, Preferences.GetInt(key));
        Assert.Equal(0.1f, Preferences.GetFloat(key + "f"));
        Assert.True(float.IsNaN(Preferences.GetFloat(key + "nan")));
        Assert.Equal("中文 \"text\"\n", Preferences.GetString(key + "s"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AChangeReachesDiskAtTheEndOfTheFrameWithoutQuitting()
    {
        Preferences.SetInt("music_mute", 1);
        Assert.False(File.Exists(FilePath));
        Host.Step();
        Assert.Contains("music_mute", File.ReadAllText(FilePath));

        // An unchanged value writes nothing.
        var written = File.GetLastWriteTimeUtc(FilePath);
        // Moves the file's time back five minutes, so a rewrite would show even where file times
        // are coarse.
        File.SetLastWriteTimeUtc(FilePath, written.AddMinutes(-5));
        Preferences.SetInt("music_mute", 1);
        Host.Step();
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(FilePath));
    }

    [Fact]
    public void SaveAndTheQuitNoticeWriteAtOnce()
    {
        Preferences.SetString("langue_code", "en");
        Preferences.Save();
        Assert.Contains("langue_code", File.ReadAllText(FilePath));

        Preferences.SetString("daily_reset", "2026-12-30");
        // Neither Save nor a frame step follows, so the quit notice alone must write the value.
        EngineLoop.SendApplicationQuit();
        Assert.Contains("daily_reset", File.ReadAllText(FilePath));
    }

    [Fact]
    public void AFailedWriteIsReportedOnceAndTriedAgainLater()
    {
        Preferences.SetInt("level", 1);
        Directory.CreateDirectory(FilePath + ".tmp"); // the temporary file cannot be made
        Host.StepFrames(120);
        // The write stays blocked for 120 frames, yet just one error may be logged.
        Assert.Single(Errors, e => e.Contains("could not write") && e.Contains(FilePath));
        Assert.False(File.Exists(FilePath));

        Directory.Delete(FilePath + ".tmp");
        // Nothing is set again here, so the value from before the failure must still be pending
        // and be written by a retry within 1.1 seconds.
        Host.Run(1.1f);
        Assert.Contains("\"level\"", File.ReadAllText(FilePath));
    }

    [Fact]
    public void KeysHoldOneKindAndCanBeDeleted()
    {
        Preferences.SetInt("vibrate", 1);
        // Reading a key as another kind gives the caller's default; the stored 1 is not converted
        // to 1.0 or to text.
        Assert.Equal(0.5f, Preferences.GetFloat("vibrate", 0.5f));
        Assert.Equal("none", Preferences.GetString("vibrate", "none"));
        Preferences.SetString("vibrate", "on");
        // Setting a string replaced the integer, so the integer read falls back to 3 although the
        // key still exists.
        Assert.Equal(3, Preferences.GetInt("vibrate", 3));
        Assert.True(Preferences.HasKey("vibrate"));

        Preferences.SetInt("other", 2);
        Preferences.DeleteKey("vibrate");
        Assert.False(Preferences.HasKey("vibrate"));
        Preferences.DeleteAll();
        Host.Step();
        Restart();
        Assert.False(Preferences.HasKey("other"));
    }

    [Fact]
    public void NullKeyIsReportedNotThrown()
    {
        Preferences.SetInt(null!, 1);
        Assert.Equal(4, Preferences.GetInt(null!, 4));
        // One report from the set and one from the get, which still returns its default of 4.
        Assert.Equal(2, Errors.Count(e => e.Contains("@Preferences")));
    }

    /// <summary>
    /// Pairs the kind of damage with the text to write. The checksum case has no text because
    /// Damage derives it from the file on disk.
    /// </summary>
    public static TheoryData<string, string?> DamagedFiles => new()
    {
        { "garbage", "\u0001\u0002 not json at all" },
        { "checksum mismatch", null },
        { "malformed body", "{ \"version\": 1, \"values\": { \"a\": " },
        { "wrong shape", "{ \"version\": 1, \"values\": { \"a\": { \"int\": \"seven\" } } }" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsReportedKeptAsideAndTheBackupUsed(string why, string? body)
    {
        Preferences.SetInt("level", 1);
        Preferences.Save();
        Preferences.SetInt("level", 2);
        Preferences.Save(); // the file with level 1 is now the backup
        Restart();
        // Comes after the restart, so the next read loads the spoiled file and not values held in
        // memory.
        Damage(why, body);

        // Level 2 was in the damaged file, so 1 shows that the value came from the backup.
        Assert.Equal(1, Preferences.GetInt("level"));
        Assert.Contains(Errors, e => e.Contains(FilePath) && e.Contains("damaged"));
        Assert.Single(Directory.GetFiles(DataDir, "prefs.json.bad-*"));

        // Writing again keeps the good backup rather than copying the damaged file over it.
        Preferences.SetInt("level", 3);
        Preferences.Save();
        Restart();
        Assert.Equal(3, Preferences.GetInt("level"));
        // In the checksum case the damaged file says lever, so finding level here shows that it
        // was not copied over the backup.
        Assert.Contains("\"level\"", File.ReadAllText(FilePath + ".bak"));
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileWithoutABackupFallsBackToDefaults(string why, string? body)
    {
        Preferences.SetInt("level", 5);
        Preferences.Save();
        Restart();
        Damage(why, body);

        Assert.Equal(-1, Preferences.GetInt("level", -1));
        Assert.Contains(Errors, e => e.Contains(FilePath));
        string aside = Assert.Single(Directory.GetFiles(DataDir, "prefs.json.bad-*"));
        // The damaged bytes are kept for inspection; an empty file put aside would have lost them.
        Assert.True(new FileInfo(aside).Length > 0);

        Preferences.SetInt("level", 6);
        Host.Step();
        Restart();
        Assert.Equal(6, Preferences.GetInt("level"));
    }

    private static void Damage(string why, string? body)
    {
        switch (why)
        {
            case "garbage": File.WriteAllText(FilePath, body); break;
            // Changes one letter and leaves valid JSON of the same length, so the checksum is what
            // gives the damage away.
            case "checksum mismatch": File.WriteAllText(FilePath, File.ReadAllText(FilePath).Replace("\"level\"", "\"lever\"")); break;
            default:
                // A body with a good checksum that still is not preferences.
                File.Delete(FilePath);
                AtomicFile.WriteAllText(FilePath, body!, withChecksum: true);
                break;
        }
    }
}
