/*
 * Turns a checked SceneDocument into game objects in three passes run by Build. Create walks each
 * root depth first, making objects and components and recording them in a BuildContext; Assign
 * then runs the value plans against that context; overrides for template copies go last. The order
 * matters, because a plan may look up an object that stands later in the file. BuildScene wraps
 * the passes in a build scope and destroys the roots on failure, while BuildTemplate runs them
 * without a scope.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Content;

/// <summary>
/// Builds the objects of a checked document. Scenes are built inside one build scope, so every
/// object and field is set before Awake and OnEnable run depth first; templates are built as
/// template objects that never run. If building fails, whatever was made is torn down unseen.
/// </summary>
internal static class SceneBuilder
{
    public static List<GameObject> BuildScene(SceneDocument document, string sceneName)
    {
        var built = new List<GameObject>();
        var scope = EngineLoop.BeginBuild();
        try
        {
            Build(document, isTemplate: false, sceneName, built);
        }
        catch
        {
            // Only roots are listed, and a new root is added before its components and children
            // are made, so a failure halfway still finds it here.
            foreach (var go in built) EngineObject.DestroyImmediate(go);
            built.Clear();
            throw;
        }
        finally
        {
            // Closes the scope on both paths; after a failure the list has been cleared, so no
            // half-built object is handed over.
            scope.Complete(built);
        }
        return built;
    }

    public static GameObject BuildTemplate(SceneDocument document)
    {
        var built = new List<GameObject>();
        Build(document, isTemplate: true, "", built);
        // Returns the first root only, so the document must hold at least one; an empty list would
        // throw here.
        return built[0];
    }

    private static void Build(SceneDocument document, bool isTemplate, string sceneName, List<GameObject> built)
    {
        var context = new BuildContext();
        var order = new List<ComponentNode>();
        var instances = new List<ObjectNode>();
        foreach (var root in document.roots) Create(document.file, root, null, isTemplate, sceneName, context, order, instances, built);
        foreach (var node in order) Assign(document.file, context.components[node], node.fields, context);
        // Template copies take their overrides once every object of the file exists, before anything wakes.
        foreach (var node in instances)
        {
            var root = context.objects[node].transform;
            // ReadOverrides has already found this component on the template with the same path,
            // type and index 0, hence the null-forgiving operator. Renaming the copy does no harm,
            // because the path starts below its root.
            foreach (var o in node.instance!.overrides)
                Assign(document.file, o.inner.Find(root, o.type, 0)!, o.fields, context);
        }
    }

    private static void Assign(string file, Component component, List<FieldAssignment> fields, BuildContext context)
    {
        foreach (var field in fields)
        {
            // The plan runs inside the try as well, so a failed conversion or lookup is reported
            // with the field's place. A ContentException passes through unwrapped.
            try { field.field.SetValue(component, field.plan(context)); }
            catch (Exception ex) when (ex is not ContentException)
            {
                throw new ContentException($"{file}: {field.place}: {(ex.InnerException ?? ex).Message}", ex);
            }
        }
    }

    private static GameObject CreateInstance(string file, ObjectNode node, GameObject? parent, bool isTemplate)
    {
        if (isTemplate)
            throw new ContentException($"{file}: object \"{node.path}\": template instances are placed in scenes only, not in templates");
        var copy = Cloner.Instantiate(node.instance!.template, parent != null ? parent.transform : null, null, null, false);
        copy.name = node.name;
        // Written unconditionally: the reader seeded the node with the template root's own values,
        // so parts the file leaves out come back unchanged.
        copy.transform.SetLocalPositionAndRotation(node.position, MathUtil.Euler(node.eulerAngles));
        copy.transform.localScale = node.scale;
        if (copy.activeSelf != node.active) copy.SetActive(node.active);
        return copy;
    }

    private static void Create(string file, ObjectNode node, GameObject? parent, bool isTemplate, string sceneName,
        BuildContext context, List<ComponentNode> order, List<ObjectNode> instances, List<GameObject> built)
    {
        if (node.instance is not null)
        {
            var copy = CreateInstance(file, node, parent, isTemplate);
            if (parent == null) { built.Add(copy); copy.sceneName = sceneName; }
            context.objects[node] = copy;
            instances.Add(node);
            return;
        }
        var go = new GameObject(node.name, isTemplate, node.active) { tag = node.tag, layer = node.layer };
        if (parent == null) built.Add(go);
        if (!isTemplate) go.sceneName = sceneName;
        context.objects[node] = go;
        if (parent != null) go.transform.SetParent(parent.transform, false);
        go.transform.SetLocalPositionAndRotation(node.position, MathUtil.Euler(node.eulerAngles));
        go.transform.localScale = node.scale;
        foreach (var c in node.components)
        {
            Component component;
            try { component = go.AddComponent(c.type); }
            catch (Exception ex) when (ex is not ContentException)
            {
                throw new ContentException($"{file}: object \"{node.path}\", component {c.type.Name}: cannot be created: {(ex.InnerException ?? ex).Message}", ex);
            }
            if (c.enabled is bool enabled && component is Behaviour b) b.SetEnabledSilently(enabled);
            context.components[c] = component;
            // Parents come before children: a root with A and B and a child with C is assigned as
            // A, B, C.
            order.Add(c);
        }
        foreach (var child in node.children) Create(file, child, go, isTemplate, sceneName, context, order, instances, built);
    }
}
