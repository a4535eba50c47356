/*
 * Checks that clips baked to a folder are reused, replaced and read back correctly. Bank.Bake
 * writes one packed file per recipe, and Bank.Clip later looks for that file in the static
 * Bank.Folder. Each test gets its own temporary folder, deleted in Dispose.
 */
using Orvane.Content.Sound;

namespace Orvane.Tests.sound;

public sealed class BakeTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("orvane-sounds").FullName;
    static readonly Recipe[] Some = [MechanismClips.DialTick[2], InterfaceClips.ButtonClick];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ABakeRendersOnlyWhatIsMissingAndClearsWhatIsStale()
    {
        // The clip's name is right but the rest of the file name is not, so the bake must remove
        // it.
        File.WriteAllBytes(Path.Combine(folder, "buttonClick.0000000000000000" + PackedSound.Extension), [1, 2, 3]);

        Assert.Equal(2, Bank.Bake(folder, Some));
        Assert.Equal(0, Bank.Bake(folder, Some));
        Assert.Equal(Some.Select(Bank.FileName).Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(Some[0].Make(), PackedSound.Read(File.ReadAllBytes(Path.Combine(folder, Bank.FileName(Some[0]))), 2 * Take.Samples(Some[0].Seconds)));
    }

    /// <summary>The clip is read from its baked file when one is there for the same code, and made afresh when the file is unfit.</summary>
    [Fact]
    public void AClipIsReadFromItsBakedFileWhenItFits()
    {
        var recipe = Some[1];
        string path = Path.Combine(folder, Bank.FileName(recipe));
        // No recipe yields a constant 77, so these samples prove that the file was read. The
        // length is doubled for left and right.
        var marked = Enumerable.Repeat((short)77, 2 * Take.Samples(recipe.Seconds)).ToArray();
        string? before = Bank.Folder;
        try
        {
            Bank.Folder = folder;
            File.WriteAllBytes(path, PackedSound.Write(marked));
            Assert.Equal(marked, Bank.Clip(recipe).MakeSamples());

            // Ten samples are too few for the recipe's length, so the clip is rendered instead.
            File.WriteAllBytes(path, PackedSound.Write(marked[..10]));
            Assert.Equal(recipe.Make(), Bank.Clip(recipe).MakeSamples());
        }
        finally
        {
            Bank.Folder = before;
        }
    }
}
