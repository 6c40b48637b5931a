using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>The shared markup parser with the "br" tag turned into the rich-text line break.</summary>
public sealed class BrUBBParser : UBBParser
{
    public BrUBBParser()
    {
        AddHandler("br", static (tagName, end, _) => end ? "" : "<" + tagName + ">");
    }
}
