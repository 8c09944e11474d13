namespace Jigsaw.Desktop.Tests;

/// <summary>A table of window tests, skipped like <see cref="WindowFactAttribute"/> where no window can open.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DesktopProcess.HasDisplay && DesktopProcess.XvfbRun == null)
            Skip = "No display and no xvfb-run: install xvfb (./test.sh does) to run the window tests.";
    }
}
