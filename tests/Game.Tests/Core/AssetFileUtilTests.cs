/*
 * Checks the file helpers of AssetFileUtil and the decryption in TakoSishimi that streaming reads
 * pass through. Streaming content comes from a temporary ContentSandbox, local files go to the
 * persistent data folder, and downloads come from a loopback server. Reads from disk call back
 * before they return, so those tests step no frames; downloads need the host stepped until their
 * results arrive.
 */
using System.Security.Cryptography;
using System.Text;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class AssetFileUtilTests : EngineFixture
{
    private readonly ContentSandbox _content = new();

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// No frame is stepped, so a count of 3 shows that each callback ran inside its own call. The
    /// asserts within the callbacks alone would pass unnoticed if a callback were skipped.
    /// </summary>
    [Fact]
    public void AMissingStreamingFileCallsBackWithNoneBeforeTheCallReturns()
    {
        int calls = 0;
        AssetFileUtil.FetchRawBytesInStreamAsync("none.bin", (path, bytes) => { calls++; Assert.Equal("none.bin", path); Assert.Null(bytes); });
        AssetFileUtil.FetchStringInStreamAsync("none.txt", text => { calls++; Assert.Null(text); });
        AssetFileUtil.FetchTexInStreamAsync("none.png", tex => { calls++; Assert.True(tex == null); });
        Assert.Equal(3, calls);
    }

    [Fact]
    public void StreamingReadsWithoutAFilterGiveTheSameBytesAsUnfilteredReads()
    {
        // The é takes two bytes in UTF-8, so the text comparison also covers the decoding.
        _content.WriteStreaming("data/t.txt", Encoding.UTF8.GetBytes("héllo"));
        byte[]? filtered = null, plain = null;
        string? text = null;
        AssetFileUtil.FetchRawBytesInStreamAsync("data/t.txt", (_, b) => filtered = b, needTako: true);
        AssetFileUtil.FetchRawBytesInStreamAsync("data/t.txt", (_, b) => plain = b, needTako: false);
        AssetFileUtil.FetchStringInStreamAsync("data/t.txt", t => text = t);
        Assert.Equal(plain, filtered);
        Assert.Equal("héllo", text);
    }

    [Fact]
    public void TexturesFallBackToThePersistentFolderAndUndecodableBytesGiveNoTexture()
    {
        AssetFileUtil.Save2Local("img/p.png", TinyPng.Solid(3, 2, 255, 0, 0));
        Texture2D? found = null;
        AssetFileUtil.FetchTexInLocalAsync("img/p.png", tex => found = tex);
        Assert.NotNull(found);
        Assert.Equal((3, 2), (found!.width, found.height));

        // Three arbitrary bytes are no image, which yields null and a warning instead of an
        // exception.
        Assert.Null(AssetFileUtil.Bytes2Tex(new byte[] { 1, 2, 3 }));
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.StartsWith("@AssetFileUtil cannot make a texture", StringComparison.Ordinal));
    }

    [Fact]
    public void Save2LocalReplacesTheWholeContentAndFullPathsAreUsedUnchanged()
    {
        AssetFileUtil.Save2Local("deep/folder/f.txt", "a much longer first content");
        // The second text is shorter than the first, so a write that did not cut the file would
        // leave the old tail behind it.
        AssetFileUtil.Save2Local("deep/folder/f.txt", "short");
        Assert.Equal("short", AssetFileUtil.ReadStrFromLocal("deep/folder/f.txt"));
        // A missing file reads as an empty string through the text call but as null through the
        // byte call, so callers can tell missing from empty only with the latter.
        Assert.Equal("", AssetFileUtil.ReadStrFromLocal("deep/none.txt"));
        Assert.Null(AssetFileUtil.ReadRawBytesFromLocal("deep/none.txt"));

        string full = Path.Combine(DataDir, "elsewhere", "g.txt");
        // With fullPath the path is used as given, and saving also creates the missing folder.
        AssetFileUtil.Save2Local(full, "text", fullPath: true);
        Assert.Equal("text", File.ReadAllText(full));
        AssetFileUtil.DelLocalFile(full, fullPath: true);
        Assert.False(File.Exists(full));
    }

    /// <summary>
    /// The rows climb out directly, climb out after entering a folder, and start at the root. The
    /// second resolves to the parent of the data folder, because one of its two upward steps only
    /// cancels "deep".
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("deep/../../outside.txt")]
    [InlineData("/tmp/outside.txt")]
    public void RelativeLocalPathsThatLeaveTheDataFolderAreRefused(string path)
    {
        string outside = Path.GetFullPath(Path.Combine(ThiefTown.Platform.Content.Paths.PersistentDataPath, "..", "outside.txt"));
        AssetFileUtil.Save2Local(path, "escaped");
        Assert.False(File.Exists(outside));
        // The rooted row would land at its own path and not beside the data folder, so it is
        // checked separately.
        Assert.False(path.StartsWith('/') && File.Exists(path));
        Assert.Null(AssetFileUtil.ReadRawBytesFromLocal(path));
        AssetFileUtil.DelLocalFile(path);
        Assert.Contains(Errors, e => e.Contains($"refused the local path \"{path}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second byte of the digest of "abc" is 01, so a conversion that dropped leading zeros
    /// would give fewer than 32 characters.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void FetchMd5WritesEveryByteAsTwoHexDigits(string text, string expected) =>
        Assert.Equal(expected, AssetFileUtil.FetchMd5(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void CuisineDecryptsMarkedDataAndLeavesOtherDataAlone()
    {
        const string key = "0123456789abcdef", iv = "fedcba9876543210", marker = "TKO!";
        TakoSishimi.InitSushi(key, iv, marker);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        byte[] secret = Encoding.UTF8.GetBytes("the hidden bundle");
        // Marked data is the plain marker followed by the AES-CBC ciphertext. The 17-byte secret
        // is padded to 32 bytes, and decryption has to strip both marker and padding.
        byte[] marked = Encoding.UTF8.GetBytes(marker).Concat(aes.EncryptCbc(secret, Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7)).ToArray();

        byte[] plain = { 1, 2, 3, 4, 5 };
        // Data without the marker comes back as the same array, not a copy.
        Assert.Same(plain, TakoSishimi.Cuisine(plain));
        Assert.Equal(secret, TakoSishimi.Cuisine(marked));
        Assert.Null(TakoSishimi.Cuisine(null));

        _content.WriteStreaming("enc.bin", marked);
        byte[]? read = null;
        // Once InitSushi has run, a streaming read decrypts marked files without being asked to.
        AssetFileUtil.FetchRawBytesInStreamAsync("enc.bin", (_, b) => read = b);
        Assert.Equal(secret, read);
    }

    /// <summary>
    /// Both texts are decrypted after a single InitSushi, so the first call must leave no chaining
    /// state that would spoil the second. The 32-byte key also covers the larger AES key size.
    /// </summary>
    [Fact]
    public void TheDecryptorServesMoreThanOneRead()
    {
        const string key = "0123456789abcdef0123456789abcdef", iv = "fedcba9876543210", marker = "TKO!";
        TakoSishimi.InitSushi(key, iv, marker);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        byte[] Marked(string text) => Encoding.UTF8.GetBytes(marker).Concat(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7)).ToArray();
        Assert.Equal("first", Encoding.UTF8.GetString(TakoSishimi.Cuisine(Marked("first"))!));
        Assert.Equal("second read", Encoding.UTF8.GetString(TakoSishimi.Cuisine(Marked("second read"))!));
    }

    /// <summary>
    /// AES takes keys of 16, 24 or 32 bytes and a 16-byte vector; each row breaks one of these
    /// sizes. The failure surfaces as null with one logged error, not as an exception.
    /// </summary>
    [Theory]
    [InlineData("short key", "fedcba9876543210")]
    [InlineData("0123456789abcdef", "short vector")]
    [InlineData("0123456789abcdef", "")]
    public void AKeyOrVectorOfTheWrongSizeGivesNoneWithAnError(string key, string iv)
    {
        TakoSishimi.InitSushi(key, iv, "TKO!");
        // The payload is one whole AES block, so its length gives no other reason to fail.
        byte[] marked = Encoding.UTF8.GetBytes("TKO!").Concat(new byte[16]).ToArray();
        Assert.Null(TakoSishimi.Cuisine(marked));
        Assert.Single(Errors, e => e.StartsWith("@TakoSishimi cannot decrypt the data", StringComparison.Ordinal));
    }

    [Fact]
    public void DownloadsSaveWhenAskedAndAnEmptyResultIsReportedAsNone()
    {
        using var server = new LoopbackHttpServer();
        server.ServeText("file", "payload");
        // Downloads run as routines on this host, so it has to exist before the first request.
        LoaderCluster.Init(new GameObject("Ticker").AddComponent<RoutineHost>());
        var results = new List<string>();
        AssetFileUtil.DownloadFile(server.Url("file"), (url, bytes) => results.Add(url + "=" + Encoding.UTF8.GetString(bytes!)), "dl/file.txt");
        AssetFileUtil.DownloadText(server.Url("gone"), text => results.Add("text=" + (text ?? "none")));
        AssetFileUtil.DownloadFile(server.Url("gone"), (byte[]? bytes) => results.Add("bytes=" + (bytes is null ? "none" : "some")));
        // The results may arrive in any order, hence the wait for a count and the Contains checks
        // below.
        Host.StepUntil(() => results.Count == 3);
        Assert.Contains(server.Url("file") + "=payload", results);
        Assert.Contains("text=none", results);
        Assert.Contains("bytes=none", results);
        Assert.Equal("payload", AssetFileUtil.ReadStrFromLocal("dl/file.txt"));
        // Two of the three requests ask for a path the server does not have, and the message with
        // their count appears just once.
        Assert.Single(Logs, l => l.Message == "Fail 2 load");
    }
}
