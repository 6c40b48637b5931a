using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Audio;

/// <summary>
/// The ears of the scene, normally on the main camera. Spatial sources are heard from the most recently
/// enabled listener; without one, from the main camera.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static readonly List<AudioListener> _enabled = new();
    private static float _volume = 1f;

    static AudioListener() => EngineRuntime.AddResetHook(() => { _enabled.Clear(); _volume = 1f; });

    /// <summary>Master volume 0 to 1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Where sound is heard from now, or null when there is neither a listener nor a main camera.</summary>
    public static Transform? Current
    {
        get
        {
            for (int i = _enabled.Count - 1; i >= 0; i--) if (_enabled[i] != null) return _enabled[i].transform;
            var cam = Rendering.Camera.main;
            return cam != null ? cam.transform : null;
        }
    }

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);
}
