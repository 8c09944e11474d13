namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>What reading a saved-data file found.</summary>
public enum SaveReadOutcome
{
    /// <summary>The file was read and parsed.</summary>
    Read,

    /// <summary>There is no file.</summary>
    Missing,

    /// <summary>The file was damaged and has been moved aside; its name is free.</summary>
    SetAside,

    /// <summary>The file could not be read, or was damaged and could not be moved aside: it is still there,
    /// and nothing may be written over it.</summary>
    Unreadable,
}

/// <summary>The value of a saved-data file (none unless <see cref="Outcome"/> is <see cref="SaveReadOutcome.Read"/>).</summary>
public readonly record struct SaveRead<T>(T? Value, SaveReadOutcome Outcome)
    where T : class;
