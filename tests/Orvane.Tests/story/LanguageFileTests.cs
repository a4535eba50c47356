using System.Text.RegularExpressions;
using Orvane.Content;

namespace Orvane.Tests.story;

public class LanguageFileTests
{
    public static TheoryData<string> Shipped => [.. Languages.All];

    [Theory]
    [MemberData(nameof(Shipped))]
    public void ALanguageHasEveryEnglishKeyOnce(string language)
    {
        var keys = Keys(language);
        Assert.Equal(Keys("English").Distinct().Order(), keys.Order());
        Assert.All(Enumerable.Range(1, LetterDrawings.All.Length), letter => Assert.Contains($"smallNote{letter}", keys));
    }

    /// <summary>Stricter than the game's reader: no text is empty or holds a markup sign, which translating it again would eat.</summary>
    static List<string> Keys(string language) =>
    [
        .. Languages.Read(language)!.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(line =>
        {
            var entry = Regex.Match(line, "^(\\w+): \"[^\"%#$]+\"$");
            Assert.True(entry.Success, line);
            return entry.Groups[1].Value;
        }),
    ];
}
