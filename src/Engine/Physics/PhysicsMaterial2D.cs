namespace Huegate.Engine.Physics;

/// <summary>How readily a body slips round a corner that it catches on. There is no friction and no bounce.</summary>
/// <param name="CornerSlip">How far the body steps aside to get past.</param>
/// <param name="PulledCornerSlip">The same when its target is far ahead, so that a hard pull frees a snagged body.</param>
public sealed record PhysicsMaterial2D(float CornerSlip = 0.4f, float PulledCornerSlip = 0.4f);
