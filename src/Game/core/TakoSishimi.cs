using System.Security.Cryptography;
using System.Text;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// The optional byte filter of <see cref="AssetFileUtil"/>: data that begins with a marker is
/// AES-CBC (PKCS#7) encrypted after it. Nothing in the game installs it, and no key, vector or
/// marker is held here; a build that wants it passes them to <see cref="InitSushi"/>.
/// </summary>
public static class TakoSishimi
{
    private static byte[] _mustard = Array.Empty<byte>();
    private static byte[] _soySauce = Array.Empty<byte>();
    private static byte[] _seaweed = Array.Empty<byte>();
    private static int _incision;
    private static Aes? _itaMae;
    private static ICryptoTransform? _knife;

    static TakoSishimi() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Keeps the key (16, 24 or 32 bytes), vector (16 bytes) and marker, and installs <see cref="Cuisine"/>.</summary>
    public static void InitSushi(string key, string vector, string marker)
    {
        _mustard = Encoding.UTF8.GetBytes(key);
        _soySauce = Encoding.UTF8.GetBytes(vector);
        _seaweed = Encoding.UTF8.GetBytes(marker);
        _incision = _seaweed.Length;
        DropDecryptor();
        AssetFileUtil.b2bSer = Cuisine;
    }

    /// <summary>Makes the decryptor once; a key or vector of the wrong size is a cryptographic error.</summary>
    public static void ItaMaeOnWork()
    {
        if (_knife is not null) return;
        if (_soySauce.Length != 16) throw new CryptographicException($"the vector is {_soySauce.Length} bytes, not 16");
        var aes = Aes.Create();
        try
        {
            aes.Mode = CipherMode.CBC;
            aes.Padding = PaddingMode.PKCS7;
            aes.Key = _mustard;
            aes.IV = _soySauce;
            _knife = aes.CreateDecryptor();
            _itaMae = aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    /// <summary>Unmarked data comes back unchanged; marked data comes back decrypted, or none when it cannot be.</summary>
    public static byte[]? Cuisine(byte[]? raw)
    {
        if (raw is null) return null;
        if (raw.Length < _incision || !raw.AsSpan(0, _incision).SequenceEqual(_seaweed)) return raw;
        try
        {
            ItaMaeOnWork();
            return _knife!.TransformFinalBlock(raw, _incision, raw.Length - _incision);
        }
        catch (CryptographicException ex)
        {
            Log.Error("@TakoSishimi cannot decrypt the data: " + ex.Message);
            return null;
        }
    }

    private static void DropDecryptor()
    {
        _knife?.Dispose();
        _knife = null;
        _itaMae?.Dispose();
        _itaMae = null;
    }

    internal static void ResetForTests()
    {
        DropDecryptor();
        _mustard = _soySauce = _seaweed = Array.Empty<byte>();
        _incision = 0;
    }
}
