using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

/// <summary>
/// A fresh run in the headless host with a scene that holds a routine host, a journal of hooks and change events,
/// and a small script language for navigation commands: "init", "push A", "popup A", "toroot A", "later A",
/// "pop", "poptype A", "poproot", "back", "dispose", separated by ";". Each name is one controller, made on first
/// mention, whose type identity is the marker type of its letter (so two names may share an identity).
/// </summary>
internal sealed class NavigationFixture : IDisposable
{
    private static readonly Dictionary<char, Type> Identities = new()
    {
        ['R'] = typeof(RootScreen), ['A'] = typeof(ScreenA), ['B'] = typeof(ScreenB), ['C'] = typeof(ScreenC),
        ['P'] = typeof(PopUpScreen), ['Z'] = typeof(NeverStacked),
    };

    private readonly Dictionary<string, RecordingController> _controllers = new();

    public NavigationFixture()
    {
        Host = new HeadlessHost();
        GameRuntime.Start(Host.Context);
        Log = new LogCapture(Host.Context.Log);
        Host.Context.Scenes.ActiveScene.CreateObject("Services").AddComponent<ServiceLocator>();
        NavigationController.OnViewControllerChanged += type => Journal.Add("changed:" + Letter(type));
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public List<string> Journal { get; } = new();

    public RecordingController this[string name] => _controllers.TryGetValue(name, out var c) ? c : _controllers[name] = Make(name);

    public void Run(string script)
    {
        foreach (string step in script.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = step.Split(' ', 2);
            string arg = parts.Length > 1 ? parts[1] : "";
            switch (parts[0])
            {
                case "init": NavigationController.Init(new NavigationController(), this["R"]); break;
                case "push": NavigationController.PushViewController(this[arg]); break;
                case "popup": NavigationController.PushViewControllerPopUp(this[arg]); break;
                case "toroot": NavigationController.PushViewControllerToRoot(this[arg]); break;
                case "later": NavigationController.PushViewControllerInNextFrame(this[arg]); break;
                case "pop": NavigationController.PopViewController(); break;
                case "poptype": NavigationController.PopViewControllerToView(Identities[arg[0]]); break;
                case "poproot": NavigationController.PopToRootController(); break;
                case "back": NavigationController.ProcessBackButton(); break;
                case "dispose": NavigationController.Dispose(); break;
                default: throw new ArgumentException("Unknown step " + step);
            }
        }
    }

    /// <summary>The names of the controllers whose view objects are active, in the order they were made.</summary>
    public string Shown => string.Join(" ", _controllers.Values.Where(c => c.viewObject is { ActiveSelf: true }).Select(c => c.Name));

    public static string Describe(ViewControllerBase? controller) => controller?.ToString() ?? "-";

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }

    private RecordingController Make(string name) => new(name, Identities[name[0]], Journal, Host.Context.Scenes.ActiveScene);

    private static string Letter(Type type) => Identities.First(p => p.Value == type).Key.ToString();

    private sealed class RootScreen;

    private sealed class ScreenA;

    private sealed class ScreenB;

    private sealed class ScreenC;

    private sealed class PopUpScreen;

    private sealed class NeverStacked;
}
