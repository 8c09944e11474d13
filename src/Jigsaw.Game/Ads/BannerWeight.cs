namespace Jigsaw.Game.Ads;

/// <summary>A range of banner weights; kept for configuration data that names it, nothing builds one.</summary>
public record BannerWeight(int minValue, int maxValue);
