/*
 * Pins down which null checks the analyzer reports on engine objects and which it leaves alone.
 * Most cases are one-line snippets that Forms sets into a method whose parameters cover engine
 * types, an interface, a string and a plain object, then runs through AnalyzerRun. The tests
 * compare the returned messages by form and static type.
 */
namespace ThiefTown.Analyzers.Tests;

public class EngineObjectNullAnalyzerTests
{
    /// <summary>
    /// Returns the messages in source order. The body lands inside Run, whose final return lets a
    /// snippet fall through; members land beside Run, for helpers such as generic methods.
    /// </summary>
    private static IReadOnlyList<string> Forms(string body, string members = "")
    {
        // With two dollar signs only doubled braces interpolate, so the single braces of the C#
        // template stay literal.
        string sample = $$"""
            using ThiefTown.Platform.Engine;
            public class Sample
            {
                {{members}}
                public object? Run(GameObject? go, Transform? t, Component? c, object? o, string? s, ILock? l)
                {
                    {{body}}
                    return null;
                }
            }
            """;
        return AnalyzerRun.Diagnostics(new EngineObjectNullAnalyzer(), sample)
            .Select(d =>
            {
                // Also catches a crash in the analyzer, which Roslyn hands back as a diagnostic
                // with an id of its own.
                Assert.Equal(EngineObjectNullAnalyzer.DIAGNOSTIC_ID, d.Id);
                return d.GetMessage();
            })
            .ToList();
    }

    /// <summary>
    /// The type in the message is that of the value being tested: "go is { transform: null }" is
    /// reported on Transform, not on GameObject.
    /// </summary>
    [Theory]
    [InlineData("var n = go?.name;", "'?.' on 'ThiefTown.Platform.Engine.GameObject'")]
    [InlineData("var p = t?.parent?.parent;", "'?.' on 'ThiefTown.Platform.Engine.Transform'")]
    [InlineData("var x = t ?? go!.transform;", "'??' on 'ThiefTown.Platform.Engine.Transform'")]
    [InlineData("t ??= go!.transform;", "'??=' on 'ThiefTown.Platform.Engine.Transform'")]
    [InlineData("if (c is null) return 1;", "'is null' on 'ThiefTown.Platform.Engine.Component'")]
    [InlineData("if (c is not null) return 1;", "'is not null' on 'ThiefTown.Platform.Engine.Component'")]
    [InlineData("if (go is { } live) return live;", "'is { }' on 'ThiefTown.Platform.Engine.GameObject'")]
    [InlineData("if (go is { transform: null }) return 1;", "'is null' on 'ThiefTown.Platform.Engine.Transform'")]
    [InlineData("var k = c switch { null => 0, _ => 1 };", "'null pattern' on 'ThiefTown.Platform.Engine.Component'")]
    [InlineData("switch (t) { case null: return 0; }", "'case null' on 'ThiefTown.Platform.Engine.Transform'")]
    public void NullChecksOnEngineObjectsAreReported(string body, string messageStart)
    {
        // Only the first message is compared, since a snippet may yield several; the chain on t
        // gives two.
        var messages = Forms(body);
        Assert.NotEmpty(messages);
        Assert.StartsWith(messageStart, messages[0]);
        Assert.Contains("compare with == null", messages[0]);
    }

    /// <summary>
    /// Both t and t?.parent are Transforms, so each of the two "?." counts.
    /// </summary>
    [Fact]
    public void EveryLinkOfAConditionalChainOnEngineObjectsIsReported() =>
        Assert.Equal(2, Forms("var p = t?.parent?.parent;").Count);

    /// <summary>
    /// The allowed cases are of two sorts: the tested value is not an engine object (string,
    /// object, interface, delegate, array of GameObject), or the check on one uses ==, a type
    /// pattern or a property pattern with a non-null value.
    /// </summary>
    [Theory]
    [InlineData("if (go == null || t != null) return 1;")]
    [InlineData("var n = s?.Length ?? 0;")]
    [InlineData("if (o is null || s is not null) return 1;")]
    [InlineData("var locked = l?.Locked ?? false;")]
    [InlineData("if (o is GameObject g) return g;")]
    [InlineData("if (go is { name: \"x\" }) return 1;")]
    [InlineData("var n = go != null ? go.name : null;")]
    [InlineData("if (go is GameObject { } g) return g;")]
    [InlineData("var k = o switch { null => 0, _ => 1 };")]
    [InlineData("System.Action? a = null; a?.Invoke();")]
    [InlineData("GameObject[]? all = null; var first = all?[0];")]
    public void OtherNullChecksAreLeftAlone(string body) => Assert.Empty(Forms(body));

    [Fact]
    public void TypeParametersConstrainedToEngineObjectsAreReported()
    {
        // The operand inside Pick has type T, so the message names T even though the call passes a
        // Transform.
        var messages = Forms("return Pick<Transform>(t);", "static T? Pick<T>(T? x) where T : Component => x ?? default;");
        Assert.Single(messages);
        Assert.StartsWith("'??' on 'T'", messages[0]);
    }

    /// <summary>
    /// Differs from the test above only in the constraint, which shows that the constraint decides
    /// and not the type argument at the call.
    /// </summary>
    [Fact]
    public void UnconstrainedTypeParametersAreLeftAlone() =>
        Assert.Empty(Forms("return Pick<Transform>(t);", "static T? Pick<T>(T? x) where T : class => x ?? default;"));

    [Fact]
    public void TheEngineObjectsOwnOperatorsMayLookAtTheReference()
    {
        // The stand-in's operator == uses 'is null' inside EngineObject itself.
        Assert.Empty(Forms("return 1;"));
    }

    [Fact]
    public void CodeWithoutTheEngineIsNotAnalyzed()
    {
        // Goes to AnalyzerRun directly because the template in Forms names engine types and would
        // not compile without the stub.
        var diagnostics = AnalyzerRun.Diagnostics(new EngineObjectNullAnalyzer(), "public class A { public object? F(object? o) => o ?? new object(); }", withEngine: false);
        Assert.Empty(diagnostics);
    }
}
