using System.Numerics;

namespace Penalty.Engine;

/// <summary>A swept sphere touching a trigger volume: where on the volume, the volume's outward
/// <see cref="Normal"/> there, and when in the step (0 at its start, 1 at its end).</summary>
public sealed record TriggerContact(Collider Volume, SweptSphere Sphere, Vector3 Point, Vector3 Normal, float Time);

/// <summary>A ray's hit on a trigger volume, <see cref="Distance"/> world units from the ray's origin.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Components on a swept sphere's node or on a volume's node that hear their contacts.</summary>
public interface ITriggerReceiver
{
    void OnTriggerEnter(TriggerContact contact) { }
    void OnTriggerStay(TriggerContact contact) { }
    void OnTriggerExit(TriggerContact contact) { }
}
