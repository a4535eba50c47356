using Orvane.Content;
using Orvane.Core;
using Orvane.Tests.persistence;
using Orvane.Workshop;
using static Orvane.Tests.frontend.MenuPointer;

namespace Orvane.Tests.frontend;

/// <summary>Every text of the front end's screens and dialogs, shown or not, in each language the game speaks.</summary>
public sealed class ScreenWordsTests : IDisposable
{
    /// <summary>Below this share of its set size a text reads as squeezed in beside its neighbours.</summary>
    const float LeastShare = 0.75f;

    readonly SaveFolder folder = new();

    public void Dispose()
    {
        Services.reset();
        folder.Dispose();
    }

    public static TheoryData<string> Spoken => ["de", "fr", "es"];

    [Theory]
    [MemberData(nameof(Spoken))]
    public void EveryTextIsTranslatedWholeAndFitsAtItsSize(string language)
    {
        var english = Texts("en");
        var texts = Texts(language);
        // A word that the language shares with English, such as the French "Options", is written in its file too.
        var written = Localization.loadLanguage(Localization.deviceLanguage())!.Values.SelectMany(value => value.Split('\n')).ToHashSet();
        Assert.Equal(english.Keys.Order(), texts.Keys.Order());
        var faults = new List<string>();
        foreach (var (path, (words, share)) in texts)
        {
            if (words.Contains('%', StringComparison.Ordinal))
                faults.Add($"{path} shows a key: \"{words}\"");
            if (share < LeastShare)
                faults.Add($"{path} shrinks to {share:P0} of its size: \"{words}\"");
            if (words == english[path].Words && words.Any(char.IsLetter) && words != "Orvane" && !words.Split('\n').All(written.Contains))
                faults.Add($"{path} is still English: \"{words}\"");
        }
        foreach (var (path, (words, share)) in english)
        {
            if (share < LeastShare)
                faults.Add($"{path} in English shrinks to {share:P0} of its size: \"{words}\"");
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// The words and fitted share of every text in the menu, of every letter on the album's plate and of the achievements over the
    /// menu, by path, after a start in the language.
    /// </summary>
    Dictionary<string, (string Words, float Share)> Texts(string language)
    {
        Boot(folder.Folder, MenuScenes, language);
        StepUntil(() => Ready("Start/Button0"), "the title");
        var texts = new Dictionary<string, (string, float)>();
        void collect()
        {
            foreach (var text in Everything().Select(part => part.Get<Text>()).OfType<Text>())
            {
                // The developers' shortcuts are in developers' builds only, and speak the developers' language.
                if (text.Value.Length > 0 && !Text.Icons.ContainsKey(text.Value) && !text.Owner.ToString().Contains("/DeveloperTools/", StringComparison.Ordinal))
                    texts[text.Owner.ToString()] = (text.Value, text.FittedSize / text.Size);
            }
        }
        collect();
        // The album's plate shows one letter at a time, each of them in its turn.
        var plate = Everything().Single(part => part.ToString().EndsWith("/Notes/Album/TextPlate/Text", StringComparison.Ordinal)).Require<Text>();
        for (int note = 0; note < LetterDrawings.All.Length; note++)
        {
            plate.Value = NotesScreen.noteLabel(note);
            texts[$"{plate.Owner} {note + 1}"] = (plate.Value, plate.FittedSize / plate.Size);
        }
        Services.loginGooglePlay();
        Services.showAchievementsUI();
        StepUntil(() => Part("Achievements") is not null, "the achievements");
        LevelSession.Step(default);
        collect();
        return texts;
    }

    /// <summary>Every object of every loaded scene, shown or not.</summary>
    static IEnumerable<SceneObject> Everything() => Scenes.All.SelectMany(scene => scene.Roots).SelectMany(root => root.Family());
}
