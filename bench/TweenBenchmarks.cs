/*
 * Advances one set of tweens, started once in Setup, by 1/60 per benchmark call, so progress
 * carries over from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Bench;

/// <summary>One frame of 5,000 running tweens (moves, jumps, turns and number tweens on live transforms).</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TWEENS = 5000;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        for (int i = 0; i < TWEENS; i++)
        {
            var t = new GameObject($"t{i}").transform;
            // An even split, 1,250 of each kind: i = 0, 4, 8 move, while i = 3, 7, 11 run the
            // number tween, which takes no transform and leaves t still.
            switch (i % 4)
            {
                case 0: t.MoveTo(new Vector3(i, 0, 1), 5f).SetLoops(-1, LoopType.Yoyo); break;
                case 1: t.JumpTo(new Vector3(0, 0, i), 2f, 2, 5f).SetLoops(-1); break;
                case 2: t.RotateTo(new Vector3(0, 180, 0), 5f).SetLoops(-1, LoopType.Yoyo); break;
                default: Tween.Progress(5f, _ => { }).SetLoops(-1); break;
            }
        }
    }

    [Benchmark]
    public void AdvanceOneFrame() => TweenSystem.Instance.Advance(1f / 60f, 1f / 60f);
}
