using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Media.Utility;
using Jigsaw.Game.Templates;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// What the scenes hold of the music, the native messages, the board background and the sharing: every scene
/// gets the music player (the first one survives, later ones remove themselves) and the native-message
/// listener; the game scene also gets the background camera and picture behind the board, and the share
/// component with its capture area over the board's picture and its watermark.
/// </summary>
internal static class MediaSceneParts
{
    /// <summary>The background's own layer, drawn first by its own camera so the board camera draws over it.</summary>
    public const int BackgroundLayer = 10;

    public const string WatermarkText = "Vorrel Jigsaw Puzzles";

    public static void AddToEveryScene(Scene scene)
    {
        MusicPlayer.AddTo(scene);
        scene.CreateObject(SharingListener.ObjectName).AddComponent<SharingListener>();
    }

    public static void AddToGameScene(Scene scene, ServiceLocator locator)
    {
        var boardRoot = scene.RootObjects.FirstOrDefault(r => r.Name == "Board Root");
        var panel = boardRoot?.Transform.Find("Board Panel")?.GameObject.GetComponent<SpriteRenderer>();
        var frame = boardRoot?.Transform.Find("Board Frame")?.GameObject.GetComponent<SpriteRenderer>();
        AddBackground(scene, locator, boardRoot, panel);
        AddShare(locator, frame);
    }

    private static void AddBackground(Scene scene, ServiceLocator locator, GameObject? boardRoot, SpriteRenderer? panel)
    {
        var cameraObject = scene.CreateObject("Background Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.Depth = -1f;
        camera.CullingMask = 1 << BackgroundLayer;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = SceneBasics.Backdrop;
        // The board camera now draws over the background instead of clearing it away.
        if (locator.GameCamera is { } board)
            board.ClearFlags = CameraClearFlags.Nothing;

        var root = scene.CreateObject("Background Root");
        root.Layer = BackgroundLayer;
        root.Transform.LocalScale = boardRoot?.Transform.LocalScale ?? Vector3.One;
        var picture = root.CreateChild("Background");
        picture.Layer = BackgroundLayer;
        var texture = picture.AddComponent<UITexture>();
        texture.Depth = -100;
        var background = picture.AddComponent<BackgroundSceneObject>();
        background.panel = panel;
        background.texture = texture;
    }

    private static void AddShare(ServiceLocator locator, SpriteRenderer? frame)
    {
        if (locator.root is not { } uiRoot)
            return;
        var area = uiRoot.CreateChild("Share Area");
        var panel = area.AddComponent<UIPanel>();
        panel.Depth = TemplateKit.ScreenDepth - 1;
        var widget = area.AddComponent<UIWidget>();
        var follower = area.AddComponent<BoardPictureArea>();
        follower.frame = frame;
        follower.area = widget;
        var label = area.CreateChild("Watermark").AddComponent<UILabel>();
        label.Text = WatermarkText;
        label.FontSize = 30;
        label.Color = Color.White;
        label.SetSize(420, 44);
        label.Alignment = TextAlignment.Right;
        label.Depth = 1;
        follower.watermark = label;
        var share = area.AddComponent<NativeShare>();
        share.imgWidget = widget;
        share.watermark = label;
        share.SetWaterMarkTextureVisible(false);
    }
}
