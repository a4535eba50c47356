namespace Orvane.Generators;

/// <summary>One object of the cage hierarchy as an outline names it; the same node however often the outline reopens it.</summary>
sealed class OutlineNode
{
    readonly List<OutlineNode> children = [];

    public OutlineNode(string segment, OutlineNode? parent, int line, int column)
    {
        Segment = segment;
        Parent = parent;
        Line = line;
        Column = column;
        parent?.children.Add(this);
    }

    /// <summary>The object's name, tags included.</summary>
    public string Segment { get; }

    /// <summary>None for the cage object itself.</summary>
    public OutlineNode? Parent { get; }

    /// <summary>The 0-based line where the outline first names it.</summary>
    public int Line { get; }

    public int Column { get; }

    /// <summary>The line that registers it, or -1 while it is only a path step.</summary>
    public int RegisteredLine { get; set; } = -1;

    public int RegisteredColumn { get; set; }

    public IReadOnlyList<OutlineNode> Children => children;

    public bool IsCage => Parent is null;

    public string Path => Parent is null || Parent.IsCage ? Segment : Parent.Path + "/" + Segment;

    /// <summary>The name up to its first tag: what the table calls it.</summary>
    public string FieldName => Segment.Substring(0, TagStart(Segment));

    public OutlineNode? Child(string segment) => children.FirstOrDefault(child => child.Segment == segment);

    public static int TagStart(string segment)
    {
        int tag = segment.IndexOfAny(['#', '|']);
        return tag < 0 ? segment.Length : tag;
    }
}
