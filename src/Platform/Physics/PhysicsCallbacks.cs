namespace Platform;

/// <summary>The contact and trigger callbacks of a component; also the kind of a physics event.</summary>
[Flags]
internal enum PhysicsCallbacks
{
    None = 0,
    OnCollisionEnter = 1 << 0,
    OnCollisionStay = 1 << 1,
    OnCollisionExit = 1 << 2,
    OnTriggerEnter = 1 << 3,
    OnTriggerStay = 1 << 4,
    OnTriggerExit = 1 << 5,
}
