using Orvane.Content;
using Orvane.Core;
using Orvane.Content.Kit;
using N = Orvane.Core.LevelBase11.Names;

namespace Orvane.Tests.levels;

/// <summary>Level 11's alembic as built for play: the lamps that show what the player's hand has done.</summary>
public sealed class Level11CageTests : StandingCage
{
    public Level11CageTests()
        : base(11, Level11Cage.Build)
    {
        Host.Step();
    }

    /// <summary>The cage's object that a name of the level's table stands for, and the lamps hung on it by their suffix.</summary>
    SceneObject Body(string name) =>
        cage.Cage.Family().Where(body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal)).MinBy(body => body.Name.Length)!;

    IEnumerable<SceneObject> Lamps(string name, string suffix) =>
        cage.Cage.Family().Where(body => body.Name.StartsWith(Body(name).Name + suffix, StringComparison.Ordinal));

    /// <summary>Steps the cage through some seconds of the game's clock.</summary>
    void Wait(float seconds)
    {
        for (int k = 0; k < seconds * Clock.StepsPerSecond; k++)
            Host.Step();
    }

    static bool Shows(SceneObject lamp) => lamp.Get<MeshRenderer>() is { Enabled: true };

    /// <summary>Stands a control a share of the way from its rest to where its first clip leaves it, and lets the lamps catch up.</summary>
    void Along(string name, float share)
    {
        var body = Body(name);
        var timeline = cage.Timeline(body);
        var (rest, end) = (timeline.Keys[0].Pose.Position, timeline.Keys.Last(key => key.Time <= timeline.ClipEnds[0] + 1e-4f).Pose.Position);
        body.LocalPosition = Vector3.Lerp(rest, end, share);
        Host.Step();
    }

    // A code button lights its whole cap as soon as it starts in, so that the press reads at once on a slow frame, and keeps it lit
    // while it is in; one out, or all but home again, is dark, so that a wrong code that lets them all out reads as cleared.
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.05f, false)]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, true)]
    [InlineData(1, true)]
    public void ACodeButtonsCapIsLitWhileItIsIn(float share, bool lit)
    {
        foreach (var button in N.buttonList)
        {
            Along(button, share);
            var lamp = Assert.Single(Lamps(button, "Lamp"));
            Assert.Equal(lit, Shows(lamp));
            // The lamp is the cap's face, middle and all, wherever the button stands; not a ring round it.
            var near = WorldVertices(lamp).Min(vertex => Vector3.Distance(vertex, Body(button).Position)) / Millimetre;
            Assert.InRange(near, 0, 12);
        }
    }

    // The triangle's handle rings itself by its travel: its ring shows whole, dimly, the moment it is pulled, and fills one segment
    // after another as it goes down. Untouched, none of it shows.
    [Theory]
    [InlineData(N.buttonTriangle, 0, 0)]
    [InlineData(N.buttonTriangle, 0.25f, 3)]
    [InlineData(N.buttonTriangle, 1, 12)]
    public void AHeldControlsRingShowsAtOnceAndFillsAsItGoesIn(string control, float share, int filled)
    {
        Along(control, share);

        Assert.Equal(filled, Lamps(control, "Ring").Count(Shows));
        Assert.Equal(share > 0 ? 12 : 0, Lamps(control, "Track").Count(Shows));
    }

    /// <summary>The ring every cage lights round a piece lying ready to take, on the seated part's piece.</summary>
    SceneObject Waits(string seated) =>
        cage.Cage.Family().Single(body => body.Name.EndsWith("Waits", StringComparison.Ordinal) && body.Parent?.Parent == Body(seated));

    // Once the star is out of the square's station, the square seated there glows "take me" and the star's station shows its square
    // wanted, with the square station's sign on its map; a square beside the star, or the star still under the petals, puts both out.
    // In hand the square is wanted still, though its own station's ring has gone with it. Once the rod is in the drum, every symbol
    // still seated glows to be taken to the cylinder, until it is on it; the star's socket then no longer asks for the square.
    [Theory]
    [InlineData(N.squarePlaced, false, false, false, false, false)]
    [InlineData(N.squarePlaced, true, false, false, true, true)]
    [InlineData(N.squarePlaced, true, true, false, false, false)]
    [InlineData(N.squarePlaced, true, false, true, true, false)]
    [InlineData(N.squarePlaced2, true, true, false, false, false)]
    [InlineData(N.squarePlaced2, true, true, true, true, false)]
    [InlineData(N.triPlaced, true, true, false, false, false)]
    [InlineData(N.triPlaced, true, true, true, true, false)]
    [InlineData(N.circlePlaced, false, true, true, true, false)]
    public void ASeatedSymbolGlowsWhileItIsWantedElsewhere(string seated, bool starOut, bool beside, bool rodIn, bool takeMe, bool wanted)
    {
        foreach (var symbol in new[] { N.squarePlaced, N.squarePlaced2, N.triPlaced, N.circlePlaced })
            Body(symbol).Active = symbol == seated || (symbol == N.squarePlaced2 && beside);
        Body(N.starPickup).Active = !starOut;
        Body(N.rodPlacein).Active = rodIn;
        foreach (var onCylinder in new[] { N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain })
            Body(onCylinder).Active = false;
        Host.Step();

        Assert.Equal(takeMe, Shows(Waits(seated)));
        var lamp = cage.Cage.Family().Single(body => body.Name.StartsWith(N.placeSquare2 + "Wanted", StringComparison.Ordinal));
        Assert.Equal(wanted, Shows(lamp));
        // The square station's map says where its square goes while the star's socket asks for it.
        Assert.Equal(wanted, Shows(Assert.Single(Lamps(N.empSquarePlacer, "ToStar"))));
        // The glow lies on the star station's square socket and on its map, not elsewhere on the drum.
        var socket = Body(N.placeSquare2).Position;
        Assert.InRange(WorldVertices(lamp).Min(vertex => Vector3.Distance(vertex, socket)) / Millimetre, 0, 25);

        // Once on the cylinder, a symbol is wanted no more.
        Body(N.squarePlacedMain).Active = Body(N.trianglePlacedMain).Active = Body(N.circlePlacedMain).Active = true;
        Host.Step();
        Assert.Equal(takeMe && !rodIn, Shows(Waits(seated)));
    }

    // The star station pictures where its square is to be fetched from, the square lifted out of the square station's socket in its
    // amber ring, only while that is where the square is: seated there once the star is out, with the star's socket still empty and
    // the drum shut. In hand, the picture is out though the socket's ghost still asks; beside the star, or the star still in, both
    // are out. The picture stands on the side of the socket towards the square station, which its arrow comes from.
    [Theory]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(false, true, false, false, false, true)]
    [InlineData(true, false, false, false, false, false)]
    [InlineData(false, true, true, false, false, false)]
    [InlineData(true, true, false, true, false, false)]
    public void TheStarStationPicturesTheSquareToFetchWhileItIsSeatedAtItsOwnStation(bool seated, bool starOut, bool beside,
        bool rodIn, bool fetch, bool ghost)
    {
        Body(N.squarePlaced).Active = seated;
        Body(N.squarePlaced2).Active = beside;
        Body(N.starPickup).Active = !starOut;
        Body(N.rodPlacein).Active = rodIn;
        Host.Step();

        var sign = cage.Cage.Family().Single(body => body.Name == N.placeSquare2 + "Fetch");
        Assert.Equal(fetch, Shows(sign));
        Assert.Equal(ghost, Shows(cage.Cage.Family().Single(body => body.Name == N.placeSquare2 + "Wanted")));
        // Its middle lies beside the socket, nearer the square station's socket than the star's own socket is.
        var vertices = WorldVertices(sign).ToList();
        var middle = vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex) / vertices.Count;
        Vector3 socket = Body(N.placeSquare2).Position, square = Body(N.placeSquare).Position;
        Assert.InRange(Vector3.Distance(middle, socket) / Millimetre, 30, 80);
        Assert.True(Vector3.Distance(middle, square) < Vector3.Distance(socket, square));
    }

    // A wanted piece stands a few millimetres out of its socket with the kit's ring lit round it, steady, lying ready to take; a piece
    // not wanted sits in its socket with its ring dark. The ring hugs the piece's edge, clear of the block's map.
    [Theory]
    [InlineData(N.squarePlaced, N.empSquarePlacer, false, false, false)]
    [InlineData(N.squarePlaced, N.empSquarePlacer, true, false, true)]
    [InlineData(N.squarePlaced2, N.empStarPlacer, true, false, false)]
    [InlineData(N.squarePlaced2, N.empStarPlacer, true, true, true)]
    [InlineData(N.triPlaced, N.empTriPlacer, false, true, true)]
    [InlineData(N.circlePlaced, N.empCylinderPlacer, false, false, false)]
    public void AWantedPieceStandsLiftedInTheRingOfAPieceToTake(string seated, string station, bool starOut, bool rodIn, bool wanted)
    {
        foreach (var symbol in new[] { N.squarePlaced, N.squarePlaced2, N.triPlaced, N.circlePlaced })
            Body(symbol).Active = symbol == seated;
        Body(N.starPickup).Active = !starOut;
        Body(N.rodPlacein).Active = rodIn;
        foreach (var onCylinder in new[] { N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain })
            Body(onCylinder).Active = false;
        var ring = Waits(seated);
        var heights = new List<float>();
        int lit = 0;
        for (float start = Clock.Now; Clock.Now < start + 3;)
        {
            Host.Step();
            heights.Add(ring.Parent!.LocalPosition.Z / Millimetre);
            lit += Shows(ring) ? 1 : 0;
        }
        Assert.Equal(wanted ? heights.Count : 0, lit);
        // Risen within a second, and then it stands: no bobbing that a slow frame reads as a fault.
        var standing = heights.Skip(heights.Count / 2).Distinct().ToList();
        Assert.Equal([wanted ? 4f : 0f], standing.Select(h => MathF.Round(h, 3)).Distinct());

        // Across the socket's face, round the piece's middle.
        var reach = WorldVertices(ring).Select(vertex => Body(seated).ToLocal(vertex)).Select(p => new Vector2(p.X, p.Y).Length() / Millimetre).ToList();
        Assert.InRange(reach.Min(), 12, 26);
        Assert.InRange(reach.Max(), 24, 36);
        var map = WorldVertices(Assert.Single(Lamps(station, "ToDoor")));
        Assert.True(WorldVertices(ring).Min(vertex => map.Min(other => Vector3.Distance(vertex, other))) / Millimetre > 3);
    }

    // A held button's ring fills by the clock while the button is pressed, a twelfth each twelfth of the second it takes to go in,
    // the track dimly whole from the first moment; let go early, all of it is out again within a moment. Held all the way in and
    // staying in, it stays full.
    [Theory]
    [InlineData(N.buttonSquare, 0.15f, 0, 2, 0)]
    [InlineData(N.buttonSquare, 0.5f, 0, 6, 0)]
    [InlineData(N.buttonSquare, 1.2f, 1, 12, 12)]
    [InlineData(N.buttonCircle, 0.1f, 0, 1, 0)]
    [InlineData(N.buttonCircle, 1.2f, 0, 12, 0)]
    public void AHeldButtonsRingFillsWhileItIsHeldAndFallsBackWhenLetGoEarly(string name, float held, float stays, int filled, int after)
    {
        var saved = (Level11.buttonSquare, Level11.buttonCircle);
        var button = new Element();
        if (name == N.buttonSquare)
            Level11.buttonSquare = button;
        else
            Level11.buttonCircle = button;
        try
        {
            Wait(0.5f);
            Assert.Equal((0, 0), (Lamps(name, "Ring").Count(Shows), Lamps(name, "Track").Count(Shows)));
            button.focused = true;
            Host.Step();
            Assert.Equal(12, Lamps(name, "Track").Count(Shows));
            Wait(held);
            Assert.Equal(filled, Lamps(name, "Ring").Count(Shows));
            (button.focused, button.current) = (false, stays);
            Wait(HeldFor.Drain + 0.05f);
            Assert.Equal(after, Lamps(name, "Ring").Count(Shows));
            Assert.Equal(after, Lamps(name, "Track").Count(Shows));
        }
        finally
        {
            (Level11.buttonSquare, Level11.buttonCircle) = saved;
        }
    }

    // A station touched before its turn, while the reward that frees it is still where it lay, lights the sign of the station that
    // comes first on its own map and keeps it lit a few seconds after the touch; a station in its turn shows no lock when touched.
    [Theory]
    [InlineData(N.empSquarePlacer, N.squarePickup, true)]
    [InlineData(N.empStarPlacer, N.starPickup, true)]
    [InlineData(N.empTriPlacer, N.triPickup, true)]
    [InlineData(N.empCylinderPlacer, N.circlePickup, false)]
    public void ALockedStationTouchedShowsWhichComesFirst(string station, string freedBy, bool locked)
    {
        Body(freedBy).Active = locked;
        var lamp = Assert.Single(Lamps(station, "Locked"));
        Host.Step();
        Assert.False(Shows(lamp));

        var (square, star, tri, circle) = (Level11.buttonSquare, Level11.placeStar, Level11.buttonTriangle, Level11.buttonCircle);
        (Level11.buttonSquare, Level11.placeStar, Level11.buttonTriangle, Level11.buttonCircle) =
            (new() { focused = true }, new() { focused = true }, new() { focused = true }, new() { focused = true });
        try
        {
            Host.Step();
            Assert.Equal(locked, Shows(lamp));
            Level11.buttonSquare.focused = Level11.placeStar.focused = Level11.buttonTriangle.focused = Level11.buttonCircle.focused = false;
            Wait(1);
            Assert.Equal(locked, Shows(lamp));
            Wait(3);
            Assert.False(Shows(lamp));
        }
        finally
        {
            (Level11.buttonSquare, Level11.placeStar, Level11.buttonTriangle, Level11.buttonCircle) = (square, star, tri, circle);
        }
        // The lock's mark lies on this station's map, by the sign of the one before.
        var map = Body(station).Position;
        Assert.InRange(WorldVertices(lamp).Min(vertex => Vector3.Distance(vertex, map)) / Millimetre, 0, 200);
    }

    /// <summary>Turns the cylinder to a share of its turn, as the level's clock would, and lets the lamps catch up.</summary>
    void Turned(float share, string name = N.cylinderRotating)
    {
        var body = Body(name);
        var timeline = cage.Timeline(body);
        float time = share * timeline.ClipEnds[0];
        int next = Enumerable.Range(1, timeline.Keys.Count - 1).First(k => timeline.Keys[k].Time >= time);
        var (from, to) = (timeline.Keys[next - 1], timeline.Keys[next]);
        body.LocalRotation = Quaternion.Slerp(from.Pose.Rotation, to.Pose.Rotation, (time - from.Time) / (to.Time - from.Time));
        Host.Step();
    }

    // A socket's own lamp glows exactly while the level takes a drop of its symbol, the window of 0.175 of the turn from each
    // quarter, if the bar holds that symbol; between the windows every lamp is dark, and with an empty bar so is every socket.
    // With nothing in hand the window's frame stays dark: lit means "let go now".
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.0875f, 0)]
    [InlineData(0.165f, 0)]
    [InlineData(0.19f, -1)]
    [InlineData(0.3375f, 1)]
    [InlineData(0.44f, -1)]
    [InlineData(0.51f, 2)]
    [InlineData(0.8375f, 3)]
    [InlineData(0.95f, -1)]
    public void ASocketsLampGlowsWhileItsSymbolWouldBeTaken(float turn, int open)
    {
        foreach (var bar in new[] { new[] { 0, 1, 2, 3 }, [], open >= 0 ? [open] : [] })
        {
            Holding(-1, () =>
            {
                Turned(turn);

                for (int k = 0; k < 4; k++)
                    Assert.Equal(k == open && bar.Contains(k), Shows(SocketLamp(k)));
                // With nothing in hand nothing lights, waits or warms.
                foreach (var suffix in new[] { "Lamp", "Waiting", "Warming" })
                    Assert.False(Shows(Assert.Single(Lamps(N.placeItem, suffix))));
            }, bar);
        }
    }

    SceneObject SocketLamp(int symbol) => cage.Cage.Family().Single(body => body.Name.StartsWith($"cylinderSocketLamp{symbol}", StringComparison.Ordinal));

    // With a symbol in hand the window lights amber only while that symbol's own socket faces it; in the four and a half seconds
    // before that it brightens to a pale blue, and further off it glows its waiting blue, so that the wait reads without the sound.
    [Theory]
    [InlineData(1, 0.3375f, "Lamp")]
    [InlineData(1, 0.15f, "Warming")]
    [InlineData(1, 0.0875f, "Waiting")]
    [InlineData(1, 0.6f, "Waiting")]
    [InlineData(0, 0.05f, "Lamp")]
    [InlineData(0, 0.88f, "Warming")]
    [InlineData(3, 0.5f, "Waiting")]
    [InlineData(3, 0.7f, "Warming")]
    [InlineData(3, 0.9f, "Lamp")]
    public void WithASymbolInHandTheWindowLightsOnlyForItsOwnSocket(int held, float turn, string shown)
    {
        Holding(held, () =>
        {
            Turned(turn);

            foreach (var suffix in new[] { "Lamp", "Waiting", "Warming" })
                Assert.Equal(suffix == shown, Shows(Assert.Single(Lamps(N.placeItem, suffix))));
        });
    }

    // A pointed socket stands in the window the way its piece is drawn in the row below and in the hand: its point away from the
    // viewer in front of the door, which is up on the screen, as the token's is.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ASocketFacesTheWindowTheWayItsPieceIsDrawn(int symbol)
    {
        Turned(Level11.rotatorHotspots[symbol] + Level11.rotatorInputOffset / 2);

        var door = Body(N.placeItem).Position;
        var away = Vector3.Normalize(new Vector3(-door.X, 0, -door.Z));
        foreach (var lamp in new[] { Assert.Single(Lamps(N.placeItem, $"Wants{symbol}")),
            cage.Cage.Family().Single(body => body.Name.StartsWith($"cylinderSocketLamp{symbol}", StringComparison.Ordinal)) })
        {
            var vertices = WorldVertices(lamp).ToList();
            var centre = vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + vertex) / vertices.Count;
            // A shape pointing along a line reaches further out along it than back: its point against a flat side.
            var along = vertices.Select(vertex => Vector3.Dot(vertex - centre, away)).ToList();
            Assert.True(along.Max() + along.Min() > 0, $"{lamp.Name} points towards the viewer");
        }
    }

    /// <summary>
    /// Runs a check with the cylinder's symbol of that index in hand, or none for -1, and those of <paramref name="bar"/> in the
    /// inventory bar, as the level's inventory would hold them.
    /// </summary>
    static void Holding(int held, Action check, int[]? bar = null)
    {
        var items = Level11.inventoryItems;
        Level11.inventoryItems = [new(), new(), new(), new()];
        Level11.selectedItem = held >= 0 ? Level11.inventoryItems[held] : null;
        var slots = bar ?? [];
        for (int k = 0; k < slots.Length; k++)
            LevelBase.inventory[k] = Level11.inventoryItems[slots[k]];
        try
        {
            check();
        }
        finally
        {
            for (int k = 0; k < slots.Length; k++)
                LevelBase.inventory[k] = null;
            (Level11.inventoryItems, Level11.selectedItem) = (items, null);
        }
    }

    // With a symbol in hand, three pairs of lamps over the window light one by one in the last four and a half seconds before that
    // symbol's window opens, all are lit as it opens, and they go out one by one as the socket passes; with nothing in hand they go
    // out the same way through the window of a piece still out that the bar holds, and are dark between windows, once that piece is
    // on the cylinder, and with an empty bar.
    [Theory]
    [InlineData(1, 0.05f, 0)]
    [InlineData(1, 0.12f, 1)]
    [InlineData(1, 0.17f, 2)]
    [InlineData(1, 0.22f, 3)]
    [InlineData(1, 0.26f, 3)]
    [InlineData(1, 0.33f, 2)]
    [InlineData(1, 0.4f, 1)]
    [InlineData(1, 0.5f, 0)]
    [InlineData(0, 0.91f, 2)]
    [InlineData(3, 0.7f, 3)]
    [InlineData(3, 0.9f, 1)]
    [InlineData(-1, 0.22f, 0)]
    [InlineData(-1, 0.26f, 3)]
    [InlineData(-1, 0.4f, 1)]
    [InlineData(-1, 0.45f, 0)]
    [InlineData(-1, 0.05f, 3, true)]
    [InlineData(-1, 0.3375f, 0, true)]
    [InlineData(-1, 0.26f, 0, false, true)]
    public void LampsCountDownToTheWindowAndOutAsItPasses(int held, float turn, int lit, bool starFed = false, bool barEmpty = false)
    {
        Body(N.rodPlacein).Active = true;
        foreach (var placed in new[] { N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain })
            Body(placed).Active = placed == N.starPlacedMain && starFed;
        Holding(held, () =>
        {
            Turned(turn);

            Assert.Equal(lit, Enumerable.Range(0, 3).Count(j => Shows(Assert.Single(Lamps(N.placeItem, $"Countdown{j}")))));
        }, barEmpty ? [] : [0, 1, 2, 3]);
    }

    // A wheel's tile is lit while its button is in, wherever the wheel stands, and only then: the presses taken so far ride round
    // lit, in the code's order, for as long as the next one takes; with no button in, no tile is lit.
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 2 })]
    [InlineData(new[] { 2, 1 })]
    [InlineData(new[] { 4, 3, 2 })]
    public void TheWheelLightsTheTilesOfTheButtonsThatAreIn(int[] pressed)
    {
        foreach (int n in pressed)
            Along(N.buttonList[n - 1], 1);
        var expected = Enumerable.Range(0, 4).Where(k => pressed.Contains(Level11.symbolCorrectSequence[k] + 1)).ToList();
        foreach (float share in new[] { 0.1f, 0.45f, 0.8f })
        {
            Turned(share, N.rotator);
            Assert.Equal(expected, Enumerable.Range(0, 4).Where(k => Shows(Own($"rotatorFace{k}"))).ToList());
        }
    }

    // The key dropped anywhere on the keyhole goes in, from the lock's own view and from the box's, above which the lock stands:
    // the lock's zoom area, which is in play in the box's view, must not take the drop there. Each view's own area is out of play,
    // and so is the turning key, which is hidden until it is in.
    [Theory]
    [InlineData(N.camDoor, N.doorZoom)]
    [InlineData(N.camLock, N.lockZoom)]
    public void TheKeyDroppedOnTheKeyholeMeetsItFirst(string camera, string area)
    {
        var hole = Body(N.KeyLock);
        var eye = Body(camera).Position;
        foreach (var (x, y) in new[] { (0f, 0f), (-16f, 0f), (16f, 0f), (0f, 18f), (0f, -18f) })
        {
            var point = hole.ToWorld(new Vector3(x, y, 4) * Millimetre);
            Assert.Same(hole, FirstHit(eye, point, Body(area), Body(N.keySolved)));
        }
    }

    // The board's lid, opened, folds back into its dish: no leaf stands out of the dish's rim or past the board's side, where
    // leaves would read as spikes from the next station and cast a wedge of shadow on the board.
    [Fact]
    public void TheBoardsOpenedLidStandsWithinItsDish()
    {
        var board = Body(N.empSquareHolder);
        foreach (var leaf in N.sqDoorList)
        {
            Turned(1, leaf);
            foreach (var vertex in WorldVertices(Body(leaf)).Select(board.ToLocal))
            {
                Assert.InRange(vertex.Z / Millimetre, -60, 26);
                Assert.InRange(MathF.Abs(vertex.X) / Millimetre, 0, 150);
            }
        }
    }

    // The cylinder's frame shows the outline of the symbol in hand, and only that one's, as the place to drop it; with the hand
    // empty it shows none.
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheCylindersFrameShowsTheSymbolInHand(int held)
    {
        Holding(held, () =>
        {
            Host.Step();
            var lit = Enumerable.Range(0, 4).Where(i => Shows(Assert.Single(Lamps(N.placeItem, $"Drop{i}")))).ToList();
            Assert.Equal(held < 0 ? [] : [held], lit);
        });
    }

    // Below the window a socket of each piece is ringed amber, steady, while that piece is still out once the rod is in, and glows
    // gold once it rides on the cylinder; before the rod none is lit amber. Arrows point from the row into the window only while the
    // bar holds a piece still out. Each station's map points from its own sign to the door's for as long as its piece is wanted
    // there, and the arrow lies on that station's block.
    [Theory]
    [InlineData(false, new bool[] { false, false, false, false }, 0)]
    [InlineData(true, new bool[] { false, false, false, false }, -1)]
    [InlineData(true, new bool[] { false, false, false, false }, 2)]
    [InlineData(true, new bool[] { true, false, true, false }, 1)]
    [InlineData(true, new bool[] { true, false, true, false }, 0)]
    [InlineData(true, new bool[] { true, true, true, true }, -1)]
    public void TheWindowsRowShowsWhichPiecesAreStillOut(bool rodIn, bool[] fed, int carried)
    {
        string[] onCylinder = [N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain];
        string[] stations = [N.empSquarePlacer, N.empStarPlacer, N.empTriPlacer, N.empCylinderPlacer];
        Body(N.rodPlacein).Active = rodIn;
        for (int i = 0; i < 4; i++)
            Body(onCylinder[i]).Active = fed[i];
        var wants = Enumerable.Range(0, 4).Select(i => Assert.Single(Lamps(N.placeItem, $"Wants{i}"))).ToArray();
        Holding(-1, () =>
        {
            // The row's rings stand steady: lit on every frame, or on none.
            var litFrames = new int[4];
            int frames = 0;
            for (float start = Clock.Now; Clock.Now < start + 2; frames++)
            {
                Host.Step();
                for (int i = 0; i < 4; i++)
                    litFrames[i] += Shows(wants[i]) ? 1 : 0;
            }

            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(rodIn && !fed[i] ? frames : 0, litFrames[i]);
                Assert.Equal(fed[i], Shows(Assert.Single(Lamps(N.placeItem, $"Fed{i}"))));
                var arrow = Assert.Single(Lamps(stations[i], "ToDoor"));
                Assert.Equal(rodIn && !fed[i], Shows(arrow));
                var map = Body(stations[i]).Position;
                Assert.InRange(WorldVertices(arrow).Max(vertex => Vector3.Distance(vertex, map)) / Millimetre, 0, 160);
            }
            Assert.Equal(rodIn && carried >= 0 && !fed[carried], Shows(Assert.Single(Lamps(N.placeItem, "Into"))));
        }, carried >= 0 ? [carried] : []);
    }

    // While a piece still out is carried, the row's socket of that piece fills amber while its socket stands in the window, the time
    // its drop is taken, and a ghost of that piece stands steady in the window under an arrow; with an empty bar, or that piece
    // already on the cylinder, or before the rod is in, nothing in the window invites a drop.
    [Theory]
    [InlineData(true, false, 0.3375f, 1, 1)]
    [InlineData(true, false, 0.26f, 1, 1)]
    [InlineData(true, false, 0.3375f, -1, -1)]
    [InlineData(true, false, 0.3375f, 2, -1)]
    [InlineData(true, false, 0.44f, 1, -1)]
    [InlineData(true, false, 0.05f, 0, 0)]
    [InlineData(true, true, 0.3375f, 1, -1)]
    [InlineData(false, false, 0.3375f, 1, -1)]
    public void TheWindowAnswersThePieceCarried(bool rodIn, bool starFed, float turn, int carried, int now)
    {
        Body(N.rodPlacein).Active = rodIn;
        foreach (var placed in new[] { N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain })
            Body(placed).Active = placed == N.starPlacedMain && starFed;
        Holding(-1, () =>
        {
            Turned(turn);

            int[] expected = now < 0 ? [] : [now];
            Assert.Equal(expected, Enumerable.Range(0, 4).Where(i => Shows(Assert.Single(Lamps(N.placeItem, $"Now{i}")))));
            Assert.Equal(expected, Enumerable.Range(0, 4).Where(i => ShownSteadily(SocketGhost(i))));
            Assert.Equal(expected, Enumerable.Range(0, 4).Where(i => ShownSteadily(Assert.Single(Lamps(N.placeItem, $"Arrow{i}")))));
        }, carried >= 0 ? [carried] : []);
    }

    /// <summary>Whether a lamp shows on every frame of a few seconds, the cylinder held still; it fails one that blinks.</summary>
    bool ShownSteadily(SceneObject lamp)
    {
        var roller = Body(N.cylinderRotating);
        var turn = roller.LocalRotation;
        int lit = 0, frames = 0;
        for (float start = Clock.Now; Clock.Now < start + 3; frames++)
        {
            roller.LocalRotation = turn;
            Host.Step();
            lit += Shows(lamp) ? 1 : 0;
        }
        Assert.True(lit == 0 || lit == frames, $"{lamp.Name} blinks");
        return lit > 0;
    }

    // A piece let go over the window while its socket is away stays in the bar, and for the time of the refusal's sign its ghost and
    // socket light wherever they stand on the drum, with a trail of lamps from there round to the window; a drop taken, a drop
    // elsewhere, or the sign's end shows none of it.
    [Theory]
    [InlineData(1, 0.05f, true, true)]
    [InlineData(3, 0.5f, true, true)]
    [InlineData(1, 0.05f, false, false)]
    public void APieceRefusedAtTheWindowShowsWhereItsSocketIsComingFrom(int symbol, float turn, bool overWindow, bool shown)
    {
        Body(N.rodPlacein).Active = true;
        foreach (var placed in new[] { N.squarePlacedMain, N.starPlacedMain, N.trianglePlacedMain, N.circlePlacedMain })
            Body(placed).Active = false;
        var window = Level11.placeItem;
        Level11.placeItem = new() { usable = true, hit = overWindow };
        var trail = cage.Cage.Family().Where(body => body.Name.StartsWith("cylinderTrail", StringComparison.Ordinal)).ToList();
        try
        {
            Holding(symbol, () =>
            {
                Turned(turn);
                Assert.DoesNotContain(trail, Shows);
                Assert.False(Shows(SocketGhost(symbol)));
                // Let go: the hand is empty, the piece back in its slot.
                Level11.selectedItem = null;
                Turned(turn);

                Assert.Equal(shown, Shows(SocketGhost(symbol)));
                Assert.Equal(shown, Shows(SocketLamp(symbol)));
                var lit = trail.Where(Shows).ToList();
                if (!shown)
                {
                    Assert.Empty(lit);
                    return;
                }
                // The lit lamps run unbroken from the window's edge back to where the socket stands now.
                float behind = 360 * (((Level11.rotatorHotspots[symbol] + Level11.rotatorInputOffset / 2 - turn) % 1 + 1) % 1);
                Assert.InRange(lit.Count, (int)(behind / 12) - 3, (int)(behind / 12) + 1);
                Assert.True(lit.Select(body => body.Name).SequenceEqual(trail.Take(lit.Count).Select(body => body.Name)), "the trail has gaps");
                var socket = WorldVertices(SocketGhost(symbol)).Aggregate(Vector3.Zero, (sum, v) => sum + v) / WorldVertices(SocketGhost(symbol)).Count();
                var last = WorldVertices(lit[^1]).Aggregate(Vector3.Zero, (sum, v) => sum + v) / WorldVertices(lit[^1]).Count();
                Assert.InRange(Vector3.Distance(socket, last) / Millimetre, 0, 14);
                Wait(Game.refusedMarkTime + 0.5f);
                Turned(turn);
                Assert.DoesNotContain(trail, Shows);
                Assert.False(Shows(SocketGhost(symbol)));
            }, [symbol]);
        }
        finally
        {
            Level11.placeItem = window;
        }
    }

    // A station's done lamp lights once it has given up its reward and stays lit whatever is later taken out of its socket.
    [Theory]
    [InlineData(N.empSquarePlacer, N.starPickup)]
    [InlineData(N.empStarPlacer, N.triPickup)]
    [InlineData(N.empTriPlacer, N.circlePickup)]
    [InlineData(N.empCylinderPlacer, N.rodPickup)]
    public void AStationsDoneLampStaysLitOnceItsRewardIsOut(string station, string reward)
    {
        var lamp = Assert.Single(Lamps(station, "Done"));
        Host.Step();
        Assert.False(Shows(lamp));
        Body(reward).Active = false;
        foreach (var symbol in new[] { N.squarePlaced, N.squarePlaced2, N.starPlaced, N.triPlaced, N.circlePlaced })
            Body(symbol).Active = false;
        Wait(1);
        Assert.True(Shows(lamp));
        Assert.InRange(Vector3.Distance(WorldVertices(lamp).First(), Body(station).Position) / Millimetre, 0, 160);
    }

    // The window takes a piece let go a little off its rim: its touch area stands a finger's width past the frame on every side of
    // the opening, and stands out of the window towards the viewer, so that the finger meets it before the frame or the shroud.
    [Fact]
    public void TheWindowsTouchAreaReachesPastItsFrame()
    {
        var window = Body(N.placeItem);
        Matrix4x4.Invert(window.LocalToWorld, out var toWindow);
        var frame = WorldVertices(Assert.Single(Lamps(N.placeItem, "Lamp"))).Select(vertex => Vector3.Transform(vertex, toWindow)).ToList();
        var area = window.Require<BoxCollider>().LocalBounds;

        Assert.InRange((area.Max.X - frame.Max(p => p.X)) / Millimetre, 8, 20);
        Assert.InRange((frame.Min(p => p.X) - area.Min.X) / Millimetre, 8, 20);
        Assert.InRange((area.Max.Y - frame.Max(p => p.Y)) / Millimetre, 8, 20);
        Assert.InRange((frame.Min(p => p.Y) - area.Min.Y) / Millimetre, 8, 20);
        Assert.True(area.Max.Z > frame.Max(p => p.Z) + 10 * Millimetre);
    }

    SceneObject SocketGhost(int symbol) => cage.Cage.Family().Single(body => body.Name.StartsWith($"cylinderSocketGhost{symbol}", StringComparison.Ordinal));

    // At the middle of its window the ghost riding in a piece's socket lies within the opening, under the frame's face, and the arrow
    // comes from above the frame's top and points down into it: a place, not a way to swipe.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AGhostsArrowPointsDownIntoItsSocket(int symbol)
    {
        Turned(Level11.rotatorHotspots[symbol] + Level11.rotatorInputOffset / 2);
        var window = Body(N.placeItem);
        Matrix4x4.Invert(window.LocalToWorld, out var toWindow);
        List<Vector3> InWindow(SceneObject lamp) => [.. WorldVertices(lamp).Select(vertex => Vector3.Transform(vertex, toWindow) / Millimetre)];
        var shape = InWindow(SocketGhost(symbol));
        var arrow = InWindow(Assert.Single(Lamps(N.placeItem, $"Arrow{symbol}")));

        Assert.InRange(shape.Max(p => p.Z), -6, 0);
        Assert.InRange(shape.Min(p => p.Y), -20, -6);
        Assert.InRange(shape.Max(p => p.Y), 6, 20);
        Assert.InRange(shape.Max(p => MathF.Abs(p.X)), 8, 20);
        Assert.True(arrow.Min(p => p.Z) > 0, "the arrow hides behind the frame");
        Assert.InRange(arrow.Max(p => p.Y), 30, 45);
        Assert.InRange(arrow.Max(p => MathF.Abs(p.X)), 3, 7);
        float tip = arrow.Min(p => p.Y);
        Assert.InRange(tip - shape.Max(p => p.Y), 0, 5);
        // Its head is widest at the top and comes to its tip at the bottom: it points down into the socket.
        Assert.InRange(MathF.Abs(arrow.MinBy(p => p.Y).X), 0, 1);
        Assert.All(arrow.Where(p => MathF.Abs(p.X) > 4), p => Assert.True(p.Y > tip + 5, "the arrow's head does not point down"));
    }

    // While the rod is carried, in hand or in a slot, the square socket it fits glows amber on the casing; before it is taken, and
    // once it has left the inventory for the socket, it is dark.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRodsSocketGlowsWhileTheRodIsCarried(bool carried)
    {
        var rod = Level11.itemRod;
        Level11.itemRod = new();
        if (carried)
            LevelBase.inventory[0] = Level11.itemRod;
        try
        {
            Host.Step();
            Assert.Equal(carried, Shows(cage.Cage.Family().Single(body => body.Name == "placeItemFrontLit")));
        }
        finally
        {
            LevelBase.inventory[0] = null;
            Level11.itemRod = rod;
        }
    }

    // The casing touched while its socket is empty stands red for a few seconds, and then goes dark; once the rod is in, a touch
    // shows nothing.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCasingTouchedWithoutTheRodStandsRed(bool rodIn, bool refused)
    {
        Body(N.rodPlacein).Active = rodIn;
        var lamp = Assert.Single(Lamps(N.placeItemFront, "Shut"));
        Host.Step();
        Assert.False(Shows(lamp));

        var front = Level11.placeItemFront;
        Level11.placeItemFront = new() { focused = true };
        try
        {
            Host.Step();
            Assert.Equal(refused, Shows(lamp));
            Level11.placeItemFront.focused = false;
            Wait(1);
            Assert.Equal(refused, Shows(lamp));
            Wait(3);
            Assert.False(Shows(lamp));
        }
        finally
        {
            Level11.placeItemFront = front;
        }
    }
}
