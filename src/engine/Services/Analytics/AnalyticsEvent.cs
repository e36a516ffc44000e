namespace GaleBlade.Engine;

/// <summary>
/// One report waiting to be written. <see cref="Name"/> is the content or round name; the numbers
/// that an event kind does not carry stay 0 and are not written.
/// </summary>
readonly record struct AnalyticsEvent(AnalyticsEventKind Kind, DateTimeOffset Time, int Level = 0, string? Name = null, int Number = 0, int Wins = 0, int Losses = 0);
