/*
 * Reports null tests on engine-typed expressions as errors while a project compiles. Initialize
 * looks up the engine object type once per compilation and wraps it in an EngineTypeCheck, which
 * the callbacks then share. Each callback handles one kind of operation or syntax node: it finds
 * the static type of the tested expression, asks the checker about it, and reports at a narrow
 * location. Apart from case labels, the findings go out through Report.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace ThiefTown.Analyzers;

/// <summary>
/// Reports null checks that bypass the engine object's overloaded <c>==</c>: <c>?.</c>, <c>??</c>,
/// <c>??=</c>, <c>is null</c>, <c>is not null</c>, <c>is { }</c> and null patterns in switches, on
/// expressions whose static type is an engine object. A destroyed object is not a C# null, so these
/// checks keep dead objects alive.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineObjectNullAnalyzer : DiagnosticAnalyzer
{
    public const string DIAGNOSTIC_ID = "TT0001";
    /// <summary>
    /// Must match the type's full metadata name: if the lookup by this string finds nothing, no
    /// callback is registered and the analyzer reports nothing.
    /// </summary>
    public const string ENGINE_OBJECT_TYPE = "ThiefTown.Platform.Engine.EngineObject";

    /// <summary>
    /// In the message, {0} is the form found and {1} the type, as in '?.' on
    /// 'ThiefTown.Platform.Engine.EngineObject'.
    /// </summary>
    internal static readonly DiagnosticDescriptor Rule = new(
        DIAGNOSTIC_ID,
        "Null check that keeps destroyed engine objects",
        "'{0}' on '{1}' does not see a destroyed engine object; compare with == null or != null",
        "Usage",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed scene object or component equals null only through the overloaded == and != operators.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so they are static and share only the checker, whose one
        // field is readonly.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(ENGINE_OBJECT_TYPE);
            if (engineObject == null) return;
            var checker = new EngineTypeCheck(engineObject);
            start.RegisterOperationAction(c => OnConditionalAccess(c, checker), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => OnCoalesce(c, checker), OperationKind.Coalesce);
            start.RegisterOperationAction(c => OnCoalesceAssignment(c, checker), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => OnConstantPattern(c, checker), OperationKind.ConstantPattern);
            start.RegisterOperationAction(c => OnRecursivePattern(c, checker), OperationKind.RecursivePattern);
            // A plain "case null:" label is matched as syntax; "case null when ..." is a pattern
            // label and reaches OnConstantPattern instead.
            start.RegisterSyntaxNodeAction(c => OnCaseLabel(c, checker), SyntaxKind.CaseSwitchLabel);
        });
    }

    private static void OnConditionalAccess(OperationAnalysisContext context, EngineTypeCheck checker)
    {
        var access = (IConditionalAccessOperation)context.Operation;
        var type = access.Operation.Type;
        // A null type gives false here, so type! below cannot be null; code inside the engine
        // object type also leaves at this point.
        if (!checker.IsEngineType(type, context.ContainingSymbol)) return;
        // Points at the operator token alone where the syntax node has one, otherwise at the whole
        // expression.
        var where = access.Syntax is ConditionalAccessExpressionSyntax syntax
            ? syntax.OperatorToken.GetLocation()
            : access.Syntax.GetLocation();
        Report(context, where, "?.", type!);
    }

    private static void OnCoalesce(OperationAnalysisContext context, EngineTypeCheck checker)
    {
        var coalesce = (ICoalesceOperation)context.Operation;
        var type = coalesce.Value.Type;
        if (!checker.IsEngineType(type, context.ContainingSymbol)) return;
        var where = coalesce.Syntax is BinaryExpressionSyntax syntax
            ? syntax.OperatorToken.GetLocation()
            : coalesce.Syntax.GetLocation();
        Report(context, where, "??", type!);
    }

    private static void OnCoalesceAssignment(OperationAnalysisContext context, EngineTypeCheck checker)
    {
        var assignment = (ICoalesceAssignmentOperation)context.Operation;
        var type = assignment.Target.Type;
        if (!checker.IsEngineType(type, context.ContainingSymbol)) return;
        var where = assignment.Syntax is AssignmentExpressionSyntax syntax
            ? syntax.OperatorToken.GetLocation()
            : assignment.Syntax.GetLocation();
        Report(context, where, "??=", type!);
    }

    private static void OnConstantPattern(OperationAnalysisContext context, EngineTypeCheck checker)
    {
        var pattern = (IConstantPatternOperation)context.Operation;
        if (!IsNullConstant(pattern.Value)) return;
        if (!checker.IsEngineType(pattern.InputType, context.ContainingSymbol)) return;
        // "x is not null" has a negation as its parent operation. A "null =>" arm or a "case null
        // when" label sits directly under the switch syntax and is renamed below. A "not null =>"
        // arm keeps "is not null", because the syntax parent of its null is the not pattern.
        string form = pattern.Parent is INegatedPatternOperation ? "is not null" : "is null";
        if (pattern.Syntax.Parent is SwitchExpressionArmSyntax || pattern.Syntax.Parent is CasePatternSwitchLabelSyntax)
            form = "null pattern";
        // For a negation the mark covers "not null", not just the null.
        var where = pattern.Parent is INegatedPatternOperation negated ? negated.Syntax.GetLocation() : pattern.Syntax.GetLocation();
        Report(context, where, form, pattern.InputType);
    }

    /// <summary><c>x is { }</c> (no type, no members) is a plain non-null test.</summary>
    private static void OnRecursivePattern(OperationAnalysisContext context, EngineTypeCheck checker)
    {
        var pattern = (IRecursivePatternOperation)context.Operation;
        if (!(pattern.Syntax is RecursivePatternSyntax syntax)) return;
        // A type or positional part, as in "is Door { }", makes it more than a null test. A
        // designation is not looked at, so "is { } d" is still reported.
        if (syntax.Type != null || syntax.PositionalPatternClause != null) return;
        if (syntax.PropertyPatternClause == null || syntax.PropertyPatternClause.Subpatterns.Count > 0) return;
        if (!checker.IsEngineType(pattern.InputType, context.ContainingSymbol)) return;
        Report(context, syntax.PropertyPatternClause.GetLocation(), "is { }", pattern.InputType);
    }

    /// <summary><c>case null:</c> in a switch statement on an engine object.</summary>
    private static void OnCaseLabel(SyntaxNodeAnalysisContext context, EngineTypeCheck checker)
    {
        var label = (CaseSwitchLabelSyntax)context.Node;
        if (!label.Value.IsKind(SyntaxKind.NullLiteralExpression)) return;
        // From label to switch section to statement: two parents up lies the expression being
        // switched on.
        if (!(label.Parent?.Parent is SwitchStatementSyntax switchStatement)) return;
        var type = context.SemanticModel.GetTypeInfo(switchStatement.Expression, context.CancellationToken).Type;
        if (!checker.IsEngineType(type, context.ContainingSymbol)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, label.Value.GetLocation(), "case null", Display(type!)));
    }

    private static bool IsNullConstant(IOperation value)
    {
        var constant = value.ConstantValue;
        if (!constant.HasValue || constant.Value != null) return false;
        // Unwrap the implicit conversion of the null literal to the input type.
        while (value is IConversionOperation conversion) value = conversion.Operand;
        // Only a written null counts: a named constant whose value is null passes the test above
        // but ends in a reference to that constant, so it is not reported.
        return value is ILiteralOperation;
    }

    private static void Report(OperationAnalysisContext context, Location where, string form, ITypeSymbol type) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, where, form, Display(type)));

    /// <summary>
    /// Drops the nullable annotation, so that Door? and Door read the same in messages.
    /// </summary>
    private static string Display(ITypeSymbol type) => type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString();
}
