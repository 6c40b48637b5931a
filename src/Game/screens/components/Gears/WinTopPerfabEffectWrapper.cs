using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Particles;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Gears;

/// <summary>Plays a one-off 3D effect on top of a window at a screen position, tinted, removed when done.</summary>
public static class WinTopPerfabEffectWrapper
{
    public static void Play(GComponent? win, Vector2 posGlobal, GameObject? objPrefab, float durSec, Color color)
    {
        if (win == null || win.isDisposed) return;
        var wrapper = UIPrefabEffectWrapper.CreateInstance();
        if (wrapper == null) return;
        wrapper.xy = win.GlobalToLocal(posGlobal);
        wrapper._autoDispose = true;
        win.AddChild(wrapper);
        wrapper.Play(objPrefab, null, durSec, Vector2.Zero, true);
        var particles = wrapper.GetComponentFromNative<ParticleSystem>();
        if (particles != null) particles.main.startColor = color;
    }
}
