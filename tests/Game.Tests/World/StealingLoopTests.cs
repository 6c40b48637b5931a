/*
 * Steers the thief by key presses to the town's heaps and checks what he picks up, when, and what
 * the player is shown. Town builds the ground, the thief, the cargo registry and the heaps, then
 * subscribes to the progress and price tag messages, which the tests read from _progress and
 * _tags. Hold walks the thief into a heap's zone and Wait lets the standing timer run. An item
 * named Item_X disappears from the heap and its carried form Cargo_X appears on the stack.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.World;

/// <summary>The real thief, steered by the keys, at the town's own heaps.</summary>
public class StealingLoopTests : WorldFixture
{
    /// <summary>
    /// Each name is turned into a prefab path for the registry, so a heap item without an entry
    /// here has no carried form in these tests.
    /// </summary>
    private static readonly string[] CARGO =
        ["Television", "Vase", "Globe", "Chest", "Radio", "Drum"];

    private readonly List<float> _progress = new();
    private readonly List<(Transform? point, Vector2 tag)> _tags = new();
    private ThiefPlayer _thief = null!;
    private GameObject _heaps = null!;

    /// <summary>
    /// Arrange can move heaps before the thief is switched on and before the first frame, so no
    /// zone sees the old layout. The message handlers are attached before that frame as well.
    /// </summary>
    private void Town(Vector3 thiefFeet, int capacity = 3, Action<GameObject>? arrange = null)
    {
        Ground();
        _thief = Thief(thiefFeet, capacity);
        Registry(_thief.GetComponent<ThiefTown.Platform.Physics.CharacterController>(), null,
            CARGO.Select(n => $"Prefabs/Items/Cargo_{n}").ToArray());
        _heaps = GameObject.Instantiate(Resources.Load<GameObject>("Town/Heaps")!, new Vector3(0f, 0f, 10f), Quaternion.Identity);
        arrange?.Invoke(_heaps);
        _thief.gameObject.SetActive(true);
        Joystick(_thief.controller!);
        MsgType.GAME_THIEF_PROGRESS += _progress.Add;
        MsgType.GAME_THIEF_PRICETAG += OnTag;
        Host.Step();
    }

    private void OnTag(Transform? point, Vector2 tag) => _tags.Add((point, tag));

    /// <summary>
    /// The messages are static and outlive the test, so handlers left attached would go on filling
    /// the lists of a finished test. Removal works because delegates with the same target and
    /// method are equal.
    /// </summary>
    public override void Dispose()
    {
        MsgType.GAME_THIEF_PROGRESS -= _progress.Add;
        MsgType.GAME_THIEF_PRICETAG -= OnTag;
        base.Dispose();
    }

    private FreightHeap Heap(string name) => _heaps.transform.Find(name)!.GetComponent<FreightHeap>()!;

    private VolumeStorage Stack => _thief.volumeStorage!;

    private IEnumerable<string> StackNames => Stack.items.Select(c => c.gameObject.name);

    [Fact]
    public void StandingStillTakesTheHeapItemByItemOntoTheStack()
    {
        Town(new Vector3(-1.2f, 0f, 6f));
        var heap = Heap("HeapA");
        var globe = heap.items[0];
        Hold(KeyCode.W, 0.8f);
        Assert.True(heap.trigger!.staying);
        Assert.True(globe.GetComponent<Outline>()!.enabled);
        // A tag with a point shows a price, here 25 for the globe; a tag without a point, checked
        // further down, takes the display away.
        Assert.Contains(_tags, t => t.point != null && t.tag == new Vector2(25, 1.5f));

        Wait(1.3f);
        Assert.Equal(new[] { "Cargo_Globe" }, StackNames);
        Assert.False(globe.gameObject.activeSelf);
        Assert.Contains(_progress, p => p is > 0.3f and < 1f);
        Assert.Contains(_tags, t => t.point == null);

        // Each further item needs its own wait, and the third one empties the heap and switches
        // its trigger off.
        Wait(1.2f);
        Wait(1.2f);
        Assert.Equal(new[] { "Cargo_Globe", "Cargo_Vase", "Cargo_Television" }, StackNames);
        Assert.Empty(heap.items);
        Assert.Equal(new[] { "Item_Globe", "Item_Vase", "Item_Television" }, heap.acquired.Select(i => i.name));
        Assert.False(heap.trigger!.enabled);
        Assert.Null(FreightHeap.inOperation);
        Assert.All(Stack.items, c => Assert.Same(Stack.transform, c.transform.parent));
        // The last progress message has to be zero, so that no partly filled bar stays on screen.
        Assert.Equal(0f, _progress[^1]);
    }

    [Fact]
    public void MovingInsideTheZoneRestartsTheWait()
    {
        Town(new Vector3(-1.2f, 0f, 6f));
        Hold(KeyCode.W, 0.8f);
        // The two waits of 0.7 seconds add up to 1.4, more than the 1.3 that earns an item
        // elsewhere in this class. The stack is still empty because the short step between them
        // reset the timer; 0.6 seconds more completes an unbroken 1.3.
        Wait(0.7f);
        _progress.Clear();
        Hold(KeyCode.A, 0.1f);
        Assert.Contains(0f, _progress);
        Wait(0.7f);
        Assert.Empty(StackNames);
        Wait(0.6f);
        Assert.Single(StackNames);
    }

    [Fact]
    public void AFullStackTakesNothingAndShowsNoProgress()
    {
        Town(new Vector3(-1.2f, 0f, 6f), capacity: 1);
        Hold(KeyCode.W, 0.8f);
        Wait(1.3f);
        Assert.Single(StackNames);
        // The messages of the first pickup are dropped, so that what follows belongs to the full
        // stack alone.
        _progress.Clear();
        Wait(2.5f);
        Assert.Single(StackNames);
        Assert.All(_progress, p => Assert.Equal(0f, p));
        var next = Heap("HeapA").items[0];
        Assert.False(next.GetComponent<Outline>()!.enabled);
    }

    [Fact]
    public void OverlappingHeapsServeOneAtATime()
    {
        // HeapB is shifted until both zones cover the place where the thief stops.
        Town(new Vector3(-0.7f, 0f, 6f), arrange: heaps => heaps.transform.Find("HeapB")!.localPosition = new Vector3(-0.2f, 0f, 0.3f));
        Hold(KeyCode.W, 0.8f);
        Assert.True(Heap("HeapA").trigger!.staying && Heap("HeapB").trigger!.staying);
        Assert.Equal(1, FindOutlined());
        Wait(1.3f);
        Assert.Single(StackNames);
        // The two heaps hold six items together, so five left means that one heap was served.
        Assert.Equal(5, Heap("HeapA").items.Count + Heap("HeapB").items.Count);
    }

    /// <summary>
    /// Inactive children are searched too, so an outline left on in a hidden item would be counted.
    /// </summary>
    private int FindOutlined() => _heaps.GetComponentsInChildren<Outline>(true).Count(o => o.enabled);

    [Fact]
    public void TheThiefTakesOverAnotherCarriersClaim()
    {
        Town(new Vector3(-1.2f, 0f, 6f));
        // The rival is put together while inactive, so that his stack is in place when he is
        // switched on.
        var rival = Inactive("rival");
        var rivalStack = With(rival.AddComponent<VolumeStorage>(), "_capacity", 3);
        var porter = With(rival.AddComponent<BasePorter>(), "_volumeStorage", rivalStack);
        rival.SetActive(true);
        var first = (FreightItem)Heap("HeapA").items[0];
        Assert.True(first.TryPreselected(porter, out _));
        // One claim on the front item makes the whole heap unavailable, although two more items
        // lie behind it.
        Assert.False(Heap("HeapA").TryViewAvailable(out _));

        Hold(KeyCode.W, 0.8f);
        Assert.Same(_thief, first.porter);
        Wait(1.3f);
        Assert.Equal(new[] { "Cargo_Globe" }, StackNames);
        var next = (FreightItem)Heap("HeapA").items[0];
        Assert.Equal("Item_Vase", next.name);
        // After the pickup the claim moves on to the next item and the taken one is released.
        Assert.Same(_thief, next.porter);
        Assert.Null(first.porter);
    }

    [Fact]
    public void ARefillPutsTheItemsBackInTheOrderTaken()
    {
        Town(new Vector3(-1.2f, 0f, 6f));
        var heap = Heap("HeapA");
        Hold(KeyCode.W, 0.8f);
        Wait(4f);
        Assert.Empty(heap.items);
        // The items come back from the acquired list in the order they were taken, and the trigger
        // that the empty heap had switched off works again.
        heap.ResetHeap();
        Assert.Equal(new[] { "Item_Globe", "Item_Vase", "Item_Television" }, heap.items.Select(i => i.name));
        Assert.All(heap.items, i => Assert.True(i.gameObject.activeSelf));
        Assert.True(heap.trigger!.enabled);
        Assert.Empty(heap.acquired);
    }

    [Fact]
    public void EveryItemOfTheTownHasItsCarriedForm()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();
        // Inactive items are included, since they may be switched on later in play and need a
        // carried prefab then.
        var items = GameObject.FindObjectsOfType<BasicItem>(includeInactive: true);
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.StartsWith(BasicItem.ITEM_PREFIX, item.name);
            Assert.True(SpawnTable.TryGetObjectPrefab(item.cargoName, out var template), item.name);
            Assert.NotNull(template.GetComponent<CarriedCargo>());
        }
        Assert.Empty(Errors);
    }
}
