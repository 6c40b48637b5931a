/*
 * Checks that a component type name, with or without a namespace, resolves to a type of that name.
 */
using ThiefTown.Platform.Content;

namespace ThiefTown.Game.Tests.Core;

public class ComponentTypeNameTests
{
    [Fact]
    public void GameComponentTypesAreFoundByName()
    {
        Assert.Equal("ThiefTown.Game.Core.Core", TypeResolver.ResolveComponent("ThiefTown.Game.Core.Core").FullName);
        Assert.Equal("MoxTagger", TypeResolver.ResolveComponent("MoxTagger").Name);
    }
}
