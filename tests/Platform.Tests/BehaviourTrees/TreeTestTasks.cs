using ThiefTown.Platform.BehaviourTrees;

namespace ThiefTown.Platform.Tests.BehaviourTrees;

/// <summary>
/// A leaf that answers from its script, one letter a tick (R running, S success, F failure, X throws),
/// staying on the last letter, and writes its hooks to <see cref="Journal"/>.
/// </summary>
public sealed class Scripted : ActionTask
{
    public static readonly List<string> Journal = new();

    public string script = "S";
    public SharedFloat output = new(0f);
    public float write;
    public Mood mood;

    private int _tick;

    public override void OnAwake() => Journal.Add($"{Name}:awake");

    public override void OnStart()
    {
        _tick = 0;
        Journal.Add($"{Name}:start");
    }

    public override TreeStatus OnUpdate()
    {
        char c = script[Math.Min(_tick++, script.Length - 1)];
        Journal.Add($"{Name}:{c}");
        if (write != 0f) output.Value = write;
        return c switch
        {
            'R' => TreeStatus.Running,
            'S' => TreeStatus.Success,
            'F' => TreeStatus.Failure,
            _ => throw new InvalidOperationException("scripted fault"),
        };
    }

    public override void OnEnd() => Journal.Add($"{Name}:end");

    public override void OnBehaviorComplete() => Journal.Add($"{Name}:complete");
}

/// <summary>An enum of six values, numbered 0 to 5 like comparison kinds.</summary>
public enum Mood { Calm, Glad, Sad, Cross, Tired, Keen }
