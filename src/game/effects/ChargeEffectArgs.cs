/// <summary>The charge glow's argument: seconds the charge takes to become full.</summary>
public readonly record struct ChargeEffectArgs(float chargeTime);
