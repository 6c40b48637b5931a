using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Core;

/// <summary>
/// A sound placed in the world: its audio source plays only while the listener (the main camera by
/// default) is nearer than <see cref="_minActiveDistance"/>, resumes where it stopped, and follows
/// the music switch.
/// </summary>
public class MoxAudioSourceProbe : Behaviour
{
    private static readonly List<MoxAudioSourceProbe> _lstProbe = new();

    [SerializeField] private float _minActiveDistance = 0f;

    /// <summary>Coming into range only re-enables the source, without starting it.</summary>
    [SerializeField] private bool _silenceOnActive = false;

    private AudioSource? _audioSource;
    private Transform? _tfListener;
    private bool _isAudioActive;
    private float _begin;

    static MoxAudioSourceProbe() => EngineRuntime.AddResetHook(() => _lstProbe.Clear());

    public static void UpdateMute(bool isMute)
    {
        foreach (var probe in _lstProbe)
            if (probe._audioSource != null) probe._audioSource.mute = isMute;
    }

    protected virtual bool isMute => SoundTool.inst.musicMute;

    protected virtual Transform? FetchListener()
    {
        var cam = Camera.main;
        return cam != null ? cam.transform : null;
    }

    /// <summary>An extension point; the base does not use it.</summary>
    protected virtual ThiefTown.Platform.Audio.AudioClip? FetchClip() => null;

    protected override void Awake() => _lstProbe.AddSole(this);

    protected override void OnDestroy() => _lstProbe.Remove(this);

    protected override void Start()
    {
        _tfListener = FetchListener();
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource == null) return;
        _audioSource.mute = isMute;
        CheckRange(true);
    }

    protected override void LateUpdate() => CheckRange(false);

    private void CheckRange(bool force)
    {
        if (_audioSource == null) return;
        bool inRange = _tfListener != null &&
            (_tfListener.position - transform.position).LengthSquared() < _minActiveDistance * _minActiveDistance;
        if (inRange == _isAudioActive && !force) return;
        _isAudioActive = inRange;
        if (inRange)
        {
            _audioSource.enabled = true;
            _audioSource.time = _begin;
            if (!_silenceOnActive) _audioSource.Play();
        }
        else
        {
            _begin = _audioSource.time;
            _audioSource.Stop();
            _audioSource.enabled = false;
        }
    }
}
