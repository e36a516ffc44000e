namespace GaleBlade.Engine;

/// <summary>A trigger overlap that began in the last step; both sides are told.</summary>
readonly record struct TriggerRecord(Collider Trigger, Collider Other);
