namespace Jigsaw.Desktop;

/// <summary>A command line or script that cannot be understood; the message says what and where.</summary>
public sealed class CommandLineException : Exception
{
    public CommandLineException(string message)
        : base(message)
    {
    }
}
