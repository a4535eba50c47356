using Orvane.Content.Kit;

namespace Orvane.Content;

static class Conservatory
{
    public static readonly Room Room = new("Environment2", WallPainting.Paint(_ => { }, dustSeed: 2), FloorPainting.Paint(Boards.Paint(256, new(0.05f), new(0.1f), 4, seed: 1), _ => { }), () => new Lighting(),
        new(Boards.Varnished(Boards.Paint(256, new(0.16f, 0.07f, 0.04f), new(0.46f, 0.24f, 0.12f), 5, seed: 11)), Finishes.Felt, Finishes.Felt));
}
