using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The localisation keys of an event's texts.</summary>
public sealed class SpecialEventTextKeys
{
    public string minigameNameKey = "";

    /// <summary>The store's text for <see cref="minigameNameKey"/>.</summary>
    public string MiniGameName => UITexts.Text(minigameNameKey);
}
