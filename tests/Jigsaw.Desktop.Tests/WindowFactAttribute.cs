namespace Jigsaw.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, saying why, when there is neither a display nor
/// xvfb-run to make one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopProcess.HasDisplay && DesktopProcess.XvfbRun == null)
            Skip = "No display and no xvfb-run: install xvfb (./test.sh does) to run the window tests.";
    }
}
