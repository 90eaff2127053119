namespace Bench;

/// <summary>One sample handed to a reader: its bytes, which good file it was made from, and a folder of its own.</summary>
public sealed record FuzzSample(byte[] Bytes, int SeedIndex, string Folder);

/// <summary>
/// A reader of files the game reads. <see cref="Read"/> answers true when the file was read and
/// false when the reader refused it in its own way (a result, an error line); an exception it
/// throws is a clean error only when <see cref="IsCleanError"/> says it is the reader's own.
/// </summary>
public sealed record FuzzReader(string Name, Func<string, byte[][]> Seeds, Func<FuzzSample, bool> Read, Func<Exception, bool> IsCleanError)
{
    public static bool NoException(Exception e) => false;
}
