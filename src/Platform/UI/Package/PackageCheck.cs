/*
 * Finds the first problem in a package description and returns it as text, or null when there is
 * none. Problem first walks the items for null entries and vectors of the wrong length. It then
 * hands the description to ItemGraph, which follows references between items to find cycles and
 * count objects. The order matters, because the graph reads items, children and list entries
 * without null checks of its own.
 */
namespace ThiefTown.Platform.UI;

/// <summary>
/// Checks a package description whole before anything is built from it: nulls where the file must
/// hold a value, vectors of the wrong length, items that contain themselves (directly or through
/// other items), and items whose one instance would build more objects than
/// <see cref="MAX_OBJECTS_PER_INSTANCE"/>. The first problem is returned, naming item and field.
/// </summary>
internal static class PackageCheck
{
    public const int MAX_OBJECTS_PER_INSTANCE = 100_000;

    public static string? Problem(PackageDesc desc)
    {
        for (int i = 0; i < desc.items.Count; i++)
        {
            var item = desc.items[i];
            if (item == null) return $"items[{i}] is null";
            string? problem = ItemProblem(item);
            if (problem != null) return $"item \"{item.name}\": {problem}";
        }
        return new ItemGraph(desc).Problem();
    }

    private static string? ItemProblem(ItemDesc item)
    {
        // The ?? chain stops at the first message, so one problem is reported even if several
        // vectors are wrong.
        string? p = Length("rect", item.rect, 4) ?? Length("scale9", item.scale9, 4) ?? Length("pivot", item.pivot, 2);
        if (p != null) return p;
        if (item.controllers != null)
        {
            for (int i = 0; i < item.controllers.Count; i++)
            {
                var c = item.controllers[i];
                if (c == null) return $"controllers[{i}] is null";
                // IndexOf gives the position of the first null entry, or -1 when there is none, so
                // the message can name the exact index.
                int empty = c.pages.IndexOf(null!);
                if (empty >= 0) return $"controller \"{c.name}\": pages[{empty}] is null";
            }
        }
        if (item.children != null)
        {
            for (int i = 0; i < item.children.Count; i++)
            {
                var child = item.children[i];
                if (child == null) return $"children[{i}] is null";
                p = ChildProblem(child);
                if (p != null) return $"child \"{child.name}\": {p}";
            }
        }
        if (item.transitions != null)
        {
            for (int i = 0; i < item.transitions.Count; i++)
            {
                var t = item.transitions[i];
                if (t == null) return $"transitions[{i}] is null";
                int empty = t.items.IndexOf(null!);
                if (empty >= 0) return $"transition \"{t.name}\": items[{empty}] is null";
            }
        }
        return null;
    }

    private static string? ChildProblem(ObjectDesc child)
    {
        string? p = Length("scale", child.scale, 2) ?? Length("pivot", child.pivot, 2);
        if (p != null) return p;
        if (child.relations != null)
        {
            for (int i = 0; i < child.relations.Count; i++)
            {
                var r = child.relations[i];
                if (r == null) return $"relations[{i}] is null";
                int empty = r.types.IndexOf(null!);
                if (empty >= 0) return $"relations[{i}].types[{empty}] is null";
            }
        }
        if (child.gears != null)
        {
            int empty = child.gears.IndexOf(null!);
            if (empty >= 0) return $"gears[{empty}] is null";
        }
        if (child.items != null)
        {
            int empty = child.items.IndexOf(null!);
            if (empty >= 0) return $"items[{empty}] is null";
        }
        return null;
    }

    /// <summary>
    /// An absent vector is accepted, since these fields are optional. A rect of three values gives
    /// "rect has 3 numbers, not 4".
    /// </summary>
    private static string? Length(string field, float[]? values, int length) =>
        values == null || values.Length == length ? null : $"{field} has {values.Length} numbers, not {length}";

    /// <summary>The items of one package and the items each instance of them builds.</summary>
    private sealed class ItemGraph
    {
        private readonly PackageDesc _desc;
        private readonly Dictionary<string, ItemDesc> _byId = new();
        private readonly Dictionary<string, ItemDesc> _byName = new();
        /// <summary>
        /// Finished totals, so an item used in many places is counted once. Double is used because
        /// nesting multiplies: 40 levels that each hold the next one twice already exceed the range
        /// of an int.
        /// </summary>
        private readonly Dictionary<ItemDesc, double> _objects = new();
        /// <summary>
        /// The items being counted at the moment, outermost first. Meeting one of them again means
        /// a cycle.
        /// </summary>
        private readonly List<ItemDesc> _path = new();
        private string? _problem;

        public ItemGraph(PackageDesc desc)
        {
            _desc = desc;
            foreach (var item in desc.items)
            {
                // TryAdd keeps the first item when an id or name occurs twice, and does not throw.
                if (!string.IsNullOrEmpty(item.id)) _byId.TryAdd(item.id, item);
                if (!string.IsNullOrEmpty(item.name)) _byName.TryAdd(item.name, item);
            }
        }

        public string? Problem()
        {
            foreach (var item in _desc.items)
            {
                double count = Objects(item);
                // Checked before the count, since a total reached through a cycle is cut short and
                // means nothing. Exactly MAX_OBJECTS_PER_INSTANCE objects still pass.
                if (_problem != null) return _problem;
                if (count > MAX_OBJECTS_PER_INSTANCE)
                    return $"item \"{item.name}\": one instance would build {count:0} objects, more than {MAX_OBJECTS_PER_INSTANCE}";
            }
            return null;
        }

        /// <summary>How many objects one instance builds (the item itself included); saturates rather than overflows.</summary>
        private double Objects(ItemDesc item)
        {
            // Totals are stored only when an item is finished, so an item still on the path is not
            // found here and falls through to the cycle check.
            if (_objects.TryGetValue(item, out double known)) return known;
            if (_path.Contains(item))
            {
                // Starts the chain where the cycle starts, not at the outermost item: with the
                // path A, B, C and B met again, the message reads "B" > "C" > "B".
                var chain = _path.Skip(_path.IndexOf(item)).Append(item).Select(i => $"\"{i.name}\"");
                _problem ??= $"item \"{item.name}\" contains itself: {string.Join(" > ", chain)}";
                return 1;
            }
            if (!string.Equals(item.type, "component", StringComparison.OrdinalIgnoreCase) || item.children == null)
                return _objects[item] = 1;
            _path.Add(item);
            // Starts at 1 for the component itself. If B has three children that are each a
            // picture item, B counts 4, and a C holding two B counts 1 + 4 + 4 = 9.
            double total = 1;
            foreach (var child in item.children)
            {
                // A child counts as 1 when its src is empty or names nothing in this package.
                double own = Nested(child.src) ?? 1;
                // Content shown by a loader comes on top of the loader itself. url goes before
                // icon, the same choice ApplyLoader makes.
                if (string.Equals(child.type, "loader", StringComparison.OrdinalIgnoreCase)) own += Nested(child.url ?? child.icon) ?? 0;
                // Each list entry adds its item's objects, or 1 if unresolved. A plain list with
                // three entries of an item that builds 4 counts 1 + 12 = 13.
                if (child.items != null)
                    foreach (var entry in child.items) own += Nested(entry.url ?? child.defaultItem) ?? 1;
                // Turns an infinite sum back into the largest finite double.
                total = Math.Min(total + own, double.MaxValue);
                if (_problem != null) break;
            }
            _path.RemoveAt(_path.Count - 1);
            return _objects[item] = total;
        }

        /// <summary>The objects an item of this package named by <paramref name="reference"/> builds; null when it names none here.</summary>
        private double? Nested(string? reference)
        {
            var target = Resolve(reference);
            return target == null ? null : Objects(target);
        }

        /// <summary>
        /// Follows the lookup order of CreateChild: without the URL prefix, id first and then name.
        /// References to other packages give null.
        /// </summary>
        private ItemDesc? Resolve(string? reference)
        {
            if (string.IsNullOrEmpty(reference)) return null;
            if (!reference.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal))
                return _byId.GetValueOrDefault(reference) ?? _byName.GetValueOrDefault(reference);
            string rest = reference[UIPackage.URL_PREFIX.Length..];
            int slash = rest.IndexOf('/');
            if (slash >= 0)
                return rest[..slash] == _desc.name ? _byName.GetValueOrDefault(rest[(slash + 1)..]) : null;
            // The form without a slash is the package id followed directly by the item id: with
            // package id "ab", "abx1" names item "x1". The length test demands a non-empty item
            // part.
            return rest.Length > _desc.id.Length && rest.StartsWith(_desc.id, StringComparison.Ordinal)
                ? _byId.GetValueOrDefault(rest[_desc.id.Length..])
                : null;
        }
    }
}
