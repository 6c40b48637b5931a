/*
 * Checks that sets survive a JSON round trip and that an object graph containing itself is
 * refused.
 */
using ThiefTown.Platform.Serialization;

namespace ThiefTown.Platform.Tests.Serialization;

public class JsonEdgeTests : EngineFixture
{
    public class Node { public string name = ""; public Node? next; public HashSet<int> tags = new(); }

    [Fact]
    public void SetsRoundTripAndALoopingGraphIsAnErrorNotACrash()
    {
        var back = JsonMapper.FromJson<Node>(JsonMapper.ToJson(new Node { name = "a", tags = new() { 3, 5 } }))!;
        Assert.Equal(new HashSet<int> { 3, 5 }, back.tags);

        var loop = new Node { name = "loop" };
        // The node is its own next, so plain recursion would never end; the mapper gives null and
        // logs the type.
        loop.next = loop;
        Assert.Equal("null", JsonMapper.ToJson(loop));
        Assert.Contains(Errors, e => e.Contains("Node"));
    }
}
