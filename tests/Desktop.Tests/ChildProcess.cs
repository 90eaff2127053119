using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs a program to its end and gives its exit code with everything it printed.</summary>
internal static class ChildProcess
{
    /// <param name="env">one variable to set, or to remove when its value is null</param>
    public static (int Code, string Output) Run(string exe, IEnumerable<string> args, (string Name, string? Value)? env = null, string? workingDirectory = null)
    {
        var (code, stdout, stderr) = RunApart(exe, args, env, workingDirectory);
        return (code, stdout + stderr);
    }

    /// <summary>As <see cref="Run"/>, with standard output and standard error kept apart.</summary>
    public static (int Code, string Stdout, string Stderr) RunApart(string exe, IEnumerable<string> args, (string Name, string? Value)? env = null, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (env is { } e)
        {
            if (e.Value is null)
            {
                info.Environment.Remove(e.Name);
            }
            else
            {
                info.Environment[e.Name] = e.Value;
            }
        }

        if (workingDirectory is not null)
        {
            info.WorkingDirectory = workingDirectory;
        }

        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out", "timed out");
        }

        return (p.ExitCode, stdout.Result, stderr.Result);
    }
}
