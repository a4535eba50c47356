using Orvane.Content.Kit;

namespace Orvane.Content;

public static partial class Level5Cage
{
    /// <summary>
    /// Lights the wires that current runs through: with the battery in its socket, from the first terminal along whatever the
    /// tiles standing in their cells join, if that line ends on the second terminal. It reads where the tiles stand and writes
    /// only the visibility of their glowing wires, so that the player sees how much of the circuit is closed.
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

        Circuit(string[] places, Vector3[] cellAt, string[][] wiring, (int Cell, char Side)[] terminals, string battery) =>
            (this.places, this.cellAt, this.wiring, this.terminals, this.battery) = (places, cellAt, wiring, terminals, battery);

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
            {
                var family = Owner.Family().ToList();
                SceneObject Named(string name) => family.First(body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal));
                tiles = [.. places.Select(Named)];
                live = [.. places.Select((_, k) => wiring[k].Select((_, g) => Named($"wire{k + 1}Live{g}").Get<MeshRenderer>()).ToArray())];
                socket = Named(battery);
            }
            var lit = Lit(socket.Active);
            for (int k = 0; k < tiles.Length; k++)
            {
                for (int g = 0; g < live[k].Length; g++)
                {
                    if (live[k][g] is { } renderer)
                        renderer.Enabled = lit.Contains((k, g));
                }
            }
        }

        /// <summary>The wires, as (tile, wire), on a closed line from the first terminal to the second; none without the battery.</summary>
        HashSet<(int Tile, int Wire)> Lit(bool powered)
        {
            if (!powered)
                return [];
            // Which tile stands settled in each cell; one on its way between cells joins nothing.
            var standing = new int[Columns * Rows];
            Array.Fill(standing, -1);
            for (int k = 0; k < tiles!.Length; k++)
            {
                int at = Array.FindIndex(cellAt, spot => Vector3.Distance(spot, tiles[k].LocalPosition) < 0.002f);
                if (at >= 0)
                    standing[at] = k;
            }
            return Carrying(wiring, standing, terminals);
        }

        /// <summary>
        /// The wires, as (tile, wire), that current runs through when each cell (row times four plus column) holds the tile named
        /// in <paramref name="standing"/>, or none for -1: the line from the first terminal, if it ends on the second.
        /// </summary>
        internal static HashSet<(int Tile, int Wire)> Carrying(string[][] wiring, int[] standing, (int Cell, char Side)[] terminals)
        {
            var path = new HashSet<(int, int)>();
            var (here, from) = terminals[0];
            while (true)
            {
                int tile = standing[here];
                int wire = tile < 0 ? -1 : Array.FindIndex(wiring[tile], w => w.Contains(from));
                if (wire < 0 || !path.Add((tile, wire)))
                    return [];
                char to = wiring[tile][wire].Replace(from.ToString(), "", StringComparison.Ordinal)[0];
                if (terminals[1] == (here, to))
                    return path;
                int row = here / Columns + (to == 'S' ? 1 : to == 'N' ? -1 : 0), column = here % Columns + (to == 'E' ? 1 : to == 'W' ? -1 : 0);
                if (row is < 0 or >= Rows || column is < 0 or >= Columns)
                    return [];
                (here, from) = (row * Columns + column, Opposite(to));
            }
        }

        static char Opposite(char side) => side switch { 'N' => 'S', 'S' => 'N', 'E' => 'W', _ => 'E' };
    }

    /// <summary>
    /// Lifts its own object out of its seat as a watched object turns from its rest, by a quarter turn all the way: the battery
    /// that the finished circuit lets go stands proud of its clips, to be taken back. It reads the watched object and writes only
    /// its own.
    /// </summary>
    sealed class StandsProud(string watched, Quaternion watchedRest, Vector3 offset) : Component
    {
        SceneObject? target;
        Vector3 rest;
        bool placed;

        // A copy rises with its own cage's object, from its own seat.
        protected override void OnCopied() => (target, placed) = (null, false);

        protected override void OnLateUpdate()
        {
            if (!placed)
                (rest, placed) = (Owner.LocalPosition, true);
            if (target is null || target.IsDestroyed)
            {
                var root = Owner;
                while (root.Parent is not null)
                    root = root.Parent;
                target = root.Family().FirstOrDefault(body => body.Name == watched);
                if (target is null)
                    return;
            }
            float dot = MathF.Min(1, MathF.Abs(Quaternion.Dot(target.LocalRotation, watchedRest)));
            float degrees = 2 * MathF.Acos(dot) / Maths.DegreesToRadians;
            Owner.LocalPosition = rest + offset * Maths.Clamp01(degrees / 90);
        }
    }
}
