/*
 * Holds resource locations in three forms: constant folder prefixes, settings that other code may
 * overwrite, and roots that stay empty until Init fills them. Init derives the roots from one
 * editor-or-release choice and leaves the settings alone, so it must run before a root is read.
 * The two URL builders only join their arguments and work without Init.
 */
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Utils;

/// <summary>The names of the resource folders and path roots, and the UI toolkit's resource addresses.</summary>
public static class GamePath
{
    public const string SOUND = "Sound/";
    public const string LANGUE = "Langue/";
    /// <summary>
    /// Names a single resource, so it has no closing slash; the folder prefixes end in one and take
    /// a name directly.
    /// </summary>
    public const string SFX_LINK_POINT = "Sound/OneLine/link_point";
    public const string GAMEPLAY_SOUND_DIR = "Sound/gameplay/";
    public const string SUDOKU_PREFABS_DIR = "Prefabs/Sudoku/";
    public const string COMMON_EFFECT_DIR = "Prefabs/Common/";
    public const string PREFAB_DIR = "Prefabs/";
    public const string LIVE = "Live/";
    public const string DATA_DIR = "RRFC/";
    public const string BRIEF_DIR = "Brief/";
    public const string ILLUSTRATION = "Illustrate/";
    public const string BUNDLE_DIR = "Bundle/";

    /// <summary>The remote illustration folder; the host is a setting of the build.</summary>
    public static string RMT_RES_ROOT = DEFAULT_RMT_RES_ROOT;
    public static string? ILLUSTRATION_URL_ROOT;
    public static string IMG_RES_ROOT_URL = "";
    public static string API_ROOT_URL = "undefine";
    public static string NAME_MY_PICTURE_FILE = "mjp";
    public static string? STORY_TXT_ROOT_URL;

    internal const string DEFAULT_RMT_RES_ROOT = "https://content.thieftown.invalid/tesselo/Illustrate/";

    /// <summary>
    /// Runs at the first use of a static member other than a constant, so the reset is registered
    /// before a setting can change.
    /// </summary>
    static GamePath() => EngineRuntime.AddResetHook(ResetForTests);

    public static string Release { get; private set; } = "";
    public static string EditorGameResources { get; private set; } = "";
    public static string ReleaseGameResources { get; private set; } = "";
    public static string StremingAssets { get; private set; } = "";
    public static string Assets { get; private set; } = "";
    public static string UI { get; private set; } = "";
    public static string Prefabs { get; private set; } = "";
    public static string Fx { get; private set; } = "";
    public static string Bundle { get; private set; } = "";
    public static string Xml { get; private set; } = "";
    public static string PathData { get; private set; } = "";

    public static void Init(bool editor)
    {
        Release = Paths.StreamingAssetsPath;
        EditorGameResources = "Assets/Resources/";
        ReleaseGameResources = "assets/resources/";
        StremingAssets = "Assets/StreamingAssets/";
        Assets = editor ? EditorGameResources : ReleaseGameResources;
        UI = "Ui/";
        // Order matters from here: Prefabs and Bundle read Assets, Fx reads Prefabs, and Xml and
        // PathData read Bundle. With editor false, Fx becomes "assets/resources/Prefabs/fx/".
        Prefabs = Assets + "Prefabs/";
        Fx = Prefabs + "fx/";
        Bundle = Assets + "bundle/";
        Xml = Bundle + "xmls/";
        PathData = Bundle + "pathdata/";
    }

    /// <summary>The UI toolkit's address of a resource in a package: "ui://package/resource".</summary>
    public static string GetUiResUrl(string packageName, string resName) => $"ui://{packageName}/{resName}";

    /// <summary>
    /// Joins with "#" and escapes nothing: "a/b" and "c" give "a/b#c".
    /// </summary>
    public static string GetUiExternalUrl(string basePath, string resName) => $"{basePath}#{resName}";

    /// <summary>
    /// Returns roots and settings to their values before Init. Apart from the shared remote root
    /// constant, the defaults are repeated from the field initialisers, so change both together.
    /// </summary>
    internal static void ResetForTests()
    {
        Release = EditorGameResources = ReleaseGameResources = StremingAssets = Assets = UI = "";
        Prefabs = Fx = Bundle = Xml = PathData = "";
        RMT_RES_ROOT = DEFAULT_RMT_RES_ROOT;
        ILLUSTRATION_URL_ROOT = null;
        IMG_RES_ROOT_URL = "";
        API_ROOT_URL = "undefine";
        NAME_MY_PICTURE_FILE = "mjp";
        STORY_TXT_ROOT_URL = null;
    }
}
