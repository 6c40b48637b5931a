/*
 * Compiles a sample in memory as a library and returns what one analyzer reports on it. The engine
 * stub is compiled as a second tree unless the caller turns it off, so samples can use engine
 * types without the real engine. Compile errors are asserted away before the analyzer starts, so a
 * mistyped sample fails with its own message rather than with a puzzling set of diagnostics.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace ThiefTown.Analyzers.Tests;

/// <summary>Compiles a small sample beside a stand-in engine object type and runs one analyzer over it.</summary>
internal static class AnalyzerRun
{
    // The shape of the engine's base types that the analyzer keys on.
    private const string ENGINE_STUB = """
        namespace ThiefTown.Platform.Engine
        {
            public abstract class EngineObject
            {
                public bool IsDestroyed;
                public static bool operator ==(EngineObject? a, EngineObject? b) => a is null ? b is null || b.IsDestroyed : ReferenceEquals(a, b);
                public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);
                public override bool Equals(object? obj) => ReferenceEquals(this, obj);
                public override int GetHashCode() => 0;
            }
            public class GameObject : EngineObject { public Transform transform = null!; public string name = ""; }
            public class Component : EngineObject { public GameObject gameObject = null!; }
            public class Transform : Component { public Transform? parent; }
            public interface ILock { bool Locked { get; } }
        }
        """;

    /// <summary>
    /// Taken from the running test host's own assembly list and cut down to the base class library,
    /// so a sample that uses a type from another assembly will not compile.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Where(p => Path.GetFileName(p).StartsWith("System.", StringComparison.Ordinal) || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll")
        .Select(p => (MetadataReference)MetadataReference.CreateFromFile(p))
        .ToImmutableArray();

    /// <summary>
    /// The order is by start position alone, with no regard to which tree a diagnostic lies in, so
    /// stub and sample results would interleave.
    /// </summary>
    public static IReadOnlyList<Diagnostic> Diagnostics(DiagnosticAnalyzer analyzer, string sample, bool withEngine = true)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new List<SyntaxTree> { CSharpSyntaxTree.ParseText(sample, options, "Sample.cs") };
        if (withEngine) trees.Add(CSharpSyntaxTree.ParseText(ENGINE_STUB, options, "Engine.cs"));
        var compilation = CSharpCompilation.Create(
            "Sample",
            trees,
            References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // Warnings, such as nullable ones, do not stop a sample; only errors do.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the sample does not compile: " + string.Join("; ", errors));
        return compilation.WithAnalyzers(ImmutableArray.Create(analyzer))
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult()
            .OrderBy(d => d.Location.SourceSpan.Start)
            .ToList();
    }
}
