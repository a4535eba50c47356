/*
 * Turns the .elements files given to a compilation into C# sources while it builds. Initialize
 * sets up three inputs: the collected outlines, the member names of Orvane.Core.LevelBase, and
 * whether Orvane.Core.LevelTables already exists. Write gets them together, goes through the files
 * in path order, lets ElementOutline parse each text and TableWriter produce each source, and adds
 * the registry last. A file with a bad name or a repeated level is reported and skipped.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Orvane.Generators;

/// <summary>
/// Makes each level's element table (<c>LevelBase</c> + number) from its outline file <c>LevelN.elements</c>, and one registry
/// <c>LevelTables</c> that hands the outlines' paths to whatever builds the cages.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ElementTableGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Nine digits at most keep int.Parse from overflowing, and no leading zero means one spelling
    /// per level: Level0 and Level12 match, Level01 does not.
    /// </summary>
    static readonly Regex fileName = new(@"^Level(0|[1-9][0-9]{0,8})\.elements$");

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Case is ignored here but not in fileName, so level3.ELEMENTS reaches Write and is
        // reported instead of being passed over in silence.
        var outlines = context.AdditionalTextsProvider
            .Where(file => file.Path.EndsWith(".elements", StringComparison.OrdinalIgnoreCase))
            .Select((file, cancel) => (file.Path, Text: file.GetText(cancel)?.ToString() ?? ""))
            .Collect();
        // A table's field must not hide a member of the framework that the scripts call by the same name.
        var framework = context.CompilationProvider.Select((compilation, _) =>
            compilation.GetTypeByMetadataName("Orvane.Core.LevelBase") is { } type
                ? string.Join("\n", type.MemberNames.Where(name => !name.StartsWith(".", StringComparison.Ordinal)).OrderBy(name => name,
                    StringComparer.Ordinal))
                : "");
        // An assembly that adds tables of its own over the game's, as the tests do, leaves the game's registry the only one.
        var registered = context.CompilationProvider.Select((compilation, _) =>
            compilation.GetTypeByMetadataName("Orvane.Core.LevelTables") is not null);
        context.RegisterSourceOutput(outlines.Combine(framework).Combine(registered),
            (output, input) => Write(output, input.Left.Left, input.Left.Right, writeRegistry: !input.Right));
    }

    static void Write(SourceProductionContext context, ImmutableArray<(string Path, string Text)> files, string framework, bool writeRegistry)
    {
        // The names travel as one string, which compares by value between runs, where an array
        // would compare by reference. Splitting an empty string would give one empty name, hence
        // the test.
        string[] taken = framework.Length == 0 ? [] : framework.Split('\n');
        // Sorted by number for the registry, because path order puts Level10 before Level2.
        var levels = new SortedDictionary<int, string>();
        foreach (var (path, text) in files.OrderBy(file => file.Path, StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            var match = fileName.Match(name);
            if (!match.Success)
            {
                context.ReportDiagnostic(Diagnostic.Create(OutlineDiagnostics.BadFileName, Start(path), name));
                continue;
            }
            int level = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            if (levels.TryGetValue(level, out string? earlier))
            {
                context.ReportDiagnostic(Diagnostic.Create(OutlineDiagnostics.RepeatedLevel, Start(path), level, earlier));
                continue;
            }
            // Entered before parsing, so an outline with problems still holds its level and its
            // place in the registry.
            levels[level] = path;

            var outline = ElementOutline.Parse(text, taken);
            var source = SourceText.From(text);
            foreach (var problem in outline.Problems)
                context.ReportDiagnostic(Diagnostic.Create(problem.Descriptor, Place(path, source, problem), problem.Args));
            // The table is added even after problems. Its hint name must be unique within the
            // generator, which the check for repeated levels ensures.
            context.AddSource($"LevelBase{level}.g.cs", TableWriter.Table(level, name, outline));
        }
        if (writeRegistry)
            context.AddSource("LevelTables.g.cs", TableWriter.Registry(levels.Keys));
    }

    static Location Start(string path) => Location.Create(path, default, default);

    static Location Place(string path, SourceText source, OutlineProblem problem)
    {
        // A problem may name a line past the end; it is then placed on the last line. Even an
        // empty text has one line.
        int line = Math.Min(problem.Line, source.Lines.Count - 1);
        int start = source.Lines[line].Start + problem.Column;
        var from = new LinePosition(line, problem.Column);
        var to = new LinePosition(line, problem.Column + problem.Length);
        return Location.Create(path, new TextSpan(start, problem.Length), new LinePositionSpan(from, to));
    }
}
