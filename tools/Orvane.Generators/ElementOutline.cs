using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis.CSharp;
using static Orvane.Generators.OutlineDiagnostics;

namespace Orvane.Generators;

/// <summary>A registered object: its path under the cage object, its field and the line that registers it.</summary>
public sealed class Registration(string path, string field, int line)
{
    public string Path { get; } = path;
    public string Field { get; } = field;
    public int Line { get; } = line;
}

/// <summary>
/// A level's objects as written in its outline: one object a line, two spaces of indent a level of the hierarchy, a trailing "/"
/// on objects that are only steps of a path, and "//" comments. Registration order is the order of the registering lines.
/// </summary>
/// <remarks>
/// A line may name a short chain ("Cylinder.030/Cube.002/TopDrawer"), whose leading names are path steps. Naming an object again
/// under the same parent reopens it, so that registration can come back to a parent or register it after its children; at most
/// one of its lines registers it, and a reopening line must spell it exactly, tags included.
/// </remarks>
public sealed class ElementOutline
{
    static readonly Regex slotName = new(@"^inventorySlot\.[0-9]{3}$");

    // The table's own members, which no object may shadow.
    static readonly string[] reserved = ["paths", "initLevel"];

    readonly OutlineNode cage = new("", null, 0, 0);
    readonly List<OutlineNode> registered = [];
    readonly List<OutlineProblem> problems = [];

    ElementOutline()
    {
    }

    public IReadOnlyList<Registration> Registrations { get; private set; } = [];

    /// <summary>The numbered lists, in the order of their first member's registration.</summary>
    public IReadOnlyList<NumberedList> Lists { get; private set; } = [];

    public IReadOnlyList<OutlineProblem> Problems => problems;

    /// <summary>
    /// The objects that are only path steps, each once, in the outline's order, as identifiers and names: a cage may dress them too.
    /// A name's dots become underscores in its identifier ("Cube.002" is Cube_002).
    /// </summary>
    public IReadOnlyList<(string Identifier, string Name)> Steps { get; private set; } = [];

    /// <summary>The numbered lists of names, path steps among them, gathered as the lists of elements are.</summary>
    public IReadOnlyList<NumberedList> NameLists { get; private set; } = [];

    /// <summary>Reads an outline whose fields must keep clear of the framework's own member names.</summary>
    public static ElementOutline Parse(string text, IEnumerable<string>? frameworkMembers = null)
    {
        var outline = new ElementOutline();
        outline.ReadLines(text.Replace("\r\n", "\n").Split('\n'));
        outline.CheckPathSteps(outline.cage);
        outline.Registrations = outline.CheckRegistrations(frameworkMembers ?? []);
        outline.Lists = NumberedList.Gather(outline.Registrations, outline.problems);
        outline.Steps = outline.StepNames();
        // A list whose name an object already has is reported for the elements; among the names it is left out.
        outline.NameLists = NumberedList.Gather([.. outline.Registrations, .. outline.Steps.Where(step => step.Identifier == step.Name).Select(step => new Registration("", step.Name, 0))], []);
        return outline;
    }

    void ReadLines(string[] lines)
    {
        // The node of the last line at each depth, so that a line finds its parent.
        var open = new List<OutlineNode>();
        for (int line = 0; line < lines.Length; line++)
        {
            string content = lines[line];
            int comment = content.IndexOf("//", StringComparison.Ordinal);
            if (comment >= 0)
                content = content.Substring(0, comment);
            content = content.TrimEnd();
            if (content.Trim().Length == 0)
                continue;

            int indent = content.Length - content.TrimStart().Length;
            if (content.Substring(0, indent).Any(c => c != ' '))
            {
                Report(BadIndent, line, 0, indent, "indent with spaces only");
                continue;
            }
            if (indent % 2 != 0)
            {
                Report(BadIndent, line, 0, indent, $"{indent} spaces is not a whole number of levels of two");
                continue;
            }
            int depth = indent / 2;
            if (depth > open.Count)
            {
                Report(BadIndent, line, 0, indent, $"indented {depth - open.Count} levels deeper than the line above allows");
                continue;
            }
            open.RemoveRange(depth, open.Count - depth);
            open.Add(ReadObjects(content.Substring(indent), depth == 0 ? cage : open[depth - 1], line, indent));
        }
    }

    // A line may name a chain of objects ("Cylinder.030/Cube.002/TopDrawer"): all but the last are path steps.
    OutlineNode ReadObjects(string content, OutlineNode parent, int line, int column)
    {
        bool stepOnly = content.EndsWith("/", StringComparison.Ordinal);
        string[] segments = (stepOnly ? content.Substring(0, content.Length - 1) : content).Split('/');
        if (segments.FirstOrDefault(segment => !IsName(segment)) is { } bad)
        {
            Report(Malformed, line, column, content.Length, bad.Length == 0
                ? $"'{content}' has an empty name"
                : $"'{bad}' holds a space, a quote or a backslash");
            return new OutlineNode("", null, line, column);
        }

        var node = parent;
        foreach (string segment in segments)
        {
            node = Open(node, segment, line, column);
            column += segment.Length + 1;
        }
        if (!stepOnly)
            Register(node, line, column - node.Segment.Length - 1);
        return node;
    }

    static bool IsName(string segment) => segment.Length > 0 && !segment.Any(c => char.IsWhiteSpace(c) || c is '"' or '\\');

    OutlineNode Open(OutlineNode parent, string segment, int line, int column)
    {
        if (parent.Child(segment) is { } reopened)
            return reopened;

        var node = new OutlineNode(segment, parent, line, column);
        if (parent.Children.FirstOrDefault(other => other != node && other.FieldName == node.FieldName) is { } similar)
            Report(ReopenMismatch, line, column, segment.Length, segment, similar.Segment, similar.Line + 1);
        return node;
    }

    void Register(OutlineNode node, int line, int column)
    {
        if (node.RegisteredLine >= 0)
        {
            Report(RepeatedField, line, column, node.Segment.Length, node.FieldName, $"line {node.RegisteredLine + 1}");
            return;
        }
        node.RegisteredLine = line;
        node.RegisteredColumn = column;
        registered.Add(node);
    }

    void CheckPathSteps(OutlineNode node)
    {
        if (!node.IsCage && node.RegisteredLine < 0 && node.Children.Count == 0)
            Report(PathStepLeadsNowhere, node.Line, node.Column, node.Segment.Length, node.Segment);
        foreach (var child in node.Children)
            CheckPathSteps(child);
    }

    List<Registration> CheckRegistrations(IEnumerable<string> frameworkMembers)
    {
        var taken = reserved.ToDictionary(name => name, _ => "the table's own member");
        foreach (string member in frameworkMembers)
            taken[member] = "LevelBase." + member;
        var result = new List<Registration>();
        foreach (var node in registered)
        {
            string field = node.FieldName;
            void Fault(Microsoft.CodeAnalysis.DiagnosticDescriptor descriptor, params object[] args) =>
                Report(descriptor, node.RegisteredLine, node.RegisteredColumn, node.Segment.Length, args);

            if (!SyntaxFacts.IsValidIdentifier(field) || SyntaxFacts.GetKeywordKind(field) != SyntaxKind.None)
            {
                Fault(BadFieldName, field);
                continue;
            }
            if (taken.TryGetValue(field, out string? first))
            {
                Fault(RepeatedField, field, first);
                continue;
            }
            if (field.StartsWith("item", StringComparison.Ordinal) && !InSlot(node))
                Fault(ItemOutsideSlot, node.Segment);
            taken[field] = $"line {node.RegisteredLine + 1}";
            result.Add(new Registration(node.Path, field, node.RegisteredLine));
        }
        return result;
    }

    List<(string Identifier, string Name)> StepNames()
    {
        var seen = new HashSet<string>(Registrations.Select(registration => registration.Field));
        var steps = new List<(string, string)>();
        void Walk(OutlineNode node)
        {
            foreach (var child in node.Children)
            {
                string name = child.FieldName, identifier = name.Replace('.', '_');
                if (child.RegisteredLine < 0 && SyntaxFacts.IsValidIdentifier(identifier)
                    && SyntaxFacts.GetKeywordKind(identifier) == SyntaxKind.None && seen.Add(identifier))
                    steps.Add((identifier, name));
                Walk(child);
            }
        }
        Walk(cage);
        return steps;
    }

    static bool InSlot(OutlineNode node) =>
        node.Parent is { Parent.IsCage: true } slot && slotName.IsMatch(slot.Segment);

    void Report(Microsoft.CodeAnalysis.DiagnosticDescriptor descriptor, int line, int column, int length, params object[] args) =>
        problems.Add(new OutlineProblem(descriptor, line, column, length, args));
}
