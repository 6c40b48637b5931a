/*
 * Tests the rules of a combination lock, first on bare code objects and then by playing the safe
 * scene with the keyboard. A code is a list of positions, each with its key and the values
 * recorded for it, and onSolved reports the moment all are right. The scene test drives the same
 * rules through turning dials, so each key press must finish its turn before the next.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Characters;

public class DialSafeTests : EngineFixture
{
    private sealed class Code : DecryptBasic
    {
        public Code Set(params int[] keys)
        {
            // Fills the list directly, so the rules can be tested without dials in a scene.
            _lstSecretCode = keys.Select(k => new SecretCodeElements(k, null)).ToList();
            return this;
        }
    }

    private static Code Make(params int[] keys) => new GameObject("code").AddComponent<Code>().Set(keys);

    [Fact]
    public void ARightValueTriedWithoutRecordingSolvesNothing()
    {
        var code = Make(4, 9);
        Assert.True(code.TryDecryption(0, 4, false));
        // An unsolved position reads -1. The right answer was reported, but only a recorded try
        // changes the status.
        Assert.Equal([-1, -1], code.GetCurrentStatus());
        Assert.True(code.TryDecryption(0, 4, true));
        Assert.Equal([4, -1], code.GetCurrentStatus());
    }

    [Fact]
    public void AWrongValueIsRecordedOnce()
    {
        var element = new SecretCodeElements(3, null);
        // The copy shares the list of recorded values, so what is tried through it shows up in the
        // first element.
        var copy = element;
        Assert.False(copy.TryDecryption(5, true));
        Assert.False(copy.TryDecryption(5, true));
        Assert.Equal([5], element._lstRecorded);
    }

    /// <summary>
    /// A repeated key such as 1, 1, 2 has to match place by place. One wrong value or a missing
    /// last one leaves the safe shut and raises no event.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 1, 1, 2 }, true, 1)]
    [InlineData(new[] { 1, 2, 5 }, new[] { 1, 2, 2 }, false, 0)]
    [InlineData(new[] { 1, 2, 5 }, new[] { 1, 2 }, false, 0)]
    public void CombinationsAreTriedPositionByPosition(int[] code, int[] keys, bool opened, int solvedEvents)
    {
        var safe = Make(code);
        int solved = 0;
        safe.onSolved += () => solved++;
        Assert.Equal(opened, safe.TryDecryption(keys.ToList(), true));
        Assert.Equal(solvedEvents, solved);
        // Only the first two positions are compared, as they are right in each row; they stay
        // solved even when the whole combination fails.
        Assert.Equal(keys.Take(2).ToList(), safe.GetCurrentStatus().Take(2).ToList());
    }

    [Fact]
    public void AnEmptyCodeIsSolvedAndSecretCodesAreClamped()
    {
        Assert.True(Make().CheckSolvedAll());
        // Asking for 5 of two keys gives both, and -1 gives none.
        Assert.Equal([7, 8], Make(7, 8).GetSecretCode(5));
        Assert.Empty(Make(7, 8).GetSecretCode(-1));
        // One mark of ten is 360 / 10 = 36 degrees; zero marks give 0 instead of a division by
        // zero.
        Assert.Equal(36f, DecryptCoffer.SingleRotationGraduate(10));
        Assert.Equal(0f, DecryptCoffer.SingleRotationGraduate(0));
    }

    [Fact]
    public void TheSafeSceneTurnsAndSolvesFromTheKeyboard()
    {
        Assert.True(SceneManager.LoadScene("Safe"));
        Host.Step();
        var coffer = GameObject.Find("Safe")!.GetComponent<DecryptCoffer>()!;
        int solved = 0;
        coffer.onSolved += () => solved++;
        Assert.Equal(10, GameObject.Find("Safe/Dial0")!.transform.childCount);

        // Dial 0 (10 marks, key 3): back once reads 9 (wrong), then forward to 3.
        Press(KeyCode.LeftArrow);
        // One mark back from 0 is 360 - 36 = 324 degrees.
        Assert.Equal(324f, coffer.target, 3);
        Press(KeyCode.Return);
        // A wrong value does not move on to the next dial, so the four turns that follow start
        // from mark 9 and pass 0, 1 and 2 to reach 3.
        Assert.Equal(0, coffer.current);
        for (int i = 0; i < 4; i++) Press(KeyCode.RightArrow);
        Press(KeyCode.Return);
        Assert.Equal(1, coffer.current);

        // Dial 1 (10 marks, key 7) and dial 2 (7 marks, key 2), each turned from where it stands.
        for (int i = 0; i < 7; i++) Press(KeyCode.RightArrow);
        Press(KeyCode.Return);
        for (int i = 0; i < 2; i++) Press(KeyCode.RightArrow);
        Press(KeyCode.Return);

        Assert.Equal(1, solved);
        Assert.True(coffer.CheckSolvedAll());
        Assert.Contains(Logs, l => l.Message.Contains("解密成功！！！！"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Holds the key for a single step and then waits 60 more, because a press during a turn would
    /// not start from a settled dial.
    /// </summary>
    private void Press(KeyCode key)
    {
        InputState.FeedKey(key, true);
        Host.Step();
        InputState.FeedKey(key, false);
        for (int i = 0; i < 60; i++) Host.Step(); // let the turn finish
    }
}
