namespace Zorvik.Platform.Online;

public enum SavedGameRequestStatus
{
    Success,

    /// <summary>The player is not signed in.</summary>
    AuthenticationError,

    /// <summary>The cloud folder could not be read or written.</summary>
    InternalError,

    /// <summary>The saved game was not open, or its name is unusable.</summary>
    BadInputError,
}
