using Microsoft.CodeAnalysis;

namespace Orvane.Generators;

/// <summary>A fault at a place in an outline: 0-based line, column and length.</summary>
public sealed class OutlineProblem(DiagnosticDescriptor descriptor, int line, int column, int length, params object[] args)
{
    public DiagnosticDescriptor Descriptor { get; } = descriptor;
    public int Line { get; } = line;
    public int Column { get; } = column;
    public int Length { get; } = length;
    public object[] Args { get; } = args;

    public override string ToString() =>
        $"{Line + 1}:{Column + 1} {Descriptor.Id} {string.Format(Descriptor.MessageFormat.ToString(), Args)}";
}
