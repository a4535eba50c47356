using static Orvane.Content.Kit.Garden;

namespace Orvane.Content;

public static partial class Level5Cage
{
    /// <summary>
    /// Lights the circuit once it is finished: with the battery in its socket, when the line from the first terminal along whatever
    /// the tiles standing in their cells join ends on the second terminal having taken in every wire of every tile. A shorter line
    /// between the terminals, which some wrong orders make, stays dark: lit, it read as a finished circuit whose reward did not
    /// come, for the box lets its battery go only once every tile stands in its place. It reads where the tiles stand and writes
    /// only the visibility of their glowing wires.
    /// </summary>
    internal sealed class Circuit : Component
    {
        const int Columns = 4, Rows = 2;

        readonly string[] places;
        readonly string[][] wiring;
        readonly (int Cell, char Side)[] terminals;
        readonly string battery;
        readonly Vector3[] cellAt;
        SceneObject[]? tiles;
        MeshRenderer?[][]? live;
        SceneObject? socket;
        readonly int[] standing = new int[Columns * Rows];
        readonly HashSet<(int Tile, int Wire)> path = new(Columns * Rows + 1);

        /// <summary>How many wires all the tiles carry: a finished circuit runs through each of them.</summary>
        readonly int wires;

        Circuit(string[] places, Vector3[] cellAt, string[][] wiring, (int Cell, char Side)[] terminals, string battery) =>
            (this.places, this.cellAt, this.wiring, this.terminals, this.battery, wires) = (places, cellAt, wiring, terminals, battery, wiring.Sum(tile => tile.Length));

        /// <summary>
        /// Watches the tiles named by <paramref name="places"/>, each starting on the cell of the same entry in
        /// <paramref name="cells"/> (row times four plus column) and carrying the wires of its entry in <paramref name="wiring"/>.
        /// </summary>
        public static void Wire(CageBuilder cage, string[] places, int[] cells, string[][] wiring, (int Cell, char Side)[] terminals, string battery)
        {
            var cellAt = new Vector3[Columns * Rows];
            for (int k = 0; k < places.Length; k++)
                cellAt[cells[k]] = cage[places[k]].LocalPosition;
            cage[places[0]].Parent!.Add(new Circuit(places, cellAt, wiring, terminals, battery));
        }

        // A copy watches its own cage's tiles.
        protected override void OnCopied() => (tiles, live, socket) = (null, null, null);

        protected override void OnLateUpdate()
        {
            if (tiles is null || live is null || socket is null || socket.IsDestroyed)
                (tiles, live, socket) = Find();
            // The buffers are kept: a step of the game allocates nothing.
            Array.Fill(standing, -1);
            for (int k = 0; k < tiles.Length; k++)
            {
                for (int at = 0; at < cellAt.Length; at++)
                {
                    // A tile on its way between cells joins nothing.
                    if (Vector3.Distance(cellAt[at], tiles[k].LocalPosition) < 0.002f)
                        standing[at] = k;
                }
            }
            // A battery whose clips have fallen open stands off its contacts: its job done, the circuit goes dark.
            bool seated = socket.Active && socket.Get<StandsProud>() is not { Risen: true };
            bool closed = seated && Carrying(wiring, standing, terminals, path) && path.Count == wires;
            for (int k = 0; k < tiles.Length; k++)
            {
                for (int g = 0; g < live[k].Length; g++)
                {
                    if (live[k][g] is { } renderer && renderer.Enabled != (closed && path.Contains((k, g))))
                        renderer.Enabled = !renderer.Enabled;
                }
            }
        }

        /// <summary>The tiles, their glowing wires and the battery in the socket, found by name in this cage.</summary>
        (SceneObject[] Tiles, MeshRenderer?[][] Live, SceneObject Socket) Find()
        {
            var family = Owner.Family().ToList();
            SceneObject Named(string name) => family.First(body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal));
            return ([.. places.Select(Named)], [.. places.Select((_, k) => wiring[k].Select((_, g) => Named($"wire{k + 1}Live{g}").Get<MeshRenderer>()).ToArray())],
                Named(battery));
        }

        /// <summary>
        /// Whether current runs when each cell (row times four plus column) holds the tile named in <paramref name="standing"/>, or
        /// none for -1: the line from the first terminal ends on the second. <paramref name="path"/> is left holding the wires it
        /// runs through, as (tile, wire).
        /// </summary>
        internal static bool Carrying(string[][] wiring, int[] standing, (int Cell, char Side)[] terminals, HashSet<(int Tile, int Wire)> path)
        {
            path.Clear();
            var (here, from) = terminals[0];
            while (true)
            {
                int tile = standing[here], wire = -1;
                for (int g = 0; tile >= 0 && g < wiring[tile].Length && wire < 0; g++)
                {
                    if (wiring[tile][g].Contains(from, StringComparison.Ordinal))
                        wire = g;
                }
                if (wire < 0 || !path.Add((tile, wire)))
                    return false;
                string ends = wiring[tile][wire];
                char to = ends[0] == from ? ends[1] : ends[0];
                if (terminals[1] == (here, to))
                    return true;
                int row = here / Columns + (to == 'S' ? 1 : to == 'N' ? -1 : 0), column = here % Columns + (to == 'E' ? 1 : to == 'W' ? -1 : 0);
                if (row is < 0 or >= Rows || column is < 0 or >= Columns)
                    return false;
                (here, from) = (row * Columns + column, Opposite(to));
            }
        }

        static char Opposite(char side) => side switch { 'N' => 'S', 'S' => 'N', 'E' => 'W', _ => 'E' };
    }

    /// <summary>
    /// Lifts its own object out of its seat as a watched object turns from its rest, by a quarter turn all the way: the battery
    /// that the finished circuit lets go stands proud of its clips, lit from behind by its glowing child, to be taken back. It
    /// reads the watched object and writes only its own and its glow's.
    /// </summary>
    sealed class StandsProud(string watched, Quaternion watchedRest, Vector3 offset, string glow) : Component
    {
        SceneObject? target;
        MeshRenderer? lamp;
        Vector3 rest;
        bool placed;

        /// <summary>Whether the watched object has begun to let it go, and so lifted it off its contacts.</summary>
        public bool Risen => Share() > 0.01f;

        // A copy rises with its own cage's object, from its own seat.
        protected override void OnCopied() => (target, lamp, placed) = (null, null, false);

        protected override void OnLateUpdate()
        {
            if (!placed)
                (rest, placed) = (Owner.LocalPosition, true);
            var at = rest + offset * Share();
            // Written only when it changes, so that a battery at rest does not count as moving.
            if (at != Owner.LocalPosition)
                Owner.LocalPosition = at;
            lamp ??= Owner.Children.FirstOrDefault(child => child.Name == glow)?.Get<MeshRenderer>();
            if (lamp is not null && lamp.Enabled != Risen)
                lamp.Enabled = Risen;
        }

        /// <summary>How far the watched object has turned from its rest, as a share of a quarter turn.</summary>
        float Share()
        {
            if (target is null || target.IsDestroyed)
            {
                var root = Owner;
                while (root.Parent is not null)
                    root = root.Parent;
                target = root.Family().FirstOrDefault(body => body.Name == watched);
                if (target is null)
                    return 0;
            }
            float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(target.LocalRotation, watchedRest)));
            return Maths.Clamp01(2 * MathF.Acos(dot) / Maths.DegreesToRadians / 90);
        }
    }
}
