/*
 * Builds the pop-up where the player picks a puzzle's size and rotation before playing. Build
 * places the picture, reward line and play button, and calls RotationPair and Sizes for the two
 * groups of choices. Both groups make their tiles through Tile, which supplies the press area, the
 * tint and a hidden chosen frame that the caller connects to a UIToggle. The view receives the
 * finished parts, and the saved progress, reward amounts and piece counts start empty or at zero.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>
/// "Prefabs/UI/Play/SelectorDifficultyView": a paper card over the dimmed screen. On the left the picture
/// (pressing it plays) with the rotation pair under it; on the right the nine sizes in three rows, each with
/// its piece count, a marker of the rotation choice and two fills of saved progress (blue without rotation,
/// amber with); under them what the next completion pays and the green play button.
/// </summary>
internal static class SelectorDifficultyViewTemplate
{
    /// <summary>
    /// The layout is worked out from these sizes around the card's centre, which is the origin: the
    /// card spans -500 to 500 across and -280 to 280 upwards.
    /// </summary>
    public const int Width = 1000;
    public const int Height = 560;
    public const int SizeWidth = 150;
    public const int SizeHeight = 84;
    private const int PictureWidth = 400;
    private const int PictureHeight = 280;

    public static GameObject Build(Transform parent)
    {
        // Just under the other pop-ups: the continue question opens over the selector.
        var root = Kit.Root(parent, "SelectorDifficultyView", Kit.PopUpDepth - 10);
        var view = root.AddComponent<SelectorDifficultyView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window");
        Kit.Card(window.Transform, "Card", Width, Height, 2);
        var t = window.Transform;
        // Closes by popping the navigation stack directly, unlike the overlay and play buttons,
        // which are handed to the view without a handler.
        Kit.CloseButton(t, 6, Width / 2f - 40f, Height / 2f - 40f).GetComponent<UIButton>()!.OnClick.Add(() => NavigationController.PopViewController());

        // Centre of the picture column: -500 + 40 + 200 = -260, which leaves a margin of 40 at the
        // card's left edge.
        float left = -Width / 2f + 40f + PictureWidth / 2f;
        Kit.Sprite(t, "PictureWell", UISkin.White, PictureWidth, PictureHeight, UISkin.Ink with { A = 0.12f }, 4, left, 60f);
        // The press area is a widget with no look of its own. The picture is its child at depth 5,
        // above the faint well at 4, so the well shows until a texture is set.
        var frame = Kit.Child(t, "btnPicturePlay", left, 60f).AddComponent<UIWidget>();
        frame.SetSize(PictureWidth, PictureHeight);
        frame.AddCollider();
        view.btnPicturePlay = frame.GameObject.AddComponent<UIButton>();
        view.picture = Kit.Child(frame.Transform, "picture").AddComponent<UITexture>();
        view.picture.SetSize(PictureWidth, PictureHeight);
        view.picture.Depth = 5;
        view.rotationToggle = RotationPair(t, left, -134f);

        // Centre of the size grid, 40 past the picture plus one and a half column steps: -260 +
        // 200 + 40 + 1.5 * 164 = 226. The three columns then stand at 62, 226 and 390, inside the
        // card's edge at 500.
        float right = left + PictureWidth / 2f + 40f + 1.5f * (SizeWidth + 14);
        var title = Kit.Label(t, "Title", "Choose the size", 32, UISkin.Ink, 480, 44, 5, right, Height / 2f - 52f);
        title.Face = FontFace.RoundedHeavy;
        view.togglesHolder = Sizes(t, right, Height / 2f - 130f);

        // Measured from the card's lower edge: -280 + 118 = -162, between the last row of sizes,
        // which ends at -84, and the play button, whose top is at -189.
        float rewardY = -Height / 2f + 118f;
        view.labelRewardInfo = Kit.Label(t, "labelRewardInfo", "Finishing it pays", 20, UISkin.MutedInk, 220, 30, 5, right - 140f, rewardY);
        Kit.Icon(t, "CoinsIcon", Icons.Coins, 28, UISkin.Amber, 5, right - 10f, rewardY);
        view.labelReward = Kit.Label(t, "labelReward", "", 26, UISkin.Ink, 80, 34, 5, right + 40f, rewardY);
        Kit.Icon(t, "PiggyIcon", Icons.PiggyBank, 28, UISkin.Coral, 5, right + 110f, rewardY);
        view.labelPiggyContribution = Kit.Label(t, "labelPiggyContribution", "", 26, UISkin.Ink, 80, 34, 5, right + 160f, rewardY);
        view.btnPlay = Kit.IconButton(t, "btnPlay", Icons.Play, "Play", UISkin.Green, 300, 70, 6, right, -Height / 2f + 56f);
        return root;
    }

    /// <summary>
    /// Makes the tiles in rows of three, with each one's array index equal to its mode.
    /// </summary>
    private static ModeTogglesHolder Sizes(Transform window, float centreX, float topY)
    {
        var holder = Kit.Child(window, "togglesHolder").AddComponent<ModeTogglesHolder>();
        var toggles = new ModeToggleBehavior[GameStateModes];
        for (int mode = 0; mode < GameStateModes; mode++)
        {
            // The remainder gives the column and the whole-number division the row, which must
            // happen before the multiplication. Mode 5 is column 2, row 1: x is one step of 164
            // right of the centre and y is 96 below topY.
            float x = centreX + (mode % 3 - 1) * (SizeWidth + 14), y = topY - mode / 3 * (SizeHeight + 12);
            toggles[mode] = Size(holder.Transform, mode, x, y);
        }
        holder.diffcultyToggles = toggles;
        return holder;
    }

    /// <summary>
    /// Fills three rows of three; more modes would start a fourth row, which would run into the
    /// reward line.
    /// </summary>
    private const int GameStateModes = 9;

    private static ModeToggleBehavior Size(Transform parent, int mode, float x, float y)
    {
        var tile = Tile(parent, "Mode " + mode, SizeWidth, SizeHeight, x, y, UISkin.Green, out var chosen);
        var size = tile.GameObject.AddComponent<ModeToggleBehavior>();
        size.mode = mode;
        var toggle = tile.GameObject.AddComponent<UIToggle>();
        // All nine sizes share one group, so choosing one releases the others.
        toggle.Group = 1;
        toggle.Checkmark = chosen;
        size.toggle = toggle;
        size.label = Kit.Label(tile.Transform, "label", "", 30, UISkin.Ink, 90, 36, 7, -10f, 12f);
        size.label.Face = FontFace.RoundedHeavy;
        Kit.Label(tile.Transform, "Pieces", "pieces", 15, UISkin.MutedInk, 90, 20, 7, -10f, -12f);
        // This icon and the next occupy the same spot, so only one should be active at a time.
        size.activeRotationOff = Kit.Icon(tile.Transform, "activeRotationOff", Icons.Puzzle, 20, UISkin.MutedInk, 7, SizeWidth / 2f - 22f, 14f).GameObject;
        size.activeRotationOn = Kit.Icon(tile.Transform, "activeRotationOn", Icons.Rotate, 20, UISkin.MutedInk, 7, SizeWidth / 2f - 22f, 14f).GameObject;
        // The two bars are centred at -26 and -34; each is 5 high, which leaves a gap of 3 between
        // them.
        size.progressGameRotationOff = Fill(tile.Transform, "progressGameRotationOff", UISkin.Blue, -SizeHeight / 2f + 16f);
        size.progressGameRotationOn = Fill(tile.Transform, "progressGameRotationOn", UISkin.Amber, -SizeHeight / 2f + 8f);
        return size;
    }

    /// <summary>A choice tile: a clear widget that takes presses, its faint background and the frame of the
    /// chosen state. The background is not the parent: a child's alpha would take on the background's faint one.</summary>
    private static UIWidget Tile(Transform parent, string name, int width, int height, float x, float y, Color chosenColor, out UISprite chosen)
    {
        var tile = Kit.Child(parent, name, x, y).AddComponent<UIWidget>();
        tile.SetSize(width, height);
        tile.Depth = 4;
        tile.AddCollider();
        var background = Kit.Sprite(tile.Transform, "Background", UISkin.Button, width, height, UISkin.Ink with { A = 0.07f }, 4);
        // The tint acts on the background alone, so hovering and pressing leave the texts, icons
        // and chosen frame unchanged.
        tile.GameObject.AddComponent<UIButton>().AddLook(new TintLook(background)
            { Hover = UISkin.Ink with { A = 0.15f }, Pressed = UISkin.Ink with { A = 0.22f }, Duration = 0.1f });
        chosen = Kit.Sprite(tile.Transform, "Chosen", UISkin.Button, width, height, chosenColor, 5);
        // Hidden until the toggle that takes it as its checkmark shows it.
        chosen.Alpha = 0f;
        return tile;
    }

    /// <summary>A thin track with its fill over it, filled from the left.</summary>
    private static UISprite Fill(Transform parent, string name, Color color, float y)
    {
        // A tile of 150 gives a bar of 122, with 14 free at each end.
        int width = SizeWidth - 28;
        Kit.Sprite(parent, name + " Track", UISkin.White, width, 5, UISkin.Ink with { A = 0.1f }, 7, 0f, y);
        var fill = Kit.Sprite(parent, name, UISkin.White, width, 5, color, 8, 0f, y);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>
    /// Two tiles 190 wide at -100 and 100 leave 10 between them and span 390, just within the
    /// picture's 400.
    /// </summary>
    private static RotationToggle RotationPair(Transform window, float x, float y)
    {
        var pair = Kit.Child(window, "rotationToggle", x, y).AddComponent<RotationToggle>();
        pair.disableRotationToggle = Choice(pair.Transform, "disableRotationToggle", Icons.Puzzle, "No rotation", -100f);
        pair.enableRotationToggle = Choice(pair.Transform, "enableRotationToggle", Icons.Rotate, "Rotation", 100f);
        return pair;
    }

    /// <summary>
    /// Unlike Size, sets no toggle group, so nothing here makes the two choices exclude each other;
    /// both toggles are handed to RotationToggle.
    /// </summary>
    private static UIToggle Choice(Transform parent, string name, string icon, string caption, float x)
    {
        var tile = Tile(parent, name, 190, 56, x, 0f, UISkin.Blue, out var chosen);
        Kit.Icon(tile.Transform, "Icon", icon, 24, UISkin.Ink, 7, -66f, 0f);
        Kit.Label(tile.Transform, "Label", caption, 22, UISkin.Ink, 130, 34, 7, 16f, 0f);
        var toggle = tile.GameObject.AddComponent<UIToggle>();
        toggle.Checkmark = chosen;
        return toggle;
    }
}
