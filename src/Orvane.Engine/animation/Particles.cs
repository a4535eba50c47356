namespace Orvane.Engine;

/// <summary>A picture that faces the camera, in the world. Its colour is linear light and its angle is in degrees.</summary>
public readonly record struct Particle(Vector3 Position, float Size, Colour Colour, float Angle = 0);

/// <summary>A swarm of small pictures. Each is a function of its number and of the time since the swarm came on, so there is no state to step.</summary>
/// <param name="place">Given a number and an age, the particle, with its position as an offset from where the swarm came on.</param>
public sealed class Particles(Texture picture, int count, Func<int, float, Particle> place) : Listed<Particles>
{
    Vector3 origin;
    float startTime;

    public Texture Picture => picture;
    public int Count => count;

    /// <summary>Whether the pictures add light, like dust in a beam, or cover what is behind them, like feathers.</summary>
    public bool Glows { get; init; }

    public Particle this[int index]
    {
        get
        {
            var particle = place(index, Clock.Now - startTime);
            return particle with { Position = origin + particle.Position };
        }
    }

    protected override void OnEnabled() => (origin, startTime) = (Owner.Position, Clock.Now);
}
