/*
 * Checks NativeShare from the request to the saved picture. The constructor builds a small scene
 * with a camera, a UI root, a picture widget and a watermark, and wires the last two into the
 * share component. The static share methods only start the capture; it completes over later frames
 * and reports through OnWaterMarkFinished, whose results are gathered in _finished. The tests
 * therefore step the host until a result arrives and then look at the files and notices.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Tests.Media;

public sealed class ShareTests : IDisposable
{
    /// <summary>
    /// The camera clears the frame to this colour, so the captured pixels can be compared with a
    /// known value.
    /// </summary>
    private static readonly Color32 Clear = new(40, 90, 160, 255);

    private readonly MediaRun _run = new();
    private readonly NativeShare _share;
    private readonly List<bool> _finished = new();

    public ShareTests()
    {
        var scenes = _run.Host.Context.Scenes;
        var camera = scenes.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromColor32(Clear);
        var root = scenes.CreateObject("UI Root").AddComponent<UIRoot>();
        root.Camera = camera;
        root.ManualHeight = 720;
        Jigsaw.Game.UI.ViewControllerBase.SetUIRoot(root);
        var area = scenes.CreateObject("Share Area", root.Transform);
        // Moved off the centre, so the capture has to follow the widget's place on the screen.
        area.Transform.LocalPosition = new Vector3(100f, -50f, 0f);
        var picture = area.AddComponent<UIWidget>();
        picture.SetSize(400, 200);
        var mark = scenes.CreateObject("Watermark", area.Transform).AddComponent<UILabel>();
        mark.Text = "Vorrel Jigsaw Puzzles";
        mark.SetSize(300, 40);
        _share = area.AddComponent<NativeShare>();
        _share.imgWidget = picture;
        _share.watermark = mark;
        // Hidden at first, so that the tests can see a share turn the watermark on.
        _share.SetWaterMarkTextureVisible(false);
        NativeShare.OnWaterMarkFinished += _finished.Add;
        _run.Host.Step(2);
    }

    public void Dispose() => _run.Dispose();

    private string SharedFolder => Path.Combine(_run.Host.Context.Paths.PicturesPath, DesktopShare.FolderName);

    [Fact]
    public void A_share_captures_the_picture_rectangle_of_the_drawn_frame_and_saves_a_copy_among_the_pictures()
    {
        NativeShare.SharePuzzleImage();
        // The watermark is visible as soon as the call returns, before the frame to be captured is
        // drawn, and it is hidden again once the capture has finished.
        Assert.Equal(1f, _share.watermark.Alpha);
        _run.Host.StepUntil(() => _finished.Count > 0, 20, "the capture");

        var png = ImageCodec.DecodeFile(NativeShare.CapturePath);
        // The size is that of the widget, not of the whole screen.
        Assert.Equal((400, 200), (png.Width, png.Height));
        Assert.All(png.GetPixels32(), p => Assert.Equal(Clear, p));
        Assert.Equal(new[] { true }, _finished);
        Assert.Equal(0f, _share.watermark.Alpha);
        string copy = Assert.Single(Directory.GetFiles(SharedFolder, "puzzle-*.png"));
        Assert.Equal(File.ReadAllBytes(NativeShare.CapturePath), File.ReadAllBytes(copy));
        Assert.Contains(GameNotice.Shown, n => n.Contains(copy));
        Assert.NotNull(_run.Host.Context.Scenes.FindObject("GameNotice"));
    }

    [Fact]
    public void Two_shares_in_the_same_second_keep_both_pictures()
    {
        for (int i = 1; i <= 2; i++)
        {
            NativeShare.SharePuzzleImage();
            // Each capture must finish before the next request, since a request made during a
            // capture starts it again and gives a single result.
            _run.Host.StepUntil(() => _finished.Count == i, 20, "the capture");
        }

        var copies = Directory.GetFiles(SharedFolder, "puzzle-*.png").Select(Path.GetFileName).Order().ToArray();
        // The name carries the date and time down to the second, so the second picture gets "-2"
        // and does not overwrite the first.
        Assert.Equal(new[] { "puzzle-20240115-120000-2.png", "puzzle-20240115-120000.png" }, copies);
    }

    [Fact]
    public void A_capture_that_cannot_be_written_is_not_shared()
    {
        // A folder in the place of the capture file makes writing it fail.
        Directory.CreateDirectory(NativeShare.CapturePath);

        NativeShare.ShareScreenshotWithText("look");
        _run.Host.StepUntil(() => _finished.Count > 0, 20, "the capture");

        Assert.Equal(new[] { false }, _finished);
        Assert.Null(_share.LastCapture);
        // The share folder is not even created, as a failed capture never reaches the sharing
        // step.
        Assert.False(Directory.Exists(SharedFolder));
        Assert.Contains("The picture could not be saved.", GameNotice.Shown);
    }

    [Fact]
    public void A_new_request_starts_the_capture_again_and_without_an_enabled_share_nothing_happens()
    {
        NativeShare.SharePuzzleImage();
        _run.Host.Step();
        // This second request arrives while the first capture is under way. Only one result may
        // follow, and the five extra frames below would reveal another.
        NativeShare.RaiseShareImageButtonClick();
        _run.Host.StepUntil(() => _finished.Count > 0, 20, "the capture");
        _run.Host.Step(5);
        Assert.Equal(new[] { true }, _finished);

        _share.Enabled = false;
        NativeShare.SharePuzzleImage();
        _run.Host.Step(5);
        Assert.Single(_finished);
        // The two log lines come from the two requests made while the share was enabled; the
        // disabled one adds none.
        Assert.Equal(2, _run.Log.Messages.Count(m => m == "Grabbing texture!"));
    }
}
