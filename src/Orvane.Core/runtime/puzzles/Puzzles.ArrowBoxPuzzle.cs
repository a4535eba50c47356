/*
 * Shows a scrolling, wrap-around grid of arrows through one window. The four move methods only
 * change the current cell; process, called for every event, acts on Update and steers each arrow
 * to its spot around the window. The two meet in move, which waits for the current arrow to reach
 * the window before taking another step.
 */
using static Orvane.Core.LevelBase;

namespace Orvane.Core;

public static partial class Puzzles
{
    /// <summary>A window over a grid of arrows: the current cell's arrow sits in the window, its neighbours a spacing away.</summary>
    public sealed class ArrowBoxPuzzle
    {
        public int currentX, currentY;
        public bool solved, enabled;
        public Element window;
        public Element[,] arrows;
        /// <summary>
        /// One velocity per arrow, kept between frames because Damp reads and updates it.
        /// </summary>
        public Vector3[,] arrowVelocities;
        public float arrowSpacing, smoothTime;
        public int width, height;

        public ArrowBoxPuzzle(Element window, Element[,] arrows, float arrowSpacing, int startX, int startY, float smoothTime)
        {
            (this.window, this.arrows, this.smoothTime) = (window, arrows, smoothTime);
            this.arrowSpacing = arScaled(arrowSpacing);
            (currentX, currentY) = (startX, startY);
            (width, height) = sidesOf(arrows);
            arrowVelocities = new Vector3[arrows.GetLength(0), arrows.GetLength(1)];
        }

        public void enable() => enabled = true;

        public bool isSolved() => solved;

        public void moveRight() => move(1, 0);

        public void moveLeft() => move(-1, 0);

        public void moveUp() => move(0, -1);

        public void moveDown() => move(0, 1);

        public void process()
        {
            if (!enabled || solved || currentEventType != InteractionEvent.Update)
                return;

            var view = window.gameObject;
            for (int y = 0; y < arrows.GetLength(0); y++)
            {
                for (int x = 0; x < arrows.GetLength(1); x++)
                {
                    // The clamp stacks farther cells on the neighbours' spots. With height 4 and
                    // current 0, cell 3 gives Repeat(2 + 3, 4) - 2 = -1, so the last cell sits
                    // just before the first.
                    int across = Math.Clamp(ringOffset(x, currentX), -1, 1), down = Math.Clamp(ringOffset(y, currentY), -1, 1);
                    var goal = view.Position - arrowSpacing * across * view.Up - arrowSpacing * down * view.Forward;
                    var arrow = arrows[y, x].gameObject;
                    // One step shifts an arrow by one spacing, which glides. An arrow that wraps
                    // from one side to the other has two to cross and jumps, or it would sweep
                    // through the window.
                    arrow.Position = Vector3.Distance(arrow.Position, goal) > 1.1f * arrowSpacing
                        ? goal
                        : Vectors.Damp(arrow.Position, goal, ref arrowVelocities[y, x], smoothTime);
                }
            }
        }

        // Both axes wrap over the grid's height, as the puzzle has always done: its grids are square.
        int ringOffset(int cell, int current) => Maths.RoundToInt(Maths.Repeat(height / 2f + cell - current, height)) - height / 2;

        void move(int dx, int dy)
        {
            var arrow = arrows[currentY, currentX].gameObject;
            if (Vector3.Distance(arrow.Position, window.gameObject.Position) > 0.002f)
                return;
            // Adding the side first keeps a step back from 0 positive: (0 - 1 + 4) % 4 = 3.
            currentX = (currentX + dx + width) % width;
            currentY = (currentY + dy + height) % height;
        }
    }
}
