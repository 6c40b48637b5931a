/*
 * Runs a pick-up that is held open until its pieces are gathered. OnBeTransported only opens the
 * close-up; Update turns clicks into Tap calls, each tapped piece flies through two tweens, and
 * OnGathered counts it once it has shrunk away. The last piece, or CloseCollectState, leads to
 * Close, which either hands the inner item over or puts the pieces back. Init must have paired the
 * pieces with their points before any of this, so both OnStart and ResetItem call it. One static
 * reference remembers which item is open.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Rooms;

/// <summary>
/// A stealable item gathered piece by piece: taking it opens a close-up in which the player taps each
/// piece into a box; when all are in, the inner freight item lands on his stack. Leaving the close-up
/// early sets the pieces back so it can be collected again.
/// </summary>
public class OperateItem : BasicItem
{
    private const float HINT_DELAY = 2f;
    private const float WHOLE = 100f;

    /// <summary>The inner freight item while it is being handed to the player.</summary>
    public static BasicItem? inOperation;
    /// <summary>
    /// The item whose close-up was opened last, so that the static CloseCollectState can reach it;
    /// null when none is open.
    /// </summary>
    private static OperateItem? _inst;

    [SerializeField] private TweenParameter<Transform, Ease> _tweenParam = new();
    [SerializeField] private int _occlusionLayer = 0;
    [SerializeField] private FreightItem? _item = null;
    [SerializeField] private VirtualCamera? _camera = null;
    [SerializeField] private GameObject? _container = null;
    [SerializeField] private Transform? _itemsContainer = null;
    [SerializeField] private Transform? _pointsContainer = null;
    [SerializeField] private SkinnedMeshRenderer? _renderer = null;
    /// <summary>
    /// Each piece's outline with its resting point. Its count is the number of pieces needed to
    /// finish.
    /// </summary>
    private readonly Dictionary<Outline, Transform> _dicOutlines = new();
    [SerializeField] private List<GameObject> _lstObjs = new();
    /// <summary>
    /// Colliders of the pieces that have reached the box. The list stays full after a completed
    /// close until PlacePieces empties it.
    /// </summary>
    [SerializeField] private List<Collider> _lstColliders = new();
    // Pieces on their way to the box: a second tap on one is ignored.
    private readonly HashSet<Collider> _flying = new();
    private bool _hasInit;

    /// <summary>
    /// Static fields outlive the scene's objects, so a reset has to clear them or they would keep
    /// pointing at old items.
    /// </summary>
    static OperateItem() => EngineRuntime.AddResetHook(() =>
    {
        inOperation = null;
        _inst = null;
    });

    public SkinnedMeshRenderer? _skin
    {
        get
        {
            // Looked up below the outline on first use and then kept; without an outline it may
            // stay null, which SetBlendShape tolerates.
            if (_renderer == null && _outline != null) _renderer = _outline.GetComponentInChildren<SkinnedMeshRenderer>();
            return _renderer;
        }
    }

    internal int gathered => _lstColliders.Count;

    internal int pieceCount => _dicOutlines.Count;

    internal bool isOpen => _camera != null && _camera.gameObject.activeSelf;

    protected override void Awake()
    {
        base.Awake();
        if (_item != null) _item.onReset += OnInnerReset;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        if (_item != null) _item.onReset -= OnInnerReset;
        if (ReferenceEquals(_inst, this)) _inst = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The base step is held back here: Close runs it once every piece is in, so an abandoned
    /// close-up never reaches it.
    /// </summary>
    public override void OnBeTransported() => SetCollectState(true);

    public override void ResetItem()
    {
        // Init has to come first: it fills the piece list used below, and its Close shows the
        // pieces, which would undo the hiding if it ran later from OnStart.
        Init();
        base.ResetItem();
        SetBlendShape(WHOLE);
        foreach (var piece in _lstObjs)
            if (piece != null) piece.SetActive(false);
    }

    // A refilled room shows the item whole again, its pieces on their points.
    public override void ResetState()
    {
        base.ResetState();
        SetBlendShape(WHOLE);
        PlacePieces();
    }

    /// <summary>The one-time set-up: copies weight and price to the inner item and pairs every piece with its resting point.</summary>
    public void Init()
    {
        if (_hasInit) return;
        _hasInit = true;
        if (_item != null)
        {
            _item.weight = weight;
            _item.price = price;
        }
        // The container's own transform is among the results and is left out, otherwise every
        // piece would be paired one point too early.
        var points = new List<Transform>();
        if (_pointsContainer != null)
            foreach (var point in _pointsContainer.GetComponentsInChildren<Transform>())
                if (point != _pointsContainer) points.Add(point);
        var pieces = _itemsContainer != null ? _itemsContainer.GetComponentsInChildren<Outline>() : Array.Empty<Outline>();
        // Pairs go by hierarchy order and stop at the shorter list: with 5 pieces and 4 points,
        // the fifth is neither tappable nor counted.
        for (int i = 0; i < pieces.Length && i < points.Count; i++)
        {
            _dicOutlines[pieces[i]] = points[i];
            _lstObjs.Add(pieces[i].gameObject);
        }
        // Nothing is gathered yet, so this takes the unfinished branch: pieces on their points,
        // inner item hidden. Player, camera and progress display are left alone because no
        // close-up was open.
        Close(raiseNotices: false);
    }

    /// <summary>Closes the open close-up, if any; the exit button of the OPERATE window calls it.</summary>
    public static void CloseCollectState()
    {
        if (_inst != null) _inst.SetCollectState(false);
    }

    public void SetCollectState(bool start)
    {
        if (start) Open();
        else Close(raiseNotices: true);
    }

    protected override void Update()
    {
        if (!isOpen || !InputState.GetMouseButtonDown(0)) return;
        var camera = Camera.main;
        if (camera == null) return;
        // One click can tap several pieces, since every collider along the ray is tried.
        foreach (var hit in Physics.RaycastAllFromScreen(camera, InputState.mousePosition)) Tap(hit.collider);
    }

    /// <summary>A tap that hit <paramref name="hitCollider"/>: an ungathered piece flies into the box.</summary>
    internal void Tap(Collider? hitCollider)
    {
        if (hitCollider == null || _lstColliders.Contains(hitCollider) || _flying.Contains(hitCollider)) return;
        var piece = hitCollider.gameObject;
        // The collider must sit on the same object as the piece's outline; a hit on a child object
        // is ignored.
        if (!_lstObjs.Contains(piece)) return;
        foreach (var outline in _dicOutlines.Keys)
            if (outline.gameObject == piece)
            {
                outline.enabled = false;
                break;
            }
        _flying.Add(hitCollider);
        var target = piece.transform;
        // Without a show point the piece waits where it is for the first tween's duration, then
        // goes to the box.
        var showPoint = _tweenParam.value != null ? _tweenParam.value.position : target.position;
        target.MoveTo(showPoint, _tweenParam.duration).SetEase(_tweenParam.ease).OnComplete(() =>
        {
            var box = _container != null ? _container.transform.position : target.position;
            target.MoveTo(box, _tweenParam.duration).SetEase(_tweenParam.ease);
            // The piece counts when the shrinking ends, not at the tap, so leaving while it is
            // still in flight loses it.
            target.ScaleTo(0f, _tweenParam.duration).SetEase(_tweenParam.ease).OnComplete(() => OnGathered(hitCollider));
        });
        if (!GameModel.clickGuide)
        {
            GameModel.clickGuide = true;
            MsgType.GAME_THIEF_CLICK_GUIDE?.Invoke(null);
        }
    }

    private void OnGathered(Collider piece)
    {
        _flying.Remove(piece);
        // A flight that ends after the close-up has shut counts for nothing.
        if (!isOpen) return;
        _lstColliders.Add(piece);
        if (_lstColliders.Count == _dicOutlines.Count) SetCollectState(false);
    }

    private void Open()
    {
        if (_camera != null) _camera.gameObject.SetActive(true);
        foreach (var outline in _dicOutlines.Keys)
            if (outline != null) outline.enabled = true;
        SetBlendShape(WHOLE);
        if (_container != null) _container.SetActive(true);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        CameraControl.SetCullingMask(_occlusionLayer, true);
        GamingWindow.SetProgressVisible(false);
        WindowManager.Open(WindowId.OPERATE);
        // The hint is checked again when the delay ends, because a tap in the meantime sets
        // clickGuide. Passing this as owner lets OnDestroy cancel the wait.
        if (!GameModel.clickGuide)
            TimeManager.Add(HINT_DELAY, () =>
            {
                if (!GameModel.clickGuide && _lstObjs.Count > 0 && _lstObjs[0] != null)
                    MsgType.GAME_THIEF_CLICK_GUIDE?.Invoke(_lstObjs[0].transform);
            }, false, this);
        _inst = this;
    }

    private void Close(bool raiseNotices)
    {
        if (_camera != null) _camera.gameObject.SetActive(false);
        if (_container != null) _container.SetActive(false);
        // Must be read before PlacePieces clears the list. With 3 pieces, 2 gathered is unfinished
        // and 3 is complete; the test for more than zero keeps an item without pieces from being
        // handed over by Init, where 0 >= 0 would hold.
        bool complete = _dicOutlines.Count > 0 && _lstColliders.Count >= _dicOutlines.Count;
        if (!complete)
        {
            SetBlendShape(0f);
            PlacePieces();
            if (_item != null) _item.gameObject.SetActive(false);
        }
        else
        {
            inOperation = _item;
            if (_item != null)
            {
                // The inner item is shown and claimed for the thief's porter before BeTransported
                // sends it off.
                _item.gameObject.SetActive(true);
                var porter = SceneReference.TryGetComponent<Collider>(0, out var thief) ? thief.GetComponent<BasePorter>() : null;
                if (porter != null) _item.TryPreselected(porter, out _);
            }
            base.OnBeTransported();
            if (_item != null) _item.BeTransported();
            WindowManager.Close(WindowId.OPERATE);
        }
        if (raiseNotices)
        {
            MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
            CameraControl.SetCullingMask(_occlusionLayer, false);
            GamingWindow.SetProgressVisible(true);
        }
        // Init also closes items that were never open, so only the item that is registered may
        // clear the reference.
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    // Every piece back on its point, shown and not highlighted; nothing gathered.
    private void PlacePieces()
    {
        foreach (var (outline, point) in _dicOutlines)
        {
            if (outline == null || point == null) continue;
            var piece = outline.transform;
            piece.gameObject.SetActive(true);
            // Running tweens must stop before the transform is set, or they would go on pulling
            // the piece to the box and shrinking it.
            piece.KillTweens();
            piece.position = point.position;
            piece.rotation = point.rotation;
            piece.localScale = point.localScale;
            outline.enabled = false;
        }
        _lstColliders.Clear();
        _flying.Clear();
    }

    /// <summary>
    /// When the inner item is reset, this item follows, with its pieces hidden, and the hand-over
    /// reference is dropped.
    /// </summary>
    private void OnInnerReset(BasicItem item)
    {
        inOperation = null;
        ResetItem();
    }

    private void SetBlendShape(float weight)
    {
        var skin = _skin;
        if (skin != null) skin.SetBlendShapeWeight(0, weight);
    }
}
