using System.Globalization;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Saves;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Foundation.Migration;

/// <summary>
/// Developer snapshots of the raw save file, kept under "Archive_0", "Archive_1", ... in the save
/// file "Archive": take one, write one back over the save file, and import or export the whole
/// snapshot file (the resource "Archive/Archive"). Nothing in the running game calls it.
/// </summary>
public sealed class RegistryModifier : Behaviour
{
    private const string _archivekey = "Archive";
    private const string ARCHIVE_RESOURCE = "Archive/Archive";
    private const string ARCHIVE_FILE_NAME = "Archive.json";

    private static List<string>? _lstJsonString;

    static RegistryModifier() => EngineRuntime.AddResetHook(() => _lstJsonString = null);

    /// <summary>The folder the snapshot file is exported to: where the import reads it from.</summary>
    private static string _archivePath => Path.Combine(Paths.ResourcesFolder, "Archive");

    /// <summary>The snapshot file's keys in index order; imports the shipped file when there is no local one.</summary>
    public static string[] archiveKeys
    {
        get
        {
            if (!SaveStore.FileExists(_archivekey)) LoadArchiveFromFile();
            return SortedKeys();
        }
    }

    public static int archiveCount => lstJsonString.Count;

    /// <summary>The snapshot texts by index, read once. A local snapshot file is never replaced by the shipped one.</summary>
    public static List<string> lstJsonString
    {
        get
        {
            if (_lstJsonString is { Count: > 0 }) return _lstJsonString;
            _lstJsonString ??= new List<string>();
            if (!SaveStore.FileExists(_archivekey)) LoadArchiveFromFile();
            if (SaveStore.FileExists(_archivekey))
            {
                foreach (string key in SortedKeys())
                    _lstJsonString.Add(SaveStore.Load(key, "", _archivekey));
            }
            return _lstJsonString;
        }
    }

    /// <summary>Snapshots the current save file at <paramref name="index"/> (appended when out of range); the index, or -1.</summary>
    public static int Save(int index = -1)
    {
        if (!SaveStore.FileExists())
        {
            Log.Error("无注册表数据，请尝试读取游戏文件数据或直接启动游戏");
            return -1;
        }
        string? raw = SaveStore.LoadRawString();
        if (raw is null)
        {
            Log.Error("无注册表数据，请尝试读取游戏文件数据或直接启动游戏");
            return -1;
        }
        var list = lstJsonString;
        if (index >= 0 && index < list.Count) list[index] = raw;
        else
        {
            list.Add(raw);
            index = list.Count - 1;
        }
        string key = KeyOf(index);
        SaveStore.Save(key, raw, _archivekey);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "存档成功：{0}", key));
        return index;
    }

    /// <summary>Writes snapshot <paramref name="index"/> as the whole save file, read at the next start; the index, or -1.</summary>
    public static int Load(int index = -1)
    {
        var list = lstJsonString;
        if (index < 0 || index >= list.Count)
        {
            Log.Error("加载失败，存档不存在");
            return -1;
        }
        if (!SaveStore.SaveRawString(list[index])) return -1;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "加载存档:{0}_{1}成功", _archivekey, index));
        return index;
    }

    /// <summary>Replaces the local snapshot file with the shipped one.</summary>
    public static void LoadArchiveFromFile()
    {
        string? text = Resources.LoadText(ARCHIVE_RESOURCE);
        if (text is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}路径下无Archive.json存档数据文件", _archivePath));
            return;
        }
        if (SaveStore.SaveRawString(text, _archivekey)) Log.Info("从文件中初始化存档数据成功");
    }

    /// <summary>Exports the local snapshot file to the resource folder it is imported from.</summary>
    public static void SaveArchiveToFile()
    {
        if (!SaveStore.FileExists(_archivekey))
        {
            Log.Error("没有存档数据，请先存档");
            return;
        }
        string? text = SaveStore.LoadRawString(_archivekey);
        if (text is null) return;
        string path = Path.Combine(_archivePath, ARCHIVE_FILE_NAME);
        try
        {
            AtomicFile.WriteAllText(path, text);
            Resources.UnloadAsset(Resources.Load<TextAsset>(ARCHIVE_RESOURCE));
            Log.Info("成功写入到文件: " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("写入失败: " + ex.Message);
        }
    }

    private static string KeyOf(int index) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _archivekey, index);

    /// <summary>Keys by their number ("Archive_2" before "Archive_10"); keys without one follow, as text.</summary>
    private static string[] SortedKeys() =>
        SaveStore.GetKeys(_archivekey)
            .OrderBy(k => IndexOf(k) is null ? 1 : 0)
            .ThenBy(k => IndexOf(k) ?? 0)
            .ThenBy(k => k, StringComparer.Ordinal)
            .ToArray();

    private static int? IndexOf(string key)
    {
        string prefix = _archivekey + "_";
        return key.StartsWith(prefix, StringComparison.Ordinal) &&
               int.TryParse(key.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int index)
            ? index
            : null;
    }
}
