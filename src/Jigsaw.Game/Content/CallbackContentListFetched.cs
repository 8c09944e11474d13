namespace Jigsaw.Game.Content;

/// <summary>The end of a catalogue fetch, with whether it succeeded.</summary>
public delegate void CallbackContentListFetched(bool success);
