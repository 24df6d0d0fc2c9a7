using Xunit;

namespace TestKit;

/// <summary>Reading a run's trace: its lines are "f&lt;frame&gt; &lt;event&gt;".</summary>
public static class RunTrace
{
    /// <summary>Each fragment is found in a line after the line of the one before it; the failure shows the whole trace.</summary>
    public static void InOrder(IReadOnlyList<string> trace, params string[] fragments)
    {
        int at = 0;
        foreach (string fragment in fragments)
        {
            int found = -1;
            for (int i = at; i < trace.Count; i++)
            {
                if (trace[i].Contains(fragment, StringComparison.Ordinal))
                {
                    found = i;
                    break;
                }
            }

            Assert.True(found >= 0, $"\"{fragment}\" not found after line {at} of the trace:\n{string.Join("\n", trace)}");
            at = found + 1;
        }
    }

    /// <summary>The frame a trace line happened in.</summary>
    public static long FrameOf(string line) => long.Parse(line.AsSpan(1, line.IndexOf(' ', StringComparison.Ordinal) - 1), System.Globalization.CultureInfo.InvariantCulture);
}
