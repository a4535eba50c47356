/*
 * A button press changes moverX and moverY at once, and Update events then bring the mover element
 * to that cell. A step that really changes the cell also switches the cell left behind, whereas a
 * step into a wall is undone. When the mover's position matches its cell, the open cells are
 * checked, and success starts the ripple and stops further processing.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>A mover on a grid, driven by four buttons, that switches every cell it leaves; walls cannot be entered.</summary>
    public sealed class squareGridMover
    {
        public Element mover;
        /// <summary>
        /// The grids are indexed row first, as [y, x], and must cover the same cells, since one
        /// pair of coordinates is used on places, elements and walls alike.
        /// </summary>
        public Element[,] places, elements;
        public bool[,] walls;
        public Element buttonUp, buttonDown, buttonLeft, buttonRight;
        public Element[] buttons;
        public int moverX, moverY;
        public float moveSpeed, buttonSpeedMulti;
        public int width, height;
        public bool solved, enabled;

        public squareGridMover(Element mover, Element[,] places, Element[,] elements, bool[,] walls, Element buttonUp, Element buttonDown,
            Element buttonLeft, Element buttonRight, int startX, int startY, float moveSpeed, float buttonSpeedMulti)
        {
            (this.mover, this.places, this.elements, this.walls) = (mover, places, elements, walls);
            (this.buttonUp, this.buttonDown, this.buttonLeft, this.buttonRight) = (buttonUp, buttonDown, buttonLeft, buttonRight);
            buttons = [buttonUp, buttonDown, buttonLeft, buttonRight];
            (moverX, moverY) = (startX, startY);
            this.moveSpeed = arScaled(moveSpeed);
            this.buttonSpeedMulti = buttonSpeedMulti;
            (width, height) = sidesOf(places);
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void process()
        {
            if (!enabled || solved)
                return;

            // The target is read before the buttons are handled, so a press in this call starts to
            // move the mover on a later Update.
            var target = places[moverY, moverX];
            if (currentEventType == InteractionEvent.Update)
                moveTowards(mover, target, moveSpeed);

            var (fromX, fromY) = (moverX, moverY);
            // A new press is accepted only when all four buttons are back at their start, so a
            // button still travelling holds up the others too.
            if (buttons.All(button => isAtStart(button)))
            {
                foreach (var (button, dx, dy) in new[] { (buttonUp, 0, -1), (buttonDown, 0, 1), (buttonLeft, -1, 0), (buttonRight, 1, 0) })
                {
                    if (!pressed(button))
                        continue;
                    playTo(button, buttonSpeedMulti);
                    (moverX, moverY) = (Math.Clamp(moverX + dx, 0, width - 1), Math.Clamp(moverY + dy, 0, height - 1));
                }
            }

            // Clamping at the edge leaves the coordinates unchanged: going left from x = 0 still
            // plays the button, but no cell is switched.
            if ((moverX, moverY) != (fromX, fromY))
            {
                if (walls[moverY, moverX])
                    (moverX, moverY) = (fromX, fromY);
                else
                    switchCell(elements[fromY, fromX]);
            }

            foreach (var button in buttons)
            {
                // Sending the button back to hotspot 0 is what lets the test for all buttons at
                // their start pass again.
                if (hasEnded(button) && isAtEnd(button))
                    playTo(button, buttonSpeedMulti, 0);
            }

            // Arrival is required first, so the puzzle is not solved while the mover is still on
            // its way to the last cell. Since solved ends later calls early, the ripple starts
            // only once.
            if (mover.gameObject.Position == places[moverY, moverX].gameObject.Position)
            {
                solved = allOpenCellsOn();
                if (solved)
                    ripple();
            }
        }

        static void switchCell(Element cell)
        {
            // A cell that is not at its start, even one partway through its animation, is sent
            // back to 0, so crossing a cell a second time undoes the first crossing.
            if (isAtStart(cell))
                playTo(cell, 1, delay: 0.15f);
            else
                playTo(cell, 1, 0, delay: 0.15f);
        }

        bool allOpenCellsOn()
        {
            for (int y = 0; y < elements.GetLength(0); y++)
            {
                for (int x = 0; x < elements.GetLength(1); x++)
                {
                    // Walls are skipped before their element is read, and the mover's own cell is
                    // exempt because it is switched only on leaving. A cell still animating below
                    // 1 counts as off.
                    if (!walls[y, x] && (x, y) != (moverX, moverY) && elements[y, x].current < 1)
                        return false;
                }
            }
            return true;
        }

        /// <summary>The walls come up outwards from the mover, a cell a fifth of a second.</summary>
        void ripple()
        {
            for (int y = 0; y < walls.GetLength(0); y++)
            {
                for (int x = 0; x < walls.GetLength(1); x++)
                {
                    // The delay is the straight-line distance divided by 5: a wall 3 columns and 4
                    // rows away is 5 cells off and starts after 1 second.
                    if (walls[y, x])
                        playTo(places[y, x], 1, delay: MathF.Sqrt((x - moverX) * (x - moverX) + (y - moverY) * (y - moverY)) / 5);
                }
            }
        }
    }
}
