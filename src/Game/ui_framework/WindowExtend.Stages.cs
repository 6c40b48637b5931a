/*
 * Runs a window's show and hide stages. DoShowAnimation raises the opened event, then either hands
 * over to the base or starts tweens and a timer whose callback, OnFadeInComplete, calls OnShown.
 * DoHideAnimation mirrors it with a timer that ends in HideImmediately. OnHide does the closing
 * work: it drops the dimming layer, raises the closed event and disposes the window unless it is
 * only to be hidden. The alpha fade acts on the window, while the motion acts on its content.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

public partial class WindowExtend
{
    /// <summary>
    /// The constructor binds these once, so adding and removing a timer pass the same delegate;
    /// Dispose removes the two fade timers and OnHide the third.
    /// </summary>
    private readonly UITimerCallback _fadeInComplete;
    private readonly UITimerCallback _fadeOutComplete;
    private readonly UITimerCallback _standFadeOut;

    protected override void DoShowAnimation()
    {
        // Comes before any animation because the window manager's handler takes the id off its
        // opening list here, and until then it refuses to close a single-instance window.
        onOpened?.Call();
        calleeWindowOpen?.Invoke();
        if (playAudio) PlaySound(openAudio);
        if (fadeInType == FadeInType.None)
        {
            base.DoShowAnimation();
            return;
        }

        alpha = 0;
        Timed(this.TweenFade(1, fadeOutDuration).SetEase(Ease.OutQuart));
        // Input to the content stays off until OnFadeInComplete turns it on again.
        if (contentPane != null) contentPane.touchable = false;
        Timers.inst.Add(fadeOutDuration, 1, _fadeInComplete);

        var content = contentPane;
        var root = content?.root ?? GRoot.inst;
        switch (fadeInType)
        {
            case FadeInType.ScaleIn:
                // Without content only the motion is skipped; the window's alpha fade and the
                // timer still run, so OnShown is still reached.
                if (content == null) break;
                content.SetPivot(0.5f, 0.5f);
                content.SetScale(0, 0);
                Timed(content.TweenScale(Vector2.One, fadeInDuration).SetEase(fadeInEase));
                break;
            case FadeInType.UpIn:
                MoveIn(content, new Vector2(0, -root.height));
                break;
            case FadeInType.DownIn:
                MoveIn(content, new Vector2(0, root.height));
                break;
            case FadeInType.LeftIn:
                MoveIn(content, new Vector2(-root.width, 0));
                break;
            case FadeInType.RightIn:
                MoveIn(content, new Vector2(root.width, 0));
                break;
            default:
                Log.Warning("@WindowExtend->DoShowAnimation un handele FadeInType:" + fadeInType);
                break;
        }
    }

    private void MoveIn(GComponent? content, Vector2 from)
    {
        if (content == null) return;
        // The content starts one root size away and ends at (0, 0): on a root 1920 high, UpIn
        // moves it from y = -1920 to 0.
        content.xy = from;
        Timed(content.TweenMove(Vector2.Zero, fadeInDuration).SetEase(fadeInEase));
    }

    private void OnFadeInComplete(object? param)
    {
        Timers.inst.Remove(_fadeInComplete);
        if (contentPane != null) contentPane.touchable = true;
        OnShown();
    }

    protected override void DoHideAnimation()
    {
        if (fadeOutType == FadeOutType.None)
        {
            HideImmediately();
            return;
        }

        Timed(this.TweenFade(0, fadeOutDuration).SetEase(Ease.InQuart));
        if (contentPane != null) contentPane.touchable = false;
        Timers.inst.Add(fadeOutDuration, 1, _fadeOutComplete);

        var content = contentPane;
        var root = content?.root ?? GRoot.inst;
        switch (fadeOutType)
        {
            case FadeOutType.ScaleOut:
                if (content == null) break;
                content.SetPivot(0.5f, 0.5f);
                Timed(content.TweenScale(Vector2.Zero, fadeOutDuration).SetEase(fadeOutEase));
                break;
            case FadeOutType.UpOut:
                MoveOut(content, new Vector2(0, -root.height));
                break;
            case FadeOutType.DownOut:
                MoveOut(content, new Vector2(0, root.height));
                break;
            case FadeOutType.LeftOut:
                MoveOut(content, new Vector2(-root.width, 0));
                break;
            case FadeOutType.RightOut:
                MoveOut(content, new Vector2(root.width, 0));
                break;
            case FadeOutType.AlphaOut:
                if (content != null) Timed(content.TweenFade(0, fadeOutDuration).SetEase(fadeOutEase));
                break;
            default:
                Log.Warning("@WindowExtend->DoHideAnimation un handele fadeOutType:" + fadeOutType);
                break;
        }
    }

    private void MoveOut(GComponent? content, Vector2 to)
    {
        if (content != null) Timed(content.TweenMove(to, fadeOutDuration).SetEase(fadeOutEase));
    }

    private void OnFadeOutComplete(object? param)
    {
        Timers.inst.Remove(_fadeOutComplete);
        // Restored before hiding because a window that is only hidden keeps its content, and a
        // later show without a fade would not turn input on.
        if (contentPane != null) contentPane.touchable = true;
        HideImmediately();
    }

    /// <summary>Fade tweens follow the window's choice of time base.</summary>
    private T Timed<T>(T tween) where T : Tween => tween.SetUpdate(ignoreEngineTimeScale);

    protected override void OnHide()
    {
        base.OnHide();
        if (playAudio) PlaySound(closeAudio);
        // The manager forgets a multi-open window on every close, so one that was merely hidden
        // could not be found again; it is disposed instead.
        if (onlyHideWhenClose && windowInfo.multiOpen)
        {
            Log.Error("@WindowExtend multi open window must be dispose when close!");
            onlyHideWhenClose = false;
        }
        ReleaseModalLayer();
        Timers.inst.Remove(_standFadeOut);
        // Must precede Dispose, which clears onClosed: the manager's handler uses this call to
        // take the id off its closing list.
        onClosed?.Call();
        calleeWindowClose?.Invoke();
        if (!onlyHideWhenClose && !_disposing) Dispose();
    }

    // ---- stand scale motions ----

    /// <summary>Scale fades for this window; the shared durations then hold for every window.</summary>
    protected void UseStandScaleFadeAnm()
    {
        // Call this before the show stage, since DoShowAnimation reads these fields when it
        // starts.
        fadeInType = FadeInType.ScaleIn;
        fadeInEase = Ease.OutBack;
        fadeOutType = FadeOutType.ScaleOut;
        fadeOutEase = Ease.InBack;
        fadeInDuration = 0.46f;
        fadeOutDuration = 0.36f;
    }

    protected void StandScaleFadeIn()
    {
        var content = contentPane;
        if (content == null) return;
        // No start scale is set here, so the content grows from whatever scale it has; a caller
        // that wants it to grow from nothing sets 0 first.
        content.TweenScale(Vector2.One, 0.33f).SetEase(Ease.OutBack);
        content.alpha = 0;
        content.TweenFade(1, 0.17f).SetEase(Ease.Linear);
    }

    protected void StandScaleFadeOut()
    {
        var content = contentPane;
        if (content == null) return;
        content.TweenScale(Vector2.Zero, 0.33f).SetEase(Ease.InBack);
        // Fires 0.07 s after the 0.33 s scale tween is due to end; OnHide removes it if the window
        // is hidden sooner.
        Timers.inst.Add(0.4f, 1, _standFadeOut);
    }

    /// <summary>
    /// Override to act once the content has shrunk; StandScaleFadeOut itself does not hide the
    /// window.
    /// </summary>
    protected virtual void OnStandFadeOut(object? param) { }
}
