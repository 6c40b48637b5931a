/*
 * Checks the generic tween records with one, two and three type arguments: their zero defaults,
 * constructors that store what they are given, and filling from a scene file. For the last, the
 * holder component keeps the records in private serialized fields and exposes them through
 * read-only properties. The test writes a JSON scene into a sandbox, loads it and reads the values
 * back through the holder.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Tests.Core;

/// <summary>A component holding tween records the way world components do (found by the scene reader by its full name).</summary>
public sealed class TweenParameterHolder : Behaviour
{
    /// <summary>
    /// The scene text in the test below uses these field names as keys, so a rename must be made in
    /// both places.
    /// </summary>
    [SerializeField] private TweenParameter<Ease> _moveParam = new();
    [SerializeField] private TweenParameter<float, Ease> _fallParam = new();
    [SerializeField] private TweenParameter<Transform, Transform, Ease> _asternParam = new();

    public TweenParameter<Ease> moveParam => _moveParam;
    public TweenParameter<float, Ease> fallParam => _fallParam;
    public TweenParameter<Transform, Transform, Ease> asternParam => _asternParam;
}

public class TweenParameterTests : EngineFixture
{
    [Fact]
    public void RecordsWithoutArgumentsHoldZeroValues()
    {
        var one = new TweenParameter<Ease>();
        var two = new TweenParameter<float, Ease>();
        // Nullable type arguments, since without constructor arguments both references are null.
        var three = new TweenParameter<Transform?, Transform?, Ease>();
        Assert.Equal((0f, default(Ease)), (one.duration, one.ease));
        Assert.Equal((0f, 0f, default(Ease)), (two.value, two.duration, two.ease));
        Assert.Null(three.value);
        Assert.Null(three.other);
    }

    [Fact]
    public void TheFullConstructorStoresEveryValueUnchecked()
    {
        // The first type argument and the first parameter belong to other, the second to value.
        // The negative duration has to come back as it was given.
        var record = new TweenParameter<string, float, Ease>("second", 2.5f, -1f, Ease.OutBack);
        Assert.Equal(("second", 2.5f, -1f, Ease.OutBack), (record.other, record.value, record.duration, record.ease));
        Assert.Equal(-0.5f, new TweenParameter<Ease>(-0.5f, Ease.Linear).duration);
    }

    [Fact]
    public void ASceneFillsTheRecordsOfItsComponents()
    {
        using var content = new ContentSandbox();
        Directory.CreateDirectory(Path.Combine(content.Root, "Scenes"));
        // A "ref" is a path from the root object, so "Zone/Door" is the child Door of Zone. other
        // and value point to different children, so mixing them up would show in the name checks.
        // The duration of 1 is written as a whole number although the field is a float.
        File.WriteAllText(Path.Combine(content.Root, "Scenes", "Tweens.json"), """
            { "objects": [
              { "name": "Zone", "children": [ { "name": "Door" }, { "name": "Stern" } ],
                "components": [ { "type": "ThiefTown.Game.Tests.Core.TweenParameterHolder", "fields": {
                  "_moveParam": { "duration": 0.4, "ease": "InOutBack" },
                  "_fallParam": { "value": 1.5, "duration": 0.25, "ease": "OutBack" },
                  "_asternParam": { "other": { "ref": "Zone/Stern" }, "value": { "ref": "Zone/Door" }, "duration": 1, "ease": "Linear" }
                } } ] }
            ] }
            """);
        // The objects can be found right after the call, without stepping a frame.
        Assert.True(SceneManager.LoadScene("Tweens"));

        var holder = GameObject.Find("Zone")!.GetComponent<TweenParameterHolder>()!;
        Assert.Equal((0.4f, Ease.InOutBack), (holder.moveParam.duration, holder.moveParam.ease));
        Assert.Equal((1.5f, 0.25f, Ease.OutBack), (holder.fallParam.value, holder.fallParam.duration, holder.fallParam.ease));
        Assert.Equal("Door", holder.asternParam.value.name);
        Assert.Equal("Stern", holder.asternParam.other.name);
    }
}
