using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Bixie.Analyzers;

/// <summary>
/// A private method that content calls by name, or a private field or property that content sets, is used although no code
/// names it. Each is marked so; the compiler still reports every other private member that nothing uses or reads.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class CalledByName : DiagnosticSuppressor
{
    private static readonly string[] Marks = ["Bixie.Engine.CallableAttribute", "Bixie.Engine.AuthoredAttribute"];

    private static readonly SuppressionDescriptor Unused = new("BIX0051", "IDE0051", "content reaches it by name");
    private static readonly SuppressionDescriptor Unread = new("BIX0052", "IDE0052", "content reaches it by name");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Unused, Unread];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree)
                continue;
            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            if (model.GetDeclaredSymbol(node, context.CancellationToken) is { } member && IsMarked(member))
                context.ReportSuppression(Suppression.Create(diagnostic.Id == Unused.SuppressedDiagnosticId ? Unused : Unread,
                    diagnostic));
        }
    }

    private static bool IsMarked(ISymbol member) =>
        member.GetAttributes().Any(attribute => Marks.Contains(attribute.AttributeClass?.ToDisplayString()));
}
