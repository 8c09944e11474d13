namespace Jigsaw.Engine.Services.Native;

/// <summary>Finds a program on the PATH, as a shell would, without starting one.</summary>
public static class ExecutableSearch
{
    public static string? Find(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
