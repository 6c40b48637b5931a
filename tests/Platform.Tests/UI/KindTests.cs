/*
 * Checks the behaviour of single kinds of UI object: text input, loader, transition, scrolling
 * list, swipe gesture, filled image, ellipse and package picture. Tests that need touch or
 * playback put their object under the root first, then feed input or run frames through the host.
 * The others set properties and read the result straight away.
 */
using System.Numerics;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Platform.Tests.UI;

public sealed class KindTests : UiFixture
{
    [Fact]
    public void TextInputTakesTypedCharactersWithinItsLimits()
    {
        // restrict is asked about one character at a time and maxLength limits the whole text.
        var input = new GTextInput { maxLength = 4, restrict = char.IsDigit };
        input.SetSize(300, 40);
        GRoot.inst.AddChild(input);
        string? submitted = null;
        input.onSubmit.Add(() => submitted = input.text);

        // Typed characters go to the focused input, so the tap has to come before them.
        Tap(CenterOf(input));
        Assert.True(input.isFocused);
        // The letter is refused without using up any length, then 3 and 4 fill the text to four
        // characters and 5 is dropped.
        foreach (char c in "12a345") InputState.FeedText(c);
        Host.Step();
        Assert.Equal("1234", input.text);

        // Backspace gets a frame of its own, so the text is already "123" when Return submits it.
        InputState.FeedKey(KeyCode.Backspace, true);
        Host.Step();
        InputState.FeedKey(KeyCode.Backspace, false);
        InputState.FeedKey(KeyCode.Return, true);
        Host.Step();
        Assert.Equal("123", submitted);
    }

    [Fact]
    public void LoaderShowsPicturesByAddressFitsThemAndActsAsAButton()
    {
        var loader = new GLoader { fill = FillType.Scale, align = AlignType.Center, verticalAlign = VertAlignType.Middle };
        loader.SetSize(100, 50);
        loader.url = "ui://tkdemo01img0001";
        Assert.NotNull(loader.texture);
        // The picture is 8 by 8. The smaller ratio, 50/8, wins and makes it 50 by 50, and centring
        // leaves (100 - 50) / 2 = 25 on the left.
        Assert.Equal(new Maths.Rect(25, 0, 50, 50), loader.contentRect);

        loader.url = "ui://tkdemo01btn0001"; // a component item
        Assert.Null(loader.texture);
        Assert.IsType<GButton>(loader.component);

        GRoot.inst.AddChild(loader);
        int clicks = 0;
        loader.onClick.Add(() => clicks++);
        // Goes back from a component to a picture, so the click has to be raised by the loader
        // itself.
        loader.url = "ui://tkdemo01img0001";
        Tap(CenterOf(loader));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AutoPlayTransitionStartsOnTheStageAndStopsWhenRemoved()
    {
        var panel = Create("Panel");
        var t0 = panel.GetTransition("t0")!;
        t0.autoPlay = true;
        // A count of -1 repeats without end.
        t0.autoPlayTimes = -1;
        Host.Step();
        Assert.False(t0.playing); // not on the stage yet
        GRoot.inst.AddChild(panel);
        Host.Step();
        Assert.True(t0.playing);
        Host.Run(3f);
        Assert.True(t0.playing); // loops for ever
        // Removal stops the transition at once; no frame is run before the check.
        panel.RemoveFromParent();
        Assert.False(t0.playing);
    }

    [Fact]
    public void ReleasedScrollSnapsToTheNearestItem()
    {
        var list = new GList { defaultItem = "ui://tkdemo01itm0001" };
        list.SetSize(300, 200);
        list.numItems = 10; // items every 60 units
        list.scrollPane!.snapToItem = true;
        // Without inertia the release does not throw the content further, so the resting place
        // depends only on the drag and the snap.
        list.scrollPane.inertiaDisabled = true;
        GRoot.inst.AddChild(list);
        PointerDown(new(150, 150));
        // Eight moves of 10 units drag the content up by 80. The nearest item edge is 60, as 120
        // is twice as far away.
        for (int y = 140; y >= 70; y -= 10) PointerMove(new(150, y));
        PointerUp(new(150, 70));
        // Gives the snap time to finish, because the list moves to the item over several frames.
        Host.Run(0.5f);
        Assert.Equal(0, list.scrollPane.posY % 60, 3);
        Assert.Equal(60, list.scrollPane.posY, 3);
    }

    [Fact]
    public void SwipeReportsStepsPositionAndSpeed()
    {
        var box = new GGraph();
        box.SetSize(400, 400);
        GRoot.inst.AddChild(box);
        var swipe = new SwipeGesture(box);
        var moves = new List<Vector2>();
        bool ended = false;
        swipe.onMove.Add(() => moves.Add(swipe.delta));
        swipe.onEnd.Add(() => ended = true);

        PointerDown(new(100, 300));
        PointerMove(new(100, 250));
        PointerMove(new(100, 200));
        PointerUp(new(100, 200));

        Assert.Equal(2, moves.Count);
        Assert.Equal(-25, moves[0].Y, 3); // 50 root units are 25 stage pixels
        // position adds up the whole swipe, 100 root units or 50 stage pixels, while delta holds
        // only the latest step.
        Assert.Equal(-50, swipe.position.Y, 3);
        Assert.True(swipe.velocity.Y < 0);
        Assert.True(ended);
    }

    [Fact]
    public void FilledImagesClampTheirAmountAndGraphsHitOnlyInsideTheirEllipse()
    {
        var img = new GImage { fillMethod = FillMethod.Radial360 };
        img.fillAmount = 2;
        Assert.Equal(1, img.fillAmount);
        // NaN fails every comparison, so an ordinary range clamp would let it through; it has to
        // end as 0.
        img.fillAmount = float.NaN;
        Assert.Equal(0, img.fillAmount);

        var holder = new GComponent();
        holder.SetSize(500, 500);
        GRoot.inst.AddChild(holder);
        var dot = new GGraph();
        dot.DrawEllipse(100, 100, Maths.Color.red);
        holder.AddChild(dot);
        // The ellipse has its centre at (50, 50) and a radius of 50. The point (5, 5) is about 64
        // away from the centre, so it misses although it lies inside the object's rectangle.
        Assert.Same(dot, GRoot.inst.HitTest(GRoot.inst.LocalToGlobal(new Vector2(50, 50))));
        Assert.Null(GRoot.inst.HitTest(GRoot.inst.LocalToGlobal(new Vector2(5, 5))));
    }

    [Fact]
    public void PackagePicturesExposeTheirPixelsForHitTests()
    {
        var tex = UIPackage.GetItemByURL("ui://tkdemo01img0001")!.texture!;
        var pixels = tex.atlasPixels!;
        Assert.Equal((8, 8), (pixels.width, pixels.height));
        Assert.Equal(Maths.Color.white, pixels.GetPixel(3, 4));
        // A second read must return the same object and not a new copy of the pixels.
        Assert.Same(pixels, tex.atlasPixels);
        // A picture that cannot be read gives null and does not throw.
        Assert.Null(new NTexture("/nonexistent.png", null, 1, 1).atlasPixels);
    }
}
