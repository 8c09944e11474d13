using System.Globalization;

namespace Jigsaw.Bench.Cutting;

/// <summary>The "--name value" options of the bench project's own commands.</summary>
public sealed class CommandOptions
{
    private readonly string[] _args;

    public CommandOptions(string[] args)
    {
        _args = args;
    }

    public string? Text(string name)
    {
        int i = Array.IndexOf(_args, name);
        return i >= 0 && i + 1 < _args.Length ? _args[i + 1] : null;
    }

    public int Number(string name, int fallback) =>
        Text(name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    /// <summary>A "WxH" option, such as a board or a picture size.</summary>
    public (int Width, int Height) Size(string name, string fallback)
    {
        var parts = (Text(name) ?? fallback).Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
