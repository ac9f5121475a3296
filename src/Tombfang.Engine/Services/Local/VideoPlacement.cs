namespace Tombfang.Engine.Services.Local;

/// <summary>How the local ad network plays a placement: the video's length and when it may be skipped.</summary>
public sealed record VideoPlacement(string Id, float LengthSeconds, float SkippableAfterSeconds);
