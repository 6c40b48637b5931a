/*
 * Feeds damaged copies of shipped and generated content to the loaders and checks how each one
 * ends. For every kind, ForEachSeed or ForEachBinary takes good inputs, has a Mutator damage them
 * and passes each copy to a small delegate that stores and loads it. Feed runs that delegate,
 * records exceptions and badly named refusals, and counts the result. Failures are gathered and
 * asserted once at the end, so one run shows many of them. Names and random seeds both come from
 * one running counter, so the order of the calls is part of what makes a run repeatable.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Langue;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests.Content;
using ThiefTown.Platform.UI;
using Xunit.Abstractions;

namespace ThiefTown.Content.Tests.Damaged;

/// <summary>
/// Thousands of damaged inputs of every kind go through the real loaders. Each ends loaded, or refused
/// with an error or warning that names it; nothing throws out of a loader and the process lives.
/// </summary>
public sealed class DamagedInputsTests : ContentFixture
{
    /// <summary>
    /// Damaged copies made from each text seed unless a call asks for more; binary seeds get four
    /// times as many, 64.
    /// </summary>
    private const int PER_SEED = 16;

    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Seeds are read from here while damaged files are written through the fixture, so one input's
    /// damage does not become the next one's seed.
    /// </summary>
    private readonly string _shipped = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly List<string> _failures = new();
    private readonly Dictionary<string, (int inputs, int loaded)> _counts = new();
    /// <summary>
    /// Counts inputs across all kinds. It numbers their names and seeds each new Mutator, so adding
    /// a seed file or changing a count shifts the damage of everything after it.
    /// </summary>
    private int _serial;

    /// <summary>
    /// The whole content is copied so that a damaged file's references to other files can still be
    /// resolved.
    /// </summary>
    public DamagedInputsTests(ITestOutputHelper output)
    {
        _output = output;
        CopyFolder(_shipped, ContentDir);
    }

    [Fact]
    public void EveryDamagedInputIsLoadedOrRefusedWithANamedError()
    {
        var started = DateTime.UtcNow;
        // A scene that loads is also stepped for two frames, as damage may only show once its
        // objects run.
        ForEachSeed("scene", Shipped("Scenes", "*.json").Where(f => !f.Contains("Bench", StringComparison.Ordinal)), (name, text) =>
        {
            WriteContent($"Scenes/{name}.json", text);
            bool loaded = SceneManager.LoadScene(name);
            if (loaded) Host.StepFrames(2);
            return loaded;
        });
        ForEachSeed("template", Shipped("Resources/Prefabs", "*.json").Concat(Shipped("Resources/Town", "*.json")), (name, text) =>
        {
            WriteContent($"Resources/Fz/{name}.json", text);
            return Resources.Load<GameObject>($"Fz/{name}") != null;
        });
        // Each damaged package is named after its input, so the errors of building its items name it too.
        ForEachSeed("package", Shipped("Resources/UI", "package.json").Select(NamedForInput), (name, text) =>
        {
            // Packages from the previous input are dropped first, so each damaged one is added to
            // an empty set.
            UIPackage.RemoveAllPackages(includingStaying: true);
            // The placeholder is swapped for the input's name only after the damage, because the
            // name is not known when the seed is made.
            var package = UIPackage.AddPackageFromJson(text.Replace(PACKAGE_NAME, name, StringComparison.Ordinal),
                Path.Combine(ContentDir, "Resources", "UI", "Game"), $"Fz/{name}");
            if (package == null) return false;
            // Adding a package is not enough of a test: building its component items reaches the
            // code that reads their contents.
            foreach (var item in package.items)
                if (item.type == PackageItemType.Component) UIPackage.CreateObject(item);
            return true;
        });
        ForEachSeed("animator", Shipped("Resources/Animators", "*.animator.json"), (name, text) =>
        {
            WriteContent($"Resources/Fz/{name}.animator.json", text);
            return Resources.Load<AnimatorController>($"Fz/{name}") != null;
        });
        // Each text is parsed as both row types, whichever table it came from, so one of them
        // usually meets columns meant for the other. The label puts the input's name into what the
        // parser logs.
        ForEachSeed("table", TableSeeds(), (name, text) =>
        {
            GenericParser.Parse<StorageCfg>(text, $"table {name}");
            GenericParser.Parse<BankData>(text, $"table {name}");
            return true;
        });
        ForEachSeed("language", Shipped("Resources/Langue", "en_US_*.xml"), (name, text, seed) =>
        {
            string file = Path.GetFileName(seed);
            // Puts all the English files back before damaging one, so each input has exactly one
            // bad file and the last one's damage is gone.
            foreach (string good in Shipped("Resources/Langue", "en_US_*.xml")) WriteContent($"Resources/Langue/{Path.GetFileName(good)}", File.ReadAllText(good));
            WriteContent($"Resources/Langue/{file}", text);
            Resources.UnloadUnusedAssets(); // the files are read again, as at a start
            Application.systemCulture = CultureInfo.GetCultureInfo("en-US");
            LangueModel.inst.Init();
            // The file keeps its real name, so messages are searched for that name and not for the
            // serial one.
            return true;
        }, nameOf: seed => Path.GetFileNameWithoutExtension(seed));
        ForEachSeed("save", [SaveSeed()], (name, text) =>
        {
            File.WriteAllText(Path.Combine(DataDir, name + ".json"), WithChecksumSometimes(text));
            // Without this the store could answer from memory instead of reading the damaged file.
            SaveStore.ForgetCache();
            return SaveStore.Load<GameData?>("GAMEDATA", null, $"{name}.json") != null;
        }, perSeed: PER_SEED * 20);
        ForEachSeed("preferences", [PreferencesSeed()], (name, text, _) =>
        {
            // The order counts: restart, then replace the file, then ask for a value, so that the
            // read meets the damaged text.
            new HeadlessHost().Step(); // a restart: the preferences are read again
            File.WriteAllText(Preferences.FilePath, WithChecksumSometimes(text));
            Preferences.GetString("langue_code");
            return true;
        }, perSeed: PER_SEED * 10, nameOf: _ => Preferences.FILE_NAME);
        ForEachBinary("bundle", [BundleSeed()], (name, bytes) =>
        {
            string file = Path.Combine(DataDir, name + ".bundle");
            File.WriteAllBytes(file, bytes);
            // The length test holds for any array; the call is there to make a loaded bundle list
            // its entries.
            return AssetBundle.LoadFromFile(file) is { } bundle && bundle.GetAllAssetNames().Length >= 0;
        });
        // The TGA seed is stored under a .png name like the rest, so its bytes and its extension
        // disagree.
        ForEachBinary("image", Shipped("Resources/UI", "*.png").Select(File.ReadAllBytes).Append(TgaSeed()), (name, bytes) =>
        {
            WriteContent($"Resources/Fz/{name}.png", bytes);
            return Resources.Load<Texture2D>($"Fz/{name}") != null;
        });

        int inputs = _counts.Values.Sum(c => c.inputs);
        foreach (var (kind, (n, loaded)) in _counts) _output.WriteLine($"{kind}: {n} inputs, {loaded} loaded, {n - loaded} refused");
        _output.WriteLine($"{inputs} inputs in {(DateTime.UtcNow - started).TotalSeconds:0.0} s");
        // Guards against a run that passes because it found little to do. The seeds built in code
        // give 320 saves, 160 preferences, 64 bundles and 64 images, 608 in all, so the floor is
        // reached only with shipped files as well.
        Assert.True(inputs >= 1000, $"only {inputs} inputs");
        Assert.True(_failures.Count == 0, $"{_failures.Count} of {inputs} inputs went wrong:\n{string.Join("\n", _failures.Take(25))}");
    }

    private void ForEachSeed(string kind, IEnumerable<string> seedFiles, Func<string, string, bool> feed, int perSeed = PER_SEED) =>
        ForEachSeed(kind, seedFiles, (name, text, _) => feed(name, text), perSeed);

    /// <summary>
    /// A seed is either a file path or the text itself. The delegate gets the serial name, the
    /// damaged text and the seed; nameOf replaces the name looked for in the log when the input is
    /// stored under a fixed file name.
    /// </summary>
    private void ForEachSeed(string kind, IEnumerable<string> seeds, Func<string, string, string, bool> feed, int perSeed = PER_SEED,
        Func<string, string>? nameOf = null)
    {
        foreach (string seed in seeds)
        {
            // Text that is not the path of an existing file is taken as the content itself.
            string good = File.Exists(seed) ? File.ReadAllText(seed) : seed;
            // One Mutator serves all copies of a seed, so copy 5 depends on the draws made for
            // copies 1 to 4 and cannot be replayed alone.
            var mutator = new Mutator(_serial);
            for (int i = 0; i < perSeed; i++)
            {
                string name = $"Fz{++_serial:D5}";
                // Must come before Feed is called, as Describe tells of the latest damage only.
                string damaged = mutator.Text(good);
                Feed(kind, nameOf?.Invoke(seed) ?? name, mutator.Describe, () => feed(name, damaged, seed));
            }
        }
    }

    private void ForEachBinary(string kind, IEnumerable<byte[]> seeds, Func<string, byte[], bool> feed)
    {
        foreach (byte[] good in seeds)
        {
            var mutator = new Mutator(_serial);
            for (int i = 0; i < PER_SEED * 4; i++)
            {
                string name = $"Fz{++_serial:D5}";
                byte[] damaged = mutator.Bytes(good);
                Feed(kind, name, mutator.Describe, () => feed(name, damaged));
            }
        }
    }

    /// <summary>Runs one input: nothing may throw, and a refused input must be named by what is logged about it.</summary>
    private void Feed(string kind, string name, string damage, Func<bool> run)
    {
        // Marks where this input's messages begin, so that earlier inputs' messages are not held
        // against it.
        int before = Logs.Count;
        bool loaded = false;
        try { loaded = run(); }
        catch (Exception ex)
        {
            // An exception is noted and the run goes on; the input then counts as refused.
            _failures.Add($"{kind} {name} ({damage}): {ex.GetType().Name}: {ex.Message}");
        }
        var said = Logs.Skip(before).Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).ToList();
        // Tables, languages and preferences always give the game something; they count as refused when anything was said.
        if (JudgedByTheLog.Contains(kind)) loaded = said.Count == 0;
        // One message with the name is enough; others logged for the same input may leave it out.
        if (!loaded && said.Count > 0 && !said.Any(l => l.Contains(name, StringComparison.Ordinal)))
            _failures.Add($"{kind} {name} ({damage}): refused without naming it: {said[0]}");
        // A kind not seen before starts from (0, 0).
        var (n, ok) = _counts.GetValueOrDefault(kind);
        _counts[kind] = (n + 1, ok + (loaded ? 1 : 0));
    }

    /// <summary>
    /// Sorted by ordinal so that the seeds, and with them the serial numbers and the damage, do not
    /// depend on the file system's order or the culture. A missing folder gives no seeds.
    /// </summary>
    private IEnumerable<string> Shipped(string folder, string pattern)
    {
        string full = Path.Combine(_shipped, folder);
        return Directory.Exists(full) ? Directory.EnumerateFiles(full, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList() : [];
    }

    private static readonly HashSet<string> JudgedByTheLog = ["table", "language", "preferences"];

    private const string PACKAGE_NAME = "__package__";

    /// <summary>
    /// Parses as leniently as the content check does, with comments and trailing commas; writing
    /// the tree back out drops both.
    /// </summary>
    private static string NamedForInput(string packageFile)
    {
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(packageFile),
            documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        root["name"] = PACKAGE_NAME;
        return root.ToJsonString();
    }

    private IEnumerable<string> TableSeeds()
    {
        using var config = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_shipped, "Resources", "bundle", "Config.json")));
        // Each top-level property of Config.json, one table, becomes a seed. The list is filled
        // before the document is disposed, which the raw text could not outlive otherwise.
        var seeds = config.RootElement.EnumerateObject().Select(p => p.Value.GetRawText()).ToList();
        seeds.Add(File.ReadAllText(Path.Combine(_shipped, "Resources", "bundle", "bankData.json")));
        return seeds;
    }

    /// <summary>
    /// Saves through the real store so the seed has the true layout, then cuts off the first line,
    /// where the checksum goes; WithChecksumSometimes puts a new one on after the damage.
    /// </summary>
    private string SaveSeed()
    {
        var data = new GameData();
        data.user.level = 3;
        Assert.True(SaveStore.Save("GAMEDATA", data, "Seed.json"));
        string raw = File.ReadAllText(Path.Combine(DataDir, "Seed.json"));
        return raw[(raw.IndexOf('\n') + 1)..];
    }

    private static string PreferencesSeed()
    {
        Preferences.SetString("langue_code", "en_US");
        Preferences.SetInt("sfx_mute", 1);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.Save();
        string raw = File.ReadAllText(Preferences.FilePath);
        return raw[(raw.IndexOf('\n') + 1)..];
    }

    /// <summary>
    /// Shared by saves and preferences. Odd calls get the checksum "0" and even calls the right
    /// one.
    /// </summary>
    private int _checksummed;

    /// <summary>Half the damaged bodies get a right checksum, so they reach the readers behind it.</summary>
    private string WithChecksumSometimes(string body) =>
        ++_checksummed % 2 == 0 ? "#sha256 " + AtomicFile.Checksum(body) + "\n" + body : "#sha256 0\n" + body;

    private static byte[] BundleSeed()
    {
        using var memory = new MemoryStream();
        // The archive has to be disposed before the bytes are taken, since a zip's central
        // directory is written only then.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (entry, text) in new[] { ("cfg/a.json", "{\"a\": 1}"), ("ui/b.txt", new string('b', 5000)) })
            {
                // Closed at the end of each pass, because an archive being created allows just one
                // open entry at a time.
                using var stream = zip.CreateEntry(entry).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return memory.ToArray();
    }

    /// <summary>
    /// A smallest-case TGA: an 18-byte header for uncompressed true colour, 4 by 4 pixels at 32
    /// bits, then 4 * 4 * 4 = 64 zero bytes of pixels, 82 bytes in total.
    /// </summary>
    private static byte[] TgaSeed()
    {
        var header = new byte[18];
        header[2] = 2;
        header[12] = 4;
        header[14] = 4;
        header[16] = 32;
        header[17] = 0x28;
        return [.. header, .. new byte[4 * 4 * 4]];
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
