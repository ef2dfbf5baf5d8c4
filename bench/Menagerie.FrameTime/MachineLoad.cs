namespace Menagerie.FrameTime;

/// <summary>The machine's load average, printed beside the figures because other work on the machine skews them.</summary>
internal static class MachineLoad
{
    private const string LoadFile = "/proc/loadavg";

    public static string Describe()
    {
        var cores = Environment.ProcessorCount;
        if (!File.Exists(LoadFile))
        {
            return $"{cores} cores, load average unknown";
        }

        var fields = File.ReadAllText(LoadFile).Split(' ');
        return $"{cores} cores, load average {fields[0]} (1 min) {fields[1]} (5 min)";
    }
}
