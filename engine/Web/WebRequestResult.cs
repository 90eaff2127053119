namespace Engine;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: the host was unreachable, the connection broke, the request was aborted or timed out.</summary>
    ConnectionError,

    /// <summary>The server answered with an HTTP error status (400 and up).</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be used: too large, or not a picture that decodes.</summary>
    DataProcessingError,
}
