/*
 * Checks how the platform picks its data folder: an explicit override wins, then an absolute
 * XDG_DATA_HOME, then a folder under HOME. Each case sets the three environment variables, resets
 * the root, reads the path, and expects the folder to exist afterwards.
 */
using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Tests.Content;

public class DataFolderTests : EngineFixture
{
    [Theory]
    [InlineData(true, "absolute", "override")]
    [InlineData(false, "absolute", "xdg/ThiefTown")]
    [InlineData(false, "none", "home/.local/share/ThiefTown")]  // a home folder not made yet still counts
    [InlineData(false, "relative", "home/.local/share/ThiefTown")] // never a folder that follows the working directory
    public void DataFolderComesFromTheOverrideThenXdgThenHome(bool overridden, string xdg, string expected)
    {
        string[] names = [Paths.DATA_DIR_VARIABLE, "XDG_DATA_HOME", "HOME"];
        var saved = names.ToDictionary(n => n, Environment.GetEnvironmentVariable);
        try
        {
            Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, overridden ? Path.Combine(DataDir, "override") : null);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg switch
            {
                "absolute" => Path.Combine(DataDir, "xdg"),
                "relative" => "xdg",
                _ => null,
            });
            Environment.SetEnvironmentVariable("HOME", Path.Combine(DataDir, "home"));
            Paths.ResetDataRoot();

            string folder = Paths.PersistentDataPath;

            Assert.Equal(Path.Combine(DataDir, expected), folder);
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            // The variables belong to the whole process. A name that was unset was saved as null,
            // and setting null removes it again; the reset comes last so the next lookup sees the
            // restored values.
            foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
            Paths.ResetDataRoot();
        }
    }
}
