namespace Orvane.Workshop.Check;

/// <summary>One fault in a level's content: where it is and what is wrong, as a line a developer can act on.</summary>
public sealed record Finding(string Level, string Element, string Problem)
{
    public override string ToString() => $"{Level} {Element}: {Problem}";
}

/// <summary>One kind of fault the content check looks for.</summary>
public interface IRule
{
    IEnumerable<Finding> Find(CheckedLevel level);
}
