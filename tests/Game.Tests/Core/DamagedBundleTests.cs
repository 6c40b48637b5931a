/*
 * Checks that AssetBundle.LoadFromMemory answers null and logs the cause, rather than throwing,
 * for an oversized bundle and for bytes that are no zip. Zip builds archives of zero-filled
 * entries whose unpacked size is far above their packed size.
 */
using System.IO.Compression;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public sealed class DamagedBundleTests : EngineFixture
{
    private static byte[] Zip(params (string name, int size)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, size) in entries)
            {
                using var stream = zip.CreateEntry(name, CompressionLevel.SmallestSize).Open();
                stream.Write(new byte[size]);
            }
        }
        return memory.ToArray();
    }

    [Fact]
    public void ABundleWhoseEntriesClaimMoreThanTheLimitIsRefusedBeforeInflating()
    {
        // The limit is static, so the finally block must restore it for later tests.
        long limit = AssetBundle.maxInflatedBytes;
        try
        {
            AssetBundle.maxInflatedBytes = 1 << 20;
            // Two megabytes of zeros pack into a few kilobytes.
            byte[] small = Zip(("a.bytes", 1 << 20), ("b.bytes", 1 << 20));
            Assert.True(small.Length < 20_000);
            Assert.Null(AssetBundle.LoadFromMemory(small));
            // Each entry equals the limit of 1048576 on its own; only their sum, 2097152, exceeds
            // it.
            Assert.Contains(Errors, e => e.Contains("claim 2097152 bytes", StringComparison.Ordinal));

            // Half the limit loads, which shows that the size caused the refusal.
            Assert.NotNull(AssetBundle.LoadFromMemory(Zip(("a.bytes", 1 << 19))));
        }
        finally { AssetBundle.maxInflatedBytes = limit; }
    }

    [Fact]
    public void BytesThatAreNotABundleAreRefusedNamingTheCause()
    {
        Assert.Null(AssetBundle.LoadFromMemory("not a zip"u8.ToArray()));
        Assert.Contains(Errors, e => e.StartsWith("@AssetBundle refused the bundle in memory (9 bytes)", StringComparison.Ordinal));
    }
}
