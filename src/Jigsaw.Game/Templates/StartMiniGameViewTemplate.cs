/*
 * Builds the mini game's card, whose states are told apart by layers. The game area lies lowest, a
 * translucent cover at depth 20 dims it, the tutorial and start button sit at 21, and the waiting
 * panel at 22 to 23 hides them all. StartMiniGameView receives the references and switches the
 * layers; the game itself is hosted by ManagerMiniGame.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events;
using Jigsaw.Game.Events.MiniGames;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/StartMiniGameView": the mini game's card: its name, the game area (dimmed until started), the
/// tutorial and the start button; or, during a wait, the countdown panel with the unlock-for-coins button.</summary>
internal static class StartMiniGameViewTemplate
{
    public const int CardWidth = 860;
    public const int CardHeight = 560;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<StartMiniGameView>(parent, "StartMiniGameView", CardWidth, CardHeight, SpecialEventViewTemplate.EventScreenDepth);
        view.btnOverlay = overlay;
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        Kit.Badge(t, Icons.Sparkles, UISkin.Coral, 96, CardHeight / 2f);
        view.labelHeader = Kit.Label(t, "labelHeader", "", 36, UISkin.Ink, 600, 48, 5, 0f, 210f);

        var area = Kit.Child(t, "sectorMiniGame", 0f, 10f);
        // Marks out the 720 by 300 space for the game and draws nothing itself; the manager gets
        // it as the place to work in.
        var widget = area.AddComponent<UIWidget>();
        widget.SetSize(720, 300);
        var host = area.AddComponent<ManagerMiniGame>();
        host.sectorMiniGame = widget;
        view.miniGameManager = host;

        // Same centre as the game area and 10 larger on each side, so the whole area is dimmed. A
        // game's widgets must stay below depth 20 to lie under it.
        view.GameOverlay = Kit.Sprite(t, "GameOverlay", UISkin.Panel, 740, 320, UISkin.Paper with { A = 0.7f }, 20, 0f, 10f).GameObject;
        var tutorial = Kit.Child(t, "Tutorial", 0f, -170f);
        view.Tutorial = tutorial;
        view.labelTutorial = Kit.Label(tutorial.Transform, "labelTutorial", "", 24, UISkin.Ink, 600, 90, 21);
        view.labelTutorial.MaxLineCount = 3;
        view.btnStart = Kit.IconButton(t, "btnStart", Icons.Play, UITexts.Text("SpecialEvent.Start"), UISkin.Green, 240, 64, 21, 0f, -60f);

        var timerWindow = Kit.Child(t, "TimerWindow", 0f, 10f);
        view.TimerWindow = timerWindow;
        var tw = timerWindow.Transform;
        // Opaque, unlike the dimming cover, so neither the game nor the start button shows through
        // during a wait.
        Kit.Sprite(tw, "Back", UISkin.Panel, 740, 320, UISkin.Paper, 22);
        Kit.Icon(tw, "Clock", Icons.Clock, 56, UISkin.Blue, 23, 0f, 96f);
        Kit.Label(tw, "Caption", UITexts.Text("SpecialEvent.HeaderTimerTask"), 26, UISkin.MutedInk, 500, 36, 23, 0f, 40f);
        var timer = timerWindow.AddComponent<TimerNextTask>();
        timer.timer = Kit.Label(tw, "timer", "", 44, UISkin.Ink, 500, 56, 23, 0f, -10f);
        view.timer = timer;
        // Created without a caption; the label is kept on the next line so that the view can write
        // the price.
        view.btnUnlock = Kit.IconButton(tw, "btnUnlock", Icons.Coins, "", UISkin.Amber, 280, 64, 23, 0f, -100f);
        view.labelUnlock = view.btnUnlock.GetComponentInChildren<UILabel>()!;
        // The card opens in its ready state; the view activates this panel when there is a wait.
        timerWindow.SetActive(false);
        return root;
    }
}
