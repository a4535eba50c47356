using Orvane.Content;
using Orvane.Content.Kit;
using Orvane.Core;
using Orvane.Tests.hints;
using Orvane.Workshop;
using Orvane.Workshop.Check;
using Orvane.Workshop.Solutions;

namespace Orvane.Tests.workshop;

/// <summary>The content check passes every level that has a scene, and names each kind of fault in a level 1 broken on purpose.</summary>
public sealed class ContentCheckTests
{
    [Fact]
    public void FindsNothingWrongInAnyLevelWithAScene()
    {
        var checkedLevels = new List<string>();
        foreach (var level in Levels.Names)
        {
            try
            {
                // A level with a solution is looked over in the play that bakes its hints.
                Assert.Empty(Solution.ByLevel.ContainsKey(level) ? BakedHints.Of(level).Findings : ContentCheck.Run(level));
                checkedLevels.Add(level);
            }
            catch (LevelUnavailable)
            {
                // Its scene has not landed yet.
            }
        }
        Assert.Contains("level01", checkedLevels);
    }

    /// <summary>
    /// Level 1's close views slid aside, so that a part they are for stands where the inventory bar does: the right-hand slider of
    /// the locker seen from further left, and the gem at the triangle box's end seen as that view once stood, tucked against the
    /// bar's edge, where the gem's wide tap area is mostly clear of the bar but the stone the finger aims at is not. As the views
    /// stand, nothing is named.
    /// </summary>
    [Theory]
    [InlineData("camLocker", "lockerZoom", -0.16f, "rightLock#area")]
    [InlineData("camLocker", "lockerZoom", null, null)]
    [InlineData("camTriangle", "triangleZoom", 0.1f, "gem1Zoom3#area")]
    [InlineData("camTriangle", "triangleZoom", null, null)]
    public void NamesAPartOfACloseViewUnderTheInventoryBar(string camera, string area, float? aside, string? covered)
    {
        var defined = LevelSession.DefineScenes;
        LevelSession.DefineScenes = () =>
        {
            GameContent.Define();
            Content.LevelScene.Define(1, cage =>
            {
                Level1Cage.Build(cage);
                if (aside is { } share)
                    Zoom.Aside(cage, camera, cage[area].Position, share);
            });
        };
        try
        {
            using var session = LevelSession.Start("level01");
            var seen = new CheckedLevel("level01", session.Index);
            Game.switchZoomCamera(LevelBase.registered.ToArray().Single(element => element.localName == camera));
            for (int i = 0; i < 150; i++)
            {
                LevelSession.Step(default);
                seen.Watch();
            }

            var found = ContentCheck.Judge(seen).Where(finding => finding.Problem.StartsWith("lies under the inventory bar", StringComparison.Ordinal))
                .Select(finding => finding.Element.Split('/')[^1]).ToList();
            Assert.Equal(covered is null ? [] : [covered], found);
        }
        finally
        {
            LevelSession.DefineScenes = defined;
        }
    }

    [Fact]
    public void NamesEachFault()
    {
        var defined = LevelSession.DefineScenes;
        LevelSession.DefineScenes = () =>
        {
            GameContent.Define();
            Content.LevelScene.Define(1, cage =>
            {
                Level1Cage.Build(cage);
                // Moved after its clip was keyed, a zoom camera put in the middle of the letter's box, and a lamp on the drawer
                // drawn after its wood, where the level's light cannot reach it.
                cage["slot1"].LocalPosition += new Vector3(0.01f, 0, 0);
                cage["camHint"].Position = cage["note#collisionBox"].Position;
                cage.Part("TopDrawer").Own(Finishes.Ivory with { EmissionColor = new Colour(1, 0.6f, 0.2f) }, mesh => mesh.Ball(Vector3.Zero, 5));
            });
        };
        try
        {
            using var session = LevelSession.Start("level01");
            var seen = new CheckedLevel("level01", session.Index);
            var drawer = LevelBase.registered.ToArray().Single(element => element.localName == "TopDrawer");
            LevelBase.playAnimation(drawer, animationClip: 2);
            drawer.animateMaterialTo = 1;
            Game.instance!.inventoryItems![0].Name = "itemNowhere";
            LevelSession.Step(default);
            seen.Watch();

            var found = ContentCheck.Judge(seen).Select(finding => (finding.Element, finding.Problem.Split(':')[0])).ToList();
            (string, string)[] expected =
            [
                ("rootObject/CageBaseEmpty/CageRotationBase/Cylinder.030/Cube.002/TopDrawer", "is played on clip 2, but its timeline has only 1 clip"),
                ("slot1", "its timeline's first key is off the authored pose"),
                ("itemNowhere", "has no icon"),
                ("rootObject/CageBaseEmpty/CageRotationBase/cageFloor/camHint", "stands inside the collider of note#collisionBox"),
                ("rootObject/CageBaseEmpty/CageRotationBase/Cylinder.030/Cube.002/TopDrawer", "is lit by its level, but its glow is not on its first material"),
            ];
            foreach (var finding in expected)
                Assert.Contains(finding, found);
            // The letter lies in the base, so the camera is inside more than its box; but nothing unbroken is named.
            Assert.All(found, finding => Assert.Contains(finding.Element, expected.Select(e => e.Item1)));
        }
        finally
        {
            LevelSession.DefineScenes = defined;
        }
    }
}
