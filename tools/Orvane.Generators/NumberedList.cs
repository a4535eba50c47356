using static Orvane.Generators.OutlineDiagnostics;

namespace Orvane.Generators;

/// <summary>
/// The elements whose fields are one prefix followed by a decimal number, in ascending numeric order with gaps closed up, held in
/// the field named after the prefix and "List".
/// </summary>
public sealed class NumberedList(string field, IReadOnlyList<string> members)
{
    public string Field { get; } = field;
    public IReadOnlyList<string> Members { get; } = members;

    internal static List<NumberedList> Gather(IReadOnlyList<Registration> registrations, List<OutlineProblem> problems)
    {
        var fields = new HashSet<string>(registrations.Select(registration => registration.Field));
        var groups = new List<(string Prefix, List<(string Number, Registration Member)> Members)>();
        foreach (var registration in registrations)
        {
            string field = registration.Field;
            int digits = field.Length;
            while (digits > 0 && field[digits - 1] is >= '0' and <= '9')
                digits--;
            if (digits == 0 || digits == field.Length)
                continue;

            string prefix = field.Substring(0, digits);
            int group = groups.FindIndex(g => g.Prefix == prefix);
            if (group < 0)
            {
                groups.Add((prefix, []));
                group = groups.Count - 1;
            }
            groups[group].Members.Add((field.Substring(digits), registration));
        }

        var lists = new List<NumberedList>();
        foreach (var (prefix, members) in groups)
        {
            string name = prefix + "List";
            if (fields.Contains(name))
            {
                var clash = registrations.First(registration => registration.Field == name);
                problems.Add(new OutlineProblem(RepeatedField, clash.Line, 0, 0, name, $"the list of {members[0].Member.Field}"));
                continue;
            }
            // OrderBy is stable, so equal numbers such as 1 and 01 keep their registration order.
            var ordered = members.OrderBy(member => member.Number, NumberOrder.Instance).Select(member => member.Member.Field);
            lists.Add(new NumberedList(name, ordered.ToList()));
        }
        return lists;
    }

    // Compares digit strings of any length by value.
    sealed class NumberOrder : IComparer<string>
    {
        public static readonly NumberOrder Instance = new();

        public int Compare(string? x, string? y)
        {
            string a = x!.TrimStart('0'), b = y!.TrimStart('0');
            return a.Length != b.Length ? a.Length.CompareTo(b.Length) : string.CompareOrdinal(a, b);
        }
    }
}
