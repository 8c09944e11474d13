using Jigsaw.Engine.Scenes;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

/// <summary>
/// A screen controller that writes every hook it runs into a shared journal as "Name.hook", with a plain scene
/// object as its view, so tests see both the order of the hooks and which views are on screen. A hook may be
/// given an extra action (to throw, or to issue a nested command).
/// </summary>
internal sealed class RecordingController : ViewControllerBase
{
    private readonly List<string> _journal;

    public RecordingController(string name, Type identity, List<string> journal, Scene scene)
        : base(identity)
    {
        Name = name;
        _journal = journal;
        viewObject = scene.CreateObject(name);
    }

    public string Name { get; }

    public Dictionary<string, Action> Extra { get; } = new();

    public int Disposed { get; private set; }

    public override void OnViewCreation() => Note("creation");

    public override void HandleBackAction() => Note("back");

    public override void PrepareViewBeforeShow() => Note("beforeShow");

    public override void ShowView()
    {
        base.ShowView();
        Note("show");
    }

    public override void PrepareViewBeforeHide() => Note("beforeHide");

    public override void HideView()
    {
        base.HideView();
        Note("hide");
    }

    public override void OnViewConstructed() => Note("constructed");

    public override void DisposeView()
    {
        Disposed++;
        base.DisposeView();
        Note("dispose");
    }

    private void Note(string hook)
    {
        _journal.Add($"{Name}.{hook}");
        if (Extra.TryGetValue(hook, out var extra))
            extra();
    }

    public override string ToString() => Name;
}
