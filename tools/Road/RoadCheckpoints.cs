using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Content;

namespace ThiefTown.Road;

/// <summary>
/// Keeps the save of each step of the road: the game's own save is written, and the data folder is copied
/// to a folder of the step's own, with what the town shows then.
/// </summary>
public sealed class RoadCheckpoints(RoadDriver driver, string into)
{
    /// <summary>A step's save. <paramref name="Settled"/>: no porter carried anything, so a restart pays nothing more.</summary>
    public sealed record Checkpoint(string Step, string Folder, string State, bool Settled);

    private readonly List<Checkpoint> _kept = new();

    public IReadOnlyList<Checkpoint> Kept => _kept;

    public void Keep(string step)
    {
        // A restart pays for what porters carry: the save is taken while none carries anything, when the
        // porters are here (in the bank the town's porters are away with what they carried).
        bool settled = driver.StandUntil(() => GameModel.data.dicScene.Values.All(s => s.dicUnloadData.Values.All(a => a.lstUnpiad.Count == 0)), 20);
        GameModel.Save(true);
        string folder = Path.Combine(into, $"{_kept.Count:00}-{step.Replace(' ', '-')}");
        CopyFolder(Paths.PersistentDataPath, folder);
        _kept.Add(new Checkpoint(step, folder, TownSnapshot.Take(), settled));
    }

    public void DeleteAll()
    {
        foreach (var c in _kept)
            try { Directory.Delete(c.Folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>Copies every file under <paramref name="from"/> into <paramref name="to"/>, keeping the layout.</summary>
    public static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
