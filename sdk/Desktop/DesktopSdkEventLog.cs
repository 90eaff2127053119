using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Sdk.Desktop;

/// <summary>The stand-in's analytics: every report appended as one JSON line to a file in the user's data folder.</summary>
internal sealed class DesktopSdkEventLog
{
    public const string FileName = "publisher-sdk-events.jsonl";

    private readonly string path;
    private readonly bool writes;

    /// <param name="writes">false when the data folder cannot be written: the engine has said so once, and reports are dropped</param>
    public DesktopSdkEventLog(string dataFolder, bool writes)
    {
        path = Path.Combine(dataFolder, FileName);
        this.writes = writes;
    }

    public string FilePath => path;

    /// <summary>Builds the line on the caller's thread (arguments may be native objects that change later).</summary>
    public static string Line(string method, NativeCall call)
    {
        var args = new object?[call.Count];
        for (var i = 0; i < args.Length; i++)
        {
            args[i] = call[i];
        }

        return Line(method, args);
    }

    public static string Line(string method, object?[] args)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("call", method);
            w.WriteStartArray("args");
            foreach (var arg in args)
            {
                WriteValue(w, arg);
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void Append(string line)
    {
        if (!writes)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"publisher SDK (desktop): could not write {path}: {e.Message}");
        }
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case int i:
                w.WriteNumberValue(i);
                break;
            case long l:
                w.WriteNumberValue(l);
                break;
            case float f when float.IsFinite(f):
                w.WriteNumberValue(f);
                break;
            case float f:
                // JSON has no NaN or infinity; the writer would throw and lose the report.
                w.WriteStringValue(f.ToString(CultureInfo.InvariantCulture));
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case NativeMap map:
                w.WriteStartObject();
                foreach (var (k, v) in map.Entries)
                {
                    w.WritePropertyName(k);
                    WriteValue(w, v is NativeValue nv ? nv.Value : v);
                }

                w.WriteEndObject();
                break;
            default:
                w.WriteStringValue(value.ToString());
                break;
        }
    }
}
