using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>Toolkit-wide settings.</summary>
public static class UIConfig
{
    /// <summary>The font of texts that name none ("th" selects the Thai face).</summary>
    public static string defaultFont = "impact";

    /// <summary>Colour and alpha of the layer shown under modal windows.</summary>
    public static Color modalLayerColor = new(0, 0, 0, 0.4f);

    /// <summary>A finger that moves further than this (stage pixels) between press and release does not click.</summary>
    public static float clickDragSensitivity = 30f;

    /// <summary>Windows come to the front when touched.</summary>
    public static bool bringWindowToFrontOnClick = true;

    /// <summary>Played on every button click when set.</summary>
    public static Audio.AudioClip? buttonSound;

    public static float buttonSoundVolumeScale = 1f;

    internal static void Reset()
    {
        defaultFont = "impact";
        modalLayerColor = new Color(0, 0, 0, 0.4f);
        clickDragSensitivity = 30f;
        bringWindowToFrontOnClick = true;
        buttonSound = null;
        buttonSoundVolumeScale = 1f;
    }
}
