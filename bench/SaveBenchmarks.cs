/*
 * Measures writing a large made-up record, writing a real town's data, and reading the made-up
 * record back. Setup points the data root at a new temporary folder, fills and saves the record,
 * and loads the town from a copied save. Both are stored under the key GAMEDATA but in different
 * files, so the benchmarks do not overwrite each other's data. Cleanup deletes the folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Saves;

namespace ThiefTown.Bench;

/// <summary>
/// Saving and loading one record of about 1 MB (nested records, dictionaries, lists, vectors), and the town's
/// periodic save: the game data of a full session (the save the tests keep), written again and again.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    public class Room
    {
        public int level = 1;
        public float progress;
        public Vector3 point;
        public Vector2Int idle;
        public List<string> goods = new();
    }

    public class Root
    {
        public int version = 1;
        public Dictionary<int, Room> rooms = new();
        public Dictionary<string, int> money = new();
    }

    private const string TOWN_FILE = "Town.json";

    private Root _root = new();
    private GameData _town = new();
    private string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "thieftown-bench-" + Guid.NewGuid().ToString("N"));
        // The variable is set before the data root is reset, and both before the first save, so
        // the files land in the temporary folder.
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, _dir);
        Paths.ResetDataRoot();
        Log.ConsoleEnabled = false;
        for (int i = 0; i < 5800; i++)
        {
            var room = new Room { level = i % 9, progress = i / 7f, point = new Vector3(i, i * 0.5f, -i), idle = new Vector2Int(i, 2 * i) };
            room.goods.AddRange(new[] { "Cargo_Television", "Cargo_Sofa", "Cargo_Fridge" });
            _root.rooms[i] = room;
            _root.money[$"shelf_{i}"] = i * 10;
        }
        // Must come before the copy: File.Copy does not create a missing folder, and nothing else
        // here makes it. It also writes the file that Load reads.
        SaveStore.Save("GAMEDATA", _root);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "SessionSave.json"), Path.Combine(_dir, TOWN_FILE));
        _town = SaveStore.Load("GAMEDATA", new GameData(), TOWN_FILE);
        Console.WriteLine($"// record size: {new FileInfo(Path.Combine(_dir, SaveStore.DEFAULT_FILE)).Length / 1024} KiB");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public bool Save() => SaveStore.Save("GAMEDATA", _root);

    [Benchmark]
    public bool SaveTown() => SaveStore.Save("GAMEDATA", _town, TOWN_FILE);

    [Benchmark]
    public Root Load()
    {
        // Without this, repeated loads could be answered from the store's cache instead of the
        // file.
        SaveStore.ForgetCache();
        return SaveStore.Load("GAMEDATA", new Root());
    }
}
