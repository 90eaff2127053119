namespace Engine;

/// <summary>What a web request keeps of the answer body.</summary>
public enum WebDownload
{
    /// <summary>The body is read and dropped.</summary>
    None,

    /// <summary>The body's bytes are kept (<see cref="WebRequest.DownloadedData"/>).</summary>
    Buffer,

    /// <summary>The body is decoded as a PNG or JPEG picture (<see cref="WebRequest.Texture"/>).</summary>
    Texture,
}
