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

    /// <summary>All processes of the given name on the machine (PostgreSQL's are all "postgres"), those that end
    /// between two readings left out.</summary>
    public static double Named(string name)
    {
        double sum = 0;
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            try
            {
                if (File.ReadAllText(Path.Combine(dir, "comm")).TrimEnd() == name) sum += Seconds(pid);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        return sum;
    }

    /// <summary>The process and its children (nginx's workers are children of its master).</summary>
    public static double WithChildren(int pid)
    {
        string children = $"/proc/{pid}/task/{pid}/children";
        var ids = File.Exists(children) ? File.ReadAllText(children).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse) : [];
        return Seconds(pid) + ids.Sum(Seconds);
    }
}
