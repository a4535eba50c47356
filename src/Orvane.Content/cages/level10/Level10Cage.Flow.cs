namespace Orvane.Content;

public static partial class Level10Cage
{
    /// <summary>Seconds the flow takes from one stage of its way to the next: the inlet, each ring of tiles, the outlet.</summary>
    const float FlowStep = 0.18f;

    /// <summary>Seconds the pipe box waits once right before it turns over: as long as the flow takes to run through to the outlet.</summary>
    const float FlowSeconds = 8 * FlowStep + 0.2f;

    /// <summary>The glowing fluid inside the copper: it shows where the flow has run.</summary>
    static readonly Material Fluid = Finishes.Plain(0x4fb8e8, 0.2f) with { EmissionColor = new Colour(0.1f, 0.42f, 0.8f) };

    /// <summary>
    /// Shows the flow through the pipe box. From the left power slider's stub, when it stands under its flange, the fluid runs up
    /// the inlet and on through every tile whose opening meets an opening of the last, a stage every <see cref="FlowStep"/>; where
    /// a filled tile's opening meets no pipe the fluid spills out of it, and a tile still turning stays dark. The run reaches the
    /// outlet whenever the tiles join it there, and the right slider's stub when that stands under the outlet's flange, or else
    /// spills at the flange: so the player sees how far the water gets and every place it is lost. It reads where the tiles and
    /// sliders stand and writes only whether the fluid's own meshes are drawn.
    /// </summary>
    internal sealed class Flow : Component
    {
        /// <summary>The inlet, the nine tiles, the outlet and the two stubs, in this order: each one's stage on the way, -1 if dry.</summary>
        const int Inlet = 0, Outlet = 10, LeftStub = 11, RightStub = 12, Parts = 13;

        /// <summary>The place in the spills of the outlet's flange, after the nine tiles'.</summary>
        internal const int OutletFlange = 9;

        readonly string[] tileNames, glowNames;
        readonly (string Name, Vector3 Contact)[] sliders;
        readonly Quaternion[] rests;
        readonly (Vector3 Right, Vector3 Up)[] faces;

        /// <summary>Each tile's openings at rest, as seen, listed once so that a step allocates nothing.</summary>
        readonly Vector2[][] openings = [.. Network.Select(ends => Directions(ends).ToArray())];

        /// <summary>Where each of a tile's openings at rest looks now, as seen.</summary>
        readonly Ends[][] looks = [.. Network.Select(ends => new Ends[Directions(ends).Count()])];

        SceneObject[]? tiles, stubs;
        MeshRenderer?[]? glows;
        MeshRenderer?[][]? tileSpills;
        MeshRenderer? flangeSpill;
        readonly int[] stage = new int[Parts];
        readonly Ends[] turned = new Ends[9], spills = new Ends[10];
        float front;

        Flow(string[] tileNames, string[] glowNames, (string, Vector3)[] sliders, Quaternion[] rests, (Vector3, Vector3)[] faces) =>
            (this.tileNames, this.glowNames, this.sliders, this.rests, this.faces) = (tileNames, glowNames, sliders, rests, faces);

        /// <summary>
        /// Watches the tiles and the two sliders, as they stand now, at rest; the sliders meet their flanges <paramref name="contact"/>
        /// millimetres from where they stand, along the face's right for the left slider and against it for the right.
        /// </summary>
        public static void Watch(CageBuilder cage, Part owner, Spot front, string[] tileNames, string[] glowNames, (string Name, Vector3 Offset)[] sliders)
        {
            var bodies = tileNames.Select(name => cage[name]).ToArray();
            (string, Vector3)[] contacts = [.. sliders.Select(s => (s.Name, cage[s.Name].LocalPosition + InParent(cage[s.Name], s.Offset) * 0.001f))];
            owner.Body.Add(new Flow(tileNames, glowNames, contacts, [.. bodies.Select(b => b.LocalRotation)],
                [.. bodies.Select(b => (InParent(b, front.Right), InParent(b, front.Up)))]));
        }

        static Vector3 InParent(SceneObject body, Vector3 v) => body.Parent is { } parent ? parent.Rotation.Inverse().Turn(v) : v;

        // A copy watches its own cage's tiles.
        protected override void OnCopied() => (tiles, stubs, glows, tileSpills, flangeSpill) = (null, null, null, null, null);

        protected override void OnLateUpdate()
        {
            if (tiles is null || stubs is null || glows is null || tileSpills is null || tiles[0].IsDestroyed)
                Find();
            for (int i = 0; i < tiles!.Length; i++)
                turned[i] = Openings(i, tiles[i]);
            bool fed = Touches(stubs![0], sliders[0].Contact), drained = Touches(stubs[1], sliders[1].Contact);
            Trace(turned, fed, drained, stage, spills);
            // The flow runs on a stage at a time, and falls back at once to wherever its way is now cut.
            int last = -1;
            foreach (int k in stage)
                last = Math.Max(last, k);
            front = MathF.Min(front + Clock.Delta / FlowStep, last + 1);
            for (int k = 0; k < Parts; k++)
                Show(glows![k], Reached(stage[k]));
            for (int i = 0; i < 9; i++)
            {
                for (int j = 0; j < looks[i].Length; j++)
                    Show(tileSpills![i][j], Reached(stage[1 + i]) && (spills[i] & looks[i][j]) != 0);
            }
            Show(flangeSpill, Reached(stage[Outlet]) && spills[OutletFlange] != 0);
        }

        bool Reached(int at) => at >= 0 && at < front;

        static void Show(MeshRenderer? glow, bool wet)
        {
            if (glow is not null && glow.Enabled != wet)
                glow.Enabled = wet;
        }

        /// <summary>A tile's openings as it stands now, as seen, each also noted in its <see cref="looks"/>; none while it stands between quarter turns.</summary>
        Ends Openings(int i, SceneObject tile)
        {
            var turn = tile.LocalRotation * rests[i].Inverse();
            var (right, up) = faces[i];
            Ends ends = 0;
            for (int j = 0; j < openings[i].Length; j++)
            {
                var d = openings[i][j];
                var now = turn.Turn(right * d.X + up * d.Y);
                float x = Vector3.Dot(now, right), y = Vector3.Dot(now, up);
                if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < 0.995f)
                    return 0;
                looks[i][j] = MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? Ends.Right : Ends.Left) : (y > 0 ? Ends.Up : Ends.Down);
                ends |= looks[i][j];
            }
            return ends;
        }

        static bool Touches(SceneObject slider, Vector3 contact) => Vector3.Distance(slider.LocalPosition, contact) < 0.002f;

        void Find()
        {
            var root = Owner;
            while (root.Parent is not null)
                root = root.Parent;
            var all = root.Family().ToList();
            SceneObject Named(string name) => all.First(body => body.Name == name || body.Name.StartsWith(name + "#", StringComparison.Ordinal));
            MeshRenderer? Glow(string name) => all.FirstOrDefault(body => body.Name == name)?.Get<MeshRenderer>();
            tiles = [.. tileNames.Select(Named)];
            stubs = [.. sliders.Select(s => Named(s.Name))];
            glows = [.. glowNames.Select(name => Named(name).Get<MeshRenderer>())];
            tileSpills = [.. Enumerable.Range(0, 9).Select(i => openings[i].Select(d => Glow(SpillName(i, d))).ToArray())];
            flangeSpill = Glow(FlangeSpill);
        }

        /// <summary>
        /// Each part's stage on the flow's way, or -1 where it stays dry, and the sides as seen where each tile (and, last, the
        /// outlet's flange) spills: the inlet first if <paramref name="fed"/>, then the tiles ring by ring from the middle row's
        /// left, each joined where its opening meets its neighbour's, then the outlet past the middle row's right once its tile
        /// opens there, and the right stub if <paramref name="drained"/>. A filled tile spills from every opening that meets no pipe.
        /// </summary>
        internal static void Trace(Ends[] turned, bool fed, bool drained, int[] stage, Ends[] spills)
        {
            Array.Fill(stage, -1);
            Array.Clear(spills);
            if (!fed)
                return;
            stage[Inlet] = stage[LeftStub] = 0;
            if (!turned[3].HasFlag(Ends.Left))
                return;
            Span<int> queue = stackalloc int[9];
            int head = 0, tail = 0;
            stage[1 + 3] = 1;
            queue[tail++] = 3;
            while (head < tail)
            {
                int tile = queue[head++];
                foreach (var (side, step, facing) in Neighbours)
                {
                    if (!turned[tile].HasFlag(side) || tile == 3 && side == Ends.Left || tile == 5 && side == Ends.Right)
                        continue;
                    int next = tile + step;
                    if (!Inside(tile, side, next) || !turned[next].HasFlag(facing))
                    {
                        spills[tile] |= side;
                        continue;
                    }
                    if (stage[1 + next] >= 0)
                        continue;
                    stage[1 + next] = stage[1 + tile] + 1;
                    queue[tail++] = next;
                }
            }
            // The outlet runs as soon as the tiles join it, so that the water is seen to get there; the right stub takes it only
            // standing under the flange, as the box asks, and otherwise it pours out there: a slider a notch off reads as wrong.
            if (stage[1 + 5] < 0 || !turned[5].HasFlag(Ends.Right))
                return;
            stage[Outlet] = stage[1 + 5] + 1;
            if (drained)
                stage[RightStub] = stage[Outlet] + 1;
            else
                spills[OutletFlange] = Ends.Right;
        }

        // Integer division rounds towards zero, so that -1 / 3 is row 0: the board's edge is asked for first.
        static bool Inside(int tile, Ends side, int next) => next is >= 0 and < 9 && (side is Ends.Up or Ends.Down || next / 3 == tile / 3);

        static readonly (Ends Side, int Step, Ends Facing)[] Neighbours =
            [(Ends.Up, -3, Ends.Down), (Ends.Right, 1, Ends.Left), (Ends.Down, 3, Ends.Up), (Ends.Left, -1, Ends.Right)];
    }
}
