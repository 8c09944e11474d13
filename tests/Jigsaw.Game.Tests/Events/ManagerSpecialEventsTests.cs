using Jigsaw.Game.Content;
using Jigsaw.Game.Events;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Events;

public sealed class ManagerSpecialEventsTests : IDisposable
{
    private const string Shipped = """{"SpecialEvents":[{"ID":"shipped"}]}""";
    private const string Saved = """{"SpecialEvents":[{"ID":"saved","CurrentProgress":0.5}]}""";

    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    private void Ship(string text)
    {
        Directory.CreateDirectory(Path.Combine(_run.Paths.ResourcesPath, "SpecialEvent"));
        File.WriteAllText(Path.Combine(_run.Paths.ResourcesPath, "SpecialEvent", "events.json"), text);
    }

    [Fact]
    public void The_first_start_saves_the_shipped_configuration_and_a_later_start_keeps_the_saved_one()
    {
        Ship(Shipped);
        ManagerSpecialEvents.Instance.Init();
        Assert.Equal(Shipped, File.ReadAllText(URLManager.GetLocalPathSpecialEvent));

        File.WriteAllText(URLManager.GetLocalPathSpecialEvent, Saved);
        _run.Reopen();
        ManagerSpecialEvents.Instance.Init();

        Assert.Equal(Saved, ManagerSpecialEvents.Instance.specialEventsConfig);
        Assert.Equal(Saved, File.ReadAllText(URLManager.GetLocalPathSpecialEvent));
    }

    [Fact]
    public void Without_any_configuration_nothing_is_written()
    {
        ManagerSpecialEvents.Instance.Init();

        Assert.True(ManagerSpecialEvents.Instance.IsInitialized);
        Assert.False(File.Exists(URLManager.GetLocalPathSpecialEvent));
    }
}
