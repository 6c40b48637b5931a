/*
 * Checks that a prefab file can fill a component's material list from resource paths, that equal
 * paths share one material, and that a copied material changes alone.
 */
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests.Content;

namespace ThiefTown.Platform.Tests.Rendering;

public sealed class MaterialShelf : Behaviour
{
    /// <summary>
    /// Filled by field name from the prefab's "fields" object.
    /// </summary>
    public List<Material> materials = new();
}

public class MaterialTests : ContentFixture
{
    [Fact]
    public void SceneFilesListSharedMaterialsFromResourcesAndCopiesChangeAlone()
    {
        WriteContent("Resources/Materials/Glass.mat.json", """{ "color": { "r": 0.2, "g": 0.4, "b": 1, "a": 0.5 } }""");
        WriteContent("Resources/Prefabs/Shelf.json", """
            { "objects": [ { "name": "Shelf", "components": [ { "type": "MaterialShelf", "fields": {
              "materials": [ { "resource": "Materials/Glass" }, { "resource": "Materials/Glass" } ] } } ] } ] }
            """);

        var shelf = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Shelf")!).GetComponent<MaterialShelf>()!;
        var glass = shelf.materials[0];
        // The JSON holds no name, so this comes from the file name without its extensions.
        Assert.Equal("Glass", glass.name);
        Assert.Equal(new Color(0.2f, 0.4f, 1f, 0.5f), glass.color);
        Assert.Same(glass, shelf.materials[1]);

        // Copies name and colour from the shared material, then recolours the copy; the shared one
        // must keep its blue.
        var own = new Material(glass) { color = Color.red };
        Assert.Equal(new Color(0.2f, 0.4f, 1f, 0.5f), glass.color);
        Assert.Equal("Glass", own.name);
    }
}
