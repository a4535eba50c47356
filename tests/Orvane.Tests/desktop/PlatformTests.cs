/*
 * Checks what the desktop takes from its surroundings: the language, the data folder and the
 * addresses it may open. Locale and Folders are given a lookup function, so the tests supply
 * variables without changing the process's environment.
 */
using Orvane.Desktop;

namespace Orvane.Tests.desktop;

public sealed class PlatformTests
{
    /// <summary>
    /// LC_ALL goes before LC_MESSAGES and that before LANG. An empty value counts as not set, but
    /// "C" is set: it ends the search with no language, even with French in LANG.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, "fr_FR", "de")]
    [InlineData("", "es_ES@euro", "fr_FR", "es")]
    [InlineData(null, null, "fr_FR.UTF-8", "fr")]
    [InlineData("C", null, "fr_FR", null)]
    [InlineData("POSIX", null, null, null)]
    [InlineData(null, null, null, null)]
    public void TheLanguageComesFromTheFirstLocaleVariableThatIsSet(string? all, string? messages, string? lang, string? language)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(language, Locale.FromEnvironment(name => environment[name]));
    }

    /// <summary>
    /// A relative XDG_DATA_HOME is passed over like a missing one, and the folder under the user's
    /// home is used.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/Orvane")]
    [InlineData("relative/ignored", "~/.local/share/Orvane")]
    [InlineData(null, "~/.local/share/Orvane")]
    public void OnLinuxTheSaveLivesUnderTheDataHome(string? dataHome, string folder)
    {
        // Other systems have folders of their own.
        if (!OperatingSystem.IsLinux())
            return;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        Assert.Equal(folder.Replace("~", home), Folders.Data(name => name == "XDG_DATA_HOME" ? dataHome : null));
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    public void OnlyWebAddressesAreOpened(string address, bool opened) => Assert.Equal(opened, Web.IsWebAddress(new Uri(address)));
}
