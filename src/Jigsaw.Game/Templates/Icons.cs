/*
 * Gives names to single-character strings that the templates pass to helpers such as Kit.Icon,
 * Kit.IconButton and Kit.RoundIconButton, so no template spells out a code point itself. The
 * values hold no state and need no set-up, but they mean something only when drawn with the icon
 * font they were taken from. In another font the same characters would show other glyphs or none.
 */
namespace Jigsaw.Game.Templates;

/// <summary>Icons of the shipped icon font, as the private-use characters the text face draws through it.</summary>
public static class Icons
{
    public const string Menu = "\ue115";
    public const string Pause = "\ue12e";
    public const string Play = "\ue13c";
    public const string Clock = "\ue087";
    public const string Magnet = "\ue2b5";
    public const string Image = "\ue0f6";
    public const string Coins = "\ue097";
    public const string PiggyBank = "\ue13a";
    public const string Puzzle = "\ue29c";
    public const string Restart = "\ue148";
    public const string Settings = "\ue154";
    public const string Share = "\ue156";
    public const string House = "\ue0f5";
    public const string Frame = "\ue291";
    public const string Search = "\ue151";
    public const string Check = "\ue06c";
    public const string Video = "\ue1a5";
    public const string Trophy = "\ue373";
    public const string PartyPopper = "\ue343";
    public const string Sparkles = "\ue412";
    public const string Eye = "\ue0ba";
    public const string Layers = "\ue529";
    public const string Hand = "\ue1d7";
    public const string Rotate = "\ue149";
    public const string ArrowLeft = "\ue048";
    public const string Wallpaper = "\ue44b";
    public const string Mail = "\ue10f";
    public const string Star = "\ue176";
    public const string User = "\ue19f";
    public const string LifeBuoy = "\ue101";
    public const string Download = "\ue0b2";
    public const string Music = "\ue122";
    public const string Volume = "\ue1ab";
    public const string ChevronLeft = "\ue06e";
    public const string ChevronRight = "\ue06f";
    public const string Languages = "\ue0fe";
    public const string SkipBack = "\ue15f";
    public const string SkipForward = "\ue160";
    public const string StopSquare = "\ue167";
    public const string ListMusic = "\ue2e0";
    public const string ImagePlus = "\ue1f7";
    public const string Trash = "\ue18e";
    public const string Calendar = "\ue2b9";
    public const string Lock = "\ue10b";
    public const string Bug = "\ue20c";
    public const string Refresh = "\ue145";
}
