namespace Tombfang.Engine.Services;

/// <summary>Result of a cloud game service request. Callers need only tell <see cref="Success"/> from the rest.</summary>
public enum CloudStatus
{
    Success,
    /// <summary>Nobody is signed in.</summary>
    NotAuthenticated,
    /// <summary>The service cannot be reached.</summary>
    NetworkError,
    /// <summary>A bad request (unknown or closed game, invalid name) or a failure inside the service.</summary>
    InternalError,
}
