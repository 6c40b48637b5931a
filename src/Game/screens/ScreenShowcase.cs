using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's look at the screens, placed beside the start-up object in the showcase scenes (never
/// in the shipped road): it can hold the start-up screen on the first town load, open the loading
/// screen over the town, or show every widget of the play window with sample values.
/// </summary>
public sealed class ScreenShowcase : Behaviour
{
    /// <summary>Seconds the first load of the town is held before it activates.</summary>
    public float holdStartSeconds;

    /// <summary>Opens the loading screen once the town is up.</summary>
    public bool showLoading;

    /// <summary>Shows every widget of the play window once it is up.</summary>
    public bool showAllWidgets;

    private float _holdUntil = -1f;
    private bool _done;
    private readonly List<GameObject> _points = new();

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        GameSceneManager.onSceneLoadStart += OnLoadStart;
    }

    protected override void OnDestroy() => GameSceneManager.onSceneLoadStart -= OnLoadStart;

    private void OnLoadStart(string? scene)
    {
        if (holdStartSeconds > 0 && _holdUntil < 0) _holdUntil = Time.realtimeSinceStartup + holdStartSeconds;
    }

    protected override void Update()
    {
        if (_holdUntil >= 0) SceneAsyncLoad.SetAllowSceneActivation(Time.realtimeSinceStartup >= _holdUntil);
        if (_done || !WindowManager.IsOpened(WindowId.GAMING)) return;
        _done = true;
        if (showLoading) WindowManager.Open(WindowId.LOADING);
        if (showAllWidgets) ShowAllWidgets();
    }

    /// <summary>A point that rides with the main camera, seen at the fractions of the screen (from the top left).</summary>
    private Transform Point(float right, float down)
    {
        var go = new GameObject("ShowcasePoint");
        var camera = Camera.main;
        if (camera != null)
        {
            var ray = camera.ScreenPointToRay(new Vector2(right * Screen.width, (1 - down) * Screen.height));
            go.transform.position = ray.origin + ray.direction * VIEW_DISTANCE;
            go.transform.SetParent(camera.transform, true);
        }
        _points.Add(go);
        return go.transform;
    }

    private const float VIEW_DISTANCE = 10f;

    private void ShowAllWidgets()
    {
        GameModel.vehiclesTime = 125;
        GamingWindow.SetGuideState(true);
        GamingWindow.RedPoint(true);
        GamingWindow.ShowCountdown(true, 3);
        GamingWindow.DisplayCapacity(new Vector2Int(5, 8), Point(0.25f, 0.72f));
        GamingWindow.DisplayProperty(true, Point(0.78f, 0.86f), true);
        MsgType.GAME_MAXTIPS?.Invoke(Point(0.5f, 0.5f), 1);
        MsgType.GAME_THIEF_PRICETAG?.Invoke(Point(0.25f, 0.32f), new Vector2(120, 3.5f));
        MsgType.GAME_BILLS_PROGRESS?.Invoke(0.6f, Point(0.75f, 0.36f));
        MsgType.GAME_IDLE_BUILD_COINS?.Invoke(new ExhibitData { lockState = false }, 300, Point(0.5f, 0.22f));
        MsgType.GAME_IDLE_BAN_PROPS?.Invoke(this, 2, Point(0.78f, 0.62f));
        var coins = Point(0.4f, 0.62f);
        TimeManager.Add(0.4f, () => GamingWindow.DisplayCoins(coins.position, 25), true, this);
    }
}
