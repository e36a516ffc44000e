/// <summary>One square block of identical enemies laid out from a corner node of a level.</summary>
public readonly record struct Squad(string Corner, int Size, bool LongRange);
