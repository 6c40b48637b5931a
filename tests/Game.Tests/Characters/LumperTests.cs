/*
 * Runs a Lumper's behaviour tree between two Station doubles ten metres apart, a source holding
 * four pieces and a target that starts empty. The lumper moves pieces through IFetchCarried:
 * TryWithdraw fills its two-place stack at the source and TryDeposit empties it at the target.
 * Hire passes the stations to Init and comes before RunTree. Some tests also call TryGetValue
 * directly, where the out type and the number together pick the question.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>A lumper's own tree between two stand-in stations.</summary>
public class LumperTests : AiWorld
{
    /// <summary>A station that gives its pieces and takes pieces unless it refuses.</summary>
    private sealed class Station : Behaviour, IFetchCarried
    {
        public readonly List<Transform> pieces = new();
        /// <summary>
        /// Makes TryDeposit return before it touches the piece, so the piece stays with the lumper.
        /// </summary>
        public bool refuse;
        /// <summary>Throws what it takes to a spot above itself, as the machine's input pad does.</summary>
        public bool throwIn;

        public Vector3 landing => transform.position + Vector3.UnitY;

        public int GetID() => 0;

        public Vector3 GetPoint() => transform.position;

        public bool TryWithdraw(out Transform? item)
        {
            item = null;
            if (pieces.Count == 0) return false;
            // Takes from the end, so the last piece added leaves first.
            item = pieces[^1];
            pieces.RemoveAt(pieces.Count - 1);
            return true;
        }

        public bool TryDeposit(Transform item)
        {
            if (refuse) return false;
            pieces.Add(item);
            // Keeps the world position, so a throw starts from where the piece was released and
            // not from the station.
            item.SetParent(transform, true);
            if (throwIn) item.MoveTo(landing, 0.3f);
            return true;
        }
    }

    private readonly Station _source;
    private readonly Station _target;
    private readonly Lumper _lumper;
    private readonly VolumeStorage _stack;

    public LumperTests()
    {
        _source = new GameObject("source").AddComponent<Station>();
        _source.transform.position = new Vector3(5f, 0f, 0f);
        for (int i = 0; i < 4; i++)
        {
            var piece = new GameObject($"piece{i}");
            piece.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
            piece.transform.SetParent(_source.transform, false);
            _source.pieces.Add(piece.transform);
        }
        _target = new GameObject("target").AddComponent<Station>();
        _target.transform.position = new Vector3(-5f, 0f, 0f);
        VolumeStorage? stack = null;
        _lumper = Build("Lumper", Vector3.Zero, go =>
        {
            // Room for two of the four pieces, which forces two trips. Build runs its callback
            // before it returns, so stack is set when the constructor stores it.
            stack = Build("Stack", new Vector3(0f, 1.5f, 0f), s => Add<VolumeStorage>(s, ("_capacity", 2)), go.transform).GetComponent<VolumeStorage>();
            go.AddComponent<NavAgent>();
            go.AddComponent<Lumper>();
        }).GetComponent<Lumper>()!;
        _stack = stack!;
    }

    private void Hire() => _lumper.Init(_source.GetPoint(), _target.GetPoint(), _source, _target);

    [Fact]
    public void ALumperShuttlesEveryPieceFromSourceToDestination()
    {
        Hire();
        RunTree(_lumper.gameObject, "Lumper");
        Assert.True(RunUntil(() => _stack.IsFull, 10f), "the lumper never loaded");
        // Checked as soon as the stack is full, so the lumper must still be standing at the
        // source.
        Assert.True(Vector3.Distance(_lumper.transform.position, _source.GetPoint()) < 0.5f, $"at {_lumper.transform.position}");
        // It loads until full, so it carries two trips of two and then waits at the emptied source.
        Assert.True(RunUntil(() => _target.pieces.Count == 4, 30f), "the lumper never delivered everything");
        Assert.Empty(_source.pieces);
        Assert.True(_stack.IsEmpty);
        Assert.All(_target.pieces, p => Assert.Same(_target.transform, p.parent));
    }

    [Fact]
    public void APieceThrownIntoTheDestinationLandsThere()
    {
        _target.throwIn = true;
        Hire();
        RunTree(_lumper.gameObject, "Lumper");
        Assert.True(RunUntil(() => _target.pieces.Count == 4, 30f), "the lumper never delivered everything");
        // The count reaches 4 when the last deposit is accepted, as its 0.3 s throw begins; one
        // more second lets the throw finish.
        Host.Run(1f);
        Assert.All(_target.pieces, p => Assert.True(Vector3.Distance(_target.landing, p.position) < 0.01f, $"{p.name} at {p.position}"));
    }

    [Fact]
    public void ARefusingDestinationLeavesThePiecesOnTheStackWhereTheyStood()
    {
        _target.refuse = true;
        Hire();
        RunTree(_lumper.gameObject, "Lumper");
        Assert.True(RunUntil(() => Vector3.Distance(_lumper.transform.position, _target.GetPoint()) < 0.5f, 20f));
        // Two seconds at the target give the tree time to try unloading, and the refusals must
        // cost no piece.
        Host.Run(2f);
        Assert.Equal(2, _stack.Count);
        Assert.True(_stack.TryPeek(out var top));
        var stood = top.transform.localPosition;
        // Bool question 2 attempts the unloading and answers false on refusal. Afterwards the same
        // piece must be on top, at the same local position.
        Assert.False(_lumper.TryGetValue(out bool _, 2));
        Host.Run(0.2f);
        Assert.Equal(2, _stack.Count);
        Assert.True(_stack.TryPeek(out var still));
        Assert.Same(top, still);
        Assert.Equal(stood, top.transform.localPosition);
    }

    [Fact]
    public void QuestionsWithoutStationsOrGoods()
    {
        Assert.False(_lumper.TryGetValue(out Vector3 _, 1));
        Assert.False(_lumper.TryGetValue(out bool _, 1));
        Assert.False(_lumper.TryGetValue(out bool has, 0));
        Assert.False(has);
        // Nothing is on the stack, so the unloading question answers true even before Init has
        // given a target.
        Assert.True(_lumper.TryGetValue(out bool _, 2));

        _source.pieces.Clear();
        Hire();
        // Points 1 and 2 are the source and the target once Init has run; 3 is not a known
        // question.
        Assert.True(_lumper.TryGetValue(out Vector3 from, 1));
        Assert.Equal(_source.GetPoint(), from);
        Assert.True(_lumper.TryGetValue(out Vector3 to, 2));
        Assert.Equal(_target.GetPoint(), to);
        Assert.False(_lumper.TryGetValue(out Vector3 _, 3));
        // The source has been emptied, so the loading question answers false and the stack stays
        // empty.
        Assert.False(_lumper.TryGetValue(out bool _, 1));
        Assert.True(_stack.IsEmpty);
    }
}
