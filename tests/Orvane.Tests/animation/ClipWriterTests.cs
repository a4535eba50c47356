/*
 * Checks that bad clips are refused before a file exists: ClipTimeline rejects times out of order
 * while it is being built, and ClipWriter rejects names that do not fit their field when it
 * writes.
 */
using Orvane.Content;

namespace Orvane.Tests.animation;

public class ClipWriterTests
{
    /// <summary>
    /// Each case is a function, so the exception is thrown inside the assertion and not while the
    /// cases are listed. In the second, the clip ends at 1, which leaves 0.5 inside it.
    /// </summary>
    public static TheoryData<string, Func<ClipTimeline>> Faults => new()
    {
        { "a key before an earlier key", () => new ClipTimeline("a").Key(1, default).Key(0.5f, default) },
        { "a key inside an ended clip", () => new ClipTimeline("a").Clip(1, default(Pose)).Key(0.5f, default) },
        { "a clip that ends before its keys", () => new ClipTimeline("a").Key(1, default).EndClip(0.5f) },
        { "a clip that ends before it starts", () => new ClipTimeline("a").EndClip(1).EndClip(0.5f) },
        { "a key at no real time", () => new ClipTimeline("a").Key(float.NaN, default) },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void RefusesKeysAndClipsOutOfOrder(string fault, Func<ClipTimeline> build)
    {
        // The fault only names the case in the test list.
        _ = fault;
        Assert.Equal("time", Assert.Throws<ArgumentOutOfRangeException>(() => build()).ParamName);
    }

    [Theory]
    [InlineData("")]
    [InlineData("name with a ß")]
    [InlineData("a\0b")]
    public void RefusesNamesThatTheFileCannotHold(string name) =>
        Assert.Throws<ArgumentException>(() => ClipWriter.Write([new ClipTimeline(name)]));

    /// <summary>
    /// One character more than the 64 that a name may have.
    /// </summary>
    [Fact]
    public void RefusesANameLongerThanItsField() =>
        Assert.Throws<ArgumentException>(() => ClipWriter.Write([new ClipTimeline(new string('n', 65))]));
}
