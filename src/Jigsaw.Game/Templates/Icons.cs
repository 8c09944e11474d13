namespace Jigsaw.Game.Templates;

/// <summary>Glyphs of the shipped icon font (Lucide), written into a label as one character; every text face
/// falls back to the icon font for them.</summary>
internal static class Icons
{
    public const string Store = "\ue15c";        // shopping-cart
    public const string Calendar = "\ue2b9";     // calendar-days
    public const string Photos = "\ue5c4";       // images
    public const string Settings = "\ue154";
    public const string PiggyBank = "\ue13a";
    public const string Gift = "\ue0e1";
    public const string Trophy = "\ue373";
    public const string Hourglass = "\ue296";
    public const string Star = "\ue176";
    public const string Close = "\ue1b2";        // x
    public const string Quit = "\ue140";         // power
    public const string ChevronDown = "\ue06d";
    public const string ChevronUp = "\ue070";
    public const string ChevronLeft = "\ue06e";
    public const string ChevronRight = "\ue06f";
    public const string Trash = "\ue18e";        // trash-2
    public const string Shop = "\ue3e4";         // store
    public const string Coins = "\ue097";
    public const string Heart = "\ue0f2";
    public const string HeartOff = "\ue295";
    public const string Mail = "\ue10f";
    public const string Wallpaper = "\ue44b";
    public const string Play = "\ue13c";
    public const string Rotate = "\ue149";       // rotate-cw
    public const string Lock = "\ue10b";
    public const string Puzzle = "\ue29c";
    public const string Grid = "\ue0ff";         // layout-grid
    public const string Check = "\ue06c";
    public const string Sparkles = "\ue412";
    public const string Plus = "\ue13d";
    public const string Download = "\ue0b2";
}
