using static Orvane.Core.LevelBase3;

namespace Orvane.Workshop.Solutions;

/// <summary>
/// Level 3, as a player solves it: the sliding panel and the centre key, the door's rotator, the missing tile, the picture sorted
/// by swaps, the star key, the levers read off the gauge, the cupboard, the two triangles, the key.
/// </summary>
sealed class Level3Solution : Solution
{
    protected override void Script()
    {
        Zoom(drawersZoom);
        Slide(doorSlide1, to: 1);
        Take(centerDoorKey);

        Zoom(centerZoom);
        Use(itemCenterDoorKey, on: mainDoorRotator);
        Turn(mainDoorRotator, to: 0.8f, by: mainDoorItemRotator);
        Take(puzzlePieceMissing);

        Zoom(puzzleZoom);
        Use(itemPuzzlePiece, on: puzzlePieceParent1);
        SortPicture();
        Take(starKey);

        Orbit(90);
        Zoom(starZoom);
        Use(itemStarKey, on: starKeyPlacer);
        Turn(starKeyPlacer, to: 1, by: starKeyPlaced);
        Study(starZoom);
        for (int i = 0; i < 4; i++)
            Slide(leverList[i], to: Orvane.Core.Level3.leverSolution[i] / 3f, by: leverUseList[i]);
        Take(trianglePiece2);

        Zoom(cupboardZoom);
        Slide(cupboardDoor1, to: 1);
        Aside(() =>
        {
            Press(gem1);
            Dismiss();
        });
        Zoom(cupboardZoom);
        Slide(cupboardDoor2, to: 0.4f);
        Take(trianglePiece1);
        Aside(() =>
        {
            Orbit(160);
            Press(note);
            Dismiss();
        });

        Zoom(puzzleZoom);
        Use(itemTriangle1, on: topTriangle);
        Use(itemTriangle2, on: bottomTriangle);
        Take(keyPickup);

        Aside(() =>
        {
            Orbit(-60);
            Press(gem3);
            Orbit(200);
            Press(gem2);
        });

        Zoom(keyZoom);
        Use(itemKey, on: LockCollider);
        Turn(keySolved, to: 1);
    }

    // Swaps each place's piece into it in turn, as someone who sees the picture does.
    void SortPicture()
    {
        var swap = Orvane.Core.Level3.swapPuzzle;
        for (int place = 0; place < 9; place++)
        {
            var wanted = swap.solution[place];
            if (swap.pieces[place] == wanted)
                continue;
            Press(swap.pieces[place]);
            Press(wanted);
            Wait(1.5f);
        }
    }
}
