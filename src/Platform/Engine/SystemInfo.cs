using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace ThiefTown.Platform.Engine;

public enum DeviceType { Unknown, Handheld, Console, Desktop }

/// <summary>What the program knows of the machine it runs on; the model is settable for tests.</summary>
public static class SystemInfo
{
    public const string UNKNOWN_MODEL = "n/a";

    private static string? _deviceModel;
    private static string? _deviceUniqueIdentifier;

    static SystemInfo() => EngineRuntime.AddResetHook(() => _deviceModel = null);

    /// <summary>The maker and model of the machine as the system reports them, or "n/a".</summary>
    public static string deviceModel
    {
        get => _deviceModel ??= ReadDeviceModel();
        set => _deviceModel = value;
    }

    public static DeviceType deviceType => DeviceType.Desktop;

    public static string operatingSystem => RuntimeInformation.OSDescription;

    /// <summary>A stable, anonymous id of this machine and user: a hash, never the names themselves.</summary>
    public static string deviceUniqueIdentifier => _deviceUniqueIdentifier ??=
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName)))[..32].ToLowerInvariant();

    private static string ReadDeviceModel()
    {
        if (!OperatingSystem.IsLinux()) return UNKNOWN_MODEL;
        string vendor = ReadLine("/sys/devices/virtual/dmi/id/sys_vendor");
        string product = ReadLine("/sys/devices/virtual/dmi/id/product_name");
        string model = $"{vendor} {product}".Trim();
        return model.Length == 0 ? UNKNOWN_MODEL : model;
    }

    private static string ReadLine(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path).Trim() : ""; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return ""; }
    }
}
