/*
 * Checks the parser of the language files on small made-up texts, on the shipped files and through
 * the validation that compares a language with English. Each test makes a LoggedGame before it
 * calls Localization, then compares both the result and the lines or errors logged.
 */
using System.Text.RegularExpressions;
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.persistence;

public class LocalizationParserTests
{
    public static TheoryData<string, string?, string?> Files => new()
    {
        // text, entries as key=value in key order (null when refused), the line logged
        { "title: \"say \\\"hi\\\"\\nthere\"", "title=say \"hi\"\nthere", null },
        { "a: \"x\"\nb: \"y\nz\"", null, "New line not expected at line 2 in file test.yaml" },
        { "a:\nb: \"x\"", "ab=x", null },
        { "a: \"x\" \"y\"", "=y|a=x", null },
        { "\r\n  my key\t: \"v\"\r\n\r\n\n", "mykey=v", null },
        { "a: \"1\"\na: \"2\"", "a=2", null },
        { "a: \"1\" and the rest of the line\nb:x\"2\"", "a=1|b=2", null },
        { "a\nb: \"x\"", null, "New line not expected at line 1 in file test.yaml" },
        { "a: \"x\\\ny\"\nb: \"\\\\ \\t\"", "a=x\ny|b=\\ t", null },
        { "a: \"x\\\ny\"\nc\n", null, "New line not expected at line 3 in file test.yaml" },
        { "a: \"x\"\nb: \"cut sho", "a=x", "Unfinished entry at line 2 in file test.yaml" },
        { "a: \"x\"\nb", "a=x", "Unfinished entry at line 2 in file test.yaml" },
        { "é: \"\U0001F426\"", "é=\U0001F426", null },
        { "", "", null },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ParsesEntriesAndRefusesStrayLineBreaks(string text, string? entries, string? logged)
    {
        var game = new LoggedGame();
        var parsed = Localization.parseYaml(text, "test");

        // Sorted, because a dictionary promises no order. Null means a refused file and differs
        // from the empty string of a file without entries.
        Assert.Equal(entries, parsed is null ? null : string.Join('|', parsed.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}")));
        Assert.Equal(logged is null ? [] : [logged], game.Lines);
    }

    public static TheoryData<string> Shipped => [.. Languages.All];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void ReadsTheShippedFilesExactlyAsWritten(string language)
    {
        var game = new LoggedGame();
        Languages.Install();
        // A second, simpler reading to compare with: one entry a line, with only the escaped line
        // break undone.
        var raw = Regex.Matches(Languages.Read(language)!, "^(\\w+): \"(.*)\"$", RegexOptions.Multiline)
            .ToDictionary(m => m.Groups[1].Value, m => m.Groups[2].Value.Replace("\\n", "\n"));

        var parsed = Localization.loadLanguage(language);

        Assert.Equal(raw, parsed);
        Assert.Equal(Localization.loadLanguage("English")!.Keys.Order(), parsed!.Keys.Order());
        Localization.validateLanguage(language);
        Assert.Empty(game.Lines);
    }

    [Fact]
    public void ValidationNamesTheMissingKeysAndTheDollarKeysThatAreThere()
    {
        var game = new LoggedGame();
        Assets.Provide("Languages/", name => name switch
        {
            "English" => "a: \"1\"\nb: \"2\"\nc$: \"3\"",
            "Test" => "a: \"1\"\nc$: \"3\"",
            _ => null,
        });

        Localization.validateLanguage("Test");

        // b is reported because English has it and Test does not, c$ because Test has it at all;
        // a, found in both, is not named.
        Assert.Equal(["Test.yaml doesn't contains keys: b c$ "], game.Errors);
    }
}
