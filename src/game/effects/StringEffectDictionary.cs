namespace EffectControl;

/// <summary>Effect name to effect prototype, as the library stores it; a missing prototype is a null value.</summary>
public sealed class StringEffectDictionary : Dictionary<string, Effect?>;
