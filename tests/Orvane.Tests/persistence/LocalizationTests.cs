/*
 * Checks how text with %key% marks is translated, how the device's language code picks a language
 * file, and what shows when a file is damaged, missing or asked for twice. The dictionaries and
 * the current language are static in Localization, so each test sets them first: directly through
 * Speak, or by booting a LoggedGame, providing files and calling Fresh before init. A lookup tries
 * the current language, then English, and gives %% when both miss.
 */
using Orvane.Content;
using Orvane.Core;

namespace Orvane.Tests.persistence;

public class LocalizationTests
{
    static void Speak(Dictionary<string, string> current, Dictionary<string, string> english) =>
        (Localization.dictionary, Localization.backupDictionary) = (current, english);

    /// <summary>
    /// The current language outlives a test, and init does not load a language again that is
    /// already current. Without this reset a test could see the dictionaries of the one before it.
    /// </summary>
    static void Fresh() => Localization.currentLanguage = "";

    /// <summary>
    /// A plain key gives the first line of its value; after $ it gives the second and third, so
    /// "heading" becomes "Big Hall" and "No. 2" joined, and a one-line value becomes nothing. A !
    /// inside the key goes back to the first line. After # the values looked up lose their !, up to
    /// the end of the text. A % that is never closed drops what follows it.
    /// </summary>
    public static TheoryData<string, string> Markup => new()
    {
        { "%start%!", "Begin!" },
        { "%!name%", "Line one" },
        { "%na!me%", "Line one" },
        { "#%a% and %b%", "Hi and Yo" },
        { "%a%#%b% %a%", "Hi!Yo Hi" },
        { "%nothing% here", "%% here" },
        { "%onlyEnglish%", "From English" },
        { "100$ %heading%", "100 Big HallNo. 2" },
        { "%head$ing%", "Big HallNo. 2" },
        { "$%!heading%", "Title!" },
        { "$%start%", "" },
        { "$%name%", "Line two" },
        { "%start%%start%", "BeginBegin" },
        { "Go! 50% off", "Go! 50" },
        { "Already translated, #1 at 100$", "Already translated, 1 at 100" },
    };

    [Theory]
    [MemberData(nameof(Markup))]
    public void TranslatesKeysBetweenPercentSigns(string text, string translated)
    {
        Speak(
            new() { ["start"] = "Begin", ["name"] = "Line one\nLine two", ["a"] = "Hi!", ["b"] = "Yo!!", ["heading"] = "Title!\nBig!+Hall\nNo. 2\nmore" },
            new() { ["start"] = "Anfang", ["onlyEnglish"] = "From English" });

        Assert.Equal(translated, Localization.translate(text));
        // No expected text holds # or $, so this asks that a second translation change nothing,
        // not even the %% of a missing key.
        Assert.Equal(Localization.translate(translated), translated.Replace("#", "").Replace("$", ""));
    }

    /// <summary>
    /// Case and anything after - or _ do not matter, so "DE-at" is German; an unknown or empty code
    /// gives English.
    /// </summary>
    public static TheoryData<string, string> Devices => new()
    {
        { "en", "English" },
        { "de", "German" },
        { "DE-at", "German" },
        { "fr_CA", "French" },
        { "es", "Spanish" },
        { "it", "English" },
        { "", "English" },
    };

    [Theory]
    [MemberData(nameof(Devices))]
    public void SpeaksTheDeviceLanguageOrElseEnglish(string code, string language)
    {
        _ = new LoggedGame(code);
        Languages.Install();
        Fresh();

        Localization.init();

        Assert.Equal(language, Localization.currentLanguage);
        Assert.Equal(Localization.loadLanguage(language)!["play"], Localization.lookupInDictionary("play"));
        Assert.Equal(language == "English", ReferenceEquals(Localization.dictionary, Localization.backupDictionary));
    }

    public static TheoryData<string, string, string, string> Damaged => new()
    {
        // German file, the logged line, what "play" and "back" then show
        { "play: \"Spielen\"\nback: \"Zurück", "Unfinished entry at line 2 in file German.yaml", "Spielen", "Back" },
        { "play: \"Spielen\nback: \"Zurück\"", "New line not expected at line 1 in file German.yaml", "Play", "Back" },
        { "play\u0000: \"Spielen\"\nback: \"Zurück\"", "", "Play", "Zurück" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedLanguageFallsBackToEnglishKeyByKey(string german, string logged, string play, string back)
    {
        var game = new LoggedGame("de");
        Languages.Install();
        // Null for every other name leaves English to the files installed above.
        Assets.Provide("Languages/", name => name == "German" ? german : null);
        Fresh();

        Localization.init();

        Assert.Equal(logged == "" ? [] : [logged], game.Lines);
        Assert.Equal([play, back], [Localization.lookupInDictionary("play"), Localization.lookupInDictionary("back")]);
    }

    [Fact]
    public void WithNoFilesAtAllEveryKeyShowsTheMissingMark()
    {
        _ = new LoggedGame("fr");
        Fresh();

        Localization.init();

        Assert.Equal("%%", Localization.lookupInDictionary("play"));
    }

    [Fact]
    public void TheSameLanguageIsLoadedOnlyOnce()
    {
        _ = new LoggedGame("de");
        // The count goes into the text itself, so a second read would show as "Spielen 2".
        int reads = 0;
        Assets.Provide("Languages/", name => name == "German" ? $"play: \"Spielen {++reads}\"" : null);
        Fresh();

        Localization.init();
        Localization.init();

        Assert.Equal("Spielen 1", Localization.lookupInDictionary("play"));
    }

    [Fact]
    public void TranslatesEveryTextOfTheLoadedScenesHiddenOnesToo()
    {
        _ = new LoggedGame("es");
        Languages.Install();
        Fresh();
        Scenes.Define("menu", scene =>
        {
            var root = scene.Add("root");
            root.Add(new Text { Value = "%play%" });
            new SceneObject("hidden", new SceneObject("group", root)) { Active = false }.Add(new Text { Value = "#%back%!" });
        });
        Scenes.Load("menu");
        Host.Step();

        Localization.init();
        Localization.translateCurrentScene();

        var texts = Scenes.All.Single().Roots.Single().AllInFamily<Text>().Select(text => text.Value);
        var spanish = Localization.loadLanguage("Spanish")!;
        // The # takes ! out of looked-up values only, so the one typed after %back% stays.
        Assert.Equal([spanish["play"], spanish["back"] + "!"], texts);
    }
}
