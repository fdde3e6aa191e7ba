namespace Tarn.Game.Core;

/// <summary>
/// The scope of one subsystem's events on the bus: its publishers and its listeners name the same
/// object, so no subsystem has to know another's objects to hear it. A channel belongs to the lower
/// of the two subsystems that meet on it (docs/architecture.md), which keeps listening downwards.
/// </summary>
public sealed class EventScope(string name)
{
    public override string ToString() => name;
}
