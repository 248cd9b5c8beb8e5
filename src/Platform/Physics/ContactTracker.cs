/*
 * Keeps one pooled record per pair of touching colliders, found by key in _pairs and walked
 * through _active for stays. OnBegin opens pairs and counts their engine contacts; Finish queues
 * the exit and returns the record to the pool. BeginStep has to run before the engine's step and
 * EndStep after it, because OnEnd uses _inStep to choose between ending a pair at once and parking
 * it in limbo. TakeQueued then hands over what has gathered.
 */
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace PumloTruck.Platform.Physics;

/// <summary>
/// Turns the engine's contact begin and end callbacks into collider-pair events: enter, stay (every step
/// while touching), exit. Events wait in a queue until the world delivers them after the step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<long, ContactPair> _pairs = new();
    private readonly List<ContactPair> _active = new();
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<(ContactPair Pair, int Generation)> _limbo = new();
    private List<ContactEvent> _queued = new();
    private List<ContactEvent> _taken = new();
    private int _step;
    private bool _inStep;

    public ContactTracker()
    {
        Begin = OnBegin;
        End = OnEnd;
    }

    public BeginContactDelegate Begin { get; }
    public EndContactDelegate End { get; }
    public int PairCount => _active.Count;

    public void BeginStep()
    {
        _step++;
        _inStep = true;
    }

    /// <summary>Ends pairs a rebuild broke that did not touch again, then queues a stay for each pair still touching.</summary>
    public void EndStep()
    {
        _inStep = false;
        foreach (var (pair, generation) in _limbo)
        {
            // A parked pair may touch again and part within the same step, in which case OnEnd has
            // already finished it. The changed generation then stops this entry from finishing the
            // record twice, even if it was reused for other colliders.
            if (pair.Generation != generation || !pair.Limbo || pair.Count > 0) continue;
            pair.Limbo = false;
            Finish(pair);
        }
        _limbo.Clear();
        for (var i = 0; i < _active.Count; i++)
        {
            var pair = _active[i];
            // The empty check guards Touching[0] below. A pair entered in step 7 gets its first
            // stay at the end of step 8.
            if (pair.Touching.Count == 0 || pair.EnteredStep == _step) continue;
            if (!WantsStay(pair.A, pair.Sensor) && !WantsStay(pair.B, pair.Sensor)) continue;
            Queue(ContactEventKind.Stay, pair, pair.Touching[0]);
        }
    }

    /// <summary>The queued events, handed over once; new ones gather in a fresh list.</summary>
    public List<ContactEvent> TakeQueued()
    {
        (_queued, _taken) = (_taken, _queued);
        // After the swap this is the list returned by the previous call, so a caller must be done
        // with it before calling again.
        _queued.Clear();
        return _taken;
    }

    /// <summary>Stamps receiver checks: one per step, odd, so delivery passes (even) never share one.</summary>
    public int StepStamp => _step * 2 + 1;

    /// <summary>
    /// The refresh comes first because the mask may be out of date. Only stays are filtered here;
    /// enters and exits are queued whether or not anyone listens.
    /// </summary>
    private bool WantsStay(Collider2D collider, bool trigger)
    {
        collider.Receivers.Refresh(collider, StepStamp);
        return (collider.Receivers.Hooks & (trigger ? ContactHooks.TriggerStay : ContactHooks.CollisionStay)) != 0;
    }

    private bool OnBegin(Contact contact)
    {
        // Returning true leaves the contact enabled; fixtures not tagged with a collider still
        // collide but raise no events.
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var key = ContactPair.KeyOf(a, b);
        if (!_pairs.TryGetValue(key, out var pair)) pair = Open(key, a, b);
        pair.Touching.Add(contact);
        // A second piece of the same pair takes Count from 1 to 2 and stops here, so only the
        // first raises an enter.
        if (++pair.Count > 1) return true;
        if (pair.Limbo)
        {
            // Touching again after a rebuild: the contact never ended as far as behaviours know.
            pair.Limbo = false;
            return true;
        }
        pair.Sensor = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        if (pair.Sensor)
        {
            // The owners are remembered because a collider's Owner can change before the pair
            // ends, and RemoveSensorTouch must reach the same bodies that got AddSensorTouch.
            pair.SensorBodyA = pair.A.Owner;
            pair.SensorBodyB = pair.B.Owner;
            pair.SensorBodyA?.AddSensorTouch();
            pair.SensorBodyB?.AddSensorTouch();
        }
        pair.EnteredStep = _step;
        Queue(ContactEventKind.Enter, pair, contact);
        return true;
    }

    private void OnEnd(Contact contact)
    {
        if (contact.FixtureA?.Tag is not Collider2D a || contact.FixtureB?.Tag is not Collider2D b) return;
        if (!_pairs.TryGetValue(ContactPair.KeyOf(a, b), out var pair)) return;
        pair.Touching.Remove(contact);
        if (--pair.Count > 0) return;
        pair.Count = 0;
        if (_inStep)
        {
            Finish(pair);
            return;
        }
        // Outside a step only rebuilds, removals and type changes break contacts; wait a step to tell.
        pair.Limbo = true;
        _limbo.Add((pair, pair.Generation));
    }

    /// <summary>
    /// The collider with the lower Id becomes A, as in KeyOf, so the engine's fixture order does
    /// not matter. Generation is not reset, since an old limbo entry could otherwise match a reused
    /// record.
    /// </summary>
    private ContactPair Open(long key, Collider2D a, Collider2D b)
    {
        var pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        pair.Key = key;
        (pair.A, pair.B) = a.Id < b.Id ? (a, b) : (b, a);
        pair.Count = 0;
        pair.Limbo = false;
        pair.Sensor = false;
        pair.ActiveIndex = _active.Count;
        _active.Add(pair);
        _pairs.Add(key, pair);
        return pair;
    }

    /// <summary>
    /// The exit is queued first because Queue reads A and B, which are cleared further down.
    /// </summary>
    private void Finish(ContactPair pair)
    {
        Queue(ContactEventKind.Exit, pair, null);
        if (pair.Sensor)
        {
            pair.SensorBodyA?.RemoveSensorTouch();
            pair.SensorBodyB?.RemoveSensorTouch();
        }
        _pairs.Remove(pair.Key);
        // Removal moves the last entry into the gap: with five pairs, finishing index 1 puts entry
        // 4 there and updates its ActiveIndex. The -1 is written afterwards because the pair may
        // itself be the last.
        var last = _active[^1];
        _active[pair.ActiveIndex] = last;
        last.ActiveIndex = pair.ActiveIndex;
        _active.RemoveAt(_active.Count - 1);
        pair.ActiveIndex = -1;
        pair.Generation++;
        pair.SensorBodyA = pair.SensorBodyB = null;
        pair.Touching.Clear();
        pair.A = pair.B = null!;
        _pool.Push(pair);
    }

    private void Queue(ContactEventKind kind, ContactPair pair, Contact? contact)
    {
        var e = new ContactEvent
        {
            Kind = kind,
            A = pair.A,
            B = pair.B,
            Trigger = pair.Sensor,
            VelocityA = pair.A.Owner?.StepStartVelocity ?? Vector2.Zero,
            VelocityB = pair.B.Owner?.StepStartVelocity ?? Vector2.Zero,
        };
        // Exits and sensor pairs skip this block and keep a zero normal and no points.
        if (contact != null && !pair.Sensor && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out var normal, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            // The engine's normal runs from its fixture A to B, so it is negated when the pair's
            // order is the reverse: (0, 1) becomes (0, -1).
            var flip = contact.FixtureA.Tag != pair.A;
            e.Normal = flip ? -normal.ToNumerics() : normal.ToNumerics();
            // Readers must go by this count, as Point1 is filled even when there is one point.
            e.PointCount = contact.Manifold.PointCount;
            e.Point0 = points[0].ToNumerics();
            e.Point1 = points[1].ToNumerics();
        }
        _queued.Add(e);
    }
}
