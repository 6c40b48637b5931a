using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>Gives its object the tag set in the editor when it wakes.</summary>
public class MoxTagger : Behaviour
{
    public string moxTag = "";

    protected override void Awake() => gameObject.tag = moxTag;
}
