using Engine.Hosting;
using Engine.Input;
using Engine.Raylib.Input;

namespace Desktop.Tests;

/// <summary>The left button of each frame from the display's reported presses and releases and the window's own state.</summary>
public sealed class PointerButtonMergeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Source _source = new();

    public PointerButtonMergeTests() => InputState.Of(_host.World).Source = _source;

    public void Dispose() => _host.Dispose();

    // Frames: the reports since the last one ("P" a press, "R" a release), the window's state, and what the frame reads.
    public static TheoryData<string, string, string> Frames => new()
    {
        // A tap between two frames: both reported, the window's state never saw it.
        { "PR", "up", "pressed released up" },
        // A press held over frames, let go later.
        { "P,,,R", "down,down,down,up", "pressed down,down,down,released up" },
        // The reports run ahead of the window's state: the press is not taken twice when the state catches up.
        { "P,,,R,", "up,down,down,down,up", "pressed down,down,down,released up,up" },
        // Let go and pressed again between two frames.
        { "P,RP,R", "down,down,up", "pressed down,pressed released down,released up" },
        // A release never reported: after two quiet frames the window's state lets go.
        { "P,,,", "down,up,up,up", "pressed down,down,released up,up" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_reported_press_and_release_counts_in_order_and_the_window_state_corrects_after_two_quiet_frames(string reports, string states, string expected)
    {
        string[] frameReports = reports.Split(',');
        string[] frameStates = states.Split(',');
        var seen = new List<string>();
        for (int i = 0; i < frameStates.Length; i++)
        {
            _source.Reports.AddRange((i < frameReports.Length ? frameReports[i] : string.Empty).Select(static c => c == 'P'));
            _source.Held = frameStates[i] == "down";
            _host.Step();
            Assert.Empty(_source.Reports);
            seen.Add(Describe());
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void Without_reports_the_window_state_is_all_there_is_and_a_press_off_the_window_is_not_taken()
    {
        _source.Reporting = false;
        _source.Held = true;
        _host.Step();
        Assert.Equal("pressed down", Describe());
        _source.Held = false;
        _host.Step();

        _source.Reporting = true;
        _source.OnWindow = false;
        _source.Reports.AddRange([true, false]);
        _host.Step();
        Assert.Equal("up", Describe());
    }

    private string Describe()
    {
        var input = InputState.Of(_host.World);
        return (input.PointerPressed ? "pressed " : string.Empty) + (input.PointerReleased ? "released " : string.Empty) + (input.PointerHeld ? "down" : "up");
    }

    private sealed class Source : IInputSource
    {
        private readonly PointerButtonMerge _merge = new();

        public List<bool> Reports { get; } = new();

        public bool Held { get; set; }

        public bool Reporting { get; set; } = true;

        public bool OnWindow { get; set; } = true;

        public void Read(InputFrame frame) => _merge.Apply(frame, Reports, Held, Reporting, OnWindow);
    }
}
