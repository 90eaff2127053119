/*
 * Adds up the outcomes of reader calls and carries the sums from one process to another as plain
 * text. The counting side calls Count for each sample and Note for remarks, then ToLine; the
 * receiving side hands that text to Parse, which fills a new tally. The two agree only on the line
 * prefixes and the order of the numbers, so ToLine and Parse must change together.
 */
using System.Globalization;

namespace Bench;

/// <summary>What one reader did with its samples; crosses from the child process as lines of text.</summary>
public sealed class FuzzTally
{
    /// <summary>
    /// Applied in Note, so it holds while counting and while parsing; a ninth note is dropped
    /// silently.
    /// </summary>
    private const int MostNotes = 8;

    public int Read { get; set; }

    public int Clean { get; set; }

    public int Crashes { get; set; }

    public TimeSpan Slowest { get; set; }

    public long MostBytes { get; set; }

    public List<string> Notes { get; } = [];

    /// <summary>Whether the result line arrived.</summary>
    public bool Complete { get; private set; }

    /// <summary>
    /// True adds to Read, false to Clean and null to Crashes; time and bytes keep their highest
    /// value over all three outcomes.
    /// </summary>
    public void Count(bool? read, TimeSpan took, long bytes)
    {
        switch (read)
        {
            case true:
                Read++;
                break;
            case false:
                Clean++;
                break;
            default:
                Crashes++;
                break;
        }

        Slowest = took > Slowest ? took : Slowest;
        MostBytes = Math.Max(MostBytes, bytes);
    }

    public void Note(string text)
    {
        if (Notes.Count < MostNotes)
        {
            Notes.Add(text);
        }
    }

    public string ToLine()
    {
        var lines = Notes.Select(n => "NOTE " + n).ToList();
        // Comes after the notes, so its arrival shows the text came through whole. Ticks are whole
        // numbers, so the duration survives exactly: 1 ms is written as 10000.
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"RESULT {Read} {Clean} {Crashes} {Slowest.Ticks} {MostBytes}"));
        return string.Join('\n', lines);
    }

    public static FuzzTally Parse(string output)
    {
        var tally = new FuzzTally();
        // Trimming drops the carriage return of Windows line ends. Lines with neither prefix are
        // ignored.
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (line.StartsWith("NOTE ", StringComparison.Ordinal))
            {
                tally.Note(line[5..]);
            }
            else if (line.StartsWith("RESULT ", StringComparison.Ordinal))
            {
                // f[0] is the word RESULT itself, so the numbers start at f[1].
                var f = line.Split(' ');
                tally.Read = int.Parse(f[1], CultureInfo.InvariantCulture);
                tally.Clean = int.Parse(f[2], CultureInfo.InvariantCulture);
                tally.Crashes = int.Parse(f[3], CultureInfo.InvariantCulture);
                tally.Slowest = TimeSpan.FromTicks(long.Parse(f[4], CultureInfo.InvariantCulture));
                tally.MostBytes = long.Parse(f[5], CultureInfo.InvariantCulture);
                tally.Complete = true;
            }
        }

        return tally;
    }
}
