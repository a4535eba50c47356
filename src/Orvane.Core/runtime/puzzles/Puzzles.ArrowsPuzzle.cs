/*
 * Runs a path puzzle in which only lit cells may be pressed. A tap, seen on Up, either starts
 * pushing a lit button or resets the grid to its start cell; when the push ends, seen on
 * Animation, the cells along that button's direction light up in turn. The puzzle is solved once
 * the end cell's button has gone fully in. The flags in activeButtons decide what a tap does,
 * while the arrows' animations only show them.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>Buttons in a grid, each lighting the arrows along its direction; a path of pressed buttons reaches the end.</summary>
    public sealed class ArrowsPuzzle
    {
        public Element[,] arrows, buttons;
        /// <summary>
        /// Addressed [y, x] like the other grids, but a positive y points up, towards lower rows.
        /// </summary>
        public (int x, int y)[,] directions;
        public int startX, startY, endX, endY;
        public (int x, int y) dimensions;
        public bool solved, enabled;
        public bool[,] activeButtons;

        public ArrowsPuzzle(Element[,] arrows, Element[,] buttons, (int x, int y)[,] directions, int startX, int startY, int endX, int endY)
        {
            (this.arrows, this.buttons, this.directions) = (arrows, buttons, directions);
            (this.startX, this.startY, this.endX, this.endY) = (startX, startY, endX, endY);
            // Measured from the buttons alone; arrows and directions must have the same size, as
            // one [y, x] indexes them all.
            dimensions = sidesOf(buttons);
            foreach (var arrow in arrows)
                arrow.animateMaterialTo = 1;
            activeButtons = new bool[buttons.GetLength(0), buttons.GetLength(1)];
        }

        /// <summary>
        /// Calling it again drops the path so far, but leaves solved as it is.
        /// </summary>
        public void enable()
        {
            enabled = true;
            reset();
        }

        public bool isSolved() => solved;

        public void process()
        {
            if (!enabled || solved)
                return;

            if (currentEventType == InteractionEvent.Up)
            {
                for (int y = 0; y < buttons.GetLength(0); y++)
                {
                    for (int x = 0; x < buttons.GetLength(1); x++)
                    {
                        if (!buttons[y, x].focused)
                            continue;
                        if (activeButtons[y, x])
                        {
                            // Clearing comes first because it releases every button; done after
                            // the push, it would send this one back too. It also unlights the
                            // pressed cell, so a second tap on it resets the grid.
                            clear();
                            pushArrowsPuzzleButton(x, y, pushed: true);
                        }
                        else
                        {
                            reset();
                        }
                    }
                }
            }
            else if (currentEventType == InteractionEvent.Animation)
            {
                for (int y = 0; y < buttons.GetLength(0); y++)
                {
                    for (int x = 0; x < buttons.GetLength(1); x++)
                    {
                        // Released buttons end an animation as well, and isAtEnd keeps those from
                        // lighting anything.
                        if (animationEnded != buttons[y, x] || !isAtEnd(buttons[y, x]))
                            continue;
                        setAllAsActive(x, y);
                        if (x == endX && y == endY)
                            solved = true;
                    }
                }
            }
        }

        public void pushArrowsPuzzleButton(int x, int y, bool pushed) => playToward(buttons[y, x], pushed ? 1 : 0);

        public void highlightArrowsPuzzleButton(int x, int y, bool on) => playToward(arrows[y, x], on ? 1 : 0);

        public void clear()
        {
            for (int y = 0; y < buttons.GetLength(0); y++)
            {
                for (int x = 0; x < buttons.GetLength(1); x++)
                {
                    activeButtons[y, x] = false;
                    pushArrowsPuzzleButton(x, y, pushed: false);
                    highlightArrowsPuzzleButton(x, y, on: false);
                }
            }
        }

        public void reset()
        {
            clear();
            activeButtons[startY, startX] = true;
            highlightArrowsPuzzleButton(startX, startY, on: true);
        }

        public bool isInDimensions((int x, int y) position) =>
            position.x >= 0 && position.x < dimensions.x && position.y >= 0 && position.y < dimensions.y;

        /// <summary>Lights and opens the cells the button's arrow points along, to the grid's edge. The grid's y runs downwards.</summary>
        void setAllAsActive(int x, int y)
        {
            var (dx, dy) = directions[y, x];
            // Without this return a zero direction would never leave the grid and the loop below
            // would not end.
            if (dx == 0 && dy == 0)
                return;
            // Starts one cell on, so the button's own cell stays unlit. From (1, 2) with direction
            // (0, 1) it lights (1, 1) and (1, 0), then stops at y = -1.
            for (int cx = x + dx, cy = y - dy; isInDimensions((cx, cy)); cx += dx, cy -= dy)
            {
                activeButtons[cy, cx] = true;
                highlightArrowsPuzzleButton(cx, cy, on: true);
            }
        }

        static void playToward(Element element, int hotspot)
        {
            // Clearing calls this for every cell, so those already at the wanted value start no
            // animation.
            if (MathF.Abs(element.current - hotspot) <= 0.001f)
                return;
            playTo(element, 5, hotspot);
        }
    }
}
