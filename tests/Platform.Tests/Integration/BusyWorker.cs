/*
 * Starts endless tweens, coroutines and a looping sound in Start and counts their progress in
 * public fields. None of this work ends by itself, so the counters climb for as long as the engine
 * runs it. The coroutines call Check whenever they resume, which records a resume after
 * destruction in SceneProbe.Calls.
 */
using System.Collections;
using System.Numerics;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Keeps every kind of running work going from Start: tweens on both clocks, coroutines on both clocks, a looping sound.</summary>
public sealed class BusyWorker : Behaviour
{
    public float spin;
    public int scaledWaits;
    public int realWaits;
    public int frames;
    public int tweenUpdates;

    protected override void Start()
    {
        transform.LocalMoveTo(new Vector3(0, 0, 10), 1f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => tweenUpdates++);
        // This tween is built from two lambdas, so SetTarget names the behaviour it belongs to.
        Tween.To(() => spin, v => spin = v, 1f, 1f).SetLoops(-1).SetUpdate(true).SetTarget(this);
        StartCoroutine(CountScaled());
        StartCoroutine(CountReal());
        StartCoroutine(CountFrames());
        // The object must carry an AudioSource, or Start throws here with the tweens and
        // coroutines already begun.
        var source = GetComponent<AudioSource>()!;
        source.clip = AudioClip.Create("hum", 10f);
        source.loop = true;
        source.Play();
    }

    private IEnumerator CountScaled()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.1f);
            Check();
            scaledWaits++;
        }
    }

    private IEnumerator CountReal()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(0.1f);
            Check();
            realWaits++;
        }
    }

    private IEnumerator CountFrames()
    {
        while (true)
        {
            Check();
            frames++;
            yield return null;
        }
    }

    private void Check()
    {
        // The leading "!" is what AssertNoFaults looks for.
        if (IsDestroyed) SceneProbe.Calls.Add($"!{name}.coroutine after OnDestroy");
    }
}
