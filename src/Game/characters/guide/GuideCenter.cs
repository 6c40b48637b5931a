using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// The scene side of the tutorial: its tree, the guide points, a marker on the current point and a
/// line on the ground from the active character to it. One instance lives across scene loads (a copy
/// in a reloaded town destroys itself); the tree pauses while another scene than "Game" is loaded.
/// </summary>
public class GuideCenter : Behaviour
{
    /// <summary>The tree's transform variable that always holds the active character.</summary>
    public const string PLAYER_VARIABLE = "player";
    private const string GAME_SCENE = "Game";

    private static GuideCenter? _instance;

    public static bool ui;
    public static bool surround;
    public static bool path;
    public static bool lookCamera;
    public static bool model;
    private static Transform? _ignorant;

    [SerializeField] private List<Transform?>? _lstPoints = new();
    [SerializeField] private float _lineHeight = 0.05f;
    [SerializeField] private GameObject? _lead = null;
    [SerializeField] private LineRenderer? _line = null;
    [SerializeField] private BehaviourTree? _tree = null;
    private Transform? _cachePoint;

    static GuideCenter() => EngineRuntime.AddResetHook(() =>
    {
        _instance = null;
        ui = surround = path = lookCamera = model = false;
        _ignorant = null;
    });

    /// <summary>The active character, the start of the path line; none after a scene-load start until set again.</summary>
    public static Transform? ignorant => _ignorant;

    /// <summary>The point the marker stands on while it shows (what the player is led to); none otherwise.</summary>
    public static Transform? lead
    {
        get
        {
            if (_instance == null || _instance._lead == null || !_instance._lead.activeInHierarchy) return null;
            return _instance._cachePoint != null ? _instance._cachePoint : null;
        }
    }

    public static bool TryGetGuidePoint(int index, out Transform? point)
    {
        point = null;
        if (index < 0 || _instance == null) return false;
        var points = _instance._lstPoints;
        if (points is null || index >= points.Count) return false;
        point = points[index];
        return true;
    }

    public static void SetDeploy(bool enableUI, bool enableSurround, bool enablePath, bool enableCamera, bool enableModel)
    {
        ui = enableUI;
        surround = enableSurround;
        path = enablePath;
        lookCamera = enableCamera;
        model = enableModel;
    }

    public static void SetIgnorant(Transform? transform)
    {
        if (transform == null) return;
        _ignorant = transform;
        if (_instance != null && _instance._tree != null) _instance._tree.SetVariableValue(PLAYER_VARIABLE, transform);
    }

    protected override void Awake()
    {
        if (_instance != null && _instance != this)
        {
            DestroyImmediate(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        MsgType.GAME_IDLE_GUIDE_LEAD += OnGuideLead;
        GameSceneManager.onSceneLoadStart += OnSceneLoadStart;
        GameSceneManager.onSceneLoadComplete += OnSceneComplete;
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        _instance = null;
        MsgType.GAME_IDLE_GUIDE_LEAD -= OnGuideLead;
        GameSceneManager.onSceneLoadStart -= OnSceneLoadStart;
        GameSceneManager.onSceneLoadComplete -= OnSceneComplete;
    }

    public void OnGuideLead(int index, bool enable)
    {
        if (!enable) SetDeploy(false, false, false, false, false);
        Transform? point = null;
        bool lead = enable && _lstPoints is not null && index >= 0 && index < _lstPoints.Count;
        if (lead) point = _lstPoints![index];
        _cachePoint = point;
        GuideLead(lead, point);
    }

    public void GuideLead(bool enable, Transform? point)
    {
        if (_lead != null)
        {
            _lead.SetActive(enable && model);
            _lead.transform.position = enable && point != null ? point.position : Vector3.Zero;
        }
        if (_line != null) _line.enabled = enable && path;
        if (lookCamera && point != null) CameraControl.AutoLookTarget(point, -1);
    }

    public void OnSceneLoadStart(string? sceneName)
    {
        if (sceneName != GAME_SCENE)
        {
            if (_tree != null) _tree.enabled = false;
            GuideLead(false, _cachePoint);
        }
        _ignorant = null;
    }

    public void OnSceneComplete(string? sceneName)
    {
        if (sceneName != GAME_SCENE) return;
        if (_tree != null)
        {
            _tree.enabled = true;
            _tree.EnableBehavior();
            // The tree's variables exist once it is built: the character set before that is handed to it now.
            if (_ignorant != null) _tree.SetVariableValue(PLAYER_VARIABLE, _ignorant);
        }
        GuideLead(true, _cachePoint);
    }

    protected override void LateUpdate() => UpdateLine();

    public void UpdateLine()
    {
        if (!path || _line == null || !_line.enabled || _ignorant == null || _cachePoint == null) return;
        if (_line.positionCount < 2) _line.positionCount = 2;
        _line.SetPosition(0, _ignorant.position.ResetAxis(Axis.Y, _lineHeight));
        _line.SetPosition(1, _cachePoint.position.ResetAxis(Axis.Y, _lineHeight));
    }
}
