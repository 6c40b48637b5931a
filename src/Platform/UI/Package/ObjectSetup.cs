/*
 * Turns package child descriptions into live objects while GComponent.ConstructFromResource builds
 * a component. Work runs in stages: CreateChild makes the object, ApplyBeforeAdd sets its own
 * values and passes it to the helper for its kind, and ApplyAfterAdd, run once the siblings exist,
 * adds the relations and gears that refer to other objects. The builder runs both apply stages
 * inside Guard, so the helpers simply throw on a bad value. The class holds no state;
 * ApplyOverflow is also called directly by the builder for the component's own overflow.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.UI;

/// <summary>Applies the values of a package child description to a new object.</summary>
internal static class ObjectSetup
{
    /// <summary>Runs one setup step; a bad value is logged with the item and child and the build goes on.</summary>
    public static void Guard(PackageItem item, string child, Action step)
    {
        // Values set before the exception stay on the object and the rest of the step is skipped:
        // a bad colour in ApplyText, for example, also costs the child its text. Exception kinds
        // outside this filter pass through and end the build of the component.
        try { step(); }
        catch (Exception ex) when (ex is ArgumentException or FormatException or InvalidOperationException or OverflowException)
        {
            Engine.Log.Error($"UIPackage: {item}: bad value on child \"{child}\": {ex.Message}");
        }
    }

    /// <summary>
    /// Returns null when the child cannot be made, and the builder then leaves it out and goes on
    /// with the next. A child with a src takes its class from the item it names, so its type is not
    /// consulted; without a src the type alone picks the class.
    /// </summary>
    public static GObject? CreateChild(PackageItem parentItem, ObjectDesc d, string where)
    {
        if (!string.IsNullOrEmpty(d.src))
        {
            // A full URL goes to the lookup across packages. Any other reference is looked up in
            // the parent's own package, as an id first and as a name only when no id matches.
            var item = d.src.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal)
                ? UIPackage.GetItemByURL(d.src)
                : parentItem.owner.GetItem(d.src) ?? parentItem.owner.GetItemByName(d.src);
            if (item == null)
            {
                Engine.Log.Error($"UIPackage: {where}: child {d.name} uses missing item {d.src}");
                return null;
            }
            var obj = UIObjectFactory.NewObject(item);
            // Set before Construct because ConstructFromResource reads packageItem and returns at
            // once when it is null.
            obj.packageItem = item;
            UIPackage.Construct(obj, item);
            return obj;
        }
        // Plain objects have no item to construct, so they are charged to the object budget here,
        // ahead of creation.
        if (!UIPackage.TakeObjectBudget(where + "/" + d.name)) return null;
        var plain = UIObjectFactory.NewObject(d.type);
        if (plain == null) Engine.Log.Error($"UIPackage: {where}: child {d.name} has unknown type \"{d.type}\"");
        return plain;
    }

    /// <summary>
    /// Runs before the object is in its parent's child list, so nothing here may look up siblings.
    /// A nested component is already constructed with its own children by now, and the values set
    /// here override those from its item.
    /// </summary>
    public static void ApplyBeforeAdd(GObject obj, ObjectDesc d, string where)
    {
        obj.name = d.name;
        if (!string.IsNullOrEmpty(d.id)) obj.id = d.id;
        // A missing side keeps the object's present size. With only width 50 given, an object of
        // 120 by 40 becomes 50 by 40. The pair is also handed to ApplyGraph, which needs both
        // sides to draw.
        float w = d.width ?? obj.width, h = d.height ?? obj.height;
        if (d.width != null || d.height != null) obj.SetSize(w, h);
        obj.SetXY(d.x ?? 0, d.y ?? 0);
        if (d.scale is { Length: 2 } sc) obj.SetScale(sc[0], sc[1]);
        if (d.pivot is { Length: 2 } pv) obj.SetPivot(pv[0], pv[1]);
        if (d.alpha is { } a) obj.alpha = a;
        if (d.rotation is { } r) obj.rotation = r;
        if (d.visible is { } v) obj.visible = v;
        if (d.touchable is { } t) obj.touchable = t;
        if (d.grayed is { } g) obj.grayed = g;
        if (d.sortingOrder is { } so) obj.sortingOrder = so;
        // Names the string for translation as package/item/child, since where already holds the
        // package and item names. ApplyAfterAdd builds the same key for button titles.
        string key = where + "/" + d.name;

        switch (obj)
        {
            case GTextField tf: ApplyText(tf, d, key); break;
            case GImage img: ApplyImage(img, d); break;
            case GLoader loader: ApplyLoader(loader, d); break;
            case GGraph graph: ApplyGraph(graph, d, w, h); break;
            case GList list: ApplyList(list, d); break;
            case GProgressBar bar:
                if (d.min is { } mn) bar.min = mn;
                if (d.max is { } mx) bar.max = mx;
                if (d.value is { } val) bar.value = val;
                break;
        }
        if (obj is GComponent com)
        {
            if (d.opaque is { } op) com.opaque = op;
            // Lists are left out because ApplyList has already set their overflow, with its own
            // default of scroll.
            if (d.overflow != null && obj is not GList) ApplyOverflow(com, d.overflow, d.scroll);
            // Button titles wait for ApplyAfterAdd, which sets them through the button itself
            // after its instance properties. Other components take a title only if they hold a
            // child named "title".
            if (obj is not GButton && d.title != null && com.GetChild("title") is { } titleObj)
                titleObj.text = UIStrings.Translate(key, d.title);
        }
    }

    /// <summary>
    /// Needs every sibling to be in the parent already, so that a relation can name a child listed
    /// later in the description. The parent's controllers must exist too, as gears look them up by
    /// name.
    /// </summary>
    public static void ApplyAfterAdd(GComponent parent, GObject obj, ObjectDesc d, PackageItem item)
    {
        if (obj is GButton btn)
        {
            btn.ApplyInstanceProps(d);
            if (d.title != null) btn.title = UIStrings.Translate(item.owner.name + "/" + item.name + "/" + d.name, d.title);
        }
        if (d.relations != null)
        {
            foreach (var rd in d.relations)
            {
                // The words "parent" and "root" are reserved and an empty target means the parent,
                // so a sibling with one of those names cannot be reached from here.
                GObject? target = rd.target switch
                {
                    "" or "parent" => parent,
                    "root" => GRoot.inst,
                    _ => parent.GetChild(rd.target),
                };
                if (target == null)
                {
                    Engine.Log.Error($"UIPackage: {item}: relation of {d.name} names missing target {rd.target}");
                    // Drops this relation alone; the object's other relations and its gears are
                    // still applied.
                    continue;
                }
                foreach (var ts in rd.types)
                {
                    // Descriptions may write types with hyphens, which enum names cannot contain,
                    // so they become underscores before the parse, which ignores case.
                    if (Enum.TryParse<RelationType>(ts.Replace('-', '_'), true, out var rt)) obj.AddRelation(target, rt);
                    else Engine.Log.Error($"UIPackage: {item}: unknown relation type {ts} on {d.name}");
                }
            }
        }
        if (d.gears != null)
            foreach (var gd in d.gears) ApplyGear(parent, obj, gd, item);
    }

    /// <summary>
    /// Connects one gear to its controller and fills in its page values. Nothing is written to the
    /// object here: the values reach it when the gear is applied, after the component's build has
    /// finished.
    /// </summary>
    private static void ApplyGear(GComponent parent, GObject obj, GearDesc gd, PackageItem item)
    {
        var ctrl = parent.GetController(gd.controller);
        if (ctrl == null)
        {
            Engine.Log.Error($"UIPackage: {item}: gear of {obj.name} follows missing controller {gd.controller}");
            return;
        }
        int index = gd.type.ToLowerInvariant() switch
        {
            "display" => GearIndex.Display,
            "xy" => GearIndex.XY,
            "size" => GearIndex.Size,
            "look" => GearIndex.Look,
            "color" => GearIndex.Color,
            "text" => GearIndex.Text,
            "icon" => GearIndex.Icon,
            _ => -1,
        };
        if (index < 0)
        {
            Engine.Log.Error($"UIPackage: {item}: unknown gear type {gd.type} on {obj.name}");
            return;
        }
        var gear = obj.GetGear(index);
        // Must come before Fill. Assigning a controller makes a value gear read the object's
        // current state as its default, which would overwrite a default already taken from the
        // description.
        gear.controller = ctrl;
        // Caught per gear, so one bad gear does not stop those after it. The filter also takes
        // IndexOutOfRangeException, which Guard lets through and which a size value with a single
        // number raises at f[1].
        try
        {
            switch (gear)
            {
                // Without pages the set is empty, so the gear is connected on no page while it has
                // a controller.
                case GearDisplay disp: disp.SetPages(gd.pages ?? new List<int>()); break;
                case GearXY xy: Fill(xy, gd, e => Vec2(e)); break;
                case GearSize size:
                    Fill(size, gd, e =>
                    {
                        var f = Floats(e);
                        // Width and height are required and each missing scale is 1: [100, 40]
                        // gives (100, 40, 1, 1) and [100, 40, 2] gives (100, 40, 2, 1).
                        return new Vector4(f[0], f[1], f.Length > 2 ? f[2] : 1, f.Length > 3 ? f[3] : 1);
                    });
                    break;
                case GearLook look: Fill(look, gd, e => Look(e, obj)); break;
                case GearColor color: Fill(color, gd, e => ParseColor(e.GetString())); break;
                case GearText text: Fill(text, gd, e => e.GetString() ?? ""); break;
                case GearIcon icon: Fill(icon, gd, e => e.GetString()); break;
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or IndexOutOfRangeException or OverflowException or ArgumentException)
        {
            Engine.Log.Error($"UIPackage: {item}: bad {gd.type} gear values on {obj.name}: {ex.Message}");
        }
    }

    /// <summary>
    /// Keys are page indexes written as text, so "1" holds the value for the second page. An
    /// explicit default replaces the one captured when the controller was assigned. Entries stored
    /// before a bad one remain, but the default is then not read.
    /// </summary>
    private static void Fill<T>(GearValues<T> gear, GearDesc gd, Func<JsonElement, T> read)
    {
        if (gd.values != null)
            foreach (var (k, v) in gd.values)
                gear.SetValue(int.Parse(k, CultureInfo.InvariantCulture), read(v));
        if (gd.@default is { } def) gear.defaultValue = read(def);
    }

    /// <summary>
    /// Fields left out take the object's present values, which ApplyBeforeAdd has already set. With
    /// alpha 0.5 alone on an object rotated by 90, the page holds alpha 0.5 and rotation 90.
    /// </summary>
    private static LookValue Look(JsonElement e, GObject obj) => new(
        e.TryGetProperty("alpha", out var a) ? a.GetSingle() : obj.alpha,
        e.TryGetProperty("rotation", out var r) ? r.GetSingle() : obj.rotation,
        e.TryGetProperty("grayed", out var g) ? g.GetBoolean() : obj.grayed,
        e.TryGetProperty("touchable", out var t) ? t.GetBoolean() : obj.touchable);

    /// <summary>
    /// Accepts a bare number as a vector of one. The result has at least one element, because an
    /// empty array throws, so callers may read f[0] without a check.
    /// </summary>
    internal static float[] Floats(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return new[] { e.GetSingle() };
        var list = new List<float>();
        foreach (var x in e.EnumerateArray()) list.Add(x.GetSingle());
        if (list.Count == 0) throw new FormatException("an empty vector");
        return list.ToArray();
    }

    /// <summary>
    /// A single number serves for both axes: 5 gives (5, 5).
    /// </summary>
    internal static Vector2 Vec2(JsonElement e)
    {
        var f = Floats(e);
        return new Vector2(f[0], f.Length > 1 ? f[1] : f[0]);
    }

    /// <summary>
    /// Reports a bad colour as FormatException, a kind that both Guard and ApplyGear catch and log.
    /// </summary>
    internal static Color ParseColor(string? s) =>
        Color.TryParseHtml(s, out var c) ? c : throw new FormatException($"bad colour \"{s}\"");

    private static void ApplyText(GTextField tf, ObjectDesc d, string key)
    {
        var f = tf.textFormat;
        if (d.font != null) f.font = d.font;
        if (d.fontSize is { } fs) f.size = fs;
        if (d.color != null) f.color = ParseColor(d.color);
        if (d.align != null) f.align = Enum.Parse<AlignType>(d.align, true);
        if (d.valign != null) f.verticalAlign = Enum.Parse<VertAlignType>(d.valign, true);
        if (d.stroke is { } st) f.outline = st;
        if (d.strokeColor != null) f.outlineColor = ParseColor(d.strokeColor);
        if (d.bold is { } b) f.bold = b;
        if (d.italic is { } it) f.italic = it;
        if (d.underline is { } u) f.underline = u;
        if (d.lineSpacing is { } ls) f.lineSpacing = ls;
        if (d.letterSpacing is { } lts) f.letterSpacing = lts;
        // The edited format is assigned back so that the change goes through the property's
        // setter. A colour or alignment that fails to parse above throws before this point.
        tf.textFormat = f;
        if (d.autoSize != null) tf.autoSize = Enum.Parse<AutoSizeType>(d.autoSize, true);
        if (d.singleLine is { } sl) tf.singleLine = sl;
        if (d.ubb is { } ubb) tf.UBBEnabled = ubb;
        if (tf is GTextInput input)
        {
            // The suffix keeps the prompt's translation key apart from that of the field's own
            // text.
            if (d.prompt != null) input.promptText = UIStrings.Translate(key + ".prompt", d.prompt);
            if (d.maxLength is { } ml) input.maxLength = ml;
            if (d.password is { } pw) input.displayAsPassword = pw;
        }
        if (d.text != null) tf.text = UIStrings.Translate(key, d.text);
    }

    private static void ApplyImage(GImage img, ObjectDesc d)
    {
        if (d.color != null) img.color = ParseColor(d.color);
        if (d.fillMethod != null) img.fillMethod = Enum.Parse<FillMethod>(d.fillMethod, true);
        if (d.fillAmount is { } fa) img.fillAmount = fa;
        if (d.fillOrigin is { } fo) img.fillOrigin = fo;
        if (d.fillClockwise is { } fc) img.fillClockwise = fc;
        if (d.flipX is { } fx) img.flipX = fx;
        if (d.flipY is { } fy) img.flipY = fy;
    }

    private static void ApplyLoader(GLoader loader, ObjectDesc d)
    {
        if (d.fill != null) loader.fill = Enum.Parse<FillType>(d.fill, true);
        if (d.align != null) loader.align = Enum.Parse<AlignType>(d.align, true);
        if (d.valign != null) loader.verticalAlign = Enum.Parse<VertAlignType>(d.valign, true);
        if (d.autoSizeContent is { } a) loader.autoSize = a;
        if (d.color != null) loader.color = ParseColor(d.color);
        if (d.fillMethod != null) loader.fillMethod = Enum.Parse<FillMethod>(d.fillMethod, true);
        if (d.fillAmount is { } fa) loader.fillAmount = fa;
        if (d.fillOrigin is { } fo) loader.fillOrigin = fo;
        // url wins over icon when both are given. It is assigned last, so fill, alignment and tint
        // are in place when the setter runs.
        string? url = d.url ?? d.icon;
        if (url != null) loader.url = url;
    }

    /// <summary>
    /// A missing or unknown shape draws nothing, though a bad fill colour still throws because it
    /// is parsed first. The line settings matter to rectangles alone.
    /// </summary>
    private static void ApplyGraph(GGraph g, ObjectDesc d, float w, float h)
    {
        var fill = d.fillColor != null ? ParseColor(d.fillColor) : Color.white;
        switch (d.shape?.ToLowerInvariant())
        {
            case "rect":
                g.DrawRect(w, h, d.lineSize ?? 0, d.lineColor != null ? ParseColor(d.lineColor) : Color.black, fill);
                break;
            case "ellipse": g.DrawEllipse(w, h, fill); break;
        }
    }

    private static void ApplyList(GList list, ObjectDesc d)
    {
        if (d.layout != null) list.layout = Enum.Parse<ListLayoutType>(d.layout, true);
        if (d.defaultItem != null) list.defaultItem = d.defaultItem;
        if (d.columnGap is { } cg) list.columnGap = cg;
        if (d.lineGap is { } lg) list.lineGap = lg;
        if (d.columnCount is { } cc) list.columnCount = cc;
        if (d.lineCount is { } lc) list.lineCount = lc;
        if (d.selectionMode != null) list.selectionMode = Enum.Parse<ListSelectionMode>(d.selectionMode, true);
        // A list without an overflow setting scrolls, unlike other components, which keep what
        // they have.
        ApplyOverflow(list, d.overflow ?? "scroll", d.scroll);
        if (d.items != null)
        {
            // Comes after the layout and defaultItem are set, so entries are added to a configured
            // list. An entry that yields no object is skipped and the rest are still added.
            foreach (var itemDesc in d.items)
            {
                var obj = list.AddItemFromPool(itemDesc.url);
                if (obj == null) continue;
                if (itemDesc.name != null) obj.name = itemDesc.name;
                if (itemDesc.title != null) obj.text = itemDesc.title;
                if (itemDesc.icon != null) obj.icon = itemDesc.icon;
            }
        }
    }

    public static void ApplyOverflow(GComponent com, string overflow, ScrollDesc? scroll)
    {
        var type = Enum.Parse<OverflowType>(overflow, true);
        if (type != OverflowType.Scroll)
        {
            com.overflow = type;
            return;
        }
        // Reuses a pane that the component's own item may already have set up, so overflow given
        // on the instance adjusts that pane instead of making a second one.
        var pane = com.scrollPane ?? new ScrollPane(com);
        com.SetupScroll(pane);
        if (scroll == null) return;
        // Once a scroll description exists, these four settings are all assigned, replacing
        // earlier ones, whereas the direction changes only when given.
        pane.bouncebackEffect = scroll.bounce;
        pane.inertiaDisabled = !scroll.inertia;
        pane.snapToItem = scroll.snapToItem;
        pane.touchEffect = scroll.touchEffect;
        if (scroll.direction != null) pane.scrollType = Enum.Parse<ScrollType>(scroll.direction, true);
    }
}
