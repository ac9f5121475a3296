namespace Tombfang.Engine.Services.Local;

/// <summary>Requests of the local cloud game service that tests can make fail.</summary>
[Flags]
public enum CloudOperations
{
    None = 0,
    Open = 1,
    Read = 2,
    Commit = 4,
    ReportScore = 8,
    LoadScores = 16,
}
