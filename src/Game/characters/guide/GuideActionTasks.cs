using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>Shows the guide overlay's finger, following a guide point when there is one, else at a fixed point.</summary>
public class GuideFinger : ActionTask
{
    public bool _enable;
    public Vector2 _xy;
    public Vector2 _scale = Vector2.One;
    public int _pointIndex = -1;
    /// <summary>Re-apply every tick (keeps the task running).</summary>
    public bool _editor;

    public override TreeStatus OnUpdate()
    {
        if (GuideCenter.TryGetGuidePoint(_pointIndex, out var point) && point != null)
            GuideWindow.SetFingerState(_enable, _scale, point, _xy);
        else
            GuideWindow.SetFingerState(_enable, _scale, _xy);
        return _editor ? TreeStatus.Running : TreeStatus.Success;
    }
}

/// <summary>Shows the mask overlay's shape (which holds the player while shown).</summary>
public class GuideMask : ActionTask
{
    public bool _enable;
    public Vector2 _xy;
    public Vector2 _scale = Vector2.One;
    public bool _editor;

    public override TreeStatus OnUpdate()
    {
        MaskWindow.SetFingerState(_enable, _scale, _xy);
        return _editor ? TreeStatus.Running : TreeStatus.Success;
    }
}

/// <summary>Leads to a guide point (marker, line, camera) or hides the lead; waits for the camera control first.</summary>
public class GuideLead : ActionTask
{
    public bool _enable;
    public int _index;
    public bool _path;
    public bool _camera;
    public bool _ui;
    public bool _surround;
    public bool _modelHide;

    public override TreeStatus OnUpdate()
    {
        if (!CameraControl.isInit) return TreeStatus.Running;
        if (_enable) GuideCenter.SetDeploy(_ui, _surround, _path, _camera, !_modelHide);
        MsgType.GAME_IDLE_GUIDE_LEAD?.Invoke(_index, _enable);
        return TreeStatus.Success;
    }
}

/// <summary>Turns the tree's owner to a rotation with a tween (which goes on by itself).</summary>
public class TurnRoration : ActionTask
{
    public SharedQuaternion? _value;
    public TweenParameter<Ease> _tweenParam = new(0.3f, Ease.OutQuad);

    public override void OnStart()
    {
        if (_value is null) return;
        transform.RotateTo(_value.Value, _tweenParam.duration).SetEase(_tweenParam.ease);
    }
}

/// <summary>Kept for trees that name it; does nothing.</summary>
public class GuideCamera : ActionTask
{
    public int _index;
}

/// <summary>Makes the camera look at a target (leaving its automatic mode), or with <see cref="_reset"/> go back to it.</summary>
public class GuideFollowCamera : ActionTask
{
    public SharedTransform? _target;
    public bool _reset;

    public override TreeStatus OnUpdate()
    {
        if (_reset) CameraControl.SetLookTarget(null);
        else if (_target is not null && _target.Value != null) CameraControl.SetLookTarget(_target.Value);
        return TreeStatus.Success;
    }
}

/// <summary>Reports a finished (or started) guide step to analytics: state 0 with <see cref="_enable"/>, else 1.</summary>
public class SendGuideEvent : ActionTask
{
    public SharedInt? _index;
    public bool _enable;

    public override void OnStart() => AnalysticsUtil.CollectGuideEvent(_index?.Value ?? 0, _enable ? 0 : 1);
}

/// <summary>
/// Holds or frees the player. The guide keeps its own hold: a free releases only a hold the guide
/// took, so it never cancels another's.
/// </summary>
public class SetMovable : ActionTask
{
    private static bool _holding;

    public bool _movable;

    static SetMovable() => EngineRuntime.AddResetHook(() => _holding = false);

    public override void OnStart()
    {
        if (_movable == !_holding) return;
        _holding = !_movable;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(_movable);
    }
}

/// <summary>Succeeds once the named scene's load has completed (seen since the tree first woke); a load of another scene clears it.</summary>
public class WaitSceneLoad : ActionTask
{
    public string _sceneName = "";
    public bool _until;
    private bool _loaded;
    private bool _listening;

    public override void OnAwake()
    {
        if (_listening) return;
        _listening = true;
        GameSceneManager.onSceneLoadComplete += OnSceneLoaded;
    }

    public override void OnBehaviorComplete()
    {
        if (!_listening) return;
        _listening = false;
        GameSceneManager.onSceneLoadComplete -= OnSceneLoaded;
    }

    private void OnSceneLoaded(string? sceneName) => _loaded = sceneName == _sceneName;

    public override TreeStatus OnUpdate() =>
        _loaded ? TreeStatus.Success : _until ? TreeStatus.Running : TreeStatus.Failure;
}
