using System.Globalization;
using System.Text.Json;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Langue;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Content.Tests;

/// <summary>
/// One case per shipped content file: it loads headless through the loader the game uses, a scene steps
/// a few frames, and nothing is logged as an error or a warning. A failing case is named by its file.
/// </summary>
public sealed class ContentTierTests : EngineFixture
{
    [Theory]
    [MemberData(nameof(ShippedContent.Files), MemberType = typeof(ShippedContent))]
    public void ShippedFileLoadsCleanly(string file) => ContentCheck.FileLoadsCleanly(Host, Logs, file);
}

/// <summary>The check of one content file under the content root, failing with a message that names the file.</summary>
public static class ContentCheck
{
    private const int SCENE_FRAMES = 10;

    public static void FileLoadsCleanly(HeadlessHost host, List<LogEntry> logs, string file)
    {
        var errors = logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
        string Failure(ContentKind kind) => $"{file} did not load as a {kind}: {string.Join("\n", errors)}";
        void Loads<T>(ContentKind kind, string at) where T : class => Assert.True(Resources.Load<T>(at) != null, Failure(kind));
        var kind = ShippedContent.KindOf(file);
        string path = ShippedContent.ResourcePath(file);
        switch (kind)
        {
            case ContentKind.Scene:
                Assert.True(SceneManager.LoadScene(Path.GetFileNameWithoutExtension(file)), Failure(kind));
                host.StepFrames(SCENE_FRAMES);
                break;
            case ContentKind.Template:
                // A template ("objects"), a data asset ("type" and "fields"), or plain JSON text read by its own code.
                using (var doc = ParseJson(file))
                {
                    var root = doc.RootElement;
                    bool isObject = root.ValueKind == JsonValueKind.Object;
                    if (isObject && root.TryGetProperty("objects", out _)) Loads<GameObject>(kind, path);
                    else if (isObject && root.TryGetProperty("type", out _) && root.TryGetProperty("fields", out _)) Loads<DataAsset>(kind, path);
                    else Loads<TextAsset>(ContentKind.Text, path);
                }
                break;
            case ContentKind.Animator: Loads<AnimatorController>(kind, path); break;
            case ContentKind.MixerGroup: Loads<AudioMixerGroup>(kind, path); break;
            case ContentKind.Material: Loads<Material>(kind, path); break;
            case ContentKind.Tree: Loads<BehaviourTreeAsset>(kind, path); break;
            case ContentKind.Sound: Loads<AudioClip>(kind, path); break;
            case ContentKind.Image or ContentKind.PackageImage: Loads<Texture2D>(kind, path); break;
            case ContentKind.Text: Loads<TextAsset>(kind, path); break;
            case ContentKind.Package:
                // Every component item builds with the game's classes bound, and each class finds its members;
                // the other packages are added first, as items may use theirs.
                PackageBindings.BindAll();
                UIPackage.RemoveAllPackages(includingStaying: true); // packages outlive an engine reset; start from the files
                foreach (string other in ShippedContent.Packages) UIPackage.AddPackage(ShippedContent.ResourcePath(other));
                var package = UIPackage.AddPackage(path);
                Assert.True(package != null, Failure(kind));
                var problems = PackageBindings.StaleAddresses(package).ToList();
                foreach (var item in package.items)
                {
                    if (item.type != PackageItemType.Component) continue;
                    var built = UIPackage.CreateObject(item);
                    problems.AddRange(PackageBindings.Problems(item, built));
                }
                Assert.True(problems.Count == 0, $"{file}: {string.Join("; ", problems)}");
                break;
            case ContentKind.Table: CheckTable(file, path); break;
            case ContentKind.Language: CheckLanguage(file); break;
        }
        LogAssert.Clean(logs, file);
    }

    /// <summary>The game reads its tables with the game data; a table it does not read must still be JSON.</summary>
    private static void CheckTable(string file, string path)
    {
        using (var doc = ParseJson(file))
        {
            var unknown = TableColumns.Unknown(doc.RootElement, Path.GetFileNameWithoutExtension(file));
            Assert.True(unknown.Count == 0, $"{file}: {string.Join("; ", unknown)}");
        }
        if (path == GameModel.CONFIG_TABLE) Assert.NotNull(GameModel.data);
        else if (path == GameModel.BANK_TABLE) Assert.NotEmpty(GameModel.bankDatas);
    }

    /// <summary>A language's code and UI texts load as the game loads them at start-up ("en_US_code.xml" is language en_US).</summary>
    private static void CheckLanguage(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        string code = name[..name.LastIndexOf('_')];
        Application.systemCulture = CultureInfo.GetCultureInfo(code.Replace('_', '-'));
        LangueModel.inst.Init();
        Assert.Equal(code, LangueModel.inst.langueCode);
    }

    private static JsonDocument ParseJson(string file)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(ShippedContent.FullPath(file)),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException ex)
        {
            throw new Xunit.Sdk.XunitException($"{file} is not valid JSON: {ContentError.Describe(ex)}");
        }
    }
}
