/*
 * Hosts one live scene object at a time inside a UI component. The full Play overloads and
 * ShowNativeObj share one path: Stop clears the previous object, Store records the settings, and
 * Show obtains the object, scales it, wraps it and attaches it to gpHolder. A copied template with
 * a positive duration also gets a timer, whose callback OnPlayEnd does the clean-up and then
 * reports completion. ConstructFromXML must have bound gpHolder before any of this runs.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

/// <summary>
/// Plays a copy of a scene-object template inside the UI, drawn in place of <see cref="gpHolder"/> in the
/// component's drawing order, optionally ending by itself after a set time.
/// </summary>
public partial class UIPrefabEffectWrapper
{
    internal string _strPath = "";
    /// <summary>
    /// Only a value above zero starts the end timer; -1 leaves the effect running until it is
    /// stopped.
    /// </summary>
    internal float _durSec = -1f;
    internal DelegateDef.calleeVoid? calleeComplete;
    internal GameObject? _objPrefab;
    internal GameObject? _instPrefab;
    internal Vector2 _sizeStand;
    internal float fixRatio = 100f;
    internal bool _autoRemove;
    /// <summary>
    /// Takes effect only when _autoRemove is also set and the component still has a parent at the
    /// end of the play.
    /// </summary>
    internal bool _autoDispose;
    internal bool cloneMat;
    private GoWrapper? _wrapper;
    /// <summary>
    /// Zero means that no end timer is pending.
    /// </summary>
    private uint _endTimer;

    public void Play(string strPrefabPath, DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        Stop(true);
        _strPath = strPrefabPath;
        Store(calleEnd, durSec, standSize, autoRemove);
        Show(null);
    }

    /// <summary>Plays <paramref name="objPrefab"/> until stopped.</summary>
    public void Play(GameObject? objPrefab) => Play(objPrefab, null, -1f, Vector2.Zero, true);

    public void Play(GameObject? objPrefab, DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        Stop(true);
        _objPrefab = objPrefab;
        Store(calleEnd, durSec, standSize, autoRemove);
        Show(null);
    }

    /// <summary>Shows <paramref name="objPrefab"/> itself, without copying it; it is destroyed by the next stop.</summary>
    public void ShowNativeObj(GameObject? objPrefab, Vector2 standSize, bool autoRemove)
    {
        Stop(true);
        _objPrefab = objPrefab;
        Store(null, -1f, standSize, autoRemove);
        Show(objPrefab);
    }

    /// <summary>Destroys the live object; hides the component too when <paramref name="hide"/>.</summary>
    public void Stop(bool hide)
    {
        if (_wrapper != null)
        {
            // The holder lets go of the wrapper first, so it never refers to a disposed one.
            gpHolder.SetNativeObject(null);
            _wrapper.Dispose();
            _wrapper = null;
        }
        _instPrefab = null;
        if (!isDisposed && hide) visible = false;
    }

    public GameObject? FetchNativeObject() => _instPrefab;

    public T? GetComponentFromNative<T>() where T : class
    {
        var inst = _instPrefab;
        return inst == null ? null : inst.GetComponentInChildren<T>();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_wrapper != null)
        {
            gpHolder.SetNativeObject(null);
            _wrapper.Dispose();
            _wrapper = null;
        }
        _instPrefab = null;
        _objPrefab = null;
        // A timer left running would call OnPlayEnd on a disposed component.
        CancelEndTimer();
        base.Dispose();
    }

    private void Store(DelegateDef.calleeVoid? calleEnd, float durSec, Vector2 standSize, bool autoRemove)
    {
        calleeComplete = calleEnd;
        _durSec = durSec;
        _sizeStand = standSize;
        _autoRemove = autoRemove;
    }

    private void Show(GameObject? native)
    {
        visible = true;
        if (native == null && _objPrefab == null && !string.IsNullOrEmpty(_strPath))
            _objPrefab = Resources.Load<GameObject>(_strPath);
        gpHolder.visible = true;
        var inst = native;
        if (inst == null)
        {
            var prefab = _objPrefab;
            if (prefab == null) return;
            inst = GameObject.Instantiate(prefab);
        }
        _instPrefab = inst;
        inst.transform.localScale = FitScale();
        _wrapper = new GoWrapper(inst, cloneMat);
        gpHolder.SetNativeObject(_wrapper);
        // A new play supersedes the earlier play's end, so each play ends at its own time.
        CancelEndTimer();
        // An object supplied by the caller gets no timer, whatever the stored duration.
        if (native == null && _durSec > 0f) _endTimer = TimeManager.Add(_durSec, OnPlayEnd);
    }

    private Vector3 FitScale()
    {
        // A stand size of practically zero means no fitting: fixRatio is used on all three axes,
        // and the divisions below are skipped.
        if (_sizeStand.LengthSquared() < 1e-10f) return new Vector3(fixRatio);
        // With width 200, stand width 100 and fixRatio 100, the X scale is 200; Z reuses it, so
        // depth follows width.
        float sx = width / _sizeStand.X * fixRatio;
        return new Vector3(sx, height / _sizeStand.Y * fixRatio, sx);
    }

    private void CancelEndTimer()
    {
        if (_endTimer == 0) return;
        TimeManager.Remove(_endTimer);
        _endTimer = 0;
    }

    private void OnPlayEnd()
    {
        // This timer has already fired, so its id is cleared before Dispose can reach
        // CancelEndTimer and try to remove it.
        _endTimer = 0;
        if (_autoRemove)
        {
            Stop(true);
            if (_autoDispose && parent != null)
            {
                RemoveFromParent();
                Dispose();
            }
        }
        // Runs after the clean-up, so a new play started by the callback is not stopped by this
        // one's end.
        calleeComplete?.Invoke();
    }
}
