namespace ContentForge;

/// <summary>One kind of customer: its name, its collection reward and the level from which it visits.</summary>
internal sealed record GuestKind(int Kind, Text Name, int Cash, int Point, int AppearLevel);
