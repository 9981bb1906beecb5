using System.Collections;
using Flickblade.Engine;

namespace Flickblade.Game.Features.Battle;

/// <summary>A drop's jump out of the monster's place: a quarter-second arc up and to the left,
/// after which it lies still until it is collected. The arc is worked out in world units, with
/// the drop's starting point as the origin and <see cref="UnitsPerWorld"/> canvas units to one
/// world unit; depth has no meaning on the canvas and is dropped.</summary>
public sealed class ItemDrop : Behaviour
{
    public const float UnitsPerWorld = 100;

    public float flightTime;
    public float speedRate;
    public float gravity = -9.8f;

    private Vector2 origin;

    /// <summary>Where the drop is, in world units from where it started.</summary>
    public Vector3 WorldPosition
    {
        get
        {
            var offset = (transform.anchoredPosition - origin) / UnitsPerWorld;
            return new(offset.X, offset.Y, 0);
        }
        set => transform.anchoredPosition = origin + new Vector2(value.X, value.Y) * UnitsPerWorld;
    }

    protected override void Start()
    {
        origin = transform.anchoredPosition;
        flightTime = 0.5f;
        speedRate = 2;
        float x = Rng.Range(1f, 2f);
        float y = Rng.Range(0.3f, 1.5f);
        StartCoroutineUnheld(Jump(new Vector3(-x, y, 100), flightTime, speedRate, gravity));
    }

    private readonly RoutinePool<Flight> flights = new();

    public IEnumerator Jump(Vector3 endPos, float flightTime, float speedRate, float gravity)
    {
        var flight = flights.Rent();
        (flight.drop, flight.endPos, flight.flightTime, flight.speedRate, flight.gravity) = (this, endPos, flightTime, speedRate, gravity);
        return flight;
    }

    /// <summary>The arc, a frame a step; a reused routine, as drops come at every fall of a monster.</summary>
    private sealed class Flight : ReusableRoutine
    {
        public ItemDrop drop = null!;
        public Vector3 endPos;
        public float flightTime, speedRate, gravity;
        private Vector3 start;
        private float vn, t;

        protected override bool Step(int step)
        {
            float T = flightTime, g = gravity;
            if (step == 0)
            {
                start = drop.WorldPosition;
                // The upward speed that brings the arc back down to the end's height at time T.
                vn = ((endPos.Y - start.Y) - 0.5f * g * T * T) / T;
                t = 0;
            }
            else
            {
                t += Time.deltaTime * speedRate;
            }
            if (t < T)
            {
                var line = Vector3.Lerp(start, endPos, t / T);
                drop.WorldPosition = new(line.X, start.Y + vn * t + 0.5f * g * t * t, line.Z);
                Current = null;
                return true;
            }
            drop.WorldPosition = endPos;
            BattleSounds.instanceBS?.Drop();
            return false;
        }
    }
}
