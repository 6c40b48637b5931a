/*
 * Checks an item that is opened in a close-up and taken apart piece by piece before its inner item
 * can be carried off. Build makes a heap with one such item; SetCollectState opens it, Gather taps
 * pieces and waits for them to land, and the item closes either through CloseCollectState or by
 * itself after the last piece. AssertWhole describes the untouched state, which must hold after
 * set-up, after leaving early and after a heap refill. The movable notices are recorded
 * throughout, so a test can compare their order.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.CameraRig;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Game.Tests.World.Town;

public class CollectModeTests : TownFixture
{
    private readonly List<bool> _movable = new();
    private OperateItem _chest = null!;
    private FreightHeap _heap = null!;
    private readonly List<Collider> _pieces = new();
    private readonly List<Transform> _points = new();
    private FreightItem _inner = null!;

    /// <summary>
    /// Subscribed before Build runs, so a notice raised during set-up would be recorded too.
    /// </summary>
    public CollectModeTests() => MsgType.GAME_IDLE_PLAYER_MOVABlE += _movable.Add;

    /// <summary>A heap holding one collect-mode item of three pieces whose inner item is a box.</summary>
    private void Build()
    {
        // The root stays inactive until the fields below are set, so the heap and its item come to
        // life fully wired.
        var root = Inactive("Heap");
        root.transform.position = new Vector3(0f, 0f, 30f);
        var chestObject = new GameObject("Item_Box");
        chestObject.transform.SetParent(root.transform, false);
        _inner = new GameObject("Item_Box").AddComponent<FreightItem>();
        _inner.transform.SetParent(chestObject.transform, false);
        var camera = new GameObject("CloseUp");
        camera.transform.SetParent(chestObject.transform, false);
        camera.AddComponent<VirtualCamera>();
        camera.SetActive(false);
        var box = new GameObject("Box");
        box.transform.SetParent(chestObject.transform, false);
        box.transform.localPosition = new Vector3(0f, 0f, -1f);
        box.SetActive(false);
        var show = new GameObject("Show");
        show.transform.SetParent(chestObject.transform, false);
        show.transform.localPosition = new Vector3(0f, 2f, 0f);
        var pieces = new GameObject("Pieces");
        pieces.transform.SetParent(chestObject.transform, false);
        var points = new GameObject("Points");
        points.transform.SetParent(chestObject.transform, false);
        for (int i = 0; i < 3; i++)
        {
            var piece = new GameObject($"Piece{i}");
            piece.transform.SetParent(pieces.transform, false);
            piece.AddComponent<Outline>();
            _pieces.Add(piece.AddComponent<BoxCollider>());
            var point = new GameObject($"Point{i}");
            point.transform.SetParent(points.transform, false);
            // Points sit at x -1, 0 and 1. The pieces get no position of their own, so finding
            // them on the points shows that the item put them there.
            point.transform.localPosition = new Vector3(i - 1f, 0.8f, 0f);
            _points.Add(point.transform);
        }
        _chest = chestObject.AddComponent<OperateItem>();
        Fields.Set(_chest, "_tweenParam", new TweenParameter<Transform, ThiefTown.Platform.Tweening.Ease>(show.transform, 0.2f, ThiefTown.Platform.Tweening.Ease.Linear));
        Fields.Set(_chest, "_item", _inner);
        Fields.Set(_chest, "_camera", camera.GetComponent<VirtualCamera>());
        Fields.Set(_chest, "_container", box);
        Fields.Set(_chest, "_itemsContainer", pieces.transform);
        Fields.Set(_chest, "_pointsContainer", points.transform);
        var zone = Zone<ThiefTown.Game.World.Zones.SensorTrigger>("Zone", root.transform, Vector3.Zero, new Vector3(2f, 2f, 2f));
        _heap = root.AddComponent<FreightHeap>();
        Fields.Set(_heap, "_trigger", zone);
        Fields.Set(_heap, "_lstItems", new List<BasicItem> { _chest });
        root.SetActive(true);
        Host.Step();
    }

    private void Gather(params int[] pieces)
    {
        foreach (int i in pieces) _chest.Tap(_pieces[i]);
        // Long enough for the tapped pieces to finish flying; gathered is read only afterwards.
        Host.Run(0.6f);
    }

    private void AssertWhole()
    {
        Assert.Equal(0, _chest.gathered);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(_pieces[i].gameObject.activeSelf);
            Assert.Equal(_points[i].position, _pieces[i].transform.position);
            Assert.Equal(Vector3.One, _pieces[i].transform.localScale);
        }
        Assert.False(_inner.gameObject.activeSelf);
    }

    [Fact]
    public void SettingUpRaisesNoMovableNoticeAndLeavesThePiecesOnTheirPoints()
    {
        Build();
        Assert.Empty(_movable);
        Assert.Equal(3, _chest.pieceCount);
        AssertWhole();
    }

    [Fact]
    public void LeavingAfterTwoPiecesSetsTheItemBackAndTheNextOpeningStartsFromNone()
    {
        Build();
        _chest.SetCollectState(true);
        Assert.True(_chest.isOpen);
        Gather(0, 1);
        Assert.Equal(2, _chest.gathered);

        // Static, with no item passed: it closes the one that is open.
        OperateItem.CloseCollectState();
        Assert.False(_chest.isOpen);
        AssertWhole();
        // Opening stops the player from moving (false) and closing lets him move again (true), one
        // notice each.
        Assert.Equal(new[] { false, true }, _movable);
        Assert.Equal(0, thief.volumeStorage!.Count);
    }

    [Fact]
    public void ATapOnAFlyingPieceIsIgnored()
    {
        Build();
        _chest.SetCollectState(true);
        _chest.Tap(_pieces[0]);
        // The first piece is still in flight here. Counting this tap as well would give 2 instead
        // of 1.
        _chest.Tap(_pieces[0]);
        Host.Run(0.6f);
        Assert.Equal(1, _chest.gathered);
        Assert.True(_chest.isOpen);
    }

    [Fact]
    public void GatheringEveryPieceStacksTheInnerItemAndARefillPutsThePiecesBack()
    {
        Build();
        _chest.SetCollectState(true);
        // The third piece completes the set and closes the item, so no CloseCollectState call
        // follows.
        Gather(0, 1, 2);

        Assert.False(_chest.isOpen);
        Assert.Equal(1, thief.volumeStorage!.Count);
        Assert.Equal(CARGO, thief.volumeStorage.items[0].name);
        Assert.All(_pieces, p => Assert.False(p.gameObject.activeSelf));
        Assert.Contains(_chest, _heap.acquired);
        Assert.Equal(new[] { false, true }, _movable);

        // Refilling must undo the whole gathering: pieces shown and back on their points, the
        // count at zero, the inner item hidden.
        _heap.ResetHeap();
        AssertWhole();
    }
}
