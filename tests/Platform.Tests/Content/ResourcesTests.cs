/*
 * Tests loading of content by path: text, bytes, JSON, images and custom types through Resources,
 * and raw files through StreamingAssets. The constructor writes a small content tree before each
 * test, and the tests check both the returned value and the logged messages. The rule they pin
 * down is that a missing item gives null with a warning, while a refused path, malformed JSON or
 * an undecodable image gives null with an error. Others cover the cache and asynchronous loading,
 * which is driven by stepping the host frame by frame.
 */
using System.Text;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Content;

public class ResourcesTests : ContentFixture
{
    private sealed class Tune(string notes)
    {
        public string notes { get; } = notes;
    }

    public ResourcesTests()
    {
        WriteContent("Resources/bundle/Config.txt", "\uFEFFid,price\n1,20");
        WriteContent("Resources/cfg/AdCfg.json", """{ "groups": [1, 2] }""");
        WriteContent("Resources/cfg/Broken.json", """{ "groups": [1, """);
        WriteContent("Resources/Images/dot.png", PngWriter.Write(2, 1, 6, 8, (x, _, c) => x == 0 ? 255 : c == 3 ? 255 : 0));
        WriteContent("Resources/Images/junk.png", "not an image");
        WriteContent("StreamingAssets/data/info.txt", "streamed");
    }

    [Fact]
    public void TextBytesAndJsonLoadByPathWithoutExtension()
    {
        var config = Resources.Load<TextAsset>("bundle/Config")!;
        Assert.Equal("id,price\n1,20", config.text);
        Assert.Equal("Config", config.name);
        // LoadBytes returns the file as stored, with the byte order mark that the text loaders
        // strip.
        Assert.Equal(Encoding.UTF8.GetBytes("\uFEFFid,price\n1,20"), Resources.LoadBytes("bundle/Config"));
        Assert.Equal(2, Resources.LoadJson("cfg/AdCfg")!.Value.GetProperty("groups").GetArrayLength());
        Assert.Equal("id,price\n1,20", Resources.LoadText("bundle\\Config"));
        Assert.Empty(Errors);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ImagesDecodeAndUndecodableOnesGiveNullWithAnError()
    {
        var dot = Resources.Load<Texture2D>("Images/dot")!;
        Assert.Equal((2, 1), (dot.width, dot.height));
        Assert.Equal(1f, dot.GetPixel(0, 0).r);

        Assert.Null(Resources.Load<Texture2D>("Images/junk"));
        Assert.Contains(Errors, e => e.Contains("Images/junk") && e.Contains("signature"));
    }

    [Fact]
    public void MissingResourceGivesNullAndAWarningNamingThePath()
    {
        Assert.Null(Resources.Load<TextAsset>("Sound/none"));
        // Here the file exists, but not as a GameObject, so the warning must name the wanted type
        // too.
        Assert.Null(Resources.Load<GameObject>("bundle/Config"));
        Assert.Contains(Warnings, w => w.Contains("\"Sound/none\""));
        Assert.Contains(Warnings, w => w.Contains("\"bundle/Config\"") && w.Contains("GameObject"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void MalformedJsonGivesNullAndAnErrorWithTheLine()
    {
        Assert.Null(Resources.LoadJson("cfg/Broken"));
        Assert.Contains(Errors, e => e.Contains("cfg/Broken") && e.Contains("line 1"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("bundle/../../outside")]
    [InlineData("..\\..\\outside")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share\\x")]
    [InlineData("C:/Windows/win")]
    [InlineData("C:relative")]
    [InlineData("")]
    [InlineData("bundle/Con\0fig")]
    public void PathsOutsideTheContentFolderAreRefused(string path)
    {
        // The file exists one level above Resources, so "../outside" would find it if climbing out
        // were allowed.
        File.WriteAllText(Path.Combine(ContentDir, "outside.txt"), "secret");
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(StreamingAssets.ReadAllText(path));
        // One error from each of the two calls, and no warning, since a refused path is not
        // reported as missing.
        Assert.Equal(2, Errors.Count());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ClimbingInsideTheFolderIsAllowed()
    {
        Assert.NotNull(Resources.Load<TextAsset>("cfg/../bundle/./Config"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void LoadedAssetsAreCachedUntilReleased()
    {
        var first = Resources.Load<TextAsset>("bundle/Config")!;
        Assert.Same(first, Resources.Load<TextAsset>("bundle/Config"));

        Resources.UnloadAsset(first);
        var second = Resources.Load<TextAsset>("bundle/Config")!;
        Assert.NotSame(first, second);

        // After destruction the variable still holds a reference, but the engine's own comparison
        // reports it as null. The next load must make a new object and not hand out the dead one.
        EngineObject.DestroyImmediate(second);
        Assert.True(second == null);
        Assert.NotSame(second, Resources.Load<TextAsset>("bundle/Config"));
    }

    [Fact]
    public void AsyncLoadCompletesOnALaterFrame()
    {
        var request = Resources.LoadAsync<TextAsset>("bundle/Config");
        var missing = Resources.LoadAsync<TextAsset>("nothing/here");
        object? handed = null;
        int calls = 0;
        request.completed += op => { handed = ((ResourceRequest)op).asset; calls++; };
        Assert.False(request.isDone);

        Host.Step();
        Assert.True(request.isDone);
        // A missing resource also completes, with a null asset and a warning, so code waiting for
        // it does not hang.
        Assert.True(missing.isDone);
        Assert.Equal(1, calls);
        Assert.Same(Resources.Load<TextAsset>("bundle/Config"), handed);
        Assert.Null(missing.asset);
        Assert.Contains(Warnings, w => w.Contains("nothing/here"));
    }

    [Fact]
    public void AsyncLoadAskedDuringAFrameWaitsForTheNextOne()
    {
        ResourceRequest? request = null;
        var asker = new GameObject("asker").AddComponent<Asker>();
        asker.ask = () => request = Resources.LoadAsync<TextAsset>("bundle/Config");
        // The request is made inside this frame's Update and must stay open until the next step.
        Host.Step();
        Assert.False(request!.isDone);
        Host.Step();
        Assert.True(request.isDone);
    }

    private sealed class Asker : Behaviour
    {
        public Action? ask;

        protected override void Update()
        {
            ask?.Invoke();
            // Asking once matters: a second request in the next Update would replace the one under
            // test, and that one would not be done yet.
            ask = null;
        }
    }

    [Fact]
    public void RegisteredLoaderReadsItsOwnExtensions()
    {
        WriteContent("Resources/Sound/click.tune", "do re mi");
        // The extension is given without its dot, and Load finds the file from a path that has no
        // extension.
        Resources.RegisterLoader(["tune"], path => new Tune(File.ReadAllText(path)));
        Assert.Equal("do re mi", Resources.Load<Tune>("Sound/click")!.notes);
    }

    [Fact]
    public void StreamingAssetsAreReadByRelativePathWithExtension()
    {
        Assert.Equal("streamed", StreamingAssets.ReadAllText("data/info.txt"));
        Assert.True(StreamingAssets.Exists("data/info.txt"));
        Assert.Null(StreamingAssets.ReadAllBytes("data/none.bin"));
        Assert.Contains(Warnings, w => w.Contains("data/none.bin"));
    }
}
