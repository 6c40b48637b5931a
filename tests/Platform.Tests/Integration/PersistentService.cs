using System.Collections;
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>
/// A service that keeps itself across scene loads: the first copy stays, later copies (the scene loaded
/// again) destroy themselves in Awake. It keeps a coroutine and a looping tween running.
/// </summary>
public sealed class PersistentService : Behaviour
{
    public static PersistentService? Instance;

    public int frames;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        StartCoroutine(CountFrames());
        transform.Find("Music")!.LocalMoveTo(new Vector3(0, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    private IEnumerator CountFrames()
    {
        while (true)
        {
            frames++;
            yield return null;
        }
    }
}
