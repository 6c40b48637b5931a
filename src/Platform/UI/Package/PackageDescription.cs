using System.Text.Json;

namespace ThiefTown.Platform.UI;

// The readable package file (package.json), read with System.Text.Json. Field names are the JSON
// names; unknown fields are refused so typos surface as load errors.

public sealed class PackageDesc
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public List<ItemDesc> items { get; set; } = new();
}

/// <summary>One item of a package: a component (with children) or an image.</summary>
public sealed class ItemDesc
{
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    /// <summary>"component" or "image".</summary>
    public string type { get; set; } = "component";
    /// <summary>Components: null, "button" or "progressBar" (the class the item makes).</summary>
    public string? extension { get; set; }
    public float width { get; set; }
    public float height { get; set; }

    // image
    public string? file { get; set; }
    /// <summary>Region of the file: x, y, width, height in pixels.</summary>
    public float[]? rect { get; set; }
    /// <summary>Nine-slice borders: left, top, right, bottom.</summary>
    public float[]? scale9 { get; set; }

    // component
    public bool opaque { get; set; } = true;
    public string? overflow { get; set; }
    public ScrollDesc? scroll { get; set; }
    public float[]? pivot { get; set; }
    public List<ControllerDesc>? controllers { get; set; }
    public List<ObjectDesc>? children { get; set; }
    public List<TransitionDesc>? transitions { get; set; }
    public ButtonDesc? button { get; set; }
    public ProgressDesc? progressBar { get; set; }
}

public sealed class ControllerDesc
{
    public string name { get; set; } = "";
    public List<string> pages { get; set; } = new();
    public int selected { get; set; }
}

public sealed class ButtonDesc
{
    /// <summary>"common", "check" or "radio".</summary>
    public string? mode { get; set; }
}

public sealed class ProgressDesc
{
    public string? bar { get; set; }
    public double min { get; set; }
    public double max { get; set; } = 100;
    public double value { get; set; } = 50;
    public bool reverse { get; set; }
    public string? titleType { get; set; }
}

public sealed class ScrollDesc
{
    public bool bounce { get; set; } = true;
    public bool inertia { get; set; } = true;
    public bool snapToItem { get; set; }
    public bool touchEffect { get; set; } = true;
    /// <summary>"vertical", "horizontal" or "both".</summary>
    public string? direction { get; set; }
}

public sealed class RelationDesc
{
    /// <summary>"" or "parent" for the parent, "root" for the stage root, else a sibling's name.</summary>
    public string target { get; set; } = "";
    public List<string> types { get; set; } = new();
}

/// <summary>
/// A gear: "display" lists the pages that show the object; the others give a value per page
/// index ("values": {"0": ..., "1": ...}) and optionally "default" for other pages and page -1.
/// </summary>
public sealed class GearDesc
{
    public string type { get; set; } = "";
    public string controller { get; set; } = "";
    public List<int>? pages { get; set; }
    public Dictionary<string, JsonElement>? values { get; set; }
    public JsonElement? @default { get; set; }
}

public sealed class ListItemDesc
{
    public string? url { get; set; }
    public string? name { get; set; }
    public string? title { get; set; }
    public string? icon { get; set; }
}

/// <summary>One child of a component. "type" is the kind; "src" names a component item to nest.</summary>
public sealed class ObjectDesc
{
    public string type { get; set; } = "";
    public string name { get; set; } = "";
    public string? id { get; set; }
    public string? src { get; set; }
    public float? x { get; set; }
    public float? y { get; set; }
    public float? width { get; set; }
    public float? height { get; set; }
    public float[]? scale { get; set; }
    public float[]? pivot { get; set; }
    public float? alpha { get; set; }
    public float? rotation { get; set; }
    public bool? visible { get; set; }
    public bool? touchable { get; set; }
    public bool? grayed { get; set; }
    public int? sortingOrder { get; set; }

    // text
    public string? text { get; set; }
    public string? font { get; set; }
    public float? fontSize { get; set; }
    public string? color { get; set; }
    public string? align { get; set; }
    public string? valign { get; set; }
    public string? autoSize { get; set; }
    public bool? singleLine { get; set; }
    public bool? ubb { get; set; }
    public float? stroke { get; set; }
    public string? strokeColor { get; set; }
    public bool? bold { get; set; }
    public bool? italic { get; set; }
    public bool? underline { get; set; }
    public float? lineSpacing { get; set; }
    public float? letterSpacing { get; set; }
    public string? prompt { get; set; }
    public int? maxLength { get; set; }
    public bool? password { get; set; }

    // image / loader
    public string? url { get; set; }
    public string? fill { get; set; }
    public bool? autoSizeContent { get; set; }
    public string? fillMethod { get; set; }
    public float? fillAmount { get; set; }
    public int? fillOrigin { get; set; }
    public bool? fillClockwise { get; set; }
    public bool? flipX { get; set; }
    public bool? flipY { get; set; }

    // graph
    public string? shape { get; set; }
    public float? lineSize { get; set; }
    public string? lineColor { get; set; }
    public string? fillColor { get; set; }

    // component instances
    public bool? opaque { get; set; }
    public string? title { get; set; }
    public string? icon { get; set; }
    public bool? selected { get; set; }
    public string? relatedController { get; set; }
    public int? relatedPage { get; set; }
    public double? min { get; set; }
    public double? max { get; set; }
    public double? value { get; set; }

    // list
    public string? layout { get; set; }
    public string? defaultItem { get; set; }
    public float? columnGap { get; set; }
    public float? lineGap { get; set; }
    public int? columnCount { get; set; }
    public int? lineCount { get; set; }
    public string? selectionMode { get; set; }
    public List<ListItemDesc>? items { get; set; }
    public string? overflow { get; set; }
    public ScrollDesc? scroll { get; set; }

    public List<RelationDesc>? relations { get; set; }
    public List<GearDesc>? gears { get; set; }
}

public sealed class TransitionDesc
{
    public string name { get; set; } = "";
    public bool autoPlay { get; set; }
    /// <summary>Times to play when auto-played; -1 loops for ever.</summary>
    public int autoPlayTimes { get; set; } = 1;
    public float autoPlayDelay { get; set; }
    public List<TransitionItemDesc> items { get; set; } = new();
}

/// <summary>
/// A key of a transition: at "time" (seconds), on "target" (a child name, "" for the component),
/// set or tween ("duration" above 0) a property: "xy", "size", "scale", "pivot", "alpha",
/// "rotation", "color", "visible".
/// </summary>
public sealed class TransitionItemDesc
{
    public float time { get; set; }
    public string target { get; set; } = "";
    public string type { get; set; } = "";
    public float duration { get; set; }
    public string? ease { get; set; }
    public JsonElement? from { get; set; }
    public JsonElement? to { get; set; }
    public JsonElement? value { get; set; }
}
