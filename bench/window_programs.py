"""What the window benches (arrival.sh, screen-idle.sh) share: the programs they run, this
checkout's and an anchor's, and how a run's CPU and a spread of figures are read."""
import os
import statistics
import sys

_PROGRAM = "src/Desktop/bin/Release/net10.0/Desktop.dll"
_HZ = os.sysconf("SC_CLK_TCK")


def programs(anchor):
    """This checkout's built program, then the anchor's (another checkout's folder) when one is named."""
    found = [os.path.abspath(_PROGRAM)]
    if anchor:
        other = os.path.join(os.path.abspath(anchor), _PROGRAM)
        if not os.path.isfile(other):
            sys.exit(f"{anchor} has no built program (dotnet build src/Desktop -c Release there)")
        found.append(other)
    return found


def cpu(pid):
    """Seconds of CPU the process has used, all its threads (utime + stime)."""
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / _HZ


def spread(xs, digits=2):
    """Min–median–max."""
    return f"{min(xs):.{digits}f}–{statistics.median(xs):.{digits}f}–{max(xs):.{digits}f}"


def load():
    """The one-minute load average."""
    with open("/proc/loadavg") as f:
        return float(f.read().split()[0])
