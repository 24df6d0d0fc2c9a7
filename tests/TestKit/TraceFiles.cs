using Xunit;

namespace TestKit;

/// <summary>Run traces written to files on request, so two runs that part can be read side by side.</summary>
public static class TraceFiles
{
    /// <summary>Where traces are written: beside the test assembly.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "traces");

    /// <summary>Writes the trace to <see cref="Folder"/> under <paramref name="name"/> and answers the file's path.</summary>
    public static string Write(IEnumerable<string> trace, string name)
    {
        Directory.CreateDirectory(Folder);
        string path = Path.Combine(Folder, name + ".txt");
        File.WriteAllLines(path, trace);
        return path;
    }

    /// <summary>The two traces are the same; otherwise both are written and the failure names the first line where they part.</summary>
    public static void AssertSame(IReadOnlyList<string> first, IReadOnlyList<string> second, string name)
    {
        int at = 0;
        while (at < first.Count && at < second.Count && first[at] == second[at])
        {
            at++;
        }

        if (at == first.Count && at == second.Count)
        {
            return;
        }

        string a = Write(first, name + ".first"), b = Write(second, name + ".second");
        Assert.Fail($"The runs part at line {at + 1}: \"{(at < first.Count ? first[at] : "(end)")}\" against \"{(at < second.Count ? second[at] : "(end)")}\"; the traces are in {a} and {b}.");
    }
}
