namespace Jigsaw.Engine.Services;

/// <summary>One language the localisation store can show: its English name ("English", "Russian") and its
/// two-letter code ("en", "ru").</summary>
public readonly record struct LanguageInfo(string Name, string Code);
