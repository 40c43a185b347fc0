using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Bixie.Analyzers;

/// <summary>
/// A private method that content calls by name is used although no code names it, and is marked so. The compiler still
/// reports every other private member that nothing uses or reads.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CalledByName : DiagnosticSuppressor
{
    private const string Mark = "Bixie.Engine.CallableAttribute";

    private static readonly SuppressionDescriptor Unused = new("BIX0051", "IDE0051", "content calls it by name");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Unused];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;
            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            if (model.GetDeclaredSymbol(node, context.CancellationToken) is IMethodSymbol method && IsMarked(method))
                context.ReportSuppression(Suppression.Create(Unused, diagnostic));
        }
    }

    private static bool IsMarked(IMethodSymbol method) =>
        method.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == Mark);
}
