using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// A fast ball's trigger volume. After every fixed step it sweeps from where it was to where its node is
/// now, so a thin volume crossed within one step is still touched, and tells the receivers on both nodes
/// of contacts that begin, go on and end. Move it without a sweep with <see cref="ResetSweep"/>.
/// </summary>
public sealed class SweptSphere : Component
{
    readonly Dictionary<Collider, TriggerContact> touching = [];
    // A step's contacts and the volumes it left, kept for the next step: the ball sweeps every fixed step.
    readonly List<TriggerContact> now = [];
    readonly List<KeyValuePair<Collider, TriggerContact>> left = [];
    static readonly Comparison<TriggerContact> Earliest = static (a, b) => a.Time.CompareTo(b.Time);
    Vector3 previous;
    bool placed;

    public float Radius { get; set; } = 0.5f;
    public int LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>The earliest contact of the last step, if any.</summary>
    public TriggerContact? FirstHit { get; private set; }

    public IEnumerable<Collider> Touching => touching.Keys;

    /// <summary>After every other fixed update, so the ball has moved for this step.</summary>
    public override int ExecutionOrder => int.MaxValue - 1;

    protected override void OnEnable() => ResetSweep();

    /// <summary>Starts the next sweep from where the node is now (after a teleport to the spot).</summary>
    public void ResetSweep()
    {
        previous = Node.Position;
        placed = true;
    }

    protected override void FixedUpdate() => Sweep();

    /// <summary>Sweeps from the last position to the node's position now and reports the contacts.</summary>
    public void Sweep()
    {
        if (!placed) ResetSweep();
        var start = previous;
        var end = Node.Position;
        previous = end;
        now.Clear();
        // Walked in place: nothing in this loop adds or removes volumes; the receivers hear of contacts after it.
        var volumes = Physics.Registry(World);
        for (var i = 0; i < volumes.Count; i++)
        {
            var volume = volumes[i];
            if (volume.Node == Node || !volume.IsActiveAndEnabled || !volume.InMask(LayerMask)) continue;
            if (volume.Sweep(start, end - start, Radius) is not { } t) continue;
            var centre = Vector3.Lerp(start, end, t);
            var point = volume.ClosestPoint(centre);
            var away = centre - point;
            var normal = away.LengthSquared() > 1e-12f
                ? Vector3.Normalize(away)
                : Physics.SurfaceNormal(volume, point, end == start ? Vector3.UnitY : Vector3.Normalize(start - end));
            now.Add(new TriggerContact(volume, this, point, normal, t));
        }
        now.Sort(Earliest);
        FirstHit = now.Count > 0 ? now[0] : null;
        left.Clear();
        foreach (var pair in touching)
            if (!Touches(pair.Key)) left.Add(pair);
        foreach (var (volume, last) in left)
        {
            touching.Remove(volume);
            Tell(volume, last, static (r, c) => r.OnTriggerExit(c));
        }
        left.Clear();
        foreach (var contact in now)
        {
            var stays = touching.ContainsKey(contact.Volume);
            touching[contact.Volume] = contact;
            if (stays) Tell(contact.Volume, contact, static (r, c) => r.OnTriggerStay(c));
            else Tell(contact.Volume, contact, static (r, c) => r.OnTriggerEnter(c));
        }
    }

    /// <summary>Whether this step's sweep met <paramref name="volume"/>.</summary>
    bool Touches(Collider volume)
    {
        foreach (var contact in now)
            if (contact.Volume == volume) return true;
        return false;
    }

    void Tell(Collider volume, TriggerContact contact, Action<ITriggerReceiver, TriggerContact> call)
    {
        foreach (var receiver in Node.GetAll<ITriggerReceiver>()) call(receiver, contact);
        if (volume.IsAlive)
            foreach (var receiver in volume.Node.GetAll<ITriggerReceiver>()) call(receiver, contact);
    }
}
