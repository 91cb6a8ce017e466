namespace quendal.wordsearch.load;

/// <summary>The processor time a process has used, user and system together, as /proc/PID/stat counts it.</summary>
static class ProcessCpu
{
    static readonly double tick = 1.0 / 100; // the kernel's USER_HZ, 100 on Linux

    public static double Seconds(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // the name in parentheses may hold spaces: count the fields after its closing parenthesis
        string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // fields 14 (utime) and 15 (stime) of the whole line are the 12th and 13th after the name
        return (long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture)) * tick;
    }

    public static double Seconds(IEnumerable<int> pids) => pids.Sum(Seconds);
}
