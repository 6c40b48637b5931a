using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Services.Ads.Mediation;

public enum NATIVE_STYLE
{
    NONE = 0,
    NORMAL = 1,
    SMALL = 2,
}

/// <summary>Banner operations of a back-end unit.</summary>
public interface IBanner
{
    void CloseOnShow();
    void ShowBanner();
    void HideBanner();
    void ShowCollapsibleBanner();
    void HideCollapsibleBanner();
}

/// <summary>A unit that can hand out native content.</summary>
public interface INativeUnit
{
    INativeWrapper? PopAsWrapper();
}

/// <summary>One native ad handed to the game to place and show.</summary>
public interface INativeWrapper
{
    void Show();
    void Show(int x, int y, int width, int height, NATIVE_STYLE style);
    void Dispose();
    AD_CHANNEL GetAdChannel();
    T? Cvt2Native<T>() where T : class;
}

/// <summary>The game-side holder a native-banner back-end fills.</summary>
public interface IFBNativeBannerHolder
{
    GameObject? gameObject4Banner { get; }
    Rect rectIcon { get; }
    Rect rectButton { get; }
    Rect adChoices { get; }
    void SetAdContent(int uniqueId, string title, string sponsor, string button);
    void Close(int uniqueId);
}
